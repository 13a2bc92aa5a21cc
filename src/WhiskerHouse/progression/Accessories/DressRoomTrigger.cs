using Hearth;
using Mossgrove.Containers;

/// <summary>
/// The wardrobe corner of a level: while the player's cat stands in it, the heads-up window shows its dress prompt
/// and the dress key opens the dress room.
/// </summary>
public class DressRoomTrigger : Behaviour
{
    /// <summary>The window that carries the prompt's image switch on its object.</summary>
    public WindowContainer? windowContainer;
    public OpenImage? openImage;

    private PlayerCatMovement? cat;

    public bool CanDressing { get; private set; }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!IsCat(other.SceneObject)) return;
        CanDressing = true;
        ShowPrompt(true);
        Log.Info($"Wardrobe '{Name}': the cat is on the rug; the dress key opens the dress room.");
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!IsCat(other.SceneObject)) return;
        CanDressing = false;
        ShowPrompt(false);
    }

    protected override void OnDisable()
    {
        if (!CanDressing) return;
        CanDressing = false;
        ShowPrompt(false);
    }

    // The cat is found by its movement component once and then known by its object.
    private bool IsCat(SceneObject other)
    {
        if (cat is { IsDestroyed: false }) return ReferenceEquals(cat.SceneObject, other);
        cat = other.GetComponent<PlayerCatMovement>();
        return cat is not null;
    }

    private void ShowPrompt(bool show)
    {
        if (!HearthObject.Exists(openImage) && windowContainer is not null && HearthObject.Exists(windowContainer.Component))
            openImage = windowContainer.Component!.GetComponent<OpenImage>();
        if (HearthObject.Exists(openImage)) openImage!.UpdateImageState(show);
    }
}
