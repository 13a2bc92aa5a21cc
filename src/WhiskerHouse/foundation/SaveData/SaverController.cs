using Hearth;

namespace VantorDev.SaveData;

/// <summary>A component that saves, loads and clears one part of the saved data.</summary>
public abstract class SaverController : Behaviour
{
    public abstract void Save();
    public abstract void Load();
    public abstract void Clear();
}
