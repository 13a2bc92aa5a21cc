namespace Hearth.Input;

/// <summary>
/// How a button-like push becomes an action's phases, with the state of one action:
/// "Press(behavior)" (0 performs on press, 1 on release, 2 on both), "Hold(duration)" (performs once held that long),
/// "Tap(duration)" (performs when let go in time), "MultiTap(tapTime, tapDelay, tapCount)" (performs on the last of
/// quick taps). Each takes a "pressPoint"; times are in unscaled seconds, with the usual defaults.
/// </summary>
internal sealed class InputInteraction
{
    [Flags]
    public enum Steps
    {
        None = 0,
        Started = 1,
        Performed = 2,
        Canceled = 4,
    }

    private enum Kind { Press, Hold, Tap, MultiTap }

    private readonly Kind kind;
    private readonly int behavior;
    private readonly float pressPoint, duration, tapDelay;
    private readonly int tapCount;
    private bool down, started, performed, waitForRelease;
    private double pressTime, releaseTime;
    private int taps;

    private InputInteraction(Kind kind, float pressPoint, int behavior = 0, float duration = 0f, float tapDelay = 0f, int tapCount = 1)
    {
        this.kind = kind;
        this.pressPoint = pressPoint > 0f ? pressPoint : InputControl.PressPoint;
        this.behavior = behavior;
        this.duration = duration;
        this.tapDelay = tapDelay;
        this.tapCount = Math.Max(1, tapCount);
    }

    /// <summary>The interaction an entry names, or null when this input system has no such interaction.</summary>
    public static InputInteraction? Create(string name, Dictionary<string, float> p)
    {
        float pressPoint = InputModifierText.Get(p, "pressPoint", 0f);
        float Time(string key, float fallback) => InputModifierText.Get(p, key, 0f) is > 0f and var v ? v : fallback;
        return name.ToLowerInvariant() switch
        {
            "press" => new(Kind.Press, pressPoint, behavior: (int)Math.Clamp(InputModifierText.Get(p, "behavior", 0f), 0f, 2f)),
            "hold" => new(Kind.Hold, pressPoint, duration: Time("duration", 0.4f)),
            "tap" => new(Kind.Tap, pressPoint, duration: Time("duration", 0.2f)),
            "multitap" => new(Kind.MultiTap, pressPoint, duration: Time("tapTime", 0.2f), tapDelay: Time("tapDelay", 0.75f),
                tapCount: (int)InputModifierText.Get(p, "tapCount", 2f)),
            _ => null,
        };
    }

    /// <summary>A fresh copy with no state, for one action.</summary>
    public InputInteraction Fresh() => new(kind, pressPoint, behavior, duration, tapDelay, tapCount);

    /// <summary>Whether the interaction is between its start and its end (an action switched off cancels it).</summary>
    public bool InProgress => started;

    public void Reset()
    {
        down = started = performed = waitForRelease = false;
        taps = 0;
    }

    /// <summary>The phases due this frame for a push of <paramref name="actuation"/> at unscaled time <paramref name="now"/>.</summary>
    public Steps Update(float actuation, double now)
    {
        bool wasDown = down;
        down = actuation >= (wasDown ? pressPoint * 0.75f : pressPoint);
        bool pressed = down && !wasDown, released = !down && wasDown;
        if (waitForRelease)
        {
            if (released) waitForRelease = false;
            return Steps.None;
        }
        return kind switch
        {
            Kind.Press => UpdatePress(pressed, released),
            Kind.Hold => UpdateHold(pressed, released, now),
            Kind.Tap => UpdateTap(pressed, released, now),
            _ => UpdateMultiTap(pressed, released, now),
        };
    }

    private Steps UpdatePress(bool pressed, bool released)
    {
        if (pressed)
        {
            started = true;
            return behavior == 1 ? Steps.Started : Steps.Started | Steps.Performed;
        }
        if (!released || !started) return Steps.None;
        started = false;
        return behavior == 0 ? Steps.Canceled : Steps.Performed;
    }

    private Steps UpdateHold(bool pressed, bool released, double now)
    {
        var steps = Steps.None;
        if (pressed)
        {
            started = true;
            performed = false;
            pressTime = now;
            steps = Steps.Started;
        }
        if (started && down && !performed && now - pressTime >= duration - 1e-9)
        {
            performed = true;
            steps |= Steps.Performed;
        }
        if (released && started)
        {
            started = performed = false;
            steps |= Steps.Canceled;
        }
        return steps;
    }

    private Steps UpdateTap(bool pressed, bool released, double now)
    {
        if (pressed)
        {
            started = true;
            pressTime = now;
            return Steps.Started;
        }
        if (!started) return Steps.None;
        if (released)
        {
            started = false;
            return now - pressTime <= duration + 1e-9 ? Steps.Performed : Steps.Canceled;
        }
        if (now - pressTime <= duration + 1e-9) return Steps.None;
        // Held too long for a tap: over until the button is let go.
        started = false;
        waitForRelease = true;
        return Steps.Canceled;
    }

    private Steps UpdateMultiTap(bool pressed, bool released, double now)
    {
        if (pressed)
        {
            pressTime = now;
            if (started) return Steps.None;
            started = true;
            taps = 0;
            return Steps.Started;
        }
        if (!started) return Steps.None;
        if (released)
        {
            if (now - pressTime > duration + 1e-9) return Cancel();
            releaseTime = now;
            if (++taps < tapCount) return Steps.None;
            started = false;
            return Steps.Performed;
        }
        bool tooLong = down ? now - pressTime > duration + 1e-9 : now - releaseTime > tapDelay + 1e-9;
        if (!tooLong) return Steps.None;
        if (down) waitForRelease = true;
        return Cancel();
    }

    private Steps Cancel()
    {
        started = false;
        taps = 0;
        return Steps.Canceled;
    }
}
