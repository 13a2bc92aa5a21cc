using System.Collections;

namespace Hearth.Input;

/// <summary>
/// A set of action maps and control schemes loaded from JSON text (see <see cref="InputActionAssetReader"/>).
/// Every map starts disabled.
/// </summary>
public sealed class InputActionAsset : IInputActionCollection
{
    private readonly InputActionMap[] maps;
    private readonly InputControlScheme[] schemes;
    private InputBinding? bindingMask;
    private IReadOnlyList<InputDevice>? devices;

    internal InputActionAsset(string name, InputActionMap[] maps, InputControlScheme[] schemes)
    {
        Name = name;
        this.maps = maps;
        this.schemes = schemes;
        foreach (var m in maps) m.Asset = this;
    }

    /// <summary>Reads an asset; a malformed text throws <see cref="InputActionParseException"/> naming the entry at fault.</summary>
    public static InputActionAsset FromJson(string json) => InputActionAssetReader.Read(json);

    public string Name { get; }

    /// <summary>How many bindings (composites and parts included) were read and kept.</summary>
    public int LoadedBindingCount { get; internal init; }

    /// <summary>How many bindings were skipped because this input system cannot serve them.</summary>
    public int SkippedBindingCount { get; internal init; }

    /// <summary>One line per skipped entry, as logged.</summary>
    public IReadOnlyList<string> Warnings { get; internal init; } = [];
    public IReadOnlyList<InputActionMap> Maps => maps;
    public IReadOnlyList<InputControlScheme> ControlSchemes => schemes;
    public bool IsDestroyed { get; private set; }

    /// <summary>Bumped when the mask or device list changes, so actions find their controls again.</summary>
    internal int ResolveVersion { get; private set; }

    public InputBinding? BindingMask
    {
        get => bindingMask;
        set { bindingMask = value; ResolveVersion++; }
    }

    public IReadOnlyList<InputDevice>? Devices
    {
        get => devices;
        set { devices = value; ResolveVersion++; }
    }

    public InputActionMap? FindActionMap(string name, bool throwIfNotFound = false)
    {
        foreach (var m in maps)
            if (string.Equals(m.Name, name, StringComparison.OrdinalIgnoreCase)) return m;
        if (throwIfNotFound) throw new ArgumentException($"No action map '{name}' in asset '{Name}'.", nameof(name));
        return null;
    }

    /// <summary>An action by "Map/Action", or by its name alone (the first map that has it).</summary>
    public InputAction? FindAction(string nameOrPath, bool throwIfNotFound = false)
    {
        int slash = nameOrPath.IndexOf('/');
        if (slash >= 0)
        {
            var map = FindActionMap(nameOrPath[..slash]);
            if (map?.FindAction(nameOrPath[(slash + 1)..]) is { } inMap) return inMap;
        }
        else
        {
            foreach (var m in maps)
                if (m.FindAction(nameOrPath) is { } a) return a;
        }
        if (throwIfNotFound) throw new ArgumentException($"No action '{nameOrPath}' in asset '{Name}'.", nameof(nameOrPath));
        return null;
    }

    public int FindControlSchemeIndex(string name)
    {
        for (int i = 0; i < schemes.Length; i++)
            if (string.Equals(schemes[i].Name, name, StringComparison.OrdinalIgnoreCase)) return i;
        return -1;
    }

    public bool Contains(InputAction action) => action.Map?.Asset == this;

    public void Enable()
    {
        if (IsDestroyed) return;
        foreach (var m in maps) m.Enable();
    }

    public void Disable()
    {
        foreach (var m in maps) m.Disable();
    }

    /// <summary>Switches everything off for good; enabling does nothing afterwards.</summary>
    public void Destroy()
    {
        Disable();
        IsDestroyed = true;
    }

    public IEnumerator<InputAction> GetEnumerator()
    {
        foreach (var m in maps)
            foreach (var a in m.Actions)
                yield return a;
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => Name;
}
