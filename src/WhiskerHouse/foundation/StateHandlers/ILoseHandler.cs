/// <summary>The game state in which the player lost.</summary>
public interface ILoseHandler
{
}
