/// <summary>The parameterless callback of a game-state handler.</summary>
public delegate void StateHandler<T>();
