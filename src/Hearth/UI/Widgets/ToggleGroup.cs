namespace Hearth.UI;

/// <summary>
/// At most one of its toggles is on. Unless switching off is allowed, one is always on: the group turns the
/// first toggle on when none is, and clicking the toggle that is on leaves it on.
/// </summary>
public sealed class ToggleGroup : UiBehaviour
{
    private readonly List<Toggle> toggles = new();

    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => toggles;

    internal void Add(Toggle t)
    {
        if (toggles.Contains(t)) return;
        toggles.Add(t);
        EnsureValidState();
    }

    internal void Remove(Toggle t) => toggles.Remove(t);

    /// <summary>A toggle of the group turned on: the others go off.</summary>
    internal void NotifyOn(Toggle on)
    {
        foreach (var t in toggles)
            if (!ReferenceEquals(t, on) && t.IsOn) t.SetFromGroup(false);
    }

    public bool AnyOn()
    {
        foreach (var t in toggles) if (t.IsOn) return true;
        return false;
    }

    public Toggle? FirstOn()
    {
        foreach (var t in toggles) if (t.IsOn) return t;
        return null;
    }

    public void SetAllOff()
    {
        bool keep = AllowSwitchOff;
        AllowSwitchOff = true;
        foreach (var t in toggles) t.IsOn = false;
        AllowSwitchOff = keep;
    }

    /// <summary>Turns the first toggle on when switching off is not allowed and none is on.</summary>
    public void EnsureValidState()
    {
        if (!AllowSwitchOff && toggles.Count > 0 && !AnyOn()) toggles[0].IsOn = true;
    }

    protected override void OnStart() => EnsureValidState();
}
