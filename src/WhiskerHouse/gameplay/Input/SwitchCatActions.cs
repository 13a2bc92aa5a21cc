/*
 * Offers the eight actions of the cat-switching map by name and connects them to one
 * ISwitchCatActions receiver. The struct is a thin view: actions, map and receiver belong to the
 * GameplayControls it wraps, so views of the same wrapper act on the same state. SetCallbacks
 * first detaches the receiver remembered in the wrapper, then records and attaches the new one.
 * Enabling is independent of that and goes through the map returned by Get.
 */
using Hearth.Input;

/// <summary>The "SwitchCat" map of a <see cref="GameplayControls"/>: its actions by name; taking one allocates nothing.</summary>
public readonly struct SwitchCatActions
{
    private readonly GameplayControls m_Wrapper;

    public SwitchCatActions(GameplayControls wrapper) => m_Wrapper = wrapper;

    public InputAction SwitchItem => m_Wrapper.m_SwitchCat_SwitchItem;
    public InputAction CatMenu => m_Wrapper.m_SwitchCat_CatMenu;
    public InputAction HatMenu => m_Wrapper.m_SwitchCat_HatMenu;
    public InputAction CollarMenu => m_Wrapper.m_SwitchCat_CollarMenu;
    public InputAction Play => m_Wrapper.m_SwitchCat_Play;
    public InputAction Buy => m_Wrapper.m_SwitchCat_Buy;
    public InputAction Offer => m_Wrapper.m_SwitchCat_Offer;
    /// <summary>
    /// A different action from the Exit of PauseActions, although a class that implements both
    /// receiver interfaces with one public OnExit gets the calls of both maps there.
    /// </summary>
    public InputAction Exit => m_Wrapper.m_SwitchCat_Exit;

    public InputActionMap Get() => m_Wrapper.m_SwitchCat;

    public void Enable() => Get().Enable();

    public void Disable() => Get().Disable();

    public bool enabled => Get().Enabled;

    /// <summary>
    /// Lets the struct be passed where an InputActionMap is expected; the result is the wrapper's
    /// own map, so enabling it shows in the enabled property here.
    /// </summary>
    public static implicit operator InputActionMap(SwitchCatActions set) => set.Get();

    /// <summary>Moves every phase of every action of the map from the previous receiver (if any) to this one (if any).</summary>
    public void SetCallbacks(ISwitchCatActions? instance)
    {
        // Going from receiver A to B takes off A's 24 handlers (eight actions, three phases) and
        // then puts on B's 24. A removal missing from this block would leave A called, and kept in
        // memory, after B took over.
        if (m_Wrapper.m_SwitchCatActionsCallbackInterface is { } old)
        {
            SwitchItem.Started -= old.OnSwitchItem;
            SwitchItem.Performed -= old.OnSwitchItem;
            SwitchItem.Canceled -= old.OnSwitchItem;
            CatMenu.Started -= old.OnCatMenu;
            CatMenu.Performed -= old.OnCatMenu;
            CatMenu.Canceled -= old.OnCatMenu;
            HatMenu.Started -= old.OnHatMenu;
            HatMenu.Performed -= old.OnHatMenu;
            HatMenu.Canceled -= old.OnHatMenu;
            CollarMenu.Started -= old.OnCollarMenu;
            CollarMenu.Performed -= old.OnCollarMenu;
            CollarMenu.Canceled -= old.OnCollarMenu;
            Play.Started -= old.OnPlay;
            Play.Performed -= old.OnPlay;
            Play.Canceled -= old.OnPlay;
            Buy.Started -= old.OnBuy;
            Buy.Performed -= old.OnBuy;
            Buy.Canceled -= old.OnBuy;
            Offer.Started -= old.OnOffer;
            Offer.Performed -= old.OnOffer;
            Offer.Canceled -= old.OnOffer;
            Exit.Started -= old.OnExit;
            Exit.Performed -= old.OnExit;
            Exit.Canceled -= old.OnExit;
        }
        // Stored even when null, so the next call does not try to detach a receiver that is
        // already gone.
        m_Wrapper.m_SwitchCatActionsCallbackInterface = instance;
        // This block must mirror the removals above: a new action needs its three phases in both,
        // plus a method in ISwitchCatActions.
        if (instance is not null)
        {
            SwitchItem.Started += instance.OnSwitchItem;
            SwitchItem.Performed += instance.OnSwitchItem;
            SwitchItem.Canceled += instance.OnSwitchItem;
            CatMenu.Started += instance.OnCatMenu;
            CatMenu.Performed += instance.OnCatMenu;
            CatMenu.Canceled += instance.OnCatMenu;
            HatMenu.Started += instance.OnHatMenu;
            HatMenu.Performed += instance.OnHatMenu;
            HatMenu.Canceled += instance.OnHatMenu;
            CollarMenu.Started += instance.OnCollarMenu;
            CollarMenu.Performed += instance.OnCollarMenu;
            CollarMenu.Canceled += instance.OnCollarMenu;
            Play.Started += instance.OnPlay;
            Play.Performed += instance.OnPlay;
            Play.Canceled += instance.OnPlay;
            Buy.Started += instance.OnBuy;
            Buy.Performed += instance.OnBuy;
            Buy.Canceled += instance.OnBuy;
            Offer.Started += instance.OnOffer;
            Offer.Performed += instance.OnOffer;
            Offer.Canceled += instance.OnOffer;
            Exit.Started += instance.OnExit;
            Exit.Performed += instance.OnExit;
            Exit.Canceled += instance.OnExit;
        }
    }
}
