using Hearth;

namespace VantorDev.SaveData;

/// <summary>A store for one record of type T.</summary>
public abstract class SaveLoadRepository<T> : DataAsset
{
    public abstract void Save(T value);
    public abstract T? Load();
    public abstract bool TryGetSave();
}
