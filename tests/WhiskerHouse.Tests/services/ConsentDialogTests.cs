using System.Numerics;
using GDPRController;
using Hearth;
using Hearth.UI;
using NativePlugins;

namespace WhiskerHouse.Tests.Services;

/// <summary>The consent dialog on screen: clicked through the UI as a player would.</summary>
public sealed class ConsentDialogTests : EngineTest
{
    private readonly ManualUiInput pointer = new();
    private readonly List<string> opened = new();
    private readonly ConsentStandIn standIn;
    private readonly UiSystem ui;

    public ConsentDialogTests()
    {
        ui = UiSystem.Of(Engine);
        ui.Input = pointer;
        ui.SetScreenSize(1280, 720);
        // Links land in the list and do not start a browser.
        Engine.Application.UrlOpener = opened.Add;
        standIn = new ConsentStandIn(new ConsentSettings(), () => DataDirectory);
        JavaRuntime.Register(standIn);
    }

    private ConsentDialog OpenDialog()
    {
        DataAsset.Create<Policy>("Policy").LoadPlugin();
        Step();
        return standIn.OpenDialog!;
    }

    /// <summary>
    /// Single makes a missing or duplicated button name fail here, and not later as a click that
    /// hits nothing.
    /// </summary>
    private Vector2 CenterOf(ConsentDialog dialog, string child) =>
        dialog.SceneObject.GetComponentsInChildren<Button>().Single(b => b.SceneObject.Name == child).Rect.ScreenRect.Center;

    private void Click(Vector2 point)
    {
        pointer.MoveToScreenPoint(point, ui.ScreenHeight);
        // Press and release each get a step, so the UI sees the button down in one frame and up in
        // the next; setting both before one step would leave no press to see.
        pointer.SetButton(0, true);
        Step();
        pointer.SetButton(0, false);
        Step();
    }

    [Fact]
    public void Clicking_accept_answers_the_policy_and_closes_the_dialog()
    {
        var dialog = OpenDialog();
        string? accepted = null;
        Policy.Accepted += d => accepted = d;

        Click(CenterOf(dialog, ConsentDialogView.AcceptButtonName));
        Step();

        Assert.Equal("base", accepted);
        Assert.True(Policy.IsBasePolicyAccepted());
        Assert.False(dialog);
    }

    [Fact]
    public void The_links_open_the_policy_addresses_and_leave_the_dialog_open()
    {
        var dialog = OpenDialog();

        Click(CenterOf(dialog, ConsentDialogView.PolicyButtonName));
        Click(CenterOf(dialog, ConsentDialogView.TermsButtonName));

        Assert.Equal([new ConsentSettings().PrivacyUrl, new ConsentSettings().TermsUrl], opened);
        Assert.True(dialog.IsOpen);
        Assert.False(Policy.IsBasePolicyAccepted());
    }

    [Fact]
    public void While_the_dialog_is_open_clicks_do_not_reach_the_game_behind_it()
    {
        var gameCanvas = new SceneObject("GameCanvas");
        gameCanvas.AddComponent<Canvas>();
        var play = SceneObject.Create("Play", gameCanvas.Transform).AddComponent<Button>();
        play.SceneObject.AddComponent<Image>();
        // Stretched over the canvas, the button also covers the point (20, 20) clicked below.
        play.Rect.Stretch();
        int plays = 0;
        play.OnClick.AddListener(() => plays++);
        var dialog = OpenDialog();

        Click(new Vector2(20, 20));
        Assert.Equal(0, plays);
        Assert.True(dialog.IsOpen);

        Click(CenterOf(dialog, ConsentDialogView.AcceptButtonName));
        Step();
        // The same point now counts one click, which shows that the earlier zero came from the
        // open dialog and not from a button out of reach.
        Click(new Vector2(20, 20));
        Assert.Equal(1, plays);
    }
}
