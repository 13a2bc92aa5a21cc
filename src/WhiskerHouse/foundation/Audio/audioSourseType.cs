/// <summary>Which settings an audio source follows.</summary>
public enum audioSourseType
{
    music = 0,
    sound = 1,
}
