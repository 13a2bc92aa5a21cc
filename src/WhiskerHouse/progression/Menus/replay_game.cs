using Hearth;

/// <summary>The pause's replay button: the level starts again, at full speed.</summary>
public class replay_game : Behaviour
{
    public void replay()
    {
        // The pause held the game at 0; the new level must not start frozen.
        Time.TimeScale = 1f;
        SceneManager.LoadSceneAsync(SceneManager.ActiveScene.Name);
        SoundPlayer.Instance?.PlayClick();
    }
}
