namespace Hearth.Input;

/// <summary>Composite types by name and their part names.</summary>
internal static class InputComposites
{
    private static readonly string[] Vector2DParts = ["up", "down", "left", "right"];
    private static readonly string[] Axis1DParts = ["negative", "positive"];

    public static InputCompositeKind Parse(string type) => type.ToLowerInvariant() switch
    {
        "2dvector" => InputCompositeKind.Vector2D,
        "1daxis" => InputCompositeKind.Axis1D,
        _ => InputCompositeKind.None,
    };

    public static IReadOnlyList<string> PartNames(InputCompositeKind kind) =>
        kind == InputCompositeKind.Vector2D ? Vector2DParts : Axis1DParts;

    /// <summary>The index of a part name within its composite, or -1.</summary>
    public static int PartIndex(InputCompositeKind kind, string name)
    {
        var names = PartNames(kind);
        for (int i = 0; i < names.Count; i++)
            if (string.Equals(names[i], name, StringComparison.OrdinalIgnoreCase)) return i;
        return -1;
    }
}
