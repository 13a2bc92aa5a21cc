/// <summary>What a node of a <see cref="JsonTree"/> holds; <see cref="Missing"/> is what an absent key reads as.</summary>
public enum JsonTreeKind
{
    Missing,
    Null,
    Object,
    Array,
    String,
    Number,
    Boolean,
}
