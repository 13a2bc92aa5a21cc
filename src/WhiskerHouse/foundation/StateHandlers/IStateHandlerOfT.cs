/// <summary>A handler that reports the game state T.</summary>
public interface IStateHandler<T> : IStateHandler
{
    event StateHandler<T> OnState;
}
