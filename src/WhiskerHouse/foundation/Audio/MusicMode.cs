/// <summary>The kind of scene whose music is wanted.</summary>
public enum MusicMode
{
    None = 0,
    Menu = 1,
    Game = 2,
    LocationOutside = 3,
}
