namespace Hearth;

/// <summary>
/// A shared, read-mostly data object authored in content (configuration items, currencies, window assets).
/// It lives outside scenes; its handlers run when it is created and when it is destroyed.
/// </summary>
public abstract class DataAsset : HearthObject
{
    /// <summary>Creates an asset and runs its creation handler after <paramref name="configure"/> set its values.</summary>
    public static T Create<T>(string name, Action<T>? configure = null) where T : DataAsset, new()
    {
        var asset = new T { Name = name };
        configure?.Invoke(asset);
        try { asset.OnCreate(); }
        catch (Exception e) { Log.Exception(e); }
        return asset;
    }

    protected virtual void OnCreate() { }

    protected virtual void OnDestroy() { }

    internal void RunOnDestroy() => OnDestroy();
}
