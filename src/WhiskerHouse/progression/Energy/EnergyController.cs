using Hearth;
using VantorDev.CDebug;

/// <summary>The older attempts view: the icons of the attempts, counted by which are still switched on.</summary>
public class EnergyController : Behaviour
{
    public List<OneEnergeScript> popitki = new();

    protected override void OnStart()
    {
        var now = PlayerPrefsController.Now();
        // Debug lines of the leveled logger: shown only at its full level.
        CDebug.Log(nameof(EnergyController), string.Format(System.Globalization.CultureInfo.InvariantCulture, "ololo: {0}", now));
        CDebug.Log(nameof(EnergyController), string.Format(System.Globalization.CultureInfo.InvariantCulture, "ololo: {0}",
            (long)(now.ToUniversalTime() - DateTime.UnixEpoch).TotalSeconds));
    }

    /// <summary>The highest index of an icon whose script is still on, 0 when none.</summary>
    public int AvailablePopitkiCount()
    {
        for (int i = popitki.Count - 1; i >= 0; i--)
            if (popitki[i] is { IsDestroyed: false, Enabled: true }) return i;
        return 0;
    }
}
