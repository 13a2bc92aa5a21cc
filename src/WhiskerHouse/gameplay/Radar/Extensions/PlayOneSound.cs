using Hearth;

namespace RadarComponents;

/// <summary>
/// Plays its source's clip once on each update (overlapping plays allowed): in a pulse's list, one ping per pulse.
/// It follows the game's sound setting: silent while sound is off, at the sound volume otherwise.
/// </summary>
public class PlayOneSound : AbstractExtensionTarget
{
    public AudioSource? source;

    protected override void OnCreate()
    {
        source ??= GetComponent<AudioSource>();
        if (source is not null) source.Loop = false;
    }

    public override void UpdateExtensionView(Transform player, ITarget inputTarget)
    {
        if (source is null || !MySettings.SoundEnabled) return;
        source.PlayOneShot(source.Clip, MySettings.SoundVolume);
    }
}
