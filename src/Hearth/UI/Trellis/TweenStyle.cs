/*
 * Selects whether a Tweener stops, restarts or turns back after a run.
 */
namespace Hearth.UI.Trellis;

public enum TweenStyle
{
    Once = 0,
    Loop = 1,
    PingPong = 2,
}
