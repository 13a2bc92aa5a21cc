using System.Collections;
using Hearth;
using VantorDev.CDebug;

namespace Mossgrove.CatEmotes;

/// <summary>
/// Shows the emotes the sources send: looks each up in its list, shows it through its views for
/// <see cref="displayTime"/> seconds of game time and closes it. A newer emote closes the one shown at once.
/// </summary>
public class EmoteControllerView : Behaviour
{
    public event Action<Emote>? onShowEmote;
    public event Action? onCloseEmote;

    public EmoteView? view;
    public float displayTime = 2.5f;
    public List<Emote> emotes = new();
    public Routine? displayRoutine;
    public Emote? emote;

    private Action<Emote>? handler;

    protected override void OnCreate()
    {
        handler = OnEmoteStart;
        EmoteSender.onEmoteStart += handler;
    }

    protected override void OnDestroy()
    {
        if (handler is not null) EmoteSender.onEmoteStart -= handler;
    }

    private void OnEmoteStart(Emote sent)
    {
        emote = null;
        foreach (var candidate in emotes)
        {
            if (candidate is null || candidate.Id != sent.Id) continue;
            emote = candidate;
            break;
        }
        if (emote is null) CDebug.Log(Name, "Эмоция " + sent.Id + " не найдена");
        if (displayRoutine is not null)
        {
            StopRoutine(displayRoutine);
            displayRoutine = null;
            onCloseEmote?.Invoke();
        }
        if (emote is not null) displayRoutine = StartRoutine(Display(emote));
    }

    private IEnumerator Display(Emote shown)
    {
        onShowEmote?.Invoke(shown);
        Log.Info($"Emote '{shown.Id}' shows.");
        yield return Wait.Seconds(displayTime);
        displayRoutine = null;
        onCloseEmote?.Invoke();
    }
}
