using Hearth;

namespace RoroZiz.Store;

/// <summary>
/// An in-app product of the catalogue. So far it carries the product ids by store, which purchase analytics
/// report; the store itself is not part of the build yet.
/// </summary>
public abstract class ItemBase : DataAsset
{
    public string _id = "";
    public string _idAmazon = "";
    public string _idGooglePlay = "";

    /// <summary>The store-independent product key.</summary>
    public virtual string id => _id;

    public virtual string idAmazon => _idAmazon;

    public virtual string idGooglePlay => _idGooglePlay;
}
