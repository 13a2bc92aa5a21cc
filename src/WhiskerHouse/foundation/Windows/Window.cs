using Hearth;
using RoroZiz.UserInterfaceManager.Extenstions.Animations;

namespace RoroZiz.UserInterfaceManager;

/// <summary>
/// A screen of the game. Becoming active opens it: it joins the aggregator's pool, takes the focus and
/// moves in front of its siblings. Its buttons act only while it has the focus.
/// </summary>
public class Window : Behaviour, IWindow
{
    public string IdWindow = "";

    public event Action RefreshWindowHandler = delegate { };
    public event Action<bool> ChangeFocusHandler = delegate { };

    private bool focus;
    private IAnimationWindow? animation;
    private Action handlerClose = delegate { };
    private bool closing;

    /// <summary>
    /// Whether the player keeps playing while this window has the focus (the heads-up window and those like it);
    /// windows that take the input (pause, briefing, results) do not.
    /// </summary>
    public virtual bool KeepsPlayerInput => false;

    /// <summary>Every assignment reports the value, also when it does not change.</summary>
    public bool Focus
    {
        get => focus;
        set
        {
            focus = value;
            ChangeFocusHandler(value);
        }
    }

    protected override void OnCreate()
    {
        animation = GetComponent<IAnimationWindow>();
        handlerClose += CloseEvent;
    }

    protected override void OnDestroy() => handlerClose = (handlerClose - CloseEvent) ?? delegate { };

    protected override void OnEnable() => OnOpen();

    public virtual void OnRefresh() => RefreshWindowHandler();

    public virtual void OnOpen()
    {
        // Opened again during its closing fade: the close is called off and the window fades back in.
        if (closing)
        {
            closing = false;
            animation?.OnOpenWindowAnim();
        }
        WindowAgregator.AddWindow(this);
        Focus = true;
        Transform.SetAsLastSibling();
    }

    /// <summary>Closes through the close animation when there is one; the caller clears the focus first.</summary>
    public virtual void OnClose()
    {
        if (animation is null)
        {
            CloseEvent();
            return;
        }
        closing = true;
        animation.OnCloseWindowAnim(handlerClose);
    }

    private void CloseEvent()
    {
        closing = false;
        WindowAgregator.RemoveWindow(this);
    }

    /// <summary>Hides the window; its focus, pool place and history entries stay.</summary>
    public void OnDisableWindow() => SceneObject.SetActive(false);

    /// <summary>Shows the window again after a close that could not happen (its fade had hidden it).</summary>
    internal void ShowAgain() => animation?.OnOpenWindowAnim();
}
