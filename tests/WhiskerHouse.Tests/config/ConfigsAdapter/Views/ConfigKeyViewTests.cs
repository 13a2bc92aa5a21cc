/*
 * Covers views driven by one configured value: some look it up in a list of keyed entries, others
 * apply it directly to a text, a style or a click. Each test builds the scene objects, attaches a
 * view with its item, fills the item and then checks the scene and the last logged error. The
 * keyed list views share one rule, seen across the tests: an unmatched key selects the first entry
 * and logs a line, and an empty list makes the view remove itself.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;
using VantorDev.ConfigsAdapter;
using VantorDev.ConfigsAdapter.Views;

namespace WhiskerHouse.Tests.Config.ConfigsAdapter.Views;

/// <summary>Views that pick one entry of a list by the configured value, and the views that apply it directly.</summary>
public sealed class ConfigKeyViewTests : ConfigViewTest
{
    /// <summary>
    /// The values are chosen against the lists below: "Winter" differs from the key winter in case,
    /// "spring" and 7 have no entry, and "wavy" is no font style. The delay of 2 is in seconds.
    /// </summary>
    private const string Document = """
        {"tibwork_behaviour":{"config":{"content_global_settings":{"items":[
          {"type":"keys","options":{"mode":"Winter","unknown":"spring","two":2,"seven":7,"delay":2,"style":"Bold","wavy":"wavy",
          "text":"Plain {0} text","on":true,"off":false}}]}}}}
        """;

    /// <summary>
    /// The enabler, font and position views log this same line for an unmatched string key.
    /// </summary>
    private const string NoKeySpring = "Не найден параметр с ключом spring, выставляем дефолтное значение";

    public ConfigKeyViewTests() : base(Document) { }

    /// <summary>No error when none is expected, else the expected one last (a missing value logs its failure first).</summary>
    private void AssertLastLine(string? line)
    {
        // When a line is expected but nothing was logged, indexing the last error throws, so the
        // test still fails.
        if (line is null) Assert.Empty(Errors);
        else Assert.Equal(line, Errors[^1]);
    }

    /// <summary>
    /// Objects start switched off, so one found active afterwards was activated by the view.
    /// </summary>
    private static SceneObject Inactive(string name)
    {
        var obj = new SceneObject(name);
        obj.SetActive(false);
        return obj;
    }

    /// <summary>
    /// "Winter" activates winter although the case differs. "spring" matches nothing and activates
    /// summer, the first entry. A missing option does the same with an empty key, which is why its
    /// message has nothing between the word for key and the comma.
    /// </summary>
    [Theory]
    [InlineData("keys/mode", false, true, false, null)]
    [InlineData("keys/unknown", true, false, false, NoKeySpring)]
    [InlineData("keys/missing", true, false, false, "Не найден параметр с ключом , выставляем дефолтное значение")]
    public void The_enabler_activates_the_object_of_the_key_in_any_case_or_the_first_with_its_line(string id, bool summer, bool winter, bool autumn, string? line)
    {
        var objects = new[] { Inactive("summer"), Inactive("winter"), Inactive("autumn") };
        var item = Item<AdapterConfigString>(id);
        new SceneObject("Enabler").AddComponent<ConfigEnablerView>(v =>
        {
            v.config = item;
            foreach (var o in objects) v.EnableObjects.Add(new EnableObject { zorvKey = o.Name, gameObject = o });
        });
        Fill(item);

        Assert.Equal([summer, winter, autumn], objects.Select(o => o.ActiveSelf));
        AssertLastLine(line);
    }

    /// <summary>
    /// The delay is 2 seconds. Three seconds pass with the time scale at 0: real time has run out
    /// and winter is active, while game time has not moved. One second at normal speed brings game
    /// time to 1, still too early, and another 1.2 brings it to 2.2, so winter appears in both
    /// cases.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_timed_enabler_on_game_time_waits_through_a_pause_and_one_on_real_time_does_not(bool realtime, bool activeWhilePaused)
    {
        var late = Inactive("winter");
        var first = new SceneObject("summer");
        var item = Item<AdapterConfigString>("keys/mode");
        var delay = Item<AdapterConfigFloat>("keys/delay");
        new SceneObject("Enabler").AddComponent<ConfigEnablerView>(v =>
        {
            v.config = item;
            v.timeConfig = delay;
            v.isRealtime = realtime;
            // Switches the listed objects off before any value arrives, which is why summer,
            // created active, is already inactive at the first check.
            v.disableAll = true;
            v.EnableObjects.Add(new EnableObject { zorvKey = "summer", gameObject = first });
            v.EnableObjects.Add(new EnableObject { zorvKey = "winter", gameObject = late });
        });
        Assert.False(first.ActiveSelf);
        // Time has to stop before the fill starts the delay, or game time could count towards it.
        Time.TimeScale = 0f;
        Fill(delay, item);

        Host.RunFor(3);
        Assert.Equal(activeWhilePaused, late.ActiveSelf);

        Time.TimeScale = 1f;
        Host.RunFor(1);
        Assert.Equal(activeWhilePaused, late.ActiveSelf);
        Host.RunFor(1.2);
        Assert.True(late.ActiveSelf);
        Assert.False(first.ActiveSelf);
    }

    /// <summary>
    /// Builds three toggles in one group with ids 1 to 3, so the id is always the array index plus
    /// one.
    /// </summary>
    private (ToggleGroup Group, Toggle[] Toggles) ToggleView(AdapterConfigInteger item, bool switchOff)
    {
        var root = new SceneObject("Toggles");
        var group = root.AddComponent<ToggleGroup>();
        var toggles = new[] { 1, 2, 3 }.Select(n =>
        {
            var t = new SceneObject("Toggle " + n).AddComponent<Toggle>();
            t.Group = group;
            return t;
        }).ToArray();
        root.AddComponent<ConfigActiveToggleView>(v =>
        {
            v.config = item;
            v.switchTogglesOff = switchOff;
            for (int i = 0; i < toggles.Length; i++) v.toggleClasses.Add(new ToggleClass { toggle = toggles[i], id = i + 1 });
        });
        return (group, toggles);
    }

    /// <summary>
    /// The third column is an index, not an id: the value 2 turns on index 1, and 7 has no toggle,
    /// so index 0 is turned on and the line is logged.
    /// </summary>
    [Theory]
    [InlineData("keys/two", true, 1, null)]
    [InlineData("keys/two", false, 1, null)]
    [InlineData("keys/seven", true, 0, "Не найден ключ с параметром 7, выставляем дефолтное значение")]
    [InlineData("keys/seven", false, 0, "Не найден ключ с параметром 7, выставляем дефолтное значение")]
    public void The_toggle_view_turns_on_the_toggle_of_the_number_or_the_first_with_its_line(string id, bool switchOff, int on, string? line)
    {
        var item = Item<AdapterConfigInteger>(id);
        var (group, toggles) = ToggleView(item, switchOff);
        Step();
        // With switching off requested, the toggles must be off and locked while the value is
        // still unknown; the fill has to unlock them again.
        if (switchOff)
        {
            Assert.All(toggles, t => Assert.False(t.IsOn));
            Assert.All(toggles, t => Assert.False(t.Interactable));
        }

        Fill(item);

        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == on), toggles.Select(t => t.IsOn));
        Assert.All(toggles, t => Assert.True(t.Interactable));
        // A group that still allowed switching off would let the player leave no toggle on, so the
        // permission must be gone once the value is applied.
        Assert.False(group.AllowSwitchOff);
        AssertLastLine(line);
    }

    /// <summary>
    /// The file name doubles as the font's name, which is what the font test compares. The file is
    /// looked up under the test's output directory.
    /// </summary>
    private static FontAsset Face(string file) =>
        new(file, Path.Combine(AppContext.BaseDirectory, "assets", "Fonts", file + ".ttf"));

    /// <summary>
    /// "Winter" finds the second font regardless of case; "spring" falls back to the first and logs
    /// the line.
    /// </summary>
    [Theory]
    [InlineData("keys/mode", "DejaVuSerif", null)]
    [InlineData("keys/unknown", "DejaVuSans", NoKeySpring)]
    public void The_font_view_puts_the_font_of_the_key_or_the_first_on_its_text(string id, string font, string? line)
    {
        var item = Item<AdapterConfigString>(id);
        var text = new SceneObject("Title").AddComponent<UiText>();
        text.SceneObject.AddComponent<ConfigFontView>(v =>
        {
            v.config = item;
            v.fontClasses.Add(new FontClass { id = "summer", font = Face("DejaVuSans") });
            v.fontClasses.Add(new FontClass { id = "winter", font = Face("DejaVuSerif") });
        });
        Fill(item);

        Assert.Equal(font, text.Font?.Name);
        AssertLastLine(line);
    }

    /// <summary>
    /// The winter place is moved, turned and scaled, so a plain change of parent would carry the
    /// badge's rotation along with it. The badge must end at the place's world position, for
    /// example from (1, 1, 1) to (5, 2, 0), with its own world rotation unchanged.
    /// </summary>
    [Theory]
    [InlineData("keys/mode", "winter place", null)]
    [InlineData("keys/unknown", "summer place", NoKeySpring)]
    public void The_position_view_moves_its_object_under_the_place_keeping_its_world_turn_and_size(string id, string parent, string? line)
    {
        var item = Item<AdapterConfigString>(id);
        var summer = new SceneObject("summer place");
        summer.Transform.Position = new Vector3(-5, 0, 0);
        var winter = new SceneObject("winter place");
        winter.Transform.Position = new Vector3(5, 2, 0);
        winter.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f);
        winter.Transform.LocalScale = new Vector3(2);
        var badge = new SceneObject("Badge");
        badge.Transform.Position = new Vector3(1, 1, 1);
        badge.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.3f);
        // Taken before the fill, because the move rewrites the transform.
        var rotation = badge.Transform.Rotation;
        new SceneObject("Mover").AddComponent<ConfigObjectPositionView>(v =>
        {
            v.config = item;
            v.objectToMove = badge.Transform;
            v.positonObjects.Add(new PositonObject { zorvKey = "summer", place = summer.Transform });
            v.positonObjects.Add(new PositonObject { zorvKey = "winter", place = winter.Transform });
        });
        Fill(item);

        Assert.Equal(parent, badge.Transform.Parent?.SceneObject.Name);
        Assert.Equal(Vector3.Zero, badge.Transform.LocalPosition);
        Assert.Equal(badge.Transform.Parent!.Position, badge.Transform.Position);
        // The dot product of two equal unit quaternions is 1; the margin allows for rounding when
        // the rotation is converted into the parent's turned space.
        Assert.True(Quaternion.Dot(rotation, badge.Transform.Rotation) > 0.9999f);
        AssertLastLine(line);
    }

    /// <summary>
    /// The paw and its target are anchored to opposite corners, so equal offsets would not prove
    /// anything. The test therefore compares the centres of the two rectangles on the screen, after
    /// a step.
    /// </summary>
    [Fact]
    public void A_ui_object_moved_by_the_position_view_is_centred_on_its_place()
    {
        var item = Item<AdapterConfigString>("keys/mode");
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        // The boxes share a size, a central pivot and the canvas as parent, and differ only in
        // name, anchor and position.
        UiRect Box(string name, Vector2 anchor, Vector2 position)
        {
            var rect = SceneObject.Create(name, canvas.Transform).AddComponent<UiRect>();
            rect.Place(anchor, new Vector2(60, 30), position, new Vector2(0.5f, 0.5f));
            return rect;
        }
        var summer = Box("summer place", new Vector2(0, 1), new Vector2(40, -20));
        var winter = Box("winter place", new Vector2(1, 0), new Vector2(-40, 20));
        var paw = Box("Paw", new Vector2(0, 1), new Vector2(52, -20));
        new SceneObject("Mover").AddComponent<ConfigObjectPositionView>(v =>
        {
            v.config = item;
            v.objectToMove = paw.Transform;
            v.positonObjects.Add(new PositonObject { zorvKey = "summer", place = summer.Transform });
            v.positonObjects.Add(new PositonObject { zorvKey = "winter", place = winter.Transform });
        });
        Fill(item);
        Step();

        Assert.Same(winter.Transform, paw.Transform.Parent);
        Assert.Equal(winter.ScreenRect.Center, paw.ScreenRect.Center);
    }

    /// <summary>
    /// The two styles differ from each other, so each case shows which of the view's fields was
    /// used.
    /// </summary>
    [Theory]
    [InlineData("keys/on", FontStyle.BoldItalic)]
    [InlineData("keys/off", FontStyle.Italic)]
    public void The_font_style_view_sets_the_style_of_the_flag(string id, FontStyle expected)
    {
        var item = Item<AdapterConfigBool>(id);
        var text = new SceneObject("Label").AddComponent<UiText>();
        text.SceneObject.AddComponent<ConfigFontStyleView>(v =>
        {
            v.config = item;
            v.trueStyle = FontStyle.BoldItalic;
            v.falseStyle = FontStyle.Italic;
        });
        Fill(item);

        Assert.Equal(expected, text.FontStyle);
    }

    /// <summary>
    /// Unlike the list views, this one has no first entry to fall back on: an unknown name leaves
    /// the style as it was. The text starts as Italic so that an untouched style can be told from
    /// one that was reset.
    /// </summary>
    [Theory]
    [InlineData("keys/style", FontStyle.Bold, null)]
    [InlineData("keys/wavy", FontStyle.Italic, "Проблема парсинга, элемент wavy не найден в листе доступных стилей")]
    public void The_style_by_name_view_sets_the_named_style_and_leaves_an_unknown_name_alone(string id, FontStyle expected, string? line)
    {
        var item = Item<AdapterConfigString>(id);
        var text = new SceneObject("Label").AddComponent<UiText>(t => t.FontStyle = FontStyle.Italic);
        text.SceneObject.AddComponent<ConfigTemplatesFontStyle>(v => v.config = item);
        Fill(item);

        Assert.Equal(expected, text.FontStyle);
        AssertLastLine(line);
    }

    /// <summary>
    /// The braces must survive, which shows that the text is not run through a formatter.
    /// </summary>
    [Fact]
    public void The_text_view_shows_the_configured_text_as_it_stands()
    {
        var item = Item<AdapterConfigString>("keys/text");
        var text = new SceneObject("Label").AddComponent<UiText>();
        text.SceneObject.AddComponent<ConfigTextView>(v => v.config = item);
        Fill(item);

        Assert.Equal("Plain {0} text", text.Text);
    }

    /// <summary>
    /// The first click comes before the fill and must be swallowed for either flag; the second is
    /// passed on only for true. Both clicks pass null as event data, so the handler must work
    /// without it.
    /// </summary>
    [Theory]
    [InlineData("keys/on", 1)]
    [InlineData("keys/off", 0)]
    public void The_select_view_passes_clicks_on_only_while_its_flag_is_true(string id, int raised)
    {
        var item = Item<AdapterConfigBool>(id);
        int count = 0;
        var view = new SceneObject("Card").AddComponent<ConfigOnSelectView>(v => v.config = item);
        view.onSelect.AddListener(() => count++);
        view.OnPointerClick(null!);
        Assert.Equal(0, count);

        Fill(item);
        view.OnPointerClick(null!);

        Assert.Equal(raised, count);
    }

    /// <summary>
    /// No config is set either, yet the log must hold just the empty-list line with the object's
    /// name, so a view has to stop there without a second error. Removal is checked after a step.
    /// </summary>
    [Theory]
    [InlineData(typeof(ConfigActiveToggleView))]
    [InlineData(typeof(ConfigEnablerView))]
    [InlineData(typeof(ConfigFontView))]
    [InlineData(typeof(ConfigObjectPositionView))]
    public void A_list_view_made_with_an_empty_list_says_so_and_takes_itself_off(Type view)
    {
        var obj = new SceneObject("Empty");
        obj.AddComponent(view);
        Step();

        Assert.DoesNotContain(obj.GetComponents<Component>(), c => c.GetType() == view);
        Assert.Equal(["Пустой лист у Empty, удаляем компонент"], Errors);
    }
}
