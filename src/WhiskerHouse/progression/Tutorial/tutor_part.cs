using Hearth;

/// <summary>The tutorial's halfway trigger: the cat walking in shows the finish and the jump button.</summary>
public class tutor_part : Behaviour
{
    public const string PLAYER_TAG = "Player";

    public SceneObject? finish;
    public SceneObject? jump_button;

    protected override void OnStart()
    {
        jump_button ??= SceneObject.Find(TutorialController.JumpButtonName);
        if (!TutorialState.IsTutorialMission) SceneObject.SetActive(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(PLAYER_TAG)) return;
        finish?.SetActive(true);
        TutorialController.ShowJumpButton(jump_button, true);
        Log.Info("Tutorial: halfway, the finish is shown.");
    }
}
