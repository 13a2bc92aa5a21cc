using Hearth;

namespace WhiskerHouse;

/// <summary>
/// An offer window over a level takes the cat's walk, abilities and camera while it is up (the mouse on its way to the
/// cross would otherwise swing the camera) and gives them back when it closes, if the cat had them before.
/// </summary>
public sealed class OfferHoldsPlayer : Behaviour
{
    private PlayerInputManager? player;

    protected override void OnEnable()
    {
        player = null;
        var found = SceneObject.FindFirst<PlayerInputManager>();
        if (found is not { inputUI: { } controls } || !controls.PlayerCamera.enabled) return;
        player = found;
        player.EnablePlayerInput(false);
    }

    protected override void OnDisable()
    {
        if (player is { IsDestroyed: false }) player.EnablePlayerInput(true);
        player = null;
    }
}
