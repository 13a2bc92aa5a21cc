namespace WhiskerHouse;

/// <summary>How a cat's fur is marked on top of its base colour.</summary>
public enum CatPattern
{
    Plain,
    Tabby,
    Patches,
    Socks,
}
