/*
 * Pairs the data markers need from a target with the calls Target uses to join and leave the
 * registry.
 */
using Hearth;
using Hearth.UI;

namespace RadarComponents;

/// <summary>Something the radars show.</summary>
public interface ITarget
{
    string IdTarget { get; }
    UiSprite? DefaultIcon { get; }
    IReadOnlyList<TypeIconTarget> IconsTarget { get; }
    Transform TransformTarget { get; }
    void OnTargetEnable();
    void OnTargetDisable();
}
