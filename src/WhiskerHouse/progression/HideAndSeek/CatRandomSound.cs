using Hearth;

namespace Mossgrove.HideAndSeek;

/// <summary>Plays one of its clips, picked at random, when it is created (a meow where a hidden object was found).</summary>
public class CatRandomSound : Behaviour
{
    public AudioSource? audioSource;
    public List<AudioClip?> audioClips = new();

    protected override void OnCreate()
    {
        if (audioSource is null || audioClips.Count == 0) return;
        audioSource.Clip = audioClips[Random.Shared.Next(audioClips.Count)];
        audioSource.Play();
    }
}
