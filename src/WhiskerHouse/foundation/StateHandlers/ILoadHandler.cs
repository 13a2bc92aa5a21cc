/// <summary>The game state in which a level loads.</summary>
public interface ILoadHandler
{
}
