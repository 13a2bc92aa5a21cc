using Hearth;
using VantorDev.LoadSceneManager;

/// <summary>The way out at the end of the tutorial: shown only during the tutorial mission; the cat walking in goes back to the menu.</summary>
public class Final : Behaviour
{
    public const string MENU_SCENE_NAME = "menu";
    public const string PLAYER_TAG = "Player";

    public MissionManager? gm;
    public bool finish;

    protected override void OnStart()
    {
        // The tutorial's record is the one without a time limit.
        if (AllMissions.lastMission is not { LevelTime: 0f }) SceneObject.SetActive(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag(PLAYER_TAG)) LoadSceneController.LoadLevel(MENU_SCENE_NAME);
    }
}
