/*
 * Names each folder with a new GUID under the system's temporary path, so that tests do not share
 * files.
 */
namespace WhiskerHouse.PlayTests.Support;

/// <summary>A private temporary folder for one test's files, deleted afterwards.</summary>
public sealed class WorkFolder : IDisposable
{
    public WorkFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "whiskerhouse-playtests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string File(string relative) => System.IO.Path.Combine(Path, relative);

    public void Dispose()
    {
        // An IOException here is swallowed, so the folder may stay behind without failing the
        // test.
        try { Directory.Delete(Path, recursive: true); } catch (IOException) { }
    }
}
