namespace Hearth;

/// <summary>
/// The Java classes this platform has, by fully qualified name. A phone has the engine's player
/// class and the Java library; on the desktop, stand-ins for the maker's plugins are registered here.
/// A class nobody registered is missing, exactly as a plugin left out of a phone build.
/// </summary>
public static class JavaRuntime
{
    /// <summary>The engine's Java player class, whose static field holds the current activity.</summary>
    public const string PlayerClassName = "org.hearth.player.HearthPlayerActivity";
    public const string CurrentActivityField = "currentActivity";
    public const string HashMapClassName = "java.util.HashMap";

    private static readonly object gate = new();
    private static readonly Dictionary<string, JavaClassDefinition> classes = new(StringComparer.Ordinal);

    static JavaRuntime() => InstallBuiltIns();

    /// <summary>Adds a class; a class already registered under the same name is replaced.</summary>
    public static void Register(JavaClassDefinition definition)
    {
        ArgumentNullException.ThrowIfNull(definition);
        lock (gate) classes[definition.ClassName] = definition;
    }

    public static bool Unregister(string className)
    {
        lock (gate) return classes.Remove(className);
    }

    public static bool IsRegistered(string className)
    {
        lock (gate) return classes.ContainsKey(className);
    }

    /// <summary>The current activity, read from the player class; fails like any Java call when it is missing.</summary>
    public static JavaObject CurrentActivity
    {
        get
        {
            using var player = new JavaClass(PlayerClassName);
            return player.GetStatic<JavaObject>(CurrentActivityField);
        }
    }

    internal static JavaClassDefinition? Find(string? className)
    {
        if (className is null) return null;
        lock (gate) return classes.GetValueOrDefault(className);
    }

    /// <summary>Back to the built-in classes only (test fixtures).</summary>
    internal static void ResetForTests()
    {
        lock (gate) classes.Clear();
        InstallBuiltIns();
    }

    private static void InstallBuiltIns()
    {
        Register(new PlayerActivityClass());
        Register(new JavaHashMapClass());
    }
}
