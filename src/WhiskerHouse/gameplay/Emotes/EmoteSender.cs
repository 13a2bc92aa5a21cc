using Hearth;

namespace Mossgrove.CatEmotes;

/// <summary>A source of emotes: it sends its <see cref="emote"/> on the one static channel the scene's controller hears.</summary>
public class EmoteSender : Behaviour
{
    public Emote? emote;

    /// <summary>Raised with the emote to show; no handler at start.</summary>
    public static event Action<Emote>? onEmoteStart;

    public void Send()
    {
        if (emote is not null) onEmoteStart?.Invoke(emote);
    }

    internal static void ResetForTests() => onEmoteStart = null;
}
