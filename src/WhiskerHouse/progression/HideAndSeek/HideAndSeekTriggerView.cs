/*
 * Connects a hidden object's near event to the on-screen prompt. OnStart takes the
 * HideAndSeekTrigger from its own object and finds the OpenImage under the registered window;
 * ShowUseImage then forwards each state until OnDestroy unsubscribes.
 */
using Hearth;
using Mossgrove.Containers;

namespace Mossgrove.HideAndSeek;

/// <summary>Shows the take prompt of the heads-up window while the cat is near its hidden object.</summary>
public class HideAndSeekTriggerView : Behaviour
{
    public WindowContainer? windowContainer;
    public HideAndSeekTrigger? hideAndSeekTrigger;
    public OpenImage? openImage;

    private Action<bool>? show;

    protected override void OnStart()
    {
        hideAndSeekTrigger = GetComponent<HideAndSeekTrigger>();
        if (hideAndSeekTrigger is not null) hideAndSeekTrigger.onPlayerCollisionTrigger += show = ShowUseImage;
        if (windowContainer is not null && HearthObject.Exists(windowContainer.Component))
            openImage = windowContainer.Component!.GetComponentInChildren<OpenImage>(includeInactive: true);
    }

    protected override void OnDestroy()
    {
        if (hideAndSeekTrigger is not null && show is not null) hideAndSeekTrigger.onPlayerCollisionTrigger -= show;
    }

    public void ShowUseImage(bool state)
    {
        // Without a window at start openImage stays unset, and it can be destroyed before this
        // object; the state is then ignored.
        if (HearthObject.Exists(openImage)) openImage!.UpdateImageState(state);
    }
}
