/*
 * Holds an on/off state that clicks, code and the group change, all through Set. Set ignores a
 * value already held and may refuse to switch off; otherwise it stores the state, updates the
 * check graphic, lets the group switch the others off and raises OnValueChanged last, if asked to.
 * Changing the group or destroying the toggle takes it out of the old group.
 */
namespace Hearth.UI;

/// <summary>An on/off control; its check graphic shows while on. In a group, turning one on turns the others off.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn;
    private ToggleGroup? group;

    public UiValueEvent<bool> OnValueChanged { get; } = new();

    /// <summary>Shown while the toggle is on.</summary>
    public Graphic? Checkmark { get => checkmark; set { checkmark = value; ShowCheck(); } }

    private Graphic? checkmark;

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            if (ReferenceEquals(group, value)) return;
            group?.Remove(this);
            group = value;
            if (group is not null)
            {
                // A toggle that arrives on wins: members that were on go off before it joins. Add
                // may then turn the group's first toggle on if none is.
                if (isOn) group.NotifyOn(this);
                group.Add(this);
            }
        }
    }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    internal void SetFromGroup(bool value) => Set(value, notify: true, fromGroup: true);

    private void Set(bool value, bool notify, bool fromGroup = false)
    {
        if (isOn == value) return;
        // SetFromGroup gets past this check, so NotifyOn can switch a toggle off where a click may
        // not.
        if (!value && !fromGroup && group is not null && !group.AllowSwitchOff && ReferenceEquals(group.FirstOn(), this)) return;
        isOn = value;
        ShowCheck();
        if (isOn && group is not null) group.NotifyOn(this);
        if (notify) OnValueChanged.Invoke(isOn);
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (!IsInteractable) return;
        IsOn = !isOn;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowCheck();
    }

    protected override void OnDestroy()
    {
        group?.Remove(this);
        base.OnDestroy();
    }

    private void ShowCheck()
    {
        if (checkmark is { IsDestroyed: false } c) c.Enabled = isOn;
    }
}
