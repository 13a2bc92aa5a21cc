namespace Hearth.UI;

/// <summary>The tints a control gives its graphic in each state, and how long a change takes (real seconds).</summary>
public readonly record struct ColorTransition(Color Normal, Color Highlighted, Color Pressed, Color Disabled, float FadeSeconds = 0.1f)
{
    public static ColorTransition Default => new(Color.White, new Color(0.96f, 0.96f, 0.96f), new Color(0.78f, 0.78f, 0.78f), new Color(0.78f, 0.78f, 0.78f, 0.5f));

    public Color For(SelectionState state) => state switch
    {
        SelectionState.Highlighted => Highlighted,
        SelectionState.Pressed => Pressed,
        SelectionState.Disabled => Disabled,
        _ => Normal,
    };
}
