using System.Globalization;
using Hearth;
using Hearth.UI;

namespace RadarComponents;

/// <summary>A distance label on a marker: the straight distance to the target in whole units, as "12m".</summary>
public class DistanceViewTarget : AbstractExtensionTarget
{
    private const int CachedLabels = 1000;
    private static readonly string?[] labels = new string?[CachedLabels];

    public UiText? textDistance;
    public Image? imageTarget;
    public bool changeAlphaText;

    protected override void OnCreate() => textDistance ??= GetComponent<UiText>();

    public override void UpdateExtensionView(Transform player, ITarget inputTarget)
    {
        if (textDistance is null) return;
        float d = System.Numerics.Vector3.Distance(player.Position, inputTarget.TransformTarget.Position);
        textDistance.Text = Label(d);
        if (changeAlphaText && imageTarget is not null)
            textDistance.Color = textDistance.Color.WithAlpha(imageTarget.Color.A);
    }

    /// <summary>The distance rounded to a whole number (halves away from zero) followed by "m", in any culture.</summary>
    public static string Label(float distance)
    {
        if (!float.IsFinite(distance)) return "";
        double whole = Math.Round(distance, MidpointRounding.AwayFromZero);
        // The labels a level shows are cached, so a moving marker allocates no text.
        if (whole >= 0 && whole < CachedLabels)
        {
            int i = (int)whole;
            return labels[i] ??= i.ToString(CultureInfo.InvariantCulture) + "m";
        }
        return whole.ToString("0", CultureInfo.InvariantCulture) + "m";
    }
}
