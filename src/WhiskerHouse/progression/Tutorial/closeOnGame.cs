using Hearth;
using VantorDev.LoadSceneManager;

/// <summary>The tutorial's skip button: present only during the tutorial mission; it goes to the menu.</summary>
public class closeOnGame : Behaviour
{
    public const string MENU_SCENE_NAME = "menu";

    protected override void OnStart() => HideOutsideTutorial();

    protected override void OnUpdate() => HideOutsideTutorial();

    private void HideOutsideTutorial()
    {
        if (!TutorialState.IsTutorialMission) SceneObject.SetActive(false);
    }

    public void SkipTutor() => LoadSceneController.LoadLevel(MENU_SCENE_NAME);
}
