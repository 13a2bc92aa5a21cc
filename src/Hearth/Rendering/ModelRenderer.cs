namespace Hearth;

/// <summary>
/// A model built of primitive parts that share a list of material slots: part i draws with the material of its
/// slot. Reading <see cref="Materials"/> gives a copy of the list; writing a list hands each part its slot's
/// material, so changing one slot recolours every part that uses it.
/// </summary>
public sealed class ModelRenderer : Behaviour
{
    private readonly List<ShapeRenderer> parts = new();
    private readonly List<int> slots = new();
    private Material[] materials = [];

    /// <summary>The parts in the order they were added, each with its slot.</summary>
    public int PartCount => parts.Count;

    public ShapeRenderer GetPart(int index) => parts[index];

    public int GetSlot(int index) => slots[index];

    /// <summary>A copy of the slot list; write a list back to change the look.</summary>
    public Material[] Materials
    {
        get => (Material[])materials.Clone();
        set
        {
            materials = value is null ? [] : (Material[])value.Clone();
            for (int i = 0; i < parts.Count; i++) Apply(i);
        }
    }

    /// <summary>The material of slot 0, or none while the list is empty.</summary>
    public Material? SharedMaterial => materials.Length > 0 ? materials[0] : null;

    /// <summary>Makes <paramref name="part"/> draw with the material of <paramref name="slot"/> (from now on and at every write).</summary>
    public void AddPart(ShapeRenderer part, int slot = 0)
    {
        ArgumentNullException.ThrowIfNull(part);
        ArgumentOutOfRangeException.ThrowIfNegative(slot);
        parts.Add(part);
        slots.Add(slot);
        Apply(parts.Count - 1);
    }

    // A part whose slot is past the end of the list keeps the material it has.
    private void Apply(int index)
    {
        int slot = slots[index];
        if (slot < materials.Length && materials[slot] is { } m && HearthObject.Exists(parts[index])) parts[index].Material = m;
    }
}
