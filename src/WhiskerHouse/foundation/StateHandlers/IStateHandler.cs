/// <summary>Marks a game-state handler kept by the <see cref="StateHandlerContainer"/>.</summary>
public interface IStateHandler
{
}
