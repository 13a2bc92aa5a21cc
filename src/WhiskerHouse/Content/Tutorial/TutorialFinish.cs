using Hearth;
using RoroZiz.UserInterfaceManager;

namespace WhiskerHouse;

/// <summary>The tutorial's finish ring: the cat walking in opens the end panel over the heads-up window.</summary>
internal sealed class TutorialFinish : Behaviour
{
    public WindowAsset? endPanel;

    protected override void OnTriggerEnter(Collider other)
    {
        if (endPanel is null || !other.SceneObject.CompareTag(CatTemplates.PlayerTag)) return;
        Log.Info("Tutorial: finish reached.");
        if (SceneObject.FindFirst<GamePlayWindow>() is { Focus: true } gameplay) gameplay.Focus = false;
        WindowAgregator.SetWindow(endPanel);
    }
}
