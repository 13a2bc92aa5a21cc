using System.Collections;
using Hearth;
using Hearth.UI;

namespace RadarComponents;

/// <summary>
/// Flashes its image's colour from <see cref="startColor"/> to <see cref="resultColor"/> (and back, in ping-pong
/// mode) over <see cref="durationAnim"/> seconds of game time. A single fade restarts when asked again; a ping-pong
/// flash keeps its course until it ends.
/// </summary>
public class TweenAlphaImage : AbstractExtensionTarget
{
    public bool pingPong;
    public float durationAnim = 0.5f;
    public Color startColor = Color.White;
    public Color resultColor = new(1f, 1f, 1f, 0f);
    public Image? image;
    public bool busy;

    private Routine? flash;

    protected override void OnCreate()
    {
        image ??= GetComponent<Image>();
        if (image is not null) image.Enabled = !pingPong;
    }

    public override void UpdateExtensionView(Transform player, ITarget inputTarget) => StartLerp();

    public void StartLerp()
    {
        if (busy && pingPong) return;
        if (!IsActiveAndEnabled) return;
        StopRoutine(flash);
        flash = StartRoutine(pingPong ? PingPong() : Fade());
    }

    private IEnumerator Fade()
    {
        busy = true;
        foreach (var _ in Half(startColor, resultColor)) yield return null;
        busy = false;
    }

    private IEnumerator PingPong()
    {
        busy = true;
        if (image is not null) image.Enabled = true;
        foreach (var _ in Half(startColor, resultColor)) yield return null;
        foreach (var _ in Half(resultColor, startColor)) yield return null;
        busy = false;
        if (image is not null) image.Enabled = false;
    }

    /// <summary>One blend; each step is a frame, the progress counts game time, so it holds at time scale 0.</summary>
    private IEnumerable<int> Half(Color from, Color to)
    {
        float elapsed = 0f;
        float end = Time.UnscaledDeltaTime + durationAnim;
        if (!(end > 0f)) end = 1e-4f;
        while (elapsed < end)
        {
            elapsed += Time.DeltaTime;
            if (image is not null) image.Color = Color.Lerp(from, to, elapsed / end);
            yield return 0;
        }
    }
}
