/// <summary>The game state in which the player won.</summary>
public interface IWonHandler
{
}
