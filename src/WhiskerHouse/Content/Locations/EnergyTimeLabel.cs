/*
 * Turns EnergyForGame's energy fraction into a mm:ss countdown, touching the text only when the
 * whole second changes.
 */
using Hearth;
using Hearth.UI;

namespace WhiskerHouse;

/// <summary>The energy window's "time to full", changed once a second from texts made once.</summary>
public sealed class EnergyTimeLabel : Behaviour
{
    /// <summary>
    /// Holds 3601 entries, "00:00" to "60:00"; longer waits fall back to GetRemaningTime.
    /// </summary>
    private static readonly string[] Times = MakeTimes(3600);

    public UiText? text;
    private int shownSeconds = -1;

    private static string[] MakeTimes(int count)
    {
        var times = new string[count + 1];
        for (int s = 0; s <= count; s++) times[s] = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:00}:{1:00}", s / 60, s % 60);
        return times;
    }

    protected override void OnUpdate()
    {
        if (text is null || EnergyForGame.Inst is not { IsDestroyed: false } energy) return;
        // Rounds up: 0.2 seconds left still shows 00:01.
        int seconds = (int)MathF.Ceiling(MathF.Max(0f, energy.STEP_TIME * 60f * (1f - energy.CountEnergy)));
        if (seconds == shownSeconds) return;
        shownSeconds = seconds;
        text.Text = seconds < Times.Length ? Times[seconds] : energy.GetRemaningTime();
    }
}
