using Hearth;

namespace WhiskerHouse;

/// <summary>
/// Puts the heads-up window among the objects the yard's mini-game hub hides while a game's menu or the game runs.
/// The window is made when the level starts, after the hub was built, so it joins the hub's list itself.
/// </summary>
internal sealed class HiddenDuringMinigames : Behaviour
{
    protected override void OnStart()
    {
        if (minigameController.instance is not { IsDestroyed: false } hub || Array.IndexOf(hub.catSimUIElements, SceneObject) >= 0) return;
        hub.catSimUIElements = [.. hub.catSimUIElements, SceneObject];
    }
}
