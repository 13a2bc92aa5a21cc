using System.Globalization;
using Hearth;
using Hearth.UI;

namespace RadarComponents;

/// <summary>A distance label on a marker: the straight distance to the target in whole units, as "12m".</summary>
public class DistanceViewTarget : AbstractExtensionTarget
{
    private const int CachedLabels = 1000;
    // Made once, so a marker whose target walks to a distance it has not shown before allocates no text mid-game.
    private static readonly string[] labels = MakeLabels();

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
        if (whole >= 0 && whole < CachedLabels)
        {
            return labels[(int)whole];
        }
        return whole.ToString("0", CultureInfo.InvariantCulture) + "m";
    }

    private static string[] MakeLabels()
    {
        var all = new string[CachedLabels];
        for (int i = 0; i < all.Length; i++) all[i] = i.ToString(CultureInfo.InvariantCulture) + "m";
        return all;
    }
}
