using Hearth;
using Hearth.Input;
using Hearth.UI;
using VantorDev.LoadSceneManager;

namespace WhiskerHouse;

/// <summary>
/// The location select's keys: Back (Escape) returns to the cat select; Play (Enter, Space) plays the location
/// played last (the first house at first), through its card's energy-checked Play.
/// </summary>
public sealed class LocationSelectInput : Behaviour
{
    public const string BackScene = "SwitchCat";
    public const string LastPlayedKey = "last_played_location";

    /// <summary>Each location's scene, its card's Play and the hidden button that really plays it.</summary>
    public List<(string Scene, Button Play, Button HiddenPlay)> locations = new();

    private GameplayControls? input;
    private Action<InputActionContext>? playHandler;
    private Action<InputActionContext>? backHandler;
    private readonly List<Action> remembers = new();

    protected override void OnEnable()
    {
        input = InputManager.Instance.GetInput<GameplayControls>();
        playHandler ??= _ => PlayLast();
        backHandler ??= _ => Back();
        input.SelectLocation.Play.Started += playHandler;
        input.SelectLocation.Back.Started += backHandler;
        input.SelectLocation.Enable();
        remembers.Clear();
        foreach (var (scene, _, hidden) in locations)
        {
            Action remember = () => Preferences.SetString(LastPlayedKey, scene);
            remembers.Add(remember);
            hidden.OnClick.AddListener(remember);
        }
    }

    protected override void OnDisable()
    {
        if (input is null) return;
        input.SelectLocation.Play.Started -= playHandler;
        input.SelectLocation.Back.Started -= backHandler;
        input.SelectLocation.Disable();
        for (int i = 0; i < remembers.Count && i < locations.Count; i++) locations[i].HiddenPlay.OnClick.RemoveListener(remembers[i]);
        remembers.Clear();
    }

    public void Back()
    {
        Log.Info($"Location select: back to '{BackScene}'.");
        LoadSceneController.LoadLevel(BackScene);
    }

    /// <summary>Plays the last location, if its card is open; else the first one.</summary>
    public void PlayLast()
    {
        if (locations.Count == 0) return;
        string last = Preferences.GetString(LastPlayedKey, locations[0].Scene);
        var chosen = locations[0].Play;
        foreach (var (scene, play, _) in locations)
            if (scene == last && play.SceneObject.ActiveInHierarchy) chosen = play;
        chosen.OnClick.Invoke();
    }
}
