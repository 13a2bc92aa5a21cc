/*
 * Turns the JSON action text into one live asset and keeps direct references to its maps and
 * actions. The constructor parses the text first and then resolves each map and the actions inside
 * it, so later reads need no search by name. Collection members such as the binding mask, the
 * devices and enabling are passed straight to the asset and act on it as a whole. The map
 * properties instead give small wrappers that read the fields held here. The callback fields and
 * the scheme index are the only fields that change after construction.
 */
using System.Collections;
using Hearth.Input;
using WhiskerHouse;

/// <summary>
/// The game's input-action collection: the action asset read from <see cref="GameplayControlsAsset"/>, its eleven
/// maps and their actions, looked up by name once at construction. <see cref="InputManager"/> hands out the one
/// instance every consumer shares. All maps start disabled.
/// </summary>
public class GameplayControls : IInputActionCollection, IDisposable
{
    /// <summary>
    /// Assigned only in the constructor, so the maps and actions cached below remain those of this
    /// asset.
    /// </summary>
    public InputActionAsset asset { get; }

    // PlayerAbility
    internal readonly InputActionMap m_PlayerAbility;
    internal IPlayerAbilityActions? m_PlayerAbilityActionsCallbackInterface;
    internal readonly InputAction m_PlayerAbility_Jump;
    /// <summary>
    /// Tear and Piss share the E key on the keyboard, while the gamepad separates them into its
    /// east and west buttons. The bindings alone therefore do not tell the two apart for a keyboard
    /// player.
    /// </summary>
    internal readonly InputAction m_PlayerAbility_Tear;
    internal readonly InputAction m_PlayerAbility_Piss;
    internal readonly InputAction m_PlayerAbility_Wistle;
    internal readonly InputAction m_PlayerAbility_Cheese;

    // Pause
    internal readonly InputActionMap m_Pause;
    internal IPauseActions? m_PauseActionsCallbackInterface;
    internal readonly InputAction m_Pause_Exit;
    internal readonly InputAction m_Pause_Menu;
    internal readonly InputAction m_Pause_Restart;

    // ResultWindow
    internal readonly InputActionMap m_ResultWindow;
    internal IResultWindowActions? m_ResultWindowActionsCallbackInterface;
    internal readonly InputAction m_ResultWindow_Exit;
    internal readonly InputAction m_ResultWindow_Menu;
    internal readonly InputAction m_ResultWindow_Restart;

    // PlayerMove
    internal readonly InputActionMap m_PlayerMove;
    internal IPlayerMoveActions? m_PlayerMoveActionsCallbackInterface;
    /// <summary>
    /// Carries both directions in one two-dimensional value, whereas the 1axis map below splits the
    /// same stick and keys into two separate numbers.
    /// </summary>
    internal readonly InputAction m_PlayerMove_Move;

    // PlayerMove 1axis
    internal readonly InputActionMap m_PlayerMove1axis;
    internal IPlayerMove1axisActions? m_PlayerMove1axisActionsCallbackInterface;
    /// <summary>
    /// W and the up arrow are the positive side, S and the down arrow the negative, next to the
    /// left stick's y.
    /// </summary>
    internal readonly InputAction m_PlayerMove1axis_MoveY;
    /// <summary>
    /// D and the right arrow are the positive side, A and the left arrow the negative, next to the
    /// left stick's x.
    /// </summary>
    internal readonly InputAction m_PlayerMove1axis_MoveX;

    // PlayerCamera
    internal readonly InputActionMap m_PlayerCamera;
    internal IPlayerCameraActions? m_PlayerCameraActionsCallbackInterface;
    /// <summary>
    /// Reads just the horizontal part of the right stick and of the mouse delta; Camera2d reads
    /// both parts of the same controls.
    /// </summary>
    internal readonly InputAction m_PlayerCamera_CameraX;
    internal readonly InputAction m_PlayerCamera_Camera2d;

    // GamePlayUI
    internal readonly InputActionMap m_GamePlayUI;
    /// <summary>
    /// The receiver now subscribed to this map, or null. GamePlayUIActions.SetCallbacks reads it to
    /// detach the old receiver before it stores the new one. It has to live here because the
    /// wrapper is a fresh struct on each access and could not remember it. Writing it directly
    /// would leave the old receiver's handlers attached.
    /// </summary>
    internal IGamePlayUIActions? m_GamePlayUIActionsCallbackInterface;
    internal readonly InputAction m_GamePlayUI_Exit;
    internal readonly InputAction m_GamePlayUI_Dress;

    // SwitchCat
    internal readonly InputActionMap m_SwitchCat;
    internal ISwitchCatActions? m_SwitchCatActionsCallbackInterface;
    /// <summary>
    /// An axis rather than a button: A and the left arrow give the negative side, D and the right
    /// arrow the positive, and the left stick's x feeds it too.
    /// </summary>
    internal readonly InputAction m_SwitchCat_SwitchItem;
    internal readonly InputAction m_SwitchCat_CatMenu;
    internal readonly InputAction m_SwitchCat_HatMenu;
    internal readonly InputAction m_SwitchCat_CollarMenu;
    internal readonly InputAction m_SwitchCat_Play;
    /// <summary>
    /// The gamepad's south button is bound to Play as well as to Buy, so the bindings do not decide
    /// between the two.
    /// </summary>
    internal readonly InputAction m_SwitchCat_Buy;
    internal readonly InputAction m_SwitchCat_Offer;
    internal readonly InputAction m_SwitchCat_Exit;

    // SelectLocation
    internal readonly InputActionMap m_SelectLocation;
    internal ISelectLocationActions? m_SelectLocationActionsCallbackInterface;
    internal readonly InputAction m_SelectLocation_Play;
    internal readonly InputAction m_SelectLocation_Back;

    // Tutorial
    internal readonly InputActionMap m_Tutorial;
    internal ITutorialActions? m_TutorialActionsCallbackInterface;
    /// <summary>
    /// Declared as a two-dimensional value. The keyboard fills only left and right, while the
    /// joystick binds all four directions.
    /// </summary>
    internal readonly InputAction m_Tutorial_SwitchSlide;
    internal readonly InputAction m_Tutorial_CloseTutorialPanel;

    // MissionWindow
    internal readonly InputActionMap m_MissionWindow;
    internal IMissionWindowActions? m_MissionWindowActionsCallbackInterface;
    internal readonly InputAction m_MissionWindow_Close;
    internal readonly InputAction m_MissionWindow_Apply;

    /// <summary>
    /// Cache for CatControlScheme. No list position is -1, so that value marks an index not looked
    /// up yet.
    /// </summary>
    internal int m_CatControlSchemeIndex = -1;

    /// <summary>Reads the asset; a map or action the text lacks stops the construction with the lookup's error.</summary>
    public GameplayControls()
    {
        // Must come first, since the lookups below search this asset. The text is parsed again for
        // each instance constructed.
        asset = InputActionAsset.FromJson(GameplayControlsAsset.Json);

        // With throwIfNotFound set, a missing name ends in an exception and not in a null, which
        // is what justifies the null-forgiving mark here and on the lookups below. Once
        // construction succeeds, the map and action fields are all set.
        m_PlayerAbility = asset.FindActionMap("PlayerAbility", throwIfNotFound: true)!;
        m_PlayerAbility_Jump = m_PlayerAbility.FindAction("Jump", throwIfNotFound: true)!;
        m_PlayerAbility_Tear = m_PlayerAbility.FindAction("Tear", throwIfNotFound: true)!;
        m_PlayerAbility_Piss = m_PlayerAbility.FindAction("Piss", throwIfNotFound: true)!;
        // The spelling has to equal the action's name in the JSON. Correcting it on one side only
        // would make this lookup throw and stop the construction.
        m_PlayerAbility_Wistle = m_PlayerAbility.FindAction("Wistle", throwIfNotFound: true)!;
        m_PlayerAbility_Cheese = m_PlayerAbility.FindAction("Cheese", throwIfNotFound: true)!;

        m_Pause = asset.FindActionMap("Pause", throwIfNotFound: true)!;
        // The action is searched for within its own map, not in the whole asset. That matters
        // because names repeat: Exit exists in Pause, ResultWindow, GamePlayUI and SwitchCat, each
        // with its own bindings.
        m_Pause_Exit = m_Pause.FindAction("Exit", throwIfNotFound: true)!;
        m_Pause_Menu = m_Pause.FindAction("Menu", throwIfNotFound: true)!;
        m_Pause_Restart = m_Pause.FindAction("Restart", throwIfNotFound: true)!;

        m_ResultWindow = asset.FindActionMap("ResultWindow", throwIfNotFound: true)!;
        m_ResultWindow_Exit = m_ResultWindow.FindAction("Exit", throwIfNotFound: true)!;
        m_ResultWindow_Menu = m_ResultWindow.FindAction("Menu", throwIfNotFound: true)!;
        m_ResultWindow_Restart = m_ResultWindow.FindAction("Restart", throwIfNotFound: true)!;

        m_PlayerMove = asset.FindActionMap("PlayerMove", throwIfNotFound: true)!;
        m_PlayerMove_Move = m_PlayerMove.FindAction("Move", throwIfNotFound: true)!;

        // The map's name contains a space that the C# identifiers leave out, so the string cannot
        // be derived from the field name.
        m_PlayerMove1axis = asset.FindActionMap("PlayerMove 1axis", throwIfNotFound: true)!;
        m_PlayerMove1axis_MoveY = m_PlayerMove1axis.FindAction("MoveY", throwIfNotFound: true)!;
        m_PlayerMove1axis_MoveX = m_PlayerMove1axis.FindAction("MoveX", throwIfNotFound: true)!;

        m_PlayerCamera = asset.FindActionMap("PlayerCamera", throwIfNotFound: true)!;
        m_PlayerCamera_CameraX = m_PlayerCamera.FindAction("CameraX", throwIfNotFound: true)!;
        m_PlayerCamera_Camera2d = m_PlayerCamera.FindAction("Camera2d", throwIfNotFound: true)!;

        m_GamePlayUI = asset.FindActionMap("GamePlayUI", throwIfNotFound: true)!;
        m_GamePlayUI_Exit = m_GamePlayUI.FindAction("Exit", throwIfNotFound: true)!;
        m_GamePlayUI_Dress = m_GamePlayUI.FindAction("Dress", throwIfNotFound: true)!;

        m_SwitchCat = asset.FindActionMap("SwitchCat", throwIfNotFound: true)!;
        m_SwitchCat_SwitchItem = m_SwitchCat.FindAction("SwitchItem", throwIfNotFound: true)!;
        m_SwitchCat_CatMenu = m_SwitchCat.FindAction("CatMenu", throwIfNotFound: true)!;
        m_SwitchCat_HatMenu = m_SwitchCat.FindAction("HatMenu", throwIfNotFound: true)!;
        m_SwitchCat_CollarMenu = m_SwitchCat.FindAction("CollarMenu", throwIfNotFound: true)!;
        m_SwitchCat_Play = m_SwitchCat.FindAction("Play", throwIfNotFound: true)!;
        m_SwitchCat_Buy = m_SwitchCat.FindAction("Buy", throwIfNotFound: true)!;
        m_SwitchCat_Offer = m_SwitchCat.FindAction("Offer", throwIfNotFound: true)!;
        m_SwitchCat_Exit = m_SwitchCat.FindAction("Exit", throwIfNotFound: true)!;

        m_SelectLocation = asset.FindActionMap("SelectLocation", throwIfNotFound: true)!;
        m_SelectLocation_Play = m_SelectLocation.FindAction("Play", throwIfNotFound: true)!;
        m_SelectLocation_Back = m_SelectLocation.FindAction("Back", throwIfNotFound: true)!;

        m_Tutorial = asset.FindActionMap("Tutorial", throwIfNotFound: true)!;
        m_Tutorial_SwitchSlide = m_Tutorial.FindAction("SwitchSlide", throwIfNotFound: true)!;
        m_Tutorial_CloseTutorialPanel = m_Tutorial.FindAction("CloseTutorialPanel", throwIfNotFound: true)!;

        m_MissionWindow = asset.FindActionMap("MissionWindow", throwIfNotFound: true)!;
        m_MissionWindow_Close = m_MissionWindow.FindAction("Close", throwIfNotFound: true)!;
        m_MissionWindow_Apply = m_MissionWindow.FindAction("Apply", throwIfNotFound: true)!;
    }

    /// <summary>Switches every action off for good.</summary>
    public void Dispose() => asset.Destroy();

    /// <summary>
    /// Kept by the asset and not here, so a mask set through this property concerns the whole
    /// collection, not a single map.
    /// </summary>
    public InputBinding? BindingMask
    {
        get => asset.BindingMask;
        set => asset.BindingMask = value;
    }

    /// <summary>
    /// Also held by the asset alone; reading it gives whatever the asset currently reports.
    /// </summary>
    public IReadOnlyList<InputDevice>? Devices
    {
        get => asset.Devices;
        set => asset.Devices = value;
    }

    public IReadOnlyList<InputControlScheme> ControlSchemes => asset.ControlSchemes;

    public bool Contains(InputAction action) => asset.Contains(action);

    public IEnumerator<InputAction> GetEnumerator() => asset.GetEnumerator();

    /// <summary>
    /// The unqualified call binds to the public generic method above, because an explicit interface
    /// implementation cannot be called by its simple name. That is why this does not call itself.
    /// </summary>
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// Acts on the asset as a whole, while a wrapper's Enable acts on its one map. The difference
    /// matters because maps share keys: Escape is bound to Exit in Pause, ResultWindow and
    /// GamePlayUI, and to CloseTutorialPanel in Tutorial.
    /// </summary>
    public void Enable() => asset.Enable();

    public void Disable() => asset.Disable();

    public PlayerAbilityActions PlayerAbility => new(this);
    public PauseActions Pause => new(this);
    public ResultWindowActions ResultWindow => new(this);
    public PlayerMoveActions PlayerMove => new(this);
    public PlayerMove1axisActions PlayerMove1axis => new(this);
    public PlayerCameraActions PlayerCamera => new(this);
    /// <summary>
    /// Each read builds a new struct that holds only a reference to this object. Two copies
    /// therefore work on the same map and the same stored receiver, and callers need not keep one.
    /// </summary>
    public GamePlayUIActions GamePlayUI => new(this);
    public SwitchCatActions SwitchCat => new(this);
    public SelectLocationActions SelectLocation => new(this);
    public TutorialActions Tutorial => new(this);
    public MissionWindowActions MissionWindow => new(this);

    /// <summary>The "CatControl" scheme; its index is looked up on first use and kept.</summary>
    public InputControlScheme CatControlScheme
    {
        get
        {
            // The asset text lists CatControl as its single scheme, so the first read replaces -1
            // with 0 and later reads skip the search.
            if (m_CatControlSchemeIndex == -1) m_CatControlSchemeIndex = asset.FindControlSchemeIndex("CatControl");
            // The list is read from the asset each time and only the position is cached, so the
            // result relies on the schemes keeping their order.
            return asset.ControlSchemes[m_CatControlSchemeIndex];
        }
    }
}
