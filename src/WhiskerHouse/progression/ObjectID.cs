using Hearth;

/// <summary>An id text as a shared asset; mission ids and hidden-item ids are compared by their text.</summary>
public class ObjectID : DataAsset
{
    public string id = "";

    public string Id => id;
}
