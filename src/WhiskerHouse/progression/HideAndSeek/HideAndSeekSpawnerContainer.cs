using Mossgrove.HideAndSeek;

namespace Mossgrove.Containers;

/// <summary>The hidden-object spawner that registered last, for the heads-up panel that shows the finds.</summary>
public class HideAndSeekSpawnerContainer : AbstractComponentContainer<HideAndSeekSpawner>
{
}
