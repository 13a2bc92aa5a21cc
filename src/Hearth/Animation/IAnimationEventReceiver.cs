namespace Hearth;

/// <summary>Components on an animator's object that hear its events (states entered and left, markers).</summary>
public interface IAnimationEventReceiver
{
    void OnAnimationEvent(in AnimatorEvent e);
}
