/*
 * Listens to an IEmote component on each listed object from OnStart until OnDestroy and passes a
 * matching announcement on through Send; disabling the sender does not detach it.
 */
using Hearth;

namespace Mossgrove.CatEmotes;

/// <summary>Sends its emote when one of the watched characters announces exactly its emote's id.</summary>
public class EmoteStateSender : EmoteSender
{
    public List<SceneObject?> targetState = new();

    private Action<string>? handler;
    private readonly List<IEmote> watched = new();

    protected override void OnStart()
    {
        handler ??= Announced;
        foreach (var target in targetState)
        {
            if (!HearthObject.Exists(target) || target!.GetComponent<IEmote>() is not { } source) continue;
            source.onEmoteChange += handler;
            // Remembers exactly what was subscribed, so OnDestroy detaches the same sources even
            // if targetState has changed since.
            watched.Add(source);
        }
    }

    protected override void OnDestroy()
    {
        if (handler is null) return;
        foreach (var source in watched) source.onEmoteChange -= handler;
        watched.Clear();
    }

    private void Announced(string id)
    {
        if (emote is not null && string.Equals(id, emote.Id, StringComparison.Ordinal)) Send();
    }
}
