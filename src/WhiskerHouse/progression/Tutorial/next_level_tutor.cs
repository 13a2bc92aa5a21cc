using Hearth;
using VantorDev.LoadSceneManager;

/// <summary>The tutorial's end panel: Next opens the next location and goes to the menu, Menu goes there, Stay plays on.</summary>
public class next_level_tutor : Behaviour
{
    public const string MENU_SCENE_NAME = "menu";
    public const string OPENED_LEVEL_KEY = "opened_level";
    public const int LastLocation = 3;

    public void next()
    {
        SoundPlayer.Instance?.PlayClick();
        LoadSceneController.LoadLevel(MENU_SCENE_NAME);
    }

    /// <summary>Raises "opened_level" (1 to 2, 2 to 3, 3 stays), kept at once, then to the menu at full speed.</summary>
    public void next_Level()
    {
        int opened = PlayerPrefsHelper.GetInt(OPENED_LEVEL_KEY, 1);
        if (opened <= LastLocation - 1) PlayerPrefsHelper.SetInt(OPENED_LEVEL_KEY, opened + 1);
        Time.TimeScale = 1f;
        SoundPlayer.Instance?.PlayClick();
        LoadSceneController.LoadLevel(MENU_SCENE_NAME);
    }

    public void continueGame()
    {
        Time.TimeScale = 1f;
        AllMissions.isMissionActiveNow = false;
    }

    public void realNextLevel() => SoundPlayer.Instance?.PlayClick();
}
