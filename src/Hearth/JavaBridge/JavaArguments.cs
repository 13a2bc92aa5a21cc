namespace Hearth;

/// <summary>Which values may cross the bridge: texts, booleans, numbers, Java objects, classes and proxies.</summary>
internal static class JavaArguments
{
    public static bool IsSupported(object? value) => value is null or string or bool or int or long or float or double
        or JavaObject or JavaClass or JavaProxy;

    public static void Check(object?[] args)
    {
        foreach (var a in args)
            if (!IsSupported(a))
                throw new JavaException(JavaException.IllegalArgument, $"a {a!.GetType().Name} can't be passed to Java.");
    }

    public static string Describe(object?[] args) => string.Join(", ", args.Select(a => a?.GetType().Name ?? "null"));
}
