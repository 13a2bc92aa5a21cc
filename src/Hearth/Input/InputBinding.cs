namespace Hearth.Input;

/// <summary>
/// One binding of an action map as authored: a plain binding (a control path), a composite (its type in
/// <see cref="Path"/>, its parts right after it) or a part of the composite above it.
/// </summary>
public sealed class InputBinding
{
    public string Name { get; init; } = "";
    public string Id { get; init; } = "";
    public string Path { get; init; } = "";
    public string Interactions { get; init; } = "";
    public string Processors { get; init; } = "";
    /// <summary>Binding groups, separated by ';' ("CatControl").</summary>
    public string Groups { get; init; } = "";
    /// <summary>The name of the action within its map.</summary>
    public string Action { get; init; } = "";
    public bool IsComposite { get; init; }
    public bool IsPartOfComposite { get; init; }

    /// <summary>A binding used as a mask that lets through only bindings of one group.</summary>
    public static InputBinding MaskByGroup(string group) => new() { Groups = group };

    /// <summary>Whether this binding's groups include any group of the mask; a mask without groups lets everything through.</summary>
    public bool MatchesGroupsOf(InputBinding mask)
    {
        if (string.IsNullOrEmpty(mask.Groups)) return true;
        foreach (var wanted in mask.Groups.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            foreach (var own in Groups.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
                if (string.Equals(own, wanted, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    public override string ToString() =>
        IsComposite ? $"{Name} ({Path}) -> {Action}" : IsPartOfComposite ? $"  {Name}: {Path}" : $"{Path} -> {Action}";
}
