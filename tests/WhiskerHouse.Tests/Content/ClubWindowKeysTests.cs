/*
 * Builds a bare menu, a missions button bound to M and a closed club window, then taps real keys
 * through the installed keyboard. The test presses the same two keys in both states: with the
 * window open, M does nothing and Escape only closes it; once it is gone, M clicks missions and
 * Escape asks to quit. The button's listener counts its clicks in missionsClicks for the
 * assertions.
 */
using CustomCode;
using Hearth;
using Hearth.Input;
using Hearth.UI;

namespace WhiskerHouse.Tests.Content;

/// <summary>The cat club window over the main menu: Escape closes it, and the menu's keys wait until it is gone.</summary>
public sealed class ClubWindowKeysTests : EngineTest
{
    private readonly InputSystem input;
    private readonly SubManager club;
    private readonly NMenu menu;
    private int missionsClicks;

    public ClubWindowKeysTests() : base(Path.Combine(AppContext.BaseDirectory, "assets"))
    {
        input = InputSystem.Install(Engine);
        // Set by hand, since no loading scene runs in this test.
        OrvoResourcesManager.isInit = true;
        menu = new SceneObject("Menu").AddComponent<NMenu>(m =>
        {
            m.CustomUI = true;
            m.ShowExitButton = true;
            m.playButton = new SceneObject("Play");
            m.settingsButton = new SceneObject("Settings");
            m.backButton = new SceneObject("Back");
            m.exitButton = new SceneObject("Exit");
            m.soundEnabledButton = new SceneObject("SoundOn");
            m.soundDisabledButton = new SceneObject("SoundOff");
            m.musicEnabledButton = new SceneObject("MusicOn");
            m.musicDisabledButton = new SceneObject("MusicOff");
        });
        var canvas = UiBuild.Canvas("MenuControls", 2);
        var missions = MenuWidgets.Button(canvas, "MissionsButton", new System.Numerics.Vector2(0.5f, 0.5f), new System.Numerics.Vector2(300, 90), System.Numerics.Vector2.Zero,
            MenuWidgets.ButtonBrown, "Missions", Key.M);
        missions.OnClick.AddListener(() => missionsClicks++);

        var window = new SceneObject("ClubWindow");
        window.SetActive(false);
        var clubObject = new SceneObject("SubscriptionWindow");
        club = clubObject.AddComponent<SubManager>(s => s.window = window);
        clubObject.AddComponent<ClubWindowKeys>(k => k.club = club);
        Step(2);
    }

    /// <summary>
    /// Holds the key for one frame and releases it for another, so that two taps of the same key
    /// count as two presses.
    /// </summary>
    private void Tap(Key key)
    {
        input.Keyboard.SetKey(key, true);
        Step();
        input.Keyboard.SetKey(key, false);
        Step();
    }

    [Fact]
    public void Escape_closes_the_window_and_the_menus_keys_wait_until_it_is_gone()
    {
        Assert.Equal(NMenu.NMenuState.Normal, menu.state);
        club.OnOpenWindow();
        Step();

        Tap(Key.M);
        Assert.Equal(0, missionsClicks);

        Tap(Key.Escape);
        Assert.False(club.IsOpen);
        // The Escape that closes the window must not also reach the menu, where the same key
        // requests quitting.
        Assert.False(Engine.Application.QuitRequested);

        Tap(Key.M);
        Assert.Equal(1, missionsClicks);
        Tap(Key.Escape);
        Assert.True(Engine.Application.QuitRequested);
    }
}
