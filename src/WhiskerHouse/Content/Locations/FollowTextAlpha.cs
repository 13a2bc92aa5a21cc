using Hearth;
using Hearth.UI;

namespace WhiskerHouse;

/// <summary>Gives a text's backing the text's own alpha, so the two fade together.</summary>
public sealed class FollowTextAlpha : Behaviour
{
    public UiText? text;
    public Image? back;
    public Color backColor;

    protected override void OnLateUpdate()
    {
        if (text is null || back is null) return;
        var colour = backColor with { A = backColor.A * text.Color.A };
        if (back.Color != colour) back.Color = colour;
    }
}
