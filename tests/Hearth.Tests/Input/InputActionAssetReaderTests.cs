/*
 * Checks that InputActionAsset.FromJson builds maps, actions, bindings and control schemes, and
 * that malformed text fails with a message naming the faulty entry. Asset, Fire and Bind assemble
 * JSON from small pieces, so each case spells out just the part it is about. The malformed cases
 * take those same pieces and break one thing in each.
 */
using Hearth.Input;

namespace Hearth.Tests.Input;

public sealed class InputActionAssetReaderTests
{
    /// <summary>
    /// Wraps the given entries in one map called "Play". With the $$ prefix single braces are
    /// literal JSON and double ones insert a value. The extra text lands right after the maps
    /// array, so it has to bring its own leading comma.
    /// </summary>
    private static string Asset(string actions, string bindings, string extra = "") => $$"""
        { "name": "T", "maps": [ { "name": "Play", "id": "m", "actions": [ {{actions}} ], "bindings": [ {{bindings}} ] } ] {{extra}} }
        """;

    private const string Fire = """{ "name": "Fire", "type": "Button", "id": "a", "expectedControlType": "Button", "processors": "", "interactions": "" }""";

    /// <summary>
    /// The defaults give a plain binding to "Fire"; a composite needs its own entry first, followed
    /// by entries with part set.
    /// </summary>
    private static string Bind(string path, string action = "Fire", string name = "", bool composite = false, bool part = false) =>
        $$"""{ "name": "{{name}}", "id": "b", "path": "{{path}}", "interactions": "", "processors": "", "groups": "", "action": "{{action}}", "isComposite": {{(composite ? "true" : "false")}}, "isPartOfComposite": {{(part ? "true" : "false")}} }""";

    [Fact]
    public void Reads_maps_actions_bindings_and_schemes()
    {
        var move = """{ "name": "Move", "type": "PassThrough", "id": "c", "expectedControlType": "Vector2", "processors": "", "interactions": "" }""";
        var asset = InputActionAsset.FromJson(Asset(Fire + "," + move,
            Bind("<Keyboard>/space") + "," + Bind("2DVector", "Move", "Arrows", composite: true) + "," + Bind("<Keyboard>/w", "Move", "Up", part: true),
            """, "controlSchemes": [ { "name": "Keys", "bindingGroup": "KeysGroup", "devices": [ { "devicePath": "<Keyboard>", "isOptional": true, "isOR": false } ] } ]"""));
        Assert.Equal("T", asset.Name);
        var map = Assert.Single(asset.Maps);
        Assert.Equal(["Fire", "Move"], map.Actions.Select(a => a.Name));
        Assert.Equal(InputActionType.PassThrough, map.Actions[1].Type);
        Assert.Equal("Vector2", map.Actions[1].ExpectedControlType);
        Assert.Equal(3, map.Bindings.Count);
        Assert.True(map.Bindings[1].IsComposite);
        Assert.True(map.Bindings[2].IsPartOfComposite);
        // The composite's header and its part both count as bindings of the action they name.
        Assert.Equal(["Arrows", "Up"], map.Actions[1].Bindings.Select(b => b.Name));
        var scheme = Assert.Single(asset.ControlSchemes);
        Assert.Equal("KeysGroup", scheme.BindingGroup);
        Assert.Equal(new InputDeviceRequirement("<Keyboard>", true, false), Assert.Single(scheme.Devices));
        // Reading an asset enables nothing.
        Assert.All(asset, a => Assert.False(a.Enabled));
        Assert.True(asset.Contains(map.Actions[0]));
        Assert.Same(map.Actions[1], asset.FindAction("Play/Move"));
        Assert.Throws<ArgumentException>(() => asset.FindActionMap("Nope", throwIfNotFound: true));
    }

    /// <summary>
    /// Pairs of JSON text and a fragment the error message must contain. Entries without a usable
    /// name are numbered from 1. Rows that use Replace depend on the exact spacing in Fire and
    /// Bind: if the pattern stops matching, the text stays valid and the test fails for want of an
    /// exception. The pattern with "id" after "Button" changes the action's type and leaves its
    /// expected control type alone.
    /// </summary>
    public static TheoryData<string, string> Malformed => new()
    {
        { "{ \"name\": \"T\", \"maps\": [ ", "not valid JSON" },
        { "[]", "The asset must be a JSON object" },
        { "{ \"name\": \"T\" }", "The asset has no \"maps\"" },
        { Asset(Fire, Bind("<Keyboard>/space", action: "Shoot")), "(\"<Keyboard>/space\") names the action \"Shoot\", which the map does not have" },
        { Asset(Fire, Bind("<Keyboard>/w", name: "Up", part: true)), "follows no composite" },
        { Asset(Fire.Replace("\"Button\", \"id\"", "\"Trigger\", \"id\""), ""), "Action \"Play/Fire\" has an unknown type \"Trigger\"" },
        { Asset(Fire.Replace("\"expectedControlType\": \"Button\"", "\"expectedControlType\": \"Quaternion\""), ""), "expects an unknown control type \"Quaternion\"" },
        { Asset(Fire + "," + Fire, ""), "Action \"Play/Fire\" repeats the name" },
        { Asset("{ \"type\": \"Button\" }", ""), "Action 1 of map \"Play\" has no \"name\"" },
        { Asset(Fire, Bind("<Keyboard>/space").Replace("\"isComposite\": false", "\"isComposite\": \"no\"")), "\"isComposite\" must be true or false" },
        { Asset(Fire, "{ \"name\": \"\", \"action\": \"Fire\" }"), "Binding 1 of map \"Play\" has no \"path\"" },
        { Asset(Fire, "7"), "Binding 1 of map \"Play\" must be an object" },
        { Asset(Fire, "", ", \"controlSchemes\": [ { \"bindingGroup\": \"x\" } ]"), "Control scheme 1 has no \"name\"" },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void Malformed_text_names_the_entry(string json, string expected)
    {
        var e = Assert.Throws<InputActionParseException>(() => InputActionAsset.FromJson(json));
        Assert.Contains(expected, e.Message);
    }
}
