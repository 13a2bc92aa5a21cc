/*
 * Compares the aggregator's history and the time scale with the last shown values late in each
 * frame, and rewrites the label and the log only on a difference.
 */
using System.Globalization;
using Hearth;
using Hearth.UI;

namespace WhiskerHouse.Samples;

/// <summary>Shows the aggregator's history and the time scale, and logs the history when it changes.</summary>
public sealed class WindowHistoryLabel : Behaviour
{
    public WindowAgregator? agregator;
    public UiText? text;

    /// <summary>
    /// Values that no real count or running time scale has, so the first pass always writes.
    /// </summary>
    private int shownCount = -1;
    private string shownTop = "";
    private float shownScale = -1f;

    protected override void OnLateUpdate()
    {
        if (agregator is null || text is null) return;
        var history = agregator.idWindowsInHistory;
        string top = history.Count > 0 ? history[^1] : "";
        if (history.Count == shownCount && top == shownTop && Time.TimeScale == shownScale) return;
        shownCount = history.Count;
        shownTop = top;
        shownScale = Time.TimeScale;
        string line = string.Join(" > ", history);
        text.Text = $"History: {line}    Time scale: {Time.TimeScale.ToString("0.##", CultureInfo.InvariantCulture)}";
        // A change of the time scale alone also gets here and logs the same history again.
        Log.Info("Window history: " + string.Join(" ", history));
    }
}
