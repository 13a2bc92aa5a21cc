namespace Hearth.UI.Trellis;

/// <summary>Tweens the alpha of the object's group (or, without one, of its graphic).</summary>
public sealed class AlphaTweener : Tweener
{
    public float From { get; set; }
    public float To { get; set; } = 1f;

    protected override void Apply(float value)
    {
        float a = From + (To - From) * value;
        if (GetComponent<UiGroup>() is { } g) g.Alpha = a;
        else if (GetComponent<Graphic>() is { } gr) gr.Alpha = a;
    }
}
