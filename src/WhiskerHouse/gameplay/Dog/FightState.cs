using Hearth;
using Mossgrove.CatEmotes;

/// <summary>
/// The dog caught the cat: both vanish into a fight cloud for <see cref="fightTimer"/> seconds while the mission
/// score drains, the player's input off; then both come back and the dog is knocked down. However the fight ends
/// (in time, the dog hidden, the scene closed), the cat and the dog are shown again and the player gets the input back,
/// unless a window in front has taken it.
/// </summary>
public class FightState : DogState, IEmote
{
    /// <summary>The frame rate the drain figures are given for; the drain scales with the frame time from it.</summary>
    public const float DrainReferenceFps = 60f;

    public event Action<string> onEmoteChange = delegate { };

    public Emote? emoteId;
    public float fightTimer = 1.5f;
    public float timer;
    public float cashedScore;
    public float cumulativeScore = 1f;
    public MissionProgressController? progressController;
    public PlayerInputManager? playerInputManager;
    public SceneObject? particleObject;
    public Transform? catView;
    public Transform? dogView;
    public string fightSound = "cat & dog fighting loop";

    private Action? takeCatView;

    protected override void OnCreate() => takeCatView = TakeCatView;

    protected override void OnStart()
    {
        base.OnStart();
        FindServices();
        catSpawner.OnInitHandler(takeCatView);
    }

    public override void StartState(Action<Type> nextState)
    {
        FindServices();
        if (!HearthObject.Exists(catView)) TakeCatView();
        onEmoteChange(emoteId?.id ?? "");
        this.nextState = nextState;
        // Each fight drains from its own start, so a later fight costs no more than the first.
        cumulativeScore = 1f;
        cashedScore = progressController?.score_count ?? 0f;
        if (HearthObject.Exists(particleObject)) particleObject!.SetActive(true);
        timer = fightTimer;
        if (HearthObject.Exists(playerInputManager)) playerInputManager!.EnablePlayerInput(false);
        SetShown(catView, false);
        SetShown(dogView, false);
        PlaySound(fightSound);
    }

    public override void UpdateMethod()
    {
        if (HearthObject.Exists(progressController) && progressController!.score_count > 0f)
        {
            // The drain rate grows through the fight; the figures hold at 60 frames per second and the score stops at 0.
            float frames = Time.DeltaTime * DrainReferenceFps;
            cumulativeScore += Time.DeltaTime;
            cashedScore = MathF.Max(0f, cashedScore - cumulativeScore / 50f * frames);
            progressController.score_count = MathF.Round(cashedScore, MidpointRounding.ToEven);
        }
        timer -= Time.DeltaTime;
        if (timer > 0f) return;
        Leave();
        HandOver(typeof(KnockDownState));
    }

    protected override void Leave()
    {
        SetShown(catView, true);
        SetShown(dogView, true);
        if (HearthObject.Exists(particleObject)) particleObject!.SetActive(false);
        if (HearthObject.Exists(playerInputManager) && !InputTakenByWindow()) playerInputManager!.EnablePlayerInput(true);
    }

    /// <summary>A window in front that took the input (pause, briefing, results) gives it back itself when it closes.</summary>
    private static bool InputTakenByWindow()
    {
        foreach (var window in SceneObject.FindAll<RoroZiz.UserInterfaceManager.Window>())
            if (window.Focus && !window.KeepsPlayerInput) return true;
        return false;
    }

    private void FindServices()
    {
        if (!HearthObject.Exists(progressController)) progressController = SceneObject.FindFirst<MissionProgressController>();
        if (!HearthObject.Exists(playerInputManager)) playerInputManager = SceneObject.FindFirst<PlayerInputManager>();
    }

    private void TakeCatView()
    {
        if (catSpawner.PlayerTransform is { ChildCount: > 0 } cat) catView = cat.GetChild(0);
    }

    private static void SetShown(Transform? view, bool shown)
    {
        if (HearthObject.Exists(view)) view!.SceneObject.SetActive(shown);
    }
}
