/*
 * Writes and reads back one record through its repository, with exampleData holding the loaded
 * copy. Save writes only while that copy is null, so calling Load first, as SaverContainer does on
 * creation, keeps a record it found from being overwritten. With no repository assigned, each
 * operation returns without doing anything.
 */
using System.Globalization;
using System.Numerics;
using CDebugLog = VantorDev.CDebug.CDebug;

namespace VantorDev.SaveData;

/// <summary>The example saver: saves random data once, loads and logs it, clears it.</summary>
public class ExampleSaver : SaverController
{
    private const string LogTag = "ExampleSaver";

    public ExamplePlayerPrefsRepository? examplePlayerPrefsRepository;
    public ExampleData? exampleData;

    public override void Save()
    {
        if (exampleData is not null || examplePlayerPrefsRepository == null) return;
        examplePlayerPrefsRepository.Save(RandomData());
        CDebugLog.Log(LogTag, "Успешно сохранено");
    }

    public override void Load()
    {
        if (examplePlayerPrefsRepository == null) return;
        exampleData = examplePlayerPrefsRepository.Load();
        if (exampleData is null)
        {
            CDebugLog.Log(LogTag, "Сохранений нет");
            return;
        }
        CDebugLog.Log(LogTag, "Загружено:");
        CDebugLog.Log(LogTag, exampleData.Name);
        foreach (var v in exampleData.Vectors ?? [])
            CDebugLog.Log(LogTag, string.Create(CultureInfo.InvariantCulture, $"({v.X}, {v.Y}, {v.Z})"));
    }

    public override void Clear()
    {
        if (examplePlayerPrefsRepository == null) return;
        // Clearing overwrites the record with an empty one, so the key stays and a later Load can
        // return an object whose Name and Vectors are null.
        examplePlayerPrefsRepository.Save(new ExampleData());
    }

    // The count is drawn again before each addition: the list stops growing at the first draw not above its size.
    private static ExampleData RandomData()
    {
        var data = new ExampleData { Name = "Test", Vectors = new List<Vector3>() };
        // Draws of 4, 2 and 1 add two vectors, since 1 is not above 2; a draw is at most 9, so
        // nine is the limit.
        while (Random.Shared.Next(0, 10) > data.Vectors.Count)
            data.Vectors.Add(new Vector3(Random.Shared.Next(0, 10), Random.Shared.Next(0, 10), Random.Shared.Next(0, 10)));
        return data;
    }
}
