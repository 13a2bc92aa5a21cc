/// <summary>
/// Times the steps of a frame animation on game time: a frame that lasts several intervals advances several
/// steps, so the animation keeps its pace at any frame rate. A non-positive interval never steps.
/// </summary>
internal struct FrameClock
{
    // Float frame times summed over many frames land a hair short of the interval; this keeps the beat.
    private const float Tolerance = 1e-5f;

    private float interval;
    private float untilNext;

    public FrameClock(float delay, float interval)
    {
        this.interval = interval;
        untilNext = delay;
    }

    public readonly bool Runs => interval > 0;

    /// <summary>How many steps fall within the next <paramref name="deltaTime"/> seconds, at most <paramref name="max"/>.</summary>
    public int Advance(float deltaTime, int max)
    {
        if (!(interval > 0)) return 0;
        untilNext -= deltaTime;
        int steps = 0;
        while (untilNext <= Tolerance && steps < max)
        {
            untilNext += interval;
            steps++;
        }
        // Steps beyond the cap are dropped rather than owed, so a long stall does not make the animation race.
        if (untilNext <= Tolerance) untilNext = interval;
        return steps;
    }
}
