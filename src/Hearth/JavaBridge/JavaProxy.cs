using System.Reflection;

namespace Hearth;

/// <summary>
/// A callback object that Java code holds as an implementation of a Java interface. Game code
/// derives from it and writes the interface's methods as public methods of the same name.
/// Java calls them on threads of its own; every call is delivered on the game loop of the engine
/// that made the proxy (through its synchronisation context), in the order the calls arrived.
/// </summary>
public abstract class JavaProxy
{
    private readonly SynchronizationContext gameLoop;

    protected JavaProxy(string javaInterface)
    {
        if (string.IsNullOrWhiteSpace(javaInterface)) throw new ArgumentException("A proxy needs its Java interface's name.", nameof(javaInterface));
        JavaInterface = javaInterface;
        gameLoop = Engine.Require().SyncContext;
    }

    /// <summary>Fully qualified name of the Java interface the proxy implements.</summary>
    public string JavaInterface { get; }

    /// <summary>
    /// The Java side calls an interface method; safe from any thread. The method runs at the next
    /// point of the frame where the game loop runs posted work, never inside this call.
    /// </summary>
    public void Call(string method, params object?[] args)
    {
        ArgumentNullException.ThrowIfNull(method);
        JavaArguments.Check(args);
        gameLoop.Post(static state => ((Delivery)state!).Run(), new Delivery(this, method, args));
    }

    /// <summary>Runs one delivered call on the game loop: by default the public method of that name.</summary>
    protected virtual void Invoke(string method, object?[] args)
    {
        var target = FindMethod(method, args)
            ?? throw new JavaException(JavaException.NoSuchMethod, $"{JavaInterface}.{method}({JavaArguments.Describe(args)}) on {GetType().Name}");
        try { target.Invoke(this, args); }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(e.InnerException);
        }
    }

    private MethodInfo? FindMethod(string name, object?[] args)
    {
        foreach (var m in GetType().GetMethods(BindingFlags.Instance | BindingFlags.Public))
        {
            if (m.Name != name) continue;
            var ps = m.GetParameters();
            if (ps.Length != args.Length) continue;
            bool fits = true;
            for (int i = 0; i < ps.Length && fits; i++)
                fits = args[i] is null ? !ps[i].ParameterType.IsValueType : ps[i].ParameterType.IsInstanceOfType(args[i]);
            if (fits) return m;
        }
        return null;
    }

    private sealed class Delivery(JavaProxy proxy, string method, object?[] args)
    {
        public void Run()
        {
            try { proxy.Invoke(method, args); }
            catch (Exception e) { Log.Exception(e, proxy.JavaInterface); }
        }
    }
}
