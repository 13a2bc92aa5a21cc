namespace Hearth;

/// <summary>
/// What one Java class does on this platform: its static methods and fields and its constructors.
/// Register it with <see cref="JavaRuntime"/> under its class name; game code then reaches it
/// through <see cref="JavaClass"/> and <see cref="JavaObject"/> handles.
/// </summary>
public abstract class JavaClassDefinition : JavaMembers
{
    internal const string ConstructorName = "<init>";

    private readonly Dictionary<string, (Type type, Func<object?> read)> fields = new();

    protected JavaClassDefinition(string className) : base(className) { }

    protected void StaticField<T>(string name, Func<T> read) => fields[name] = (typeof(T), () => read());

    protected void Constructor(Func<JavaInstance> make) => Function(ConstructorName, make);

    protected void Constructor<T1>(Func<T1, JavaInstance> make) => Function(ConstructorName, make);

    protected void Constructor<T1, T2>(Func<T1, T2, JavaInstance> make) => Function(ConstructorName, make);

    internal object? ReadStatic(string name, Type wanted)
    {
        if (!fields.TryGetValue(name, out var field) || !wanted.IsAssignableFrom(field.type))
            throw new JavaException(JavaException.NoSuchField, $"{ClassName}.{name} of type {wanted.Name}");
        try { return field.read(); }
        catch (JavaException) { throw; }
        catch (Exception e) { throw new JavaException(JavaException.Runtime, $"{ClassName}.{name}: {e.Message}", e); }
    }

    internal JavaInstance Construct(object?[] args)
    {
        if (!HasMethod(ConstructorName))
            throw new JavaException(JavaException.NoSuchMethod, $"{ClassName} has no public constructor");
        return (JavaInstance)Invoke(ConstructorName, args, typeof(JavaInstance))!;
    }
}
