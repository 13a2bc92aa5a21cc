namespace Hearth;

public enum LoadSceneMode
{
    /// <summary>Unloads every scene except the one of objects kept across scene changes.</summary>
    Single,
    /// <summary>Adds the scene beside those loaded.</summary>
    Additive,
}
