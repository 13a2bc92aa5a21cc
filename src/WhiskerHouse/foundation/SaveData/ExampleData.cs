using System.Numerics;

namespace VantorDev.SaveData;

/// <summary>The example record of the save-data layer.</summary>
[Serializable]
public class ExampleData
{
    public string? Name;
    public List<Vector3>? Vectors;
}
