using Hearth;

/// <summary>
/// One mouse of the race: every 0.15 s of game time it picks a random step forward (wider by one for every
/// hundred of <see cref="winCoef"/>), glides to it on the physics step while the race runs, and reports when it
/// reaches the finish.
/// </summary>
public class mouseRacer : Behaviour
{
    public const string FinishTag = "mouseFinish";
    public const float StepSeconds = 0.15f;

    public int winCoef;
    public float minCoef = 0.05f;
    public float maxCoef;
    public System.Numerics.Vector3 newPos;

    /// <summary>The steps' draws; a scene or a test may seed it.</summary>
    public Random random = new();

    private Routine? stepping;

    protected override void OnStart()
    {
        if (Transform.ChildCount > 0 && Transform.GetChild(0).SceneObject.GetComponent<Animator>() is { } run)
            run.Speed = 0.6f + (float)random.NextDouble() * 0.4f;
        maxCoef = minCoef + 0.1f;
        newPos = Transform.Position;
    }

    protected override void OnEnable() => stepping = StartRoutine(Stepping());

    protected override void OnDisable() => StopRoutine(stepping);

    private System.Collections.IEnumerator Stepping()
    {
        var wait = Wait.Seconds(StepSeconds);
        while (true)
        {
            newPos = Transform.Position;
            if (mouseRacingController.isRaceStarted) newPos += Transform.Forward * NextStep();
            yield return wait;
        }
    }

    /// <summary>A step from <see cref="minCoef"/> to <see cref="maxCoef"/>, plus one for every whole hundred of <see cref="winCoef"/>.</summary>
    public float NextStep()
    {
        float top = maxCoef + winCoef / 100;
        return minCoef + (float)random.NextDouble() * (top - minCoef);
    }

    protected override void OnFixedUpdate()
    {
        if (!mouseRacingController.isRaceStarted) return;
        Transform.Position = System.Numerics.Vector3.Lerp(Transform.Position, newPos, 0.1f);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // The first mouse at the finish stops the race; any later arrival finds it stopped.
        if (other.Tag != FinishTag || !mouseRacingController.isRaceStarted) return;
        if (mouseRacingController.instance is not { IsDestroyed: false } race) return;
        if (SceneObject.Name == race.choosedMouseName) race.Win();
        else race.Lose();
    }
}
