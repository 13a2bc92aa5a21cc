using Hearth;
using Hearth.UI.Trellis;

/// <summary>Replays its scale tweener from the start every <see cref="repeatTime"/> seconds of game time, the first after half a second.</summary>
public class AnimationCurveSet : Behaviour
{
    private const int KeyCount = 50;

    public float repeatTime;
    private ScaleTweener? twScale;
    private (float time, float value)[] ks = [];
    private readonly Action playTweenScale;

    public AnimationCurveSet() => playTweenScale = PlayTweenScale;

    public IReadOnlyList<(float time, float value)> Keys => ks;

    protected override void OnStart()
    {
        twScale = GetComponent<ScaleTweener>();
        InvokeRepeating(playTweenScale, 0.5f, repeatTime);
    }

    public void PlayTweenScale()
    {
        if (twScale is null)
        {
            Log.Error($"AnimationCurveSet on '{SceneObject.Name}' has no scale tweener.");
            CancelInvoke(playTweenScale);
            return;
        }
        twScale.ResetToBeginning();
        twScale.Enabled = true;
        twScale.PlayForward();
    }

    /// <summary>Builds the tweener's curve from 50 keys: key i at time i with value sin(50·i).</summary>
    public void CreateCurve()
    {
        ks = new (float, float)[KeyCount];
        for (int i = 0; i < KeyCount; i++) ks[i] = (i, MathF.Sin(50f * i));
        twScale ??= GetComponent<ScaleTweener>();
        if (twScale is not null) twScale.Curve = new TweenCurve(ks);
    }
}
