namespace Hearth.Input;

/// <summary>
/// Composite types by name and their part names. "2DVector" and "Dpad" make one vector of four parts, in one of
/// three modes ("2DVector(mode=N)"): 0 keeps diagonals as long as straight pushes, 1 reads each part as a button
/// (0 or 1) and leaves diagonals long, 2 reads how far each part is pushed, unchanged.
/// </summary>
internal static class InputComposites
{
    public const int DigitalNormalized = 0, Digital = 1, Analog = 2;

    private static readonly string[] Vector2DParts = ["up", "down", "left", "right"];
    private static readonly string[] Axis1DParts = ["negative", "positive"];

    public static InputCompositeKind Parse(string type) => InputModifierText.NameOf(type).ToLowerInvariant() switch
    {
        "2dvector" or "dpad" => InputCompositeKind.Vector2D,
        "1daxis" => InputCompositeKind.Axis1D,
        _ => InputCompositeKind.None,
    };

    /// <summary>The vector mode a composite's settings give (see above); 0 when none is set.</summary>
    public static int Mode(string type)
    {
        var entries = new List<(string, Dictionary<string, float>)>(1);
        if (!InputModifierText.TryParse(type, entries, out _) || entries.Count == 0) return DigitalNormalized;
        return (int)Math.Clamp(InputModifierText.Get(entries[0].Item2, "mode", 0f), 0f, 2f);
    }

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
