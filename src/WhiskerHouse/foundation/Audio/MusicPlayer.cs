/*
 * Keeps a single current_track and replaces it in two steps. OnUpdate raises newScene when the
 * active build index changes, and the handler maps the scene name to a MusicMode and calls Play if
 * the mode differs. With a track present, Play only stops it; once the track has faded out it
 * calls OnTrackEnd, which clears current_track and calls Play again, and this time GetClip draws
 * from the new mode's list. PlayClip then creates the track object and fills it in before its
 * OnStart runs.
 */
using Hearth;

/// <summary>
/// The one persistent music player: picks a random track for the kind of scene that is active, plays it
/// through a track object and hands over to the next when a track ends or the kind of scene changes.
/// </summary>
public class MusicPlayer : Behaviour
{
    public const string LOCATION_MENU = "SwitchCat";
    public const string LOCATION_MENU_2 = "SwitchLocation";
    public const string LOCATION_GAME_OUTSIDE = "OutsideUpdateLocation";
    public const string RESOURCES_LOCATION_OUTSIDE = "Music/LocationOutside";

    /// <summary>The yard scene's real name; its music is the outside music too.</summary>
    public const string LOCATION_OUTSIDE_SCENE = "outside";

    public static MusicPlayer? Instance { get; private set; }
    /// <summary>
    /// The empty delegate lets OnUpdate raise the event without a null check.
    /// </summary>
    public static event Action newScene = delegate { };

    public ObjectTemplate? TrackTemplate;
    public bool DebugMode;
    public bool CustomMode;
    public bool OnEndStop;
    public bool OnPauseWait;
    public float Volume = 1f;

    /// <summary>
    /// Build index last seen by OnUpdate; -1 makes the first update announce a starting scene of
    /// index 0 or above.
    /// </summary>
    private int sceneIndex = -1;
    private List<AudioClip>? all_music;
    private List<AudioClip>? menu_music;
    private List<AudioClip>? game_music;
    private List<AudioClip>? gameLocationOutside;
    private MusicMode mode;
    private CustomMusicSource? current_track;
    /// <summary>
    /// Limits the automatic start to the first enable, so switching the component off and on does
    /// not cut the track.
    /// </summary>
    private bool enabledOnce;

    public static bool IsAvailable => MySettings.MusicEnabled;
    /// <summary>
    /// Hides the component's own Enabled: read through this class, the name gives the music
    /// setting.
    /// </summary>
    public new static bool Enabled => MySettings.MusicEnabled;

    public MusicMode Mode => mode;
    /// <summary>
    /// A destroyed track can leave a non-null reference behind, so the truth test hands callers
    /// null in that case.
    /// </summary>
    public CustomMusicSource? CurrentTrack => current_track ? current_track : null;

    protected override void OnCreate()
    {
        // A further player removes its whole object and leaves the first one in charge.
        if (Instance)
        {
            Destroy(SceneObject);
            return;
        }
        Instance = this;
        Transform.SetParent(null);
        SceneObject.KeepAcrossScenes();
        LoadSounds();
        // Matches a first menu scene, so arriving there does not restart the music that OnEnable
        // began.
        mode = MusicMode.Menu;
        newScene += HandleNewSceneEvent;
    }

    protected override void OnDestroy()
    {
        if (Instance != this) return;
        newScene -= HandleNewSceneEvent;
    }

    protected override void OnEnable()
    {
        if (enabledOnce || Instance != this) return;
        enabledOnce = true;
        if (!CustomMode) Play();
    }

    private void LoadSounds()
    {
        all_music ??= Resources.LoadAll<AudioClip>("Music").ToList();
        menu_music ??= Resources.LoadAll<AudioClip>("Music/Menu").ToList();
        game_music ??= Resources.LoadAll<AudioClip>("Music/Game").ToList();
        gameLocationOutside ??= Resources.LoadAll<AudioClip>(RESOURCES_LOCATION_OUTSIDE).ToList();
    }

    protected override void OnUpdate()
    {
        int index = SceneManager.ActiveScene.BuildIndex;
        if (index == sceneIndex) return;
        sceneIndex = index;
        newScene();
    }

    private void HandleNewSceneEvent()
    {
        var scene = SceneManager.ActiveScene;
        // Scenes 0 and 1 leave both the mode and the running track as they are.
        if (scene.BuildIndex is 0 or 1) return;
        var next = scene.Name switch
        {
            LOCATION_MENU or LOCATION_MENU_2 => MusicMode.Menu,
            LOCATION_GAME_OUTSIDE or LOCATION_OUTSIDE_SCENE => MusicMode.LocationOutside,
            _ => MusicMode.Game,
        };
        // Moving between scenes of one kind, such as SwitchCat and SwitchLocation, lets the track
        // play on.
        if (next == mode) return;
        mode = next;
        Play();
    }

    public void Play()
    {
        Debug("MP: Try to Play");
        // Checked before the stop below, so with this flag set the running track plays to its end
        // and OnTrackEnd starts no successor.
        if (OnEndStop)
        {
            Debug("MP: Play return");
            return;
        }
        if (current_track)
        {
            Debug("MP: Stop current track");
            current_track!.Stop();
            // Starting a clip here would overlap the fade-out; the next one begins from
            // OnTrackEnd, unless CustomMode is set.
            return;
        }
        var clip = GetClip();
        Debug(clip is null ? "MP: Nothing to play" : "MP: Play track: " + clip.Name);
        if (clip is not null) PlayClip(clip);
    }

    /// <summary>Switches the current track to the named clip; a name that matches nothing ends the track.</summary>
    public void Play(string clipName)
    {
        if (!current_track) return;
        current_track!.Clip = all_music?.FirstOrDefault(c => c.Name == clipName);
        // Player volume times the user's setting: 0.5 and 0.8 give 0.4.
        current_track.MaxVolume = Volume * MySettings.MusicVolume;
        current_track.RestartMusic();
    }

    /// <summary>Plays the clip in place of the current track, which fades out on its own.</summary>
    public void Play(AudioClip clip)
    {
        if (current_track)
        {
            var old = current_track!;
            // Cleared before the stop, so the old track's end report no longer matches in
            // OnTrackEnd and cannot start yet another clip.
            current_track = null;
            old.Stop();
        }
        PlayClip(clip);
    }

    public void Pause()
    {
        if (current_track) current_track!.Pause();
    }

    public void Resume()
    {
        if (current_track) current_track!.Resume();
    }

    public void HandleStartEvent()
    {
        Debug("MP: Start Event");
        var source = current_track ? current_track!.GetComponent<AudioSource>() : null;
        // A track that exists but is silent also gets here; Play then stops it and its successor
        // follows through OnTrackEnd.
        if (!current_track || source is null || !source.IsPlaying)
        {
            Debug("MP: Need to Play");
            Play();
        }
    }

    public void OnTrackEnd(CustomMusicSource source)
    {
        Debug("MP: Track End Event");
        // A track that was replaced ends on its own; only the end of the current one moves the music on.
        if (source != current_track) return;
        current_track = null;
        if (!CustomMode) Play();
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus)
        {
            Pause();
            return;
        }
        if (current_track) Resume();
        else if (GetClip() is { } clip) PlayClip(clip);
    }

    private AudioClip? GetClip()
    {
        List<AudioClip>? list;
        // The full list stands in only when the game and menu lists are both empty. Otherwise an
        // empty list for the current mode yields null and nothing plays: with three menu clips and
        // no outside clips, the outside mode is silent.
        if ((game_music is null || game_music.Count == 0) && (menu_music is null || menu_music.Count == 0)) list = all_music;
        else list = mode switch
        {
            MusicMode.LocationOutside => gameLocationOutside,
            MusicMode.Game => game_music,
            MusicMode.Menu => menu_music,
            _ => all_music,
        };
        return GetRandomClip(list);
    }

    /// <summary>
    /// Next excludes its upper bound, so the index stays within the list; the same clip may be
    /// drawn twice running.
    /// </summary>
    private static AudioClip? GetRandomClip(List<AudioClip>? list) =>
        list is null || list.Count == 0 ? null : list[Random.Shared.Next(list.Count)];

    private void PlayClip(AudioClip clip)
    {
        if (TrackTemplate is null)
        {
            Log.Error("MusicPlayer has no track template.");
            return;
        }
        // Made a child of the player, so the track lives on across scene changes with it.
        var track = SceneObject.Instantiate(TrackTemplate, Transform.Position, Transform.Rotation, Transform);
        track.Name = clip.Name;
        var source = track.GetComponent<CustomMusicSource>();
        if (source is null) return;
        current_track = source;
        // Clip and volume must be in place before the track's OnStart, which copies the clip to
        // its audio source.
        source.Clip = clip;
        source.MaxVolume = Volume * MySettings.MusicVolume;
    }

    private void Debug(string message)
    {
        if (DebugMode) Log.Info(message);
    }

    internal static void ResetForTests()
    {
        Instance = null;
        newScene = delegate { };
    }
}
