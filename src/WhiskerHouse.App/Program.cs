/*
 * Parses the options, sets up logging and checks the data folder before handing over to the
 * headless or windowed run, whose result becomes the exit code.
 */
using Hearth;

namespace WhiskerHouse.App;

public static class Program
{
    public static int Main(string[] args)
    {
        AppOptions options;
        try { options = AppOptions.Parse(args); }
        catch (ArgumentException e)
        {
            // Written straight to standard error, as no log sink has been added yet.
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(AppOptions.Usage);
            return 2;
        }

        Log.AddSink(new ConsoleLogSink());
        FileLogSink? fileLog = options.LogFile is null ? null : new FileLogSink(options.LogFile);
        if (fileLog is not null) Log.AddSink(fileLog);
        try
        {
            if (!DataFolder.TryPrepare(options.DataDirectory, out string problem))
            {
                Log.Error(problem);
                return DataFolder.UnwritableExitCode;
            }
            return options.Headless ? HeadlessRun.Run(options) : WindowedRun.Run(options);
        }
        finally
        {
            // Reached on the early return above too.
            fileLog?.Dispose();
        }
    }
}
