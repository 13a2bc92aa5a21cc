/*
 * Turns the player cat's entering and leaving into one Switch call that sets the training flag and
 * shows or hides the panel and paws together, while OnUpdate lets the key reach the same Attack as
 * the button.
 */
using Hearth;
using Hearth.Input;

namespace WhiskerHouse;

/// <summary>Switches the claw training on while the player's cat stands by the post; e scratches beside the button.</summary>
public sealed class ScratchPostZone : Behaviour
{
    public ScratchClawsScript? training;
    public SceneObject? panel;
    public SceneObject? paws;

    private bool inside;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GetComponent<PlayerCatMovement>() is null) return;
        inside = true;
        Switch(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GetComponent<PlayerCatMovement>() is null) return;
        inside = false;
        Switch(false);
    }

    protected override void OnUpdate()
    {
        // A missing training fails the pattern, so the key then does nothing.
        if (inside && training is { isScratch: true } && LegacyInput.KeyDown(Key.E)) training.Attack();
    }

    private void Switch(bool on)
    {
        if (training is not null) training.isScratch = on;
        panel?.SetActive(on);
        paws?.SetActive(on);
    }
}
