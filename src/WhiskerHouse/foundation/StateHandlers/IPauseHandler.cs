/// <summary>The game state in which the game is paused.</summary>
public interface IPauseHandler
{
}
