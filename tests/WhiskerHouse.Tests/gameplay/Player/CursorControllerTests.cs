/*
 * Tests that the cursor follows the game's state events. Two small handlers stand for the playing
 * and paused states, are registered in the static StateHandlerContainer and fire their event
 * through Raise. The mouse of the installed input system then shows the result.
 */
using Hearth;
using Hearth.Input;

namespace WhiskerHouse.Tests.Gameplay.Player;

public sealed class CursorControllerTests : EngineTest
{
    private sealed class GameHandler : Behaviour, IStateHandler<IGameHandler>
    {
        /// <summary>
        /// The empty delegate lets Raise run without a null check when nobody has subscribed.
        /// </summary>
        public event StateHandler<IGameHandler> OnState = delegate { };
        public void Raise() => OnState();
    }

    private sealed class PauseHandler : Behaviour, IStateHandler<IPauseHandler>
    {
        public event StateHandler<IPauseHandler> OnState = delegate { };
        public void Raise() => OnState();
    }

    /// <summary>
    /// The container is static and outlives a test, so it is emptied before and after each one to
    /// keep handlers from leaking into the next.
    /// </summary>
    public CursorControllerTests() => StateHandlerContainer.ResetForTests();

    public override void Dispose()
    {
        StateHandlerContainer.ResetForTests();
        base.Dispose();
    }

    [Fact]
    public void The_playing_state_hides_and_locks_the_cursor_and_a_pause_shows_it()
    {
        var mouse = InputSystem.Install(Engine).Mouse;
        var game = new SceneObject("Game").AddComponent<GameHandler>();
        var pause = new SceneObject("Pause").AddComponent<PauseHandler>();
        StateHandlerContainer.SetStateHandler<IStateHandler<IGameHandler>>(game);
        StateHandlerContainer.SetStateHandler<IStateHandler<IPauseHandler>>(pause);
        // Added after both handlers are registered. No Step follows, so the controller has to be
        // listening by the time AddComponent returns.
        var cursor = new SceneObject("Cursor").AddComponent<CursorController>();

        game.Raise();
        Assert.False(mouse.CursorVisible);
        Assert.Equal(CursorLock.Locked, mouse.CursorLock);
        pause.Raise();
        Assert.True(mouse.CursorVisible);
        Assert.Equal(CursorLock.Free, mouse.CursorLock);

        cursor.Enabled = false;
        game.Raise();
        // Still visible from the pause: a disabled controller no longer reacts to the playing
        // state.
        Assert.True(mouse.CursorVisible);
    }

    [Fact]
    public void Without_handlers_the_cursor_is_left_as_it_is()
    {
        var mouse = InputSystem.Install(Engine).Mouse;
        var cursor = new SceneObject("Cursor").AddComponent<CursorController>();
        cursor.Enabled = false;
        Assert.True(mouse.CursorVisible);
        Assert.Equal(CursorLock.Free, mouse.CursorLock);
    }
}
