using System.Collections;
using Hearth;

/// <summary>
/// The input-blocking overlay's timer: <see cref="CallBlock"/> turns the block on for <see cref="duration"/>
/// seconds of real time (a new call during the wait starts the full duration again), and every listener of
/// <see cref="OnActivateBlock"/> hears it start and end. Listens while enabled.
/// </summary>
public class BlockManager : Behaviour
{
    /// <summary>True when a block starts, false when it ends.</summary>
    public static event Action<bool>? OnActivateBlock;

    /// <summary>Asks the enabled manager for a timed block.</summary>
    public static event Action? OnCallBlockOnDuration;

    public float duration = 5f;

    private readonly WaitRealSeconds wait = new(0f);
    private readonly Action activateBlockTimed;
    private bool blocking;

    public BlockManager() => activateBlockTimed = ActivateBlockTimed;

    /// <summary>Whether this manager's block is on now.</summary>
    public bool IsBlocking => blocking;

    public static void CallBlock() => OnCallBlockOnDuration?.Invoke();

    public static void ActivateBlock(bool status) => OnActivateBlock?.Invoke(status);

    protected override void OnEnable() => OnCallBlockOnDuration += activateBlockTimed;

    protected override void OnDisable()
    {
        OnCallBlockOnDuration -= activateBlockTimed;
        // Its routine stops with it; end the block here, or the overlay would keep the input forever.
        if (blocking) EndBlock();
    }

    /// <summary>Starts the block again from its full duration.</summary>
    public void ActivateBlockTimed()
    {
        StopAllRoutines();
        StartRoutine(ShowBlock());
    }

    private IEnumerator ShowBlock()
    {
        blocking = true;
        ActivateBlock(true);
        wait.Seconds = duration;
        yield return wait;
        EndBlock();
    }

    private void EndBlock()
    {
        blocking = false;
        ActivateBlock(false);
    }

    internal static void ResetForTests()
    {
        OnActivateBlock = null;
        OnCallBlockOnDuration = null;
    }
}
