/// <summary>What plain audio sources share: the setting of their kind and the four subscriptions.</summary>
internal static class SettingsFollower
{
    public static bool Flag(audioSourseType kind) => kind == audioSourseType.music ? MySettings.MusicEnabled : MySettings.SoundEnabled;

    public static float Volume(audioSourseType kind) => kind == audioSourseType.music ? MySettings.MusicVolume : MySettings.SoundVolume;

    /// <summary>
    /// Both kinds are subscribed, so the handlers also run for the other kind and must reread their
    /// own setting. Each call adds another entry and needs one matching Unsubscribe.
    /// </summary>
    public static void Subscribe(ChangeSettingsEvent volumeChanged, ChangeSettingsEvent flagChanged)
    {
        MySettings.SoundVolumeChanged += volumeChanged;
        MySettings.MusicVolumeChanged += volumeChanged;
        MySettings.SoundChanged += flagChanged;
        MySettings.MusicChanged += flagChanged;
    }

    /// <summary>
    /// Delegates compare by target and method, so a freshly made one removes the entry; removing an
    /// absent one does nothing.
    /// </summary>
    public static void Unsubscribe(ChangeSettingsEvent volumeChanged, ChangeSettingsEvent flagChanged)
    {
        MySettings.SoundVolumeChanged -= volumeChanged;
        MySettings.MusicVolumeChanged -= volumeChanged;
        MySettings.SoundChanged -= flagChanged;
        MySettings.MusicChanged -= flagChanged;
    }
}
