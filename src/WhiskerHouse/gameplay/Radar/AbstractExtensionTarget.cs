using Hearth;

namespace RadarComponents;

/// <summary>A small behaviour a marker runs after each of its updates, with the player and the marker's target.</summary>
public abstract class AbstractExtensionTarget : Behaviour
{
    public abstract void UpdateExtensionView(Transform player, ITarget inputTarget);
}
