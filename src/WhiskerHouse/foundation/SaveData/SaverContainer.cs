using Hearth;

namespace VantorDev.SaveData;

/// <summary>Runs its savers in list order: loads all when created, saves all each time it is disabled.</summary>
public class SaverContainer : Behaviour
{
    public List<SaverController> saverControllers = new();

    protected override void OnCreate() => LoadAll();

    protected override void OnDisable() => SaveAll();

    public void LoadAll()
    {
        foreach (var s in saverControllers) if (s != null) s.Load();
    }

    public void SaveAll()
    {
        foreach (var s in saverControllers) if (s != null) s.Save();
    }

    public void ClearSave()
    {
        foreach (var s in saverControllers) if (s != null) s.Clear();
    }
}
