namespace Hearth;

public enum AnimatorEventKind
{
    StateEntered,
    StateExited,
    /// <summary>A state played past one of its marked times.</summary>
    Marker,
}
