/*
 * Mirrors the controller's show and close events on the Image of its own object. It listens only
 * while enabled. The controller decides the timing, and when a newer emote replaces one it raises
 * close before show, so the newer picture stays.
 */
using Hearth;
using Hearth.UI;

namespace Mossgrove.CatEmotes;

/// <summary>The picture of the emote shown: hidden until the controller shows one, hidden again when it closes.</summary>
public class EmoteView : Behaviour
{
    public EmoteControllerView? emoteControllerView;
    public Image? tex;
    public Emote? currentEmote;

    private Action<Emote>? show;
    private Action? close;

    protected override void OnCreate()
    {
        tex = GetComponent<Image>();
        if (tex is not null) tex.Enabled = false;
    }

    protected override void OnEnable()
    {
        if (emoteControllerView is null) return;
        show ??= Show;
        close ??= Close;
        emoteControllerView.onShowEmote += show;
        emoteControllerView.onCloseEmote += close;
    }

    protected override void OnDisable()
    {
        // The delegates exist only once OnEnable has found a controller; without one there is
        // nothing to detach.
        if (emoteControllerView is null || show is null || close is null) return;
        emoteControllerView.onShowEmote -= show;
        emoteControllerView.onCloseEmote -= close;
    }

    private void Show(Emote e)
    {
        currentEmote = e;
        if (tex is null) return;
        tex.Enabled = true;
        tex.Sprite = e.Tex;
    }

    private void Close()
    {
        currentEmote = null;
        if (tex is not null) tex.Enabled = false;
    }
}
