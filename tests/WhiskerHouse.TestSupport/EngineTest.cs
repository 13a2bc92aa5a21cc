using Hearth;

namespace WhiskerHouse.TestSupport;

/// <summary>
/// Base of tests that need a running engine: a fresh headless host on the manual clock,
/// a captured log, an in-memory preference store and a private temporary data folder.
/// Every static with state is reset before the test and again after it.
/// </summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest(string? assetsDirectory = null)
    {
        TestStatics.Reset();
        LogSink = new MemoryLogSink();
        Log.AddSink(LogSink);
        DataDirectory = Path.Combine(Path.GetTempPath(), "hearth-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDirectory);
        Host = new HeadlessHost(new EngineOptions
        {
            PersistPreferences = false,
            DataDirectory = DataDirectory,
            AssetsDirectory = assetsDirectory ?? Path.Combine(DataDirectory, "assets"),
        });
    }

    protected HeadlessHost Host { get; }
    protected Engine Engine => Host.Engine;
    protected MemoryLogSink LogSink { get; }
    protected string DataDirectory { get; }

    protected void Step(int frames = 1) => Host.Step(frames);

    public virtual void Dispose()
    {
        Engine.ResetCurrent();
        TestStatics.Reset();
        try { Directory.Delete(DataDirectory, recursive: true); } catch (IOException) { }
        GC.SuppressFinalize(this);
    }
}
