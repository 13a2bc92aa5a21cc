/*
 * Keeps one instance alive across scene changes, so that quitting from any scene stores 0 under
 * the first-play key.
 */
using Hearth;

/// <summary>Kept for the whole run: on quitting it clears the first-play flag.</summary>
public class CheckQuitOnFirstPlay : Behaviour
{
    public const string ONLY_FIRST_PLAY_KEY = "OnlyFirstPlay";

    public static CheckQuitOnFirstPlay? Instance;

    protected override void OnCreate()
    {
        // A later copy destroys its whole scene object; an instance already destroyed does not
        // count and is replaced.
        if (Instance is { IsDestroyed: false } && !ReferenceEquals(Instance, this))
        {
            Destroy(SceneObject);
            return;
        }
        Instance = this;
        SceneObject.KeepAcrossScenes();
    }

    protected override void OnApplicationQuit() => PlayerPrefsHelper.SetInt(ONLY_FIRST_PLAY_KEY, 0);

    internal static void ResetForTests() => Instance = null;
}
