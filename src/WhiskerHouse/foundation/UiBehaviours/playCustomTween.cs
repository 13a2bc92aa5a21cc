using Hearth;
using Hearth.UI.Trellis;

/// <summary>Holds its scale tweener still from the first frame until <see cref="Play"/> is called.</summary>
public class playCustomTween : Behaviour
{
    private ScaleTweener? twScale;

    protected override void OnStart()
    {
        twScale = GetComponent<ScaleTweener>();
        if (twScale is not null) twScale.Enabled = false;
    }

    public void Play()
    {
        if (twScale is null) return;
        twScale.Enabled = true;
        twScale.PlayForward();
    }
}
