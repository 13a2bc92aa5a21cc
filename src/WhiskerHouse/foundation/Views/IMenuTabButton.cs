/// <summary>What an input button presses: the menu tab button on its object (the cat, hat and collar tabs).</summary>
public interface IMenuTabButton
{
    void ButtonHandler();
}
