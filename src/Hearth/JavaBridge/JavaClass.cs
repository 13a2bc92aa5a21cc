namespace Hearth;

/// <summary>
/// A handle of a Java class, made from its fully qualified name. Making it for a class that is
/// not there fails as on a phone, with a <see cref="JavaException"/> (ClassNotFoundException).
/// </summary>
public sealed class JavaClass : IDisposable
{
    private readonly JavaClassDefinition definition;
    private bool disposed;

    public JavaClass(string className)
    {
        definition = JavaRuntime.Find(className)
            ?? throw new JavaException(JavaException.ClassNotFound, className ?? "(no name)");
    }

    public string Name => definition.ClassName;

    /// <summary>Calls a static method whose result, if any, is not wanted.</summary>
    public void CallStatic(string method, params object?[] args) => Live().Invoke(method, args, null);

    /// <summary>Calls a static method that returns a <typeparamref name="T"/>.</summary>
    public T CallStatic<T>(string method, params object?[] args) =>
        JavaMembers.Convert<T>(Live().Invoke(method, args, typeof(T)));

    public T GetStatic<T>(string field) => JavaMembers.Convert<T>(Live().ReadStatic(field, typeof(T)));

    /// <summary>Releases the handle; later calls fail.</summary>
    public void Dispose() => disposed = true;

    private JavaClassDefinition Live() =>
        disposed ? throw new ObjectDisposedException(nameof(JavaClass), $"The handle of {definition.ClassName} was released.") : definition;

    public override string ToString() => definition.ClassName;
}
