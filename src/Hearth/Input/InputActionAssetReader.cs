/*
 * Turns the JSON text of an action asset into an InputActionAsset, leaving out the bindings this
 * input system cannot serve. Read parses the text and checks the root, ReadMap builds each map
 * through ReadAction and ReadBinding, and ReadScheme builds the control schemes. One Report
 * travels through the map readers to gather warnings and counts, which Read logs and copies onto
 * the asset at the end. Faults of form leave as an exception made by Fault, while unsupported
 * content comes back as a reason text from Unsupported or PathFault.
 */
using System.Text.Json;

namespace Hearth.Input;

/// <summary>
/// Reads an action asset from JSON text:
/// <code>
/// { "name": "...", "maps": [ { "name", "id", "actions": [ { "name", "type", "id", "expectedControlType",
///   "processors", "interactions" } ], "bindings": [ { "name", "id", "path", "interactions", "processors",
///   "groups", "action", "isComposite", "isPartOfComposite" } ] } ],
///   "controlSchemes": [ { "name", "bindingGroup", "devices": [ { "devicePath", "isOptional", "isOR" } ] } ] }
/// </code>
/// Action types are "Button", "Value" and "PassThrough"; expected controls "Button", "Axis", "Vector2" (or "").
/// A composite binding has "2DVector", "Dpad" or "1DAxis" as its path and its parts follow it directly.
/// Files written for other projects use more of the format than this input system has: a binding it cannot serve
/// (an unknown device or control, a device a desktop lacks, an unknown composite, part, processor or interaction)
/// is skipped with one warning naming its map, action, index and path, a composite with its parts; an action's
/// unknown processor or interaction is left out with a warning. The counts loaded and skipped are logged and kept on
/// the asset. A text that is not an asset at all (bad JSON, a missing or mistyped field, an unknown action type, a
/// binding of an action the map lacks, a part with no composite) is an <see cref="InputActionParseException"/>
/// whose message names the entry.
/// </summary>
internal static class InputActionAssetReader
{
    // What one read skipped: one line per skipped entry, and how many bindings that took out.
    private sealed class Report
    {
        /// <summary>
        /// Also takes the warnings about actions, which skip no binding, and gets a single line for
        /// a composite skipped with its parts, so its length need not equal Skipped.
        /// </summary>
        public readonly List<string> Warnings = new();
        /// <summary>
        /// Each binding entry read adds one to exactly one of these, a composite and its parts
        /// counting separately.
        /// </summary>
        public int Loaded, Skipped;
    }

    // Paths are checked against one of each device the system knows, so a typo fails when the text is read.
    private static readonly InputDevice[] ReferenceDevices = [new Keyboard(), new Mouse(), new Gamepad(), new Joystick()];
    /// <summary>
    /// Compared case-sensitively. The empty text is here because OptionalString returns it for a
    /// missing field, so an action may leave its control type out.
    /// </summary>
    private static readonly string[] ControlTypes = ["Button", "Axis", "Vector2", ""];

    /// <summary>
    /// Maps are read before schemes, and nothing is logged until both have succeeded: a text that
    /// throws halfway leaves neither warnings nor counts in the log.
    /// </summary>
    public static InputActionAsset Read(string json)
    {
        JsonDocument doc;
        try
        {
            // Comments and trailing commas are let through, although strict JSON forbids both.
            doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            // Rewrapped so that a caller meets the same exception type for broken JSON as for a
            // wrong field; the parser's own exception stays as the inner one.
            throw new InputActionParseException($"Input action asset is not valid JSON: {e.Message}", e);
        }
        // The elements handed to the readers are views into this document and fail once it is
        // disposed, so the readers must copy out strings and booleans and keep no JsonElement.
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw Fault("the asset", "must be a JSON object");
            string name = OptionalString(root, "name", "the asset");
            var mapsElement = Required(root, "maps", JsonValueKind.Array, "the asset");
            var maps = new List<InputActionMap>();
            var report = new Report();
            int index = 0;
            foreach (var m in mapsElement.EnumerateArray())
            {
                // Raised before use, so messages count entries from 1.
                index++;
                var map = ReadMap(m, index, report);
                // Case is ignored, so "Player" and "player" clash.
                if (maps.Any(x => string.Equals(x.Name, map.Name, StringComparison.OrdinalIgnoreCase)))
                    throw Fault($"map {index} \"{map.Name}\"", "repeats the name of another map");
                maps.Add(map);
            }
            var schemes = new List<InputControlScheme>();
            // Schemes are optional, but when the field is there it must be an array; an explicit
            // null is refused too.
            if (root.TryGetProperty("controlSchemes", out var schemesElement))
            {
                if (schemesElement.ValueKind != JsonValueKind.Array) throw Fault("the asset", "\"controlSchemes\" must be an array");
                index = 0;
                foreach (var s in schemesElement.EnumerateArray()) schemes.Add(ReadScheme(s, ++index));
            }
            foreach (var warning in report.Warnings) Log.Warning($"Input action asset \"{name}\": {warning}.");
            Log.Info($"Input action asset \"{name}\": {report.Loaded} bindings loaded, {report.Skipped} skipped.");
            return new InputActionAsset(name, [.. maps], [.. schemes])
            {
                LoadedBindingCount = report.Loaded,
                SkippedBindingCount = report.Skipped,
                Warnings = [.. report.Warnings],
            };
        }
    }

    /// <summary>
    /// Returns a map whose bindings keep their order in the text. That order carries meaning, since
    /// a composite owns the parts that directly follow it.
    /// </summary>
    private static InputActionMap ReadMap(JsonElement m, int index, Report report)
    {
        string where = $"map {index}";
        if (m.ValueKind != JsonValueKind.Object) throw Fault(where, "must be an object");
        string name = RequiredName(m, where);
        where = $"map {index} \"{name}\"";
        string id = OptionalString(m, "id", where);

        var actions = new List<InputAction>();
        int n = 0;
        // Actions come first because ReadBinding checks each binding's action name against this
        // list.
        foreach (var a in Required(m, "actions", JsonValueKind.Array, where).EnumerateArray())
        {
            var action = ReadAction(a, name, ++n, report);
            if (actions.Any(x => string.Equals(x.Name, action.Name, StringComparison.OrdinalIgnoreCase)))
                throw Fault($"action \"{name}/{action.Name}\"", "repeats the name of another action of the map");
            actions.Add(action);
        }

        var bindings = new List<InputBinding>();
        // Together with the flag below, this is the state ReadBinding carries from one entry to
        // the next. Set, it is the composite whose parts may follow; null with the flag true, the
        // parts that follow are dropped; null with the flag false, a part is a fault.
        InputBinding? composite = null;
        bool skippingComposite = false;
        n = 0;
        foreach (var b in Required(m, "bindings", JsonValueKind.Array, where).EnumerateArray())
        {
            var binding = ReadBinding(b, name, ++n, actions, ref composite, ref skippingComposite, report);
            if (binding is null)
            {
                // Counts dropped parts as well: a composite of unknown type with four parts adds 5
                // here but only one warning.
                report.Skipped++;
                continue;
            }
            bindings.Add(binding);
            report.Loaded++;
        }
        return new InputActionMap(name, id, [.. actions], [.. bindings]);
    }

    private static InputAction ReadAction(JsonElement a, string mapName, int index, Report report)
    {
        string where = $"action {index} of map \"{mapName}\"";
        if (a.ValueKind != JsonValueKind.Object) throw Fault(where, "must be an object");
        string name = RequiredName(a, where);
        where = $"action \"{mapName}/{name}\"";
        string typeText = RequiredString(a, "type", where);
        // The match is case-sensitive, so "button" is refused.
        InputActionType type = typeText switch
        {
            "Button" => InputActionType.Button,
            "Value" => InputActionType.Value,
            "PassThrough" => InputActionType.PassThrough,
            _ => throw Fault(where, $"has an unknown type \"{typeText}\" (Button, Value or PassThrough)"),
        };
        string expected = OptionalString(a, "expectedControlType", where);
        if (!ControlTypes.Contains(expected))
            throw Fault(where, $"expects an unknown control type \"{expected}\" (Button, Axis or Vector2)");
        string processors = OptionalString(a, "processors", where), interactions = OptionalString(a, "interactions", where);
        // Only a warning results, and the action keeps its full text; InputBindingResolver later
        // passes over the entries it cannot create.
        foreach (var (field, text) in new[] { ("processors", processors), ("interactions", interactions) })
            if (Unsupported(field, text) is { } reason) report.Warnings.Add($"action \"{mapName}/{name}\" {reason}; the action works without it");
        return new InputAction(name, OptionalString(a, "id", where), type, expected) { Processors = processors, Interactions = interactions };
    }

    // A binding, or null when it is skipped (its warning added). Faults that make the text no asset still throw.
    private static InputBinding? ReadBinding(JsonElement b, string mapName, int index, List<InputAction> actions,
        ref InputBinding? composite, ref bool skippingComposite, Report report)
    {
        string where = $"binding {index} of map \"{mapName}\"";
        if (b.ValueKind != JsonValueKind.Object) throw Fault(where, "must be an object");
        // Read ahead of the other fields so that their error messages can quote the path.
        string path = RequiredString(b, "path", where);
        where = $"binding {index} of map \"{mapName}\" (\"{path}\")";
        string name = OptionalString(b, "name", where);
        string actionName = RequiredString(b, "action", where);
        bool isComposite = OptionalBool(b, "isComposite", where);
        bool isPart = OptionalBool(b, "isPartOfComposite", where);
        string processors = OptionalString(b, "processors", where), interactions = OptionalString(b, "interactions", where);

        if (isComposite && isPart) throw Fault(where, "cannot be a composite and a part at once");
        // This comparison is case-sensitive, as is the one by which InputBindingResolver matches
        // bindings to their action. A binding for "jump" is therefore refused when the map has
        // "Jump".
        if (!actions.Any(a => a.Name == actionName))
            throw Fault(where, $"names the action \"{actionName}\", which the map does not have");

        var binding = new InputBinding
        {
            Name = name,
            Id = OptionalString(b, "id", where),
            Path = path,
            Interactions = interactions,
            Processors = processors,
            Groups = OptionalString(b, "groups", where),
            Action = actionName,
            IsComposite = isComposite,
            IsPartOfComposite = isPart,
        };
        string Skip(string reason) => $"skipped binding {index} of map \"{mapName}\" (action \"{actionName}\", path \"{path}\"): {reason}";
        // Only the first reason found is kept, processors before interactions, so a skipped
        // binding yields one warning.
        string? unsupported = Unsupported("processors", processors) ?? Unsupported("interactions", interactions);

        if (isComposite)
        {
            // The state is set to skipping before any check, so the early return below leaves it
            // right for the parts that follow. Only a composite that passes is opened for its
            // parts.
            composite = null;
            skippingComposite = true;
            // Replaces any reason found above, so an unknown composite type is what the warning
            // names.
            if (InputComposites.Parse(path) == InputCompositeKind.None)
                unsupported = $"a composite of unknown type \"{InputModifierText.NameOf(path)}\" (2DVector, Dpad or 1DAxis)";
            if (unsupported is not null)
            {
                report.Warnings.Add(Skip(unsupported + "; its parts are skipped with it"));
                return null;
            }
            composite = binding;
            skippingComposite = false;
            return binding;
        }
        if (isPart)
        {
            // Silent, because the composite's own warning already covers its parts. It also comes
            // before the checks below, so a dropped part is not tested for its action, name or
            // path.
            if (skippingComposite) return null;
            if (composite is null) throw Fault(where, "is a part of a composite but follows no composite");
            if (composite.Action != actionName)
                throw Fault(where, $"is a part of a composite of \"{composite.Action}\" but names the action \"{actionName}\"");
            var kind = InputComposites.Parse(composite.Path);
            // InputBindingResolver uses PartIndex as an array index without checking it, so a part
            // with an unknown name must not get past this point.
            if (InputComposites.PartIndex(kind, name) < 0)
                unsupported = $"the part name \"{name}\", which a {InputModifierText.NameOf(composite.Path)} does not take ({string.Join(", ", InputComposites.PartNames(kind))})";
        }
        else
        {
            // A plain binding ends the composite above it, even if it is then skipped itself; a
            // part that comes after it is a fault.
            composite = null;
            skippingComposite = false;
        }
        // The path is tested only if nothing else was wrong. Composites have returned by now,
        // since their path holds a type and not a control.
        unsupported ??= PathFault(path);
        if (unsupported is null) return binding;
        report.Warnings.Add(Skip(unsupported));
        return null;
    }

    /// <summary>
    /// The group is empty when absent, and a missing "devices" gives an empty list. Device paths
    /// are taken as text here, without being checked against the reference devices.
    /// </summary>
    private static InputControlScheme ReadScheme(JsonElement s, int index)
    {
        string where = $"control scheme {index}";
        if (s.ValueKind != JsonValueKind.Object) throw Fault(where, "must be an object");
        string name = RequiredName(s, where);
        where = $"control scheme \"{name}\"";
        string group = OptionalString(s, "bindingGroup", where);
        var devices = new List<InputDeviceRequirement>();
        if (s.TryGetProperty("devices", out var list))
        {
            if (list.ValueKind != JsonValueKind.Array) throw Fault(where, "\"devices\" must be an array");
            int n = 0;
            foreach (var d in list.EnumerateArray())
            {
                string dw = $"device {++n} of {where}";
                if (d.ValueKind != JsonValueKind.Object) throw Fault(dw, "must be an object");
                devices.Add(new InputDeviceRequirement(RequiredString(d, "devicePath", dw), OptionalBool(d, "isOptional", dw), OptionalBool(d, "isOR", dw)));
            }
        }
        return new InputControlScheme(name, group, devices);
    }

    /// <summary>
    /// Returns null when the path resolves on a reference device, otherwise the resolver's error
    /// text. The controls found are thrown away; live ones are looked up by InputBindingResolver.
    /// </summary>
    private static string? PathFault(string path)
    {
        var found = new List<InputControl>(2);
        return InputControlPath.TryResolve(path, ReferenceDevices, found, out var error) ? null : error;
    }

    // Why a list of processors or interactions cannot be served, or null when every entry is known.
    private static string? Unsupported(string field, string text)
    {
        if (text.Length == 0) return null;
        var entries = new List<(string Name, Dictionary<string, float> Parameters)>();
        // The reason texts continue a sentence begun by the caller, such as "action "Player/Jump"
        // has the processor ...", so they start with a verb and carry no full stop.
        if (!InputModifierText.TryParse(text, entries, out var error)) return $"has {field} \"{text}\" that cannot be read: {error}";
        foreach (var (name, parameters) in entries)
        {
            // Creates an instance only to learn whether the name and parameters are accepted, then
            // drops it. The slice in the message below cuts the final "s": "processors" becomes
            // "processor".
            bool known = field == "processors" ? InputProcessor.Create(name, parameters) is not null : InputInteraction.Create(name, parameters) is not null;
            if (!known) return $"has the {field[..^1]} \"{name}\", which this input system does not have";
        }
        return null;
    }

    /// <summary>
    /// The element must already be known to be an object, since TryGetProperty throws
    /// InvalidOperationException on other kinds. That is why each reader checks ValueKind first.
    /// </summary>
    private static JsonElement Required(JsonElement e, string field, JsonValueKind kind, string where)
    {
        if (!e.TryGetProperty(field, out var value)) throw Fault(where, $"has no \"{field}\"");
        if (value.ValueKind != kind) throw Fault(where, $"\"{field}\" must be {Describe(kind)}");
        return value;
    }

    private static string RequiredString(JsonElement e, string field, string where) => Required(e, field, JsonValueKind.String, where).GetString()!;

    /// <summary>
    /// Refuses an empty name too, because names identify entries in messages and in the duplicate
    /// checks.
    /// </summary>
    private static string RequiredName(JsonElement e, string where)
    {
        string name = RequiredString(e, "name", where);
        if (name.Length == 0) throw Fault(where, "has an empty \"name\"");
        return name;
    }

    /// <summary>
    /// A missing field gives the empty text, so callers never see null. A field that is present but
    /// holds JSON null is mistyped and throws.
    /// </summary>
    private static string OptionalString(JsonElement e, string field, string where)
    {
        if (!e.TryGetProperty(field, out var value)) return "";
        if (value.ValueKind != JsonValueKind.String) throw Fault(where, $"\"{field}\" must be a text");
        return value.GetString()!;
    }

    private static bool OptionalBool(JsonElement e, string field, string where)
    {
        if (!e.TryGetProperty(field, out var value)) return false;
        // JSON booleans have two value kinds, one for each value, so Required with its single kind
        // cannot test them.
        if (value.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) throw Fault(where, $"\"{field}\" must be true or false");
        return value.GetBoolean();
    }

    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Array => "an array",
        JsonValueKind.Object => "an object",
        JsonValueKind.String => "a text",
        _ => kind.ToString().ToLowerInvariant(),
    };

    /// <summary>
    /// Joins place and problem into one sentence: "map 2" and "must be an object" give "Input
    /// action asset: Map 2 must be an object." The place must not be empty, as its first letter is
    /// capitalised.
    /// </summary>
    private static InputActionParseException Fault(string where, string what) =>
        new($"Input action asset: {char.ToUpperInvariant(where[0])}{where[1..]} {what}.");
}
