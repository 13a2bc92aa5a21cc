namespace Hearth;

/// <summary>
/// Java code on this platform: the methods of a class (its static methods) or of an object.
/// Derived types define their methods in their constructor with <c>Method</c> and <c>Function</c>;
/// overloads differ by argument count or type, as in Java.
/// </summary>
public abstract class JavaMembers
{
    private readonly JavaMethodTable methods = new();

    protected JavaMembers(string className)
    {
        if (string.IsNullOrWhiteSpace(className)) throw new ArgumentException("A Java class needs a name.", nameof(className));
        ClassName = className;
    }

    /// <summary>Fully qualified Java class name ("java.util.HashMap").</summary>
    public string ClassName { get; }

    public bool HasMethod(string name) => methods.Has(name);

    protected void Method(string name, Action body) =>
        methods.Add(name, [], null, _ => { body(); return null; });

    protected void Method<T1>(string name, Action<T1> body) =>
        methods.Add(name, [typeof(T1)], null, a => { body((T1)a[0]!); return null; });

    protected void Method<T1, T2>(string name, Action<T1, T2> body) =>
        methods.Add(name, [typeof(T1), typeof(T2)], null, a => { body((T1)a[0]!, (T2)a[1]!); return null; });

    protected void Method<T1, T2, T3>(string name, Action<T1, T2, T3> body) =>
        methods.Add(name, [typeof(T1), typeof(T2), typeof(T3)], null, a => { body((T1)a[0]!, (T2)a[1]!, (T3)a[2]!); return null; });

    protected void Method<T1, T2, T3, T4, T5, T6>(string name, Action<T1, T2, T3, T4, T5, T6> body) =>
        methods.Add(name, [typeof(T1), typeof(T2), typeof(T3), typeof(T4), typeof(T5), typeof(T6)], null,
            a => { body((T1)a[0]!, (T2)a[1]!, (T3)a[2]!, (T4)a[3]!, (T5)a[4]!, (T6)a[5]!); return null; });

    protected void Function<TResult>(string name, Func<TResult> body) =>
        methods.Add(name, [], typeof(TResult), _ => body());

    protected void Function<T1, TResult>(string name, Func<T1, TResult> body) =>
        methods.Add(name, [typeof(T1)], typeof(TResult), a => body((T1)a[0]!));

    protected void Function<T1, T2, TResult>(string name, Func<T1, T2, TResult> body) =>
        methods.Add(name, [typeof(T1), typeof(T2)], typeof(TResult), a => body((T1)a[0]!, (T2)a[1]!));

    protected void Function<T1, T2, T3, TResult>(string name, Func<T1, T2, T3, TResult> body) =>
        methods.Add(name, [typeof(T1), typeof(T2), typeof(T3)], typeof(TResult), a => body((T1)a[0]!, (T2)a[1]!, (T3)a[2]!));

    /// <summary>Told of every call made through the bridge, after it ran (error set when it failed).</summary>
    protected virtual void OnCalled(string method, IReadOnlyList<object?> args, object? result, Exception? error) { }

    internal object? Invoke(string name, object?[] args, Type? returnType)
    {
        object? result;
        try { result = methods.Invoke(ClassName, name, args, returnType); }
        catch (JavaException e)
        {
            Observe(name, args, null, e);
            throw;
        }
        Observe(name, args, result, null);
        return result;
    }

    private void Observe(string name, object?[] args, object? result, Exception? error)
    {
        try { OnCalled(name, args, result, error); }
        catch (Exception e) { Log.Exception(e, ClassName); }
    }

    internal static T Convert<T>(object? value) => value is null ? default! : (T)value;
}
