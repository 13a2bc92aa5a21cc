/// <summary>The game state in which the game runs.</summary>
public interface IGameHandler
{
}
