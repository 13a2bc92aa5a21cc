namespace Hearth.UI;

/// <summary>Children top to bottom.</summary>
public sealed class VerticalLayoutGroup : LinearLayoutGroup
{
    protected override bool Horizontal => false;
}
