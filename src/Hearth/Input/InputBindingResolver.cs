namespace Hearth.Input;

/// <summary>Finds the controls of an action's bindings on the live devices, honouring the asset's binding mask and device list.</summary>
internal static class InputBindingResolver
{
    public static ResolvedBinding[] Resolve(InputAction action, InputSystem system)
    {
        var map = action.Map;
        var asset = map.Asset;
        IReadOnlyList<InputDevice> devices = asset?.Devices ?? system.Devices;
        var mask = asset?.BindingMask;
        var result = new List<ResolvedBinding>();
        var found = new List<InputControl>();
        var bindings = map.Bindings;
        for (int i = 0; i < bindings.Count; i++)
        {
            var binding = bindings[i];
            if (binding.Action != action.Name || binding.IsPartOfComposite) continue;
            if (!binding.IsComposite)
            {
                if (mask is not null && !binding.MatchesGroupsOf(mask)) continue;
                found.Clear();
                InputControlPath.TryResolve(binding.Path, devices, found, out _);
                result.Add(new ResolvedBinding([.. found]));
                continue;
            }
            var kind = InputComposites.Parse(binding.Path);
            var parts = new List<InputControl>[InputComposites.PartNames(kind).Count];
            for (int p = 0; p < parts.Length; p++) parts[p] = new List<InputControl>();
            for (int j = i + 1; j < bindings.Count && bindings[j].IsPartOfComposite; j++)
            {
                var part = bindings[j];
                if (mask is not null && !part.MatchesGroupsOf(mask)) continue;
                InputControlPath.TryResolve(part.Path, devices, parts[InputComposites.PartIndex(kind, part.Name)], out _);
            }
            result.Add(new ResolvedBinding(kind, parts.Select(p => p.ToArray()).ToArray()));
        }
        return [.. result];
    }
}
