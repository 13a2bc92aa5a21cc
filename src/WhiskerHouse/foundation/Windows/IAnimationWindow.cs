namespace RoroZiz.UserInterfaceManager.Extenstions.Animations;

/// <summary>Shows a window opening and closing; the close animation calls back when it has ended.</summary>
public interface IAnimationWindow
{
    void OnOpenWindowAnim();
    void OnCloseWindowAnim(Action handlerClose);
}
