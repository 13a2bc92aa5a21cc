using Hearth;

/// <summary>The mute-all pair: switches the scene's audio listener off or on and shows the button that undoes it.</summary>
public class SoundOnOff : Behaviour
{
    public AudioListener? music;
    public SceneObject? sonb;
    public SceneObject? sofb;

    public void Sound_On()
    {
        if (music is not null) music.Enabled = true;
        sonb?.SetActive(false);
        sofb?.SetActive(true);
    }

    public void Sound_Off()
    {
        if (music is not null) music.Enabled = false;
        sonb?.SetActive(true);
        sofb?.SetActive(false);
    }
}
