namespace Hearth;

/// <summary>A handle of a Java object: made with a class's constructor, or returned by a call.</summary>
public sealed class JavaObject : IDisposable
{
    private readonly JavaInstance instance;
    private bool disposed;

    /// <summary>Makes a new object of the class with the constructor that fits the arguments.</summary>
    public JavaObject(string className, params object?[] args)
    {
        var definition = JavaRuntime.Find(className)
            ?? throw new JavaException(JavaException.ClassNotFound, className ?? "(no name)");
        instance = definition.Construct(args);
    }

    /// <summary>Wraps an object made on the Java side, for returning it through the bridge.</summary>
    public JavaObject(JavaInstance instance) => this.instance = instance ?? throw new ArgumentNullException(nameof(instance));

    public string ClassName => instance.ClassName;

    public void Call(string method, params object?[] args) => Live().Invoke(method, args, null);

    public T Call<T>(string method, params object?[] args) => JavaMembers.Convert<T>(Live().Invoke(method, args, typeof(T)));

    /// <summary>The object's implementation when it is a <typeparamref name="T"/>; for Java code receiving it.</summary>
    public T? As<T>() where T : JavaInstance => instance as T;

    public void Dispose() => disposed = true;

    private JavaInstance Live() =>
        disposed ? throw new ObjectDisposedException(nameof(JavaObject), $"The {instance.ClassName} object was released.") : instance;

    public override string ToString() => instance.ClassName;
}
