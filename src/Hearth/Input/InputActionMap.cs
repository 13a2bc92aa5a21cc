namespace Hearth.Input;

/// <summary>A named group of actions with their bindings, switched on and off together.</summary>
public sealed class InputActionMap
{
    private readonly InputAction[] actions;
    private readonly InputBinding[] bindings;

    internal InputActionMap(string name, string id, InputAction[] actions, InputBinding[] bindings)
    {
        Name = name;
        Id = id;
        this.actions = actions;
        this.bindings = bindings;
        foreach (var a in actions) a.Map = this;
    }

    public string Name { get; }
    public string Id { get; }
    public InputActionAsset? Asset { get; internal set; }
    public IReadOnlyList<InputAction> Actions => actions;
    public IReadOnlyList<InputBinding> Bindings => bindings;

    /// <summary>Whether any action of the map is enabled.</summary>
    public bool Enabled
    {
        get
        {
            foreach (var a in actions)
                if (a.Enabled) return true;
            return false;
        }
    }

    public void Enable()
    {
        foreach (var a in actions) a.Enable();
    }

    public void Disable()
    {
        foreach (var a in actions) a.Disable();
    }

    /// <summary>The action of that name (case-insensitive); null, or an error when <paramref name="throwIfNotFound"/>.</summary>
    public InputAction? FindAction(string name, bool throwIfNotFound = false)
    {
        foreach (var a in actions)
            if (string.Equals(a.Name, name, StringComparison.OrdinalIgnoreCase)) return a;
        if (throwIfNotFound) throw new ArgumentException($"No action '{name}' in action map '{Name}'.", nameof(name));
        return null;
    }

    public override string ToString() => Name;
}
