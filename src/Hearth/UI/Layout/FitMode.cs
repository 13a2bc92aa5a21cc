/*
 * Chooses, for one axis of a ContentSizeFitter, whether the content decides the size.
 */
namespace Hearth.UI;

public enum FitMode
{
    Unconstrained = 0,
    PreferredSize = 1,
}
