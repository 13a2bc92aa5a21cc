using Hearth;

namespace Mossgrove.HideAndSeek;

/// <summary>One mission's hidden objects: the mission's id and the template that lays them out in world coordinates.</summary>
public class HideAndSeekData : DataAsset
{
    public ObjectID? objectID;
    public ObjectTemplate? spawnTemplate;

    public string ObjectID => objectID?.Id ?? "";
    public ObjectTemplate? SpawnTemplate => spawnTemplate;
}
