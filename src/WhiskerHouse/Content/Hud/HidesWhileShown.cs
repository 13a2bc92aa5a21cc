using Hearth;

namespace WhiskerHouse;

/// <summary>
/// Hides the named object of the scene while its own object shows and brings it back after: a window that the
/// heads-up minimap would draw over hides the minimap (its live camera picture stays above other windows).
/// </summary>
internal sealed class HidesWhileShown : Behaviour
{
    public string objectName = "";
    private SceneObject? hidden;

    protected override void OnEnable()
    {
        hidden = SceneObject.Find(objectName);
        hidden?.SetActive(false);
    }

    protected override void OnDisable()
    {
        if (hidden is { IsDestroyed: false }) hidden.SetActive(true);
        hidden = null;
    }
}
