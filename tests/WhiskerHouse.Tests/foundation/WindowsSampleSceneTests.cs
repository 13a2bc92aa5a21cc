/*
 * Loads the sample window scene and works it with a simulated pointer, so layout, hit testing,
 * focus and the aggregator are checked together. The constructor resets static state, fixes the
 * screen at 1280 by 720, swaps in the manual input, registers the resources and the scene, and
 * only then loads it. Each test clicks pixel positions through Click and compares the aggregator's
 * history, the time scale or window visibility.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;
using WhiskerHouse.Samples;

namespace WhiskerHouse.Tests.Foundation;

/// <summary>The sample scene of the window framework, clicked through its real buttons at window pixels (y down).</summary>
public sealed class WindowsSampleSceneTests : EngineTest
{
    /// <summary>
    /// These positions hold only for the 1280 by 720 screen set in the constructor and the sample's
    /// present layout; moving a button there means changing its point here.
    /// </summary>
    public static readonly Vector2 MainSettingsButton = new(340, 280);
    public static readonly Vector2 MainShopButton = new(340, 370);
    public static readonly Vector2 SettingsInfoButton = new(700, 360);
    public static readonly Vector2 SettingsCloseButton = new(700, 460);
    public static readonly Vector2 InfoCloseButton = new(1000, 530);
    public static readonly Vector2 ShopCloseButton = new(640, 480);

    private readonly ManualUiInput pointer = new();
    private readonly WindowAgregator agregator;

    public WindowsSampleSceneTests()
    {
        WindowAgregator.ResetForTests();
        // The pause stacks are static, so a pause left by one test would otherwise reach the time
        // scale of the next.
        Brindlewood.PauseController.AbstractPauseSwitcher.ResetStacksForTests();
        var ui = UiSystem.Of(Engine);
        ui.SetScreenSize(1280, 720);
        ui.Input = pointer;
        SampleWindows.Register(Engine.Resources);
        Engine.Scenes.Register(new WindowsSampleScene());
        Engine.Scenes.LoadNow(WindowsSampleScene.SceneName);
        agregator = SceneObject.FindFirst<WindowAgregator>()!;
        Step(30);
    }

    public override void Dispose()
    {
        WindowAgregator.ResetForTests();
        Brindlewood.PauseController.AbstractPauseSwitcher.ResetStacksForTests();
        base.Dispose();
    }

    /// <summary>
    /// The pointer gets a frame at its new place before the press, the button is held for two
    /// frames, and thirty more let the windows react before the caller checks.
    /// </summary>
    private void Click(Vector2 windowPixel)
    {
        pointer.PointerPosition = windowPixel;
        Step();
        pointer.SetButton(0, true);
        Step(2);
        pointer.SetButton(0, false);
        Step(30);
    }

    private string History => string.Join(" ", agregator.idWindowsInHistory);

    [Fact]
    public void Windows_open_stack_and_close_through_their_buttons()
    {
        Assert.Equal("SampleMain", History);

        Click(MainSettingsButton);
        Assert.Equal("SampleMain SampleSettings", History);
        // Opening the settings pauses the game, so the clicks that follow also prove that the
        // windows work at time scale 0.
        Assert.Equal(0f, Time.TimeScale);

        Click(SettingsInfoButton);
        Assert.Equal("SampleMain SampleSettings SampleInfo", History);
        // A click on the covered main window's button does nothing: it has no focus.
        Click(MainShopButton);
        Assert.Equal("SampleMain SampleSettings SampleInfo", History);

        Click(InfoCloseButton);
        Assert.Equal("SampleMain SampleSettings", History);
        Click(SettingsCloseButton);
        Assert.Equal("SampleMain", History);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Contains(LogSink.Entries, e => e.Message == "Window history: SampleMain SampleSettings SampleInfo");
    }

    [Fact]
    public void The_shop_hides_the_main_window_until_it_closes()
    {
        var main = agregator.FindInPool(SampleWindows.Main)!;

        Click(MainShopButton);
        Assert.Equal("SampleMain SampleShop", History);
        Assert.False(main.SceneObject.ActiveSelf);

        Click(ShopCloseButton);
        Assert.Equal("SampleMain", History);
        Assert.True(main.SceneObject.ActiveSelf);
        Assert.True(main.Focus);
        // Messages are selected so that a failure prints the unexpected warnings themselves.
        Assert.Empty(LogSink.Entries.Where(e => e.Level >= LogLevel.Warning).Select(e => e.Message));
    }
}
