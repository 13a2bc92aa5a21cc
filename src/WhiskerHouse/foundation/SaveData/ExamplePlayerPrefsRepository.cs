namespace VantorDev.SaveData;

/// <summary>The example repository: keeps one <see cref="ExampleData"/>.</summary>
public class ExamplePlayerPrefsRepository : PlayerPrefsRepositoryBase<ExampleData>
{
}
