namespace Hearth;

/// <summary>
/// A failure on the Java side of the bridge: a class or method that does not exist, a call whose
/// arguments do not match, or an exception thrown inside the Java code.
/// </summary>
public sealed class JavaException : Exception
{
    public const string ClassNotFound = "java.lang.ClassNotFoundException";
    public const string NoSuchMethod = "java.lang.NoSuchMethodError";
    public const string NoSuchField = "java.lang.NoSuchFieldError";
    public const string IllegalArgument = "java.lang.IllegalArgumentException";
    public const string Runtime = "java.lang.RuntimeException";

    public JavaException(string javaType, string message, Exception? inner = null)
        : base($"{javaType}: {message}", inner)
    {
        JavaType = javaType;
    }

    /// <summary>Fully qualified name of the Java exception class.</summary>
    public string JavaType { get; }
}
