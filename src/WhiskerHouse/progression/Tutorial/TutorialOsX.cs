/*
 * Runs the hint overlay from mainInit to EndTutorial, with the running flag marking the span
 * between. TutorialMissionStart calls mainInit, which sets the canvas depth, arms the timer and
 * lights the pictures that settings selects. The timer routine, a held key and Exit all lead to
 * EndTutorial. The pictures belong to TObjects, so they are reached through its static inst and
 * skipped where missing.
 */
using System.Collections;
using Hearth;
using Hearth.Input;

/// <summary>
/// The desktop overlay of keyboard and mouse hints: started by the scene, it shows the keys to use in their
/// highlight colour and ends after <see cref="TutorialTimer"/> seconds of game time or when a key is held, then
/// records the first play and removes itself.
/// </summary>
public class TutorialOsX : Behaviour
{
    public sealed record TEvent
    {
        public Key? code;
    }

    public enum _MouseEvents
    {
        None = 0,
        Click = 1,
        Shift = 2,
        ShiftAndClick = 3,
    }

    public enum SETTINGS
    {
        None = 0,
        Keybord = 1,
        KeybordAndMouse = 2,
    }

    public const string ONLY_FIRST_PLAY_KEY = "OnlyFirstPlay";

    public static TutorialOsX? Instance;

    public TEvent[] KeyboardEvents = [];
    public _MouseEvents MouseEvents;
    public SETTINGS settings;
    public int CameraDepth = 2;
    public bool OnFirstPlay = true;
    public Color Color = Color.White;
    public float TimeScaleGame;
    public float TutorialTimer = 5f;

    /// <summary>
    /// False until mainInit, so a key held before the overlay starts cannot end it.
    /// </summary>
    private bool running;

    protected override void OnCreate()
    {
        // A second copy removes its whole object and leaves Instance with the live first one.
        if (Instance is { IsDestroyed: false } && !ReferenceEquals(Instance, this))
        {
            Destroy(SceneObject);
            return;
        }
        Instance = this;
    }

    protected override void OnDestroy()
    {
        // A duplicate being destroyed must not clear the reference to the copy that stays.
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    public void mainInit()
    {
        var objects = TObjects.inst;
        if (objects?._camera is { } canvas) canvas.SortOrder = CameraDepth;
        // Must be set before the switch: the None case calls EndTutorial at once, which does
        // nothing while this is false.
        running = true;
        StartRoutine(EndAfter(TutorialTimer));
        switch (settings)
        {
            case SETTINGS.None:
                Log.Info("None");
                EndTutorial();
                break;
            case SETTINGS.Keybord:
                Log.Info("Keybord");
                PrepareKeyboard(objects?.keyboard);
                break;
            case SETTINGS.KeybordAndMouse:
                Log.Info("KeybordAndMouse");
                PrepareKeyboard(objects?.secondKeyboard);
                PrepareMouse(objects);
                break;
        }
    }

    private IEnumerator EndAfter(float seconds)
    {
        // Counts game time, so at a time scale of 0.1 the default 5 seconds last 50 real ones.
        yield return Wait.Seconds(seconds);
        EndTutorial();
    }

    private void PrepareKeyboard(Hearth.UI.UiRect? picture)
    {
        // A picture that is already active is left as it is, its keys not highlighted again.
        if (picture is null || picture.SceneObject.ActiveSelf) return;
        picture.SceneObject.SetActive(true);
        foreach (var e in KeyboardEvents)
        {
            if (e.code is not { } code) continue;
            // The child's name must equal the key's enum name; a key without such a child is
            // passed over.
            var child = picture.Transform.Find(code.ToString());
            if (child?.SceneObject.GetComponent<ActionKey>() is { } key) Highlight(key);
        }
    }

    private void PrepareMouse(TObjects? objects)
    {
        if (objects?.mouse is not { } mouse || mouse.SceneObject.ActiveSelf) return;
        mouse.SceneObject.SetActive(true);
        // ShiftAndClick matches both tests and lights arrow and click; None lights neither.
        if (MouseEvents is _MouseEvents.Shift or _MouseEvents.ShiftAndClick) Highlight(objects.arrow?.SceneObject.GetComponent<ActionKey>());
        if (MouseEvents is _MouseEvents.Click or _MouseEvents.ShiftAndClick) Highlight(objects.click?.SceneObject.GetComponent<ActionKey>());
    }

    private void Highlight(ActionKey? key)
    {
        if (key is null) return;
        key.individualColor = Color;
        key.InitKey();
    }

    protected override void OnUpdate()
    {
        if (running && LegacyInput.AnyKeyHeld) EndTutorial();
    }

    /// <summary>Hides the overlay, records the first play when asked to, and removes the overlay's starter.</summary>
    public void EndTutorial()
    {
        // If a key ends the overlay at 2 seconds, a later call stops here and records nothing
        // twice.
        if (!running) return;
        running = false;
        TObjects.inst?.EnabledFalse();
        if (OnFirstPlay) PlayerPrefsHelper.SetInt(ONLY_FIRST_PLAY_KEY, 1);
        Log.Info("Tutorial overlay ended.");
        Destroy(SceneObject);
    }

    public void Show() => TObjects.inst?.EnabledTrue();

    public void Exit() => EndTutorial();

    /// <summary>
    /// Restores the field defaults without ending a running overlay; with settings at None, a
    /// following mainInit ends at once.
    /// </summary>
    public void Clear()
    {
        OnFirstPlay = true;
        TutorialTimer = 5f;
        Color = Color.White;
        MouseEvents = _MouseEvents.None;
        settings = SETTINGS.None;
        CameraDepth = 2;
        KeyboardEvents = [];
    }

    internal static void ResetForTests() => Instance = null;
}
