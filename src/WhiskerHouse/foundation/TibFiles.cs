using Hearth;
using TibLogging;

/// <summary>
/// SDK file helper: writes a text file together with the folders it needs, and deletes files, logging each step.
/// A failure is logged and reported as false, never thrown at the caller.
/// </summary>
public class TibFiles : Behaviour
{
    public const string LogPrefix = "TibFiles: ";

    private static readonly TibLogger tibLogger = TibLogger.GetInstance(LogPrefix);

    /// <summary>Creates (or replaces) the file with the text, creating its folders first.</summary>
    public static bool CreateFile(string path, string text)
    {
        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder) && !Directory.Exists(folder))
            {
                Directory.CreateDirectory(folder);
                tibLogger.Log($"Создана папка {folder}");
            }
            // Written beside the target and moved over it, so a reader never sees half a file.
            string temporary = path + ".tmp";
            File.WriteAllText(temporary, text);
            File.Move(temporary, path, overwrite: true);
            tibLogger.Log($"Файл {path} записан");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            tibLogger.LogError($"Файл {path} не записан: {e.Message}");
            return false;
        }
    }

    /// <summary>Deletes the file; a file that is not there is logged and counts as done.</summary>
    public static bool DeleteFile(string path)
    {
        try
        {
            if (!File.Exists(path))
            {
                tibLogger.Log($"Файла {path} нет");
                return true;
            }
            File.Delete(path);
            tibLogger.Log($"Файл {path} удалён");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            tibLogger.LogError($"Файл {path} не удалён: {e.Message}");
            return false;
        }
    }
}
