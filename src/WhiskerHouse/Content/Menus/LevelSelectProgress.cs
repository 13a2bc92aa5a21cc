using System.Globalization;
using Hearth;
using Hearth.UI;

namespace WhiskerHouse;

/// <summary>The level select's share of open missions, as a bar and in percents, each time the panel is shown.</summary>
internal sealed class LevelSelectProgress : Behaviour
{
    public GenerateRamki? strip;
    public ProgressBar? bar;
    public UiText? percents;

    protected override void OnEnable()
    {
        if (strip is null) return;
        int open = 0;
        foreach (var frame in strip.ramki)
            if (frame?.GetComponent<Ramka>() is { } ramka && (ramka.isOpen || ramka.levelNumber == 1)) open++;
        float share = strip.ramki.Length == 0 ? 0f : open / (float)strip.ramki.Length;
        if (bar is not null) bar.Value = share;
        if (percents is not null) percents.Text = ((int)MathF.Round(share * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
    }
}
