/*
 * Pins the GameplayControls action asset to two tables, so that a changed, missing, added or
 * reordered entry fails a test. Actions is compared in one go as a sequence, while Bindings feeds
 * a theory that finds one binding per row by its position. Both reads flatten the asset map by
 * map, so the order of the maps fixes the position of what comes after them. The other tests cover
 * the control scheme, the ids and the field order of the JSON text. Adding an entry to the asset
 * also means updating the totals written in the tests.
 */
using System.Text.Json;
using Hearth.Input;
using WhiskerHouse;

namespace WhiskerHouse.Tests.Gameplay.Input;

/// <summary>The action asset read back and compared with the authored tables of maps, actions and bindings.</summary>
public sealed class GameplayControlsAssetTests : EngineTest
{
    /// <summary>
    /// Rows run in asset order, first by map and then by action within the map, because the whole
    /// array is compared as a sequence. The order inside a map is not always that of the bindings:
    /// MoveY stands before MoveX here, while the bindings of MoveX come first in the other table.
    /// </summary>
    private static readonly (string map, string action, InputActionType type, string expected)[] Actions =
    [
        ("PlayerAbility", "Jump", InputActionType.Button, "Button"),
        ("PlayerAbility", "Tear", InputActionType.Button, "Button"),
        ("PlayerAbility", "Piss", InputActionType.Button, "Button"),
        ("PlayerAbility", "Wistle", InputActionType.Button, "Button"),
        ("PlayerAbility", "Cheese", InputActionType.Button, "Button"),
        ("Pause", "Exit", InputActionType.Button, "Button"),
        ("Pause", "Menu", InputActionType.Button, "Button"),
        ("Pause", "Restart", InputActionType.Button, "Button"),
        ("ResultWindow", "Exit", InputActionType.Button, "Button"),
        ("ResultWindow", "Menu", InputActionType.Button, "Button"),
        ("ResultWindow", "Restart", InputActionType.Button, "Button"),
        ("PlayerMove", "Move", InputActionType.PassThrough, "Vector2"),
        ("PlayerMove 1axis", "MoveY", InputActionType.Value, "Axis"),
        ("PlayerMove 1axis", "MoveX", InputActionType.Value, "Axis"),
        ("PlayerCamera", "CameraX", InputActionType.Value, "Axis"),
        ("PlayerCamera", "Camera2d", InputActionType.PassThrough, "Vector2"),
        ("GamePlayUI", "Exit", InputActionType.Button, "Button"),
        ("GamePlayUI", "Dress", InputActionType.Button, "Button"),
        ("SwitchCat", "SwitchItem", InputActionType.Value, "Axis"),
        ("SwitchCat", "CatMenu", InputActionType.Button, "Button"),
        ("SwitchCat", "HatMenu", InputActionType.Button, "Button"),
        ("SwitchCat", "CollarMenu", InputActionType.Button, "Button"),
        ("SwitchCat", "Play", InputActionType.Button, "Button"),
        ("SwitchCat", "Buy", InputActionType.Button, "Button"),
        ("SwitchCat", "Offer", InputActionType.Button, "Button"),
        ("SwitchCat", "Exit", InputActionType.Button, "Button"),
        ("SelectLocation", "Play", InputActionType.Button, "Button"),
        ("SelectLocation", "Back", InputActionType.Button, "Button"),
        ("Tutorial", "SwitchSlide", InputActionType.Value, "Vector2"),
        ("Tutorial", "CloseTutorialPanel", InputActionType.Button, "Button"),
        ("MissionWindow", "Close", InputActionType.Button, "Button"),
        ("MissionWindow", "Apply", InputActionType.Button, "Button"),
    ];

    /// <summary>
    /// The first column is the position of the binding counted from 1 across all maps, so inserting
    /// a row means renumbering those below it. A part carries no reference to its composite, only
    /// its place after it: rows 19 to 26 follow the composite of row 18. In a composite row the
    /// path column holds the composite's type, such as 1DAxis, instead of a control. Paths are
    /// compared as plain text, so "&lt;Keyboard&gt;/#(a)" and "&lt;Keyboard&gt;/a" count as
    /// different. The member is public and static because xUnit's MemberData requires it.
    /// </summary>
    public static TheoryData<int, string, string, string, string, string, string> Bindings => new()
    {
        { 1, "PlayerAbility", "Jump", "binding", "", "<Keyboard>/space", "CatControl" },
        { 2, "PlayerAbility", "Jump", "binding", "", "<Gamepad>/buttonSouth", "CatControl" },
        { 3, "PlayerAbility", "Tear", "binding", "", "<Gamepad>/buttonEast", "CatControl" },
        { 4, "PlayerAbility", "Tear", "binding", "", "<Keyboard>/e", "CatControl" },
        { 5, "PlayerAbility", "Piss", "binding", "", "<Keyboard>/e", "CatControl" },
        { 6, "PlayerAbility", "Piss", "binding", "", "<Gamepad>/buttonWest", "CatControl" },
        { 7, "PlayerAbility", "Cheese", "binding", "", "<Gamepad>/buttonNorth", "CatControl" },
        { 8, "PlayerAbility", "Cheese", "binding", "", "<Keyboard>/q", "CatControl" },
        { 9, "PlayerAbility", "Wistle", "binding", "", "<Mouse>/rightButton", "CatControl" },
        { 10, "Pause", "Exit", "binding", "", "<Keyboard>/escape", "CatControl" },
        { 11, "Pause", "Exit", "binding", "", "<Gamepad>/buttonSouth", "CatControl" },
        { 12, "Pause", "Menu", "binding", "", "<Gamepad>/buttonNorth", "CatControl" },
        { 13, "Pause", "Restart", "binding", "", "<Gamepad>/buttonWest", "CatControl" },
        { 14, "ResultWindow", "Exit", "binding", "", "<Keyboard>/escape", "CatControl" },
        { 15, "ResultWindow", "Exit", "binding", "", "<Gamepad>/buttonSouth", "CatControl" },
        { 16, "ResultWindow", "Menu", "binding", "", "<Gamepad>/buttonNorth", "CatControl" },
        { 17, "ResultWindow", "Restart", "binding", "", "<Gamepad>/buttonWest", "CatControl" },
        { 18, "PlayerMove", "Move", "composite", "Move arrow", "2DVector", "" },
        { 19, "PlayerMove", "Move", "part", "Up", "<Keyboard>/w", "CatControl" },
        { 20, "PlayerMove", "Move", "part", "Down", "<Keyboard>/s", "CatControl" },
        { 21, "PlayerMove", "Move", "part", "Left", "<Keyboard>/a", "CatControl" },
        { 22, "PlayerMove", "Move", "part", "Right", "<Keyboard>/d", "CatControl" },
        { 23, "PlayerMove", "Move", "part", "Up", "<Keyboard>/upArrow", "CatControl" },
        { 24, "PlayerMove", "Move", "part", "Down", "<Keyboard>/downArrow", "CatControl" },
        { 25, "PlayerMove", "Move", "part", "Left", "<Keyboard>/leftArrow", "CatControl" },
        { 26, "PlayerMove", "Move", "part", "Right", "<Keyboard>/rightArrow", "CatControl" },
        { 27, "PlayerMove", "Move", "composite", "Move wasd", "2DVector", "CatControl" },
        { 28, "PlayerMove", "Move", "binding", "", "<Gamepad>/leftStick", "CatControl" },
        { 29, "PlayerMove 1axis", "MoveX", "binding", "", "<Gamepad>/leftStick/x", "CatControl" },
        { 30, "PlayerMove 1axis", "MoveX", "composite", "1D Axis", "1DAxis", "" },
        { 31, "PlayerMove 1axis", "MoveX", "part", "negative", "<Keyboard>/#(a)", "CatControl" },
        { 32, "PlayerMove 1axis", "MoveX", "part", "positive", "<Keyboard>/#(d)", "CatControl" },
        { 33, "PlayerMove 1axis", "MoveX", "composite", "1D Axis", "1DAxis", "" },
        { 34, "PlayerMove 1axis", "MoveX", "part", "negative", "<Keyboard>/leftArrow", "CatControl" },
        { 35, "PlayerMove 1axis", "MoveX", "part", "positive", "<Keyboard>/rightArrow", "CatControl" },
        { 36, "PlayerMove 1axis", "MoveY", "binding", "", "<Gamepad>/leftStick/y", "CatControl" },
        { 37, "PlayerMove 1axis", "MoveY", "composite", "1D Axis", "1DAxis", "" },
        { 38, "PlayerMove 1axis", "MoveY", "part", "negative", "<Keyboard>/#(s)", "CatControl" },
        { 39, "PlayerMove 1axis", "MoveY", "part", "positive", "<Keyboard>/#(w)", "CatControl" },
        { 40, "PlayerMove 1axis", "MoveY", "composite", "1D Axis", "1DAxis", "" },
        { 41, "PlayerMove 1axis", "MoveY", "part", "negative", "<Keyboard>/downArrow", "CatControl" },
        { 42, "PlayerMove 1axis", "MoveY", "part", "positive", "<Keyboard>/upArrow", "CatControl" },
        { 43, "PlayerCamera", "CameraX", "binding", "", "<Gamepad>/rightStick/x", "CatControl" },
        { 44, "PlayerCamera", "CameraX", "binding", "", "<Mouse>/delta/x", "CatControl" },
        { 45, "PlayerCamera", "Camera2d", "binding", "", "<Gamepad>/rightStick", "CatControl" },
        { 46, "PlayerCamera", "Camera2d", "binding", "", "<Mouse>/delta", "CatControl" },
        { 47, "GamePlayUI", "Exit", "binding", "", "<Keyboard>/escape", "CatControl" },
        { 48, "GamePlayUI", "Exit", "binding", "", "<Gamepad>/start", "CatControl" },
        { 49, "GamePlayUI", "Dress", "binding", "", "<Keyboard>/f", "" },
        { 50, "GamePlayUI", "Dress", "binding", "", "<Gamepad>/leftTrigger", "CatControl" },
        { 51, "SwitchCat", "SwitchItem", "binding", "", "<Gamepad>/leftStick/x", "CatControl" },
        { 52, "SwitchCat", "SwitchItem", "composite", "1D Axis", "1DAxis", "" },
        { 53, "SwitchCat", "SwitchItem", "part", "negative", "<Keyboard>/a", "CatControl" },
        { 54, "SwitchCat", "SwitchItem", "part", "negative", "<Keyboard>/leftArrow", "CatControl" },
        { 55, "SwitchCat", "SwitchItem", "part", "positive", "<Keyboard>/d", "CatControl" },
        { 56, "SwitchCat", "SwitchItem", "part", "positive", "<Keyboard>/rightArrow", "CatControl" },
        { 57, "SwitchCat", "CatMenu", "binding", "", "<Gamepad>/buttonWest", "CatControl" },
        { 58, "SwitchCat", "CatMenu", "binding", "", "<Keyboard>/q", "CatControl" },
        { 59, "SwitchCat", "HatMenu", "binding", "", "<Gamepad>/buttonNorth", "CatControl" },
        { 60, "SwitchCat", "HatMenu", "binding", "", "<Keyboard>/w", "CatControl" },
        { 61, "SwitchCat", "CollarMenu", "binding", "", "<Gamepad>/buttonEast", "CatControl" },
        { 62, "SwitchCat", "CollarMenu", "binding", "", "<Keyboard>/e", "CatControl" },
        { 63, "SwitchCat", "Play", "binding", "", "<Gamepad>/buttonSouth", "CatControl" },
        { 64, "SwitchCat", "Play", "binding", "", "<Gamepad>/start", "CatControl" },
        { 65, "SwitchCat", "Play", "binding", "", "<Keyboard>/space", "CatControl" },
        { 66, "SwitchCat", "Play", "binding", "", "<Keyboard>/enter", "CatControl" },
        { 67, "SwitchCat", "Buy", "binding", "", "<Gamepad>/buttonSouth", "CatControl" },
        { 68, "SwitchCat", "Offer", "binding", "", "<Gamepad>/rightTrigger", "CatControl" },
        { 69, "SwitchCat", "Exit", "binding", "", "*/{Cancel}", "CatControl" },
        { 70, "SelectLocation", "Play", "binding", "", "<Keyboard>/enter", "" },
        { 71, "SelectLocation", "Play", "binding", "", "<Gamepad>/start", "CatControl" },
        { 72, "SelectLocation", "Play", "binding", "", "<Gamepad>/buttonSouth", "CatControl" },
        { 73, "SelectLocation", "Play", "binding", "", "<Keyboard>/space", "" },
        { 74, "SelectLocation", "Back", "binding", "", "*/{Cancel}", "CatControl" },
        { 75, "Tutorial", "SwitchSlide", "composite", "2D Vector", "2DVector", "" },
        { 76, "Tutorial", "SwitchSlide", "part", "left", "<Keyboard>/leftArrow", "CatControl" },
        { 77, "Tutorial", "SwitchSlide", "part", "right", "<Keyboard>/rightArrow", "CatControl" },
        { 78, "Tutorial", "SwitchSlide", "part", "left", "<Keyboard>/a", "CatControl" },
        { 79, "Tutorial", "SwitchSlide", "part", "right", "<Keyboard>/d", "CatControl" },
        { 80, "Tutorial", "SwitchSlide", "composite", "2D Vector", "2DVector", "" },
        { 81, "Tutorial", "SwitchSlide", "part", "up", "<Joystick>/stick/up", "CatControl" },
        { 82, "Tutorial", "SwitchSlide", "part", "down", "<Joystick>/stick/down", "CatControl" },
        { 83, "Tutorial", "SwitchSlide", "part", "left", "<Joystick>/stick/left", "CatControl" },
        { 84, "Tutorial", "SwitchSlide", "part", "right", "<Joystick>/stick/right", "CatControl" },
        { 85, "Tutorial", "CloseTutorialPanel", "binding", "", "<Keyboard>/escape", "CatControl" },
        { 86, "Tutorial", "CloseTutorialPanel", "binding", "", "<Gamepad>/buttonEast", "CatControl" },
        { 87, "MissionWindow", "Close", "binding", "", "<Gamepad>/buttonNorth", "CatControl" },
        { 88, "MissionWindow", "Apply", "binding", "", "<Gamepad>/buttonWest", "CatControl" },
    };

    /// <summary>
    /// Built directly instead of being fetched from InputManager, as these tests only read the
    /// asset. xUnit creates the class anew for each test and each theory row, so no test sees a
    /// collection touched by another.
    /// </summary>
    private readonly GameplayControls controls = new();

    [Fact]
    public void Maps_and_actions_are_those_of_the_table_in_order()
    {
        // The order matters as much as the names: swapping two maps would also shift the binding
        // numbers of the other table. "PlayerMove" and "PlayerMove 1axis" are two separate maps,
        // the second with a space in its name.
        string[] maps = ["PlayerAbility", "Pause", "ResultWindow", "PlayerMove", "PlayerMove 1axis", "PlayerCamera",
            "GamePlayUI", "SwitchCat", "SelectLocation", "Tutorial", "MissionWindow"];
        Assert.Equal("GameplayControls", controls.asset.Name);
        Assert.Equal(maps, controls.asset.Maps.Select(m => m.Name));
        // Flattening keeps the map name beside each action, so an action moved to another map
        // fails even if its own fields are unchanged.
        var read = controls.asset.Maps.SelectMany(m => m.Actions.Select(x => (m.Name, x.Name, x.Type, x.ExpectedControlType)));
        // Tuples compare by value and by position, so the differing element names on the two sides
        // do not matter. A surplus or missing action fails as well, since the sequences must have
        // the same length of 32.
        Assert.Equal(Actions, read);
        // Every entry of the game's own asset is served: nothing is skipped.
        Assert.Equal((88, 0), (controls.asset.LoadedBindingCount, controls.asset.SkippedBindingCount));
        Assert.Empty(controls.asset.Warnings);
    }

    /// <summary>
    /// Runs once per table row, so a wrong binding is reported under its own number and does not
    /// hide the others.
    /// </summary>
    [Theory]
    [MemberData(nameof(Bindings))]
    public void Each_binding_is_that_of_the_table(int number, string map, string action, string kind, string name, string path, string groups)
    {
        // Puts the bindings of all maps into one list, in asset order, with the map name kept for
        // the check below. This is the order in which the table numbers its rows.
        var all = controls.asset.Maps.SelectMany(m => m.Bindings.Select(x => (map: m.Name, binding: x))).ToList();
        // Checked before indexing, so that a lost binding fails here with a clear count and not as
        // an index out of range. It also catches an added binding that has no row in the table.
        Assert.Equal(88, all.Count);
        // Table numbers start at 1 and the list at 0: row 18, the "Move arrow" composite, is read
        // from all[17].
        var (readMap, b) = all[number - 1];
        Assert.Equal(map, readMap);
        Assert.Equal(action, b.Action);
        // Folds two flags into the one word used by the table. The composite flag is asked first,
        // so a binding with both flags set would read as "composite" and fail against a row that
        // says "part".
        Assert.Equal(kind, b.IsComposite ? "composite" : b.IsPartOfComposite ? "part" : "binding");
        Assert.Equal(name, b.Name);
        Assert.Equal(path, b.Path);
        Assert.Equal(groups, b.Groups);
        // Interactions and processors have no column in the table; one expectation serves all 88
        // rows. A binding that is given its own interaction or processor needs a new column and
        // parameter.
        Assert.Equal("", b.Interactions);
        Assert.Equal("", b.Processors);
    }

    [Fact]
    public void The_one_control_scheme_is_cat_control_without_devices()
    {
        // Assert.Single fails on none as well as on several, and returns the one element for the
        // checks that follow.
        var scheme = Assert.Single(controls.ControlSchemes);
        Assert.Equal("CatControl", scheme.Name);
        // The group is the text that bindings carry in their Groups field, so renaming it here
        // goes together with the last column of the binding table.
        Assert.Equal("CatControl", scheme.BindingGroup);
        Assert.Empty(scheme.Devices);
    }

    [Fact]
    public void Ids_are_unique_lower_case_guids()
    {
        // Ids of maps, actions and bindings go into one list, so that a clash between kinds, such
        // as an action sharing its id with a binding, is found too.
        var ids = controls.asset.Maps.Select(m => m.Id)
            .Concat(controls.asset.Maps.SelectMany(m => m.Actions.Select(a => a.Id)))
            .Concat(controls.asset.Maps.SelectMany(m => m.Bindings.Select(b => b.Id)))
            .ToList();
        // 11 maps, 32 actions and 88 bindings make 131 ids. The fixed sum keeps the checks below
        // from passing on a list that came out short or empty.
        Assert.Equal(11 + 32 + 88, ids.Count);
        // Distinct compares strings by exact case, so two spellings of one guid would count as
        // different here. The lower-case pattern below closes that gap.
        Assert.Equal(ids.Count, ids.Distinct().Count());
        // The anchors allow nothing around the 8-4-4-4-12 hex groups, so braces, missing hyphens
        // or capitals fail.
        Assert.All(ids, id => Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", id));
    }

    [Fact]
    public void Text_keeps_the_authored_field_order()
    {
        // Reads the raw text and not the loaded asset, because the loaded objects do not show in
        // which order the fields were written. The elements belong to the document and may be used
        // only until it is disposed at the end of the test.
        using var doc = JsonDocument.Parse(GameplayControlsAsset.Json);
        // EnumerateObject yields properties in the order of the text, so comparing these names as
        // a sequence checks order, presence and the absence of extra fields in one step.
        static string[] Keys(JsonElement e) => e.EnumerateObject().Select(p => p.Name).ToArray();
        var root = doc.RootElement;
        Assert.Equal(["name", "maps", "controlSchemes"], Keys(root));
        // Only the first map, and below it the first action, binding and scheme, are looked at.
        // They serve as samples; an odd order in a later entry would not be noticed here.
        var map = root.GetProperty("maps")[0];
        Assert.Equal(["name", "id", "actions", "bindings"], Keys(map));
        Assert.Equal(["name", "type", "id", "expectedControlType", "processors", "interactions"], Keys(map.GetProperty("actions")[0]));
        Assert.Equal(["name", "id", "path", "interactions", "processors", "groups", "action", "isComposite", "isPartOfComposite"],
            Keys(map.GetProperty("bindings")[0]));
        Assert.Equal(["name", "bindingGroup", "devices"], Keys(root.GetProperty("controlSchemes")[0]));
    }
}
