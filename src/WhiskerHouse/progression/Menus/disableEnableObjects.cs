/*
 * Shows either the shop panel or the menu widget by switching one on and the other off, with the
 * shop hidden at start; the static Instance leads to the last one started.
 */
using Hearth;

/// <summary>Switches the menu between its shop panel and its widget.</summary>
public class disableEnableObjects : Behaviour
{
    public static disableEnableObjects? Instance;

    public SceneObject? shopPanel;
    public SceneObject? menuWidget;

    protected override void OnStart()
    {
        Instance = this;
        shopPanel?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        // Only the current holder clears the field, so destroying an older menu leaves a newer one
        // registered.
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    public void enableShopPanel()
    {
        shopPanel?.SetActive(true);
        menuWidget?.SetActive(false);
    }

    public void disableShopPanel()
    {
        shopPanel?.SetActive(false);
        menuWidget?.SetActive(true);
        SoundPlayer.Instance?.PlayClick();
    }

    internal static void ResetForTests() => Instance = null;
}
