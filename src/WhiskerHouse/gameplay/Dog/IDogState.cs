/// <summary>One of the dog's states: entered with the controller's callback, stepped each frame while current.</summary>
public interface IDogState
{
    /// <summary>One frame's step.</summary>
    void UpdateMethod();

    /// <summary>Enters the state; <paramref name="nextState"/> takes the type of the state that follows.</summary>
    void StartState(Action<Type> nextState);
}
