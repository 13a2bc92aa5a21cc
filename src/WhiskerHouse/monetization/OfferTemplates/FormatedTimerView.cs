/*
 * Writes each tick of the inherited timer into a text; a bad format is logged and the previous
 * text stays.
 */
using System.Globalization;
using Hearth.UI;

namespace VantorDev.OfferTemplates;

/// <summary>The countdown in its own time-span format.</summary>
public class FormatedTimerView : AbstractTimerView
{
    public UiText? view;
    /// <summary>
    /// Hours are not shown: 1:02:03 gives "02:03".
    /// </summary>
    public string format = @"mm\:ss";

    public override void View(TimeSpan time)
    {
        if (view == null) return;
        try { view.Text = time.ToString(format, CultureInfo.InvariantCulture); }
        catch (FormatException e) { Hearth.Log.Error($"FormatedTimerView '{Name}': the format '{format}' is not a time-span format ({e.Message})."); }
    }
}
