/*
 * Ties the cat's input to the interstitial windows through a static event. The handler is
 * subscribed on creation and removed on destruction, so it stays registered between those two
 * calls. On start, a callback handed to catSpawner stores the cat's movement component. Each event
 * then switches the input manager off or on, and an opening window also clears the cat's movement.
 */
using Hearth;
using RoroZiz.InterstitialManager;

/// <summary>Takes the cat's input while an offer window is open and gives it back when the window closes.</summary>
public class ActivateInputOnOffer : Behaviour
{
    /// <summary>
    /// Stays null until the callback passed in OnStart has run, and also after it if there is no
    /// player transform. The event can arrive in that time, so the handler checks it.
    /// </summary>
    public PlayerCatMovement? playerCatMovement;
    /// <summary>
    /// Not assigned in this class. While it is null, the handler skips the enabling and disabling
    /// but still stops the cat.
    /// </summary>
    public PlayerInputManager? playerInputManager;

    /// <summary>
    /// One delegate, built once in the constructor, serves both the subscription and its removal,
    /// so the two name the same handler.
    /// </summary>
    private readonly Action<InterstitialWindow, bool> onActivateWindow;

    public ActivateInputOnOffer() => onActivateWindow = OnActivateWindow;

    protected override void OnCreate() => InterstitialEventManager.onActivateInterstitialWindow += onActivateWindow;

    /// <summary>
    /// The static event holds a reference to this object through the delegate, so without this
    /// removal a destroyed behaviour would still be called and kept in memory.
    /// </summary>
    protected override void OnDestroy() => InterstitialEventManager.onActivateInterstitialWindow -= onActivateWindow;

    protected override void OnStart() =>
        catSpawner.OnInitHandler(() => playerCatMovement = catSpawner.PlayerTransform?.SceneObject.GetComponent<PlayerCatMovement>());

    /// <summary>
    /// The window argument is not looked at: any window that reports true takes the input, and any
    /// that reports false gives it back.
    /// </summary>
    private void OnActivateWindow(InterstitialWindow window, bool status)
    {
        if (status)
        {
            playerInputManager?.EnablePlayerInput(false);
            // Switching input off does not itself write to this field, so the vector is zeroed
            // here to keep a direction held at that moment from lingering. The pattern skips both
            // a null and a destroyed component. Closing the window does not bring the old vector
            // back.
            if (playerCatMovement is { IsDestroyed: false } cat) cat.movement = System.Numerics.Vector3.Zero;
        }
        else playerInputManager?.EnablePlayerInput(true);
    }
}
