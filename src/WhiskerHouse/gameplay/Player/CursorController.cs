/*
 * Turns game-state events into cursor settings. OnEnable subscribes one delegate for each of five
 * states, OnDisable looks the state handlers up again and removes those delegates, and in between
 * each event ends in SetCursor. The two lists must stay in step: a state added to one needs its
 * counterpart in the other, or the subscription outlives the disabled component.
 */
using Hearth;
using Hearth.Input;

/// <summary>
/// Shows the cursor in the load, pause, won and lose states and hides and locks it while the game plays, following
/// the game-state handlers registered in the scene's state-handler container (states without one are skipped).
/// </summary>
public class CursorController : Behaviour
{
    /// <summary>
    /// Created on the first OnEnable and kept, so enabling again reuses the delegates that
    /// OnDisable removed.
    /// </summary>
    private StateHandler<ILoadHandler>? onLoad;
    private StateHandler<IPauseHandler>? onPause;
    private StateHandler<IWonHandler>? onWon;
    private StateHandler<ILoseHandler>? onLose;
    private StateHandler<IGameHandler>? onGame;

    protected override void OnEnable()
    {
        onLoad ??= ShowCursor; onPause ??= ShowCursor; onWon ??= ShowCursor; onLose ??= ShowCursor; onGame ??= HideCursor;
        if (StateHandlerContainer.GetStateHandler<IStateHandler<ILoadHandler>>() is { } load) load.OnState += onLoad;
        if (StateHandlerContainer.GetStateHandler<IStateHandler<IPauseHandler>>() is { } pause) pause.OnState += onPause;
        if (StateHandlerContainer.GetStateHandler<IStateHandler<IWonHandler>>() is { } won) won.OnState += onWon;
        if (StateHandlerContainer.GetStateHandler<IStateHandler<ILoseHandler>>() is { } lose) lose.OnState += onLose;
        if (StateHandlerContainer.GetStateHandler<IStateHandler<IGameHandler>>() is { } game) game.OnState += onGame;
    }

    protected override void OnDisable()
    {
        // Removing a delegate that was not added does nothing, so a state handler that appeared
        // only after OnEnable needs no special case.
        if (StateHandlerContainer.GetStateHandler<IStateHandler<ILoadHandler>>() is { } load) load.OnState -= onLoad;
        if (StateHandlerContainer.GetStateHandler<IStateHandler<IPauseHandler>>() is { } pause) pause.OnState -= onPause;
        if (StateHandlerContainer.GetStateHandler<IStateHandler<IWonHandler>>() is { } won) won.OnState -= onWon;
        if (StateHandlerContainer.GetStateHandler<IStateHandler<ILoseHandler>>() is { } lose) lose.OnState -= onLose;
        if (StateHandlerContainer.GetStateHandler<IStateHandler<IGameHandler>>() is { } game) game.OnState -= onGame;
    }

    private static void ShowCursor() => SetCursor(true);

    private static void HideCursor() => SetCursor(false);

    /// <summary>
    /// Visibility and lock change as a pair: true gives a visible pointer with CursorLock.Free,
    /// false a hidden one with CursorLock.Locked.
    /// </summary>
    private static void SetCursor(bool visible)
    {
        var mouse = InputSystem.Require().Mouse;
        mouse.CursorVisible = visible;
        mouse.CursorLock = visible ? CursorLock.Free : CursorLock.Locked;
    }
}
