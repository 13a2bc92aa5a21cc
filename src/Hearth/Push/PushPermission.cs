namespace Hearth;

/// <summary>Whether the player lets the game show notifications.</summary>
public enum PushPermission
{
    NotDetermined = 0,
    Denied = 1,
    Authorized = 2,
}
