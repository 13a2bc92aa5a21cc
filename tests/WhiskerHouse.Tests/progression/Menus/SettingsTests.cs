/*
 * Checks two settings controls on bare scene objects, without loading a level. One control fills a
 * dropdown from localization keys and shows the panel of the chosen entry; the other offers screen
 * sizes and stores the chosen index. The constructor initialises the localizer first because the
 * expected option texts come from it.
 */
using Hearth;
using Hearth.UI;
using VantorDev.Localizator;

namespace WhiskerHouse.Tests.Progression.Menus;

/// <summary>The settings' panel switcher and the resolution choice.</summary>
public sealed class SettingsTests : EngineTest
{
    public SettingsTests() : base(Path.Combine(AppContext.BaseDirectory, "assets")) => Localizator.Init();

    private static Dropdown NewDropdown() => new SceneObject("Dropdown").AddComponent<Dropdown>();

    [Fact]
    public void Three_entries_start_on_option_0_with_only_its_panel_shown_and_a_choice_switches_panels()
    {
        var panels = new[] { new SceneObject("A"), new SceneObject("B"), new SceneObject("C") };
        var dropdown = NewDropdown();
        // The callback hands over the dropdown and the entries while the component is being added,
        // and the Step after it gives the component a frame to build its options.
        new SceneObject("Switcher").AddComponent<SettingsDropBoxControl>(c =>
        {
            c.dropdown = dropdown;
            c.optionsLocKey = [new() { key = "settings_sound", panelObject = panels[0] }, new() { key = "settings_music", panelObject = panels[1] },
                new() { key = "settings_language", panelObject = panels[2] }];
        });
        Step();

        Assert.Equal(["Sound", "Music", "Language"], dropdown.Options);
        Assert.Equal(0, dropdown.Value);
        Assert.Equal([true, false, false], panels.Select(p => p.ActiveSelf));

        // No frame is stepped between the change and the check, so the panels must switch as part
        // of setting the value. The language change below is held to the same rule.
        dropdown.Value = 2;
        Assert.Equal([false, false, true], panels.Select(p => p.ActiveSelf));

        Localizator.CurrentLanguage = SystemLanguage.Russian;
        Assert.Equal(["Звук", "Музыка", "Язык"], dropdown.Options);
    }

    /// <summary>
    /// Sets the offered sizes and the current size before adding the controller, since the tests
    /// read its list straight away without stepping a frame.
    /// </summary>
    private ResolutionController Controller((int, int)[] offered, int width, int height)
    {
        Engine.Screen.Resolutions = offered;
        Engine.Screen.SetSize(width, height);
        var dropdown = NewDropdown();
        return new SceneObject("Resolution").AddComponent<ResolutionController>(r => r.dropdown = dropdown);
    }

    /// <summary>
    /// 1280 x 1024 is 1.25, below 4:3 (about 1.33), and 2560 x 1080 is about 2.37, above 16:9
    /// (about 1.78). 1920 x 1080 is exactly 16:9 and stays, so the upper limit is inclusive.
    /// </summary>
    [Fact]
    public void Only_shapes_between_4_3_and_16_9_are_offered_as_width_x_height()
    {
        var controller = Controller([(1280, 1024), (1920, 1080), (2560, 1080)], 1920, 1080);

        Assert.Equal([(1920, 1080)], controller.resolutions);
        Assert.Equal(["1920 x 1080"], controller.dropdown!.Options);
        Assert.Equal(0, controller.currentResolution);
    }

    /// <summary>
    /// The list has indices 0 to 2 and the current size, 1600 x 900, is index 1. Here -1 means
    /// nothing is stored, and 3 is the first index past the end; both show 1.
    /// </summary>
    [Theory]
    [InlineData(-1, 1)]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(3, 1)]
    [InlineData(40, 1)]
    public void The_stored_choice_is_shown_and_one_beyond_the_list_falls_back_to_the_current_size(int stored, int shown)
    {
        if (stored >= 0) PlayerPrefsHelper.SetInt(ResolutionController.RESOLUTION_KEY, stored);
        var controller = Controller([(1024, 768), (1600, 900), (1920, 1080)], 1600, 900);

        Assert.Equal(1, controller.currentResolution);
        Assert.Equal(shown, controller.dropdown!.Value);
    }

    [Fact]
    public void A_choice_sizes_the_window_and_is_kept_at_once()
    {
        var controller = Controller([(1024, 768), (1600, 900), (1920, 1080)], 1600, 900);

        controller.dropdown!.Value = 2;

        Assert.Equal((1920, 1080), Engine.Screen.RequestedResolution);
        Assert.False(Engine.Screen.FullScreen);
        // The stored value is the index in the list, not the size. The default of -1 would show up
        // if nothing had been saved.
        Assert.Equal(2, Preferences.GetInt(ResolutionController.RESOLUTION_KEY, -1));
    }
}
