using Hearth;

/// <summary>The pause's cat-select button: back to choosing a cat, at full speed.</summary>
public class returntomenu : Behaviour
{
    public const string SCENE = "SwitchCat";

    public void ReturnClick()
    {
        Time.TimeScale = 1f;
        SceneManager.LoadScene(SCENE);
        SoundPlayer.Instance?.PlayClick();
    }
}
