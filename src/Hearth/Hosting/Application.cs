/*
 * Forwards static calls from game code to the current engine's ApplicationState, holding no state
 * of its own.
 */
namespace Hearth;

/// <summary>The current engine's application state, for game code.</summary>
public static class Application
{
    /// <summary>
    /// Looked up anew on each access, so values follow whichever engine is current.
    /// </summary>
    private static ApplicationState State => Engine.Require().Application;

    public static bool IsFocused => State.IsFocused;
    public static bool IsQuitting => State.QuitRequested;
    public static string Version => State.Version;
    public static string Identifier => State.Identifier;
    public static string Platform => State.Platform;
    public static bool IsEditor => State.IsEditor;
    public static bool IsDevelopmentBuild => State.IsDevelopmentBuild;
    public static SystemLanguage SystemLanguage => State.SystemLanguage;
    public static string SystemLocale => State.SystemLocale;
    public static string DataDirectory => State.DataDirectory;
    /// <summary>
    /// The first read may create the id file in the data folder; later reads use the cached id.
    /// </summary>
    public static string DeviceUniqueIdentifier => State.DeviceUniqueIdentifier;
    public static NetworkReachability InternetReachability => State.InternetReachability;

    /// <summary>
    /// Sets a flag and returns; after a first Quit(2), a later Quit(0) leaves the exit code at 2.
    /// </summary>
    public static void Quit(int exitCode = 0) => State.Quit(exitCode);
    public static bool OpenUrl(string? url) => State.OpenUrl(url);

    /// <summary>An absolute http or https address, the only kind <see cref="OpenUrl"/> opens.</summary>
    public static bool IsWebAddress(string? url) => ApplicationState.IsWebAddress(url, out _);
}
