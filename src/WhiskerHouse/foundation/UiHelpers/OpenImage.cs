using Hearth;

/// <summary>Shows or hides one prompt image (the take and dressing prompts).</summary>
public class OpenImage : Behaviour
{
    public SceneObject? useImage;

    public void UpdateImageState(bool newState)
    {
        if (!HearthObject.Exists(useImage))
        {
            Log.Error($"OpenImage '{Name}': no image object to show or hide.");
            return;
        }
        useImage!.SetActive(newState);
    }
}
