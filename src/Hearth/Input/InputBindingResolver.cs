/*
 * Turns an action's authored bindings into ResolvedBinding entries that hold live controls and
 * processor instances, and picks the interaction that drives the action. Resolve walks the map's
 * bindings in order and gathers a composite's parts from the entries right after it. Modifier
 * texts that cannot be parsed, and entries that cannot be created, are passed over without a
 * warning.
 */
namespace Hearth.Input;

/// <summary>Finds the controls of an action's bindings on the live devices, honouring the asset's binding mask and device list.</summary>
internal static class InputBindingResolver
{
    /// <summary>
    /// The action must already belong to a map. A device list on the asset replaces the system's
    /// devices altogether.
    /// </summary>
    public static ResolvedBinding[] Resolve(InputAction action, InputSystem system)
    {
        var map = action.Map;
        var asset = map.Asset;
        IReadOnlyList<InputDevice> devices = asset?.Devices ?? system.Devices;
        var mask = asset?.BindingMask;
        var actionProcessors = Processors(action.Processors);
        bool vectorAction = action.ExpectedControlType == "Vector2";
        var result = new List<ResolvedBinding>();
        var found = new List<InputControl>();
        var bindings = map.Bindings;
        for (int i = 0; i < bindings.Count; i++)
        {
            var binding = bindings[i];
            if (binding.Action != action.Name || binding.IsPartOfComposite) continue;
            // The binding's own processors stand before those of the action.
            var processors = Processors(binding.Processors).Concat(actionProcessors).ToArray();
            if (!binding.IsComposite)
            {
                if (mask is not null && !binding.MatchesGroupsOf(mask)) continue;
                // One list serves all plain bindings; its contents are copied into each result, so
                // clearing it is harmless.
                found.Clear();
                InputControlPath.TryResolve(binding.Path, devices, found, out _);
                // With no control found, the action's expected type decides, and the binding still
                // gets an entry.
                bool vector = found.Count > 0 ? found[0].Kind == InputControlKind.Vector2 : vectorAction;
                result.Add(new ResolvedBinding([.. found], processors, vector));
                continue;
            }
            var kind = InputComposites.Parse(binding.Path);
            // One list per part name, so several parts of the same name pool their controls.
            var parts = new List<InputControl>[InputComposites.PartNames(kind).Count];
            for (int p = 0; p < parts.Length; p++) parts[p] = new List<InputControl>();
            for (int j = i + 1; j < bindings.Count && bindings[j].IsPartOfComposite; j++)
            {
                var part = bindings[j];
                // The mask is applied to each part and not to the composite, which stays in the
                // result even when its parts are all filtered out.
                if (mask is not null && !part.MatchesGroupsOf(mask)) continue;
                InputControlPath.TryResolve(part.Path, devices, parts[InputComposites.PartIndex(kind, part.Name)], out _);
            }
            result.Add(new ResolvedBinding(kind, InputComposites.Mode(binding.Path), parts.Select(p => p.ToArray()).ToArray(), processors));
        }
        return [.. result];
    }

    /// <summary>The interaction that drives an action: its own, or else the first one set on one of its bindings.</summary>
    public static InputInteraction? Interaction(InputAction action)
    {
        if (First(action.Interactions) is { } own) return own;
        foreach (var b in action.Map.Bindings)
            if (b.Action == action.Name && First(b.Interactions) is { } onBinding) return onBinding;
        return null;
    }

    /// <summary>
    /// Returns the first entry that can be created; later ones are ignored.
    /// </summary>
    private static InputInteraction? First(string text)
    {
        if (text.Length == 0) return null;
        var entries = new List<(string Name, Dictionary<string, float> Parameters)>();
        if (!InputModifierText.TryParse(text, entries, out _)) return null;
        foreach (var (name, parameters) in entries)
            if (InputInteraction.Create(name, parameters) is { } interaction) return interaction;
        return null;
    }

    private static InputProcessor[] Processors(string text)
    {
        if (text.Length == 0) return [];
        var entries = new List<(string Name, Dictionary<string, float> Parameters)>();
        if (!InputModifierText.TryParse(text, entries, out _)) return [];
        var list = new List<InputProcessor>();
        foreach (var (name, parameters) in entries)
            if (InputProcessor.Create(name, parameters) is { } processor) list.Add(processor);
        return [.. list];
    }
}
