using Hearth;

/// <summary>Fades one audio source's volume from <see cref="From"/> to <see cref="To"/>; keeps running at time scale 0.</summary>
public class AudioFader : Behaviour
{
    public bool DestroyOnEnd = true;
    public bool StopOnEnd;
    public float From;
    public float To;
    public float FadeTime = 1.5f;

    private AudioSource? s;
    private float timer;

    // Starts before the first frame, once its creator has set the clip and the volumes.
    protected override void OnStart()
    {
        s = GetComponent<AudioSource>();
        if (s) s!.Volume = From;
    }

    protected override void OnUpdate()
    {
        if (!s) return;
        // Game time normally; the fixed step while the game is paused, so fades finish under a pause.
        float step = Time.DeltaTime > 0f ? Time.DeltaTime : Time.FixedDeltaTime;
        if (timer > FadeTime)
        {
            s!.Volume = To;
            if (StopOnEnd) s.Stop();
            if (DestroyOnEnd) Destroy(this);
            else Enabled = false;
            return;
        }
        s!.Volume = From + (To - From) * (FadeTime > 0f ? timer / FadeTime : 1f);
        timer += step;
    }
}
