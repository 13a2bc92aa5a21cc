namespace Hearth;

/// <summary>
/// The methods of a Java class or object on this platform, looked up by name and argument types
/// the way the Java side resolves an overload: same name, same count, each argument fitting.
/// </summary>
internal sealed class JavaMethodTable
{
    private readonly List<Entry> entries = new();

    public void Add(string name, Type[] parameters, Type? returnType, Func<object?[], object?> body)
    {
        foreach (var e in entries)
            if (e.Name == name && e.Parameters.SequenceEqual(parameters))
                throw new InvalidOperationException($"Java method {name}({Signature(parameters)}) is defined twice.");
        entries.Add(new Entry(name, parameters, returnType, body));
    }

    public bool Has(string name) => entries.Any(e => e.Name == name);

    /// <summary>Runs the matching method; <paramref name="returnType"/> null means the caller expects no result.</summary>
    public object? Invoke(string owner, string name, object?[] args, Type? returnType)
    {
        JavaArguments.Check(args);
        foreach (var e in entries)
        {
            if (e.Name != name || !Fits(e.Parameters, args)) continue;
            if (returnType is not null && (e.ReturnType is null || !returnType.IsAssignableFrom(e.ReturnType))) continue;
            try { return e.Body(args); }
            catch (JavaException) { throw; }
            catch (Exception ex) { throw new JavaException(JavaException.Runtime, $"{owner}.{name}: {ex.Message}", ex); }
        }
        string wanted = $"{owner}.{name}({JavaArguments.Describe(args)})" + (returnType is null ? "" : $" returning {returnType.Name}");
        throw new JavaException(JavaException.NoSuchMethod, wanted);
    }

    private static bool Fits(Type[] parameters, object?[] args)
    {
        if (parameters.Length != args.Length) return false;
        for (int i = 0; i < args.Length; i++)
        {
            var arg = args[i];
            if (arg is null) { if (parameters[i].IsValueType) return false; }
            else if (!parameters[i].IsInstanceOfType(arg)) return false;
        }
        return true;
    }

    private static string Signature(Type[] parameters) => string.Join(", ", parameters.Select(p => p.Name));

    private sealed record Entry(string Name, Type[] Parameters, Type? ReturnType, Func<object?[], object?> Body);
}
