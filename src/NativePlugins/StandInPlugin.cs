using System.Globalization;
using Hearth;

namespace NativePlugins;

/// <summary>
/// Base of the desktop stand-ins for the maker's Java plugins. A stand-in is registered under the
/// plugin's Java class name, keeps the callback object the game hands to "setDelegateHandler" and
/// answers through it with onMessage(name, data), which Hearth delivers on the game loop.
/// In debug mode it logs every call it was asked and what it answered.
/// </summary>
public abstract class StandInPlugin : JavaClassDefinition
{
    private volatile JavaProxy? handler;

    protected StandInPlugin(string javaClassName, string shortName, bool debug) : base(javaClassName)
    {
        ShortName = shortName;
        Debug = debug;
    }

    /// <summary>Name used in this stand-in's log lines.</summary>
    public string ShortName { get; }

    /// <summary>Whether every call is logged.</summary>
    public bool Debug { get; set; }

    /// <summary>The callback object registered last; null until the game activated the plugin.</summary>
    protected JavaProxy? Handler => handler;

    protected bool IsActivated => handler is not null;

    /// <summary>"setDelegateHandler" with the callback object only.</summary>
    protected void AcceptDelegate() => Method<JavaProxy>("setDelegateHandler", proxy => Activate(proxy));

    /// <summary>"setDelegateHandler" with the callback object and the current activity.</summary>
    protected void AcceptDelegateWithActivity() =>
        Method<JavaProxy, JavaObject>("setDelegateHandler", (proxy, activity) =>
        {
            if (activity is null) throw new InvalidOperationException("setDelegateHandler needs the current activity.");
            Activate(proxy);
        });

    private void Activate(JavaProxy proxy)
    {
        handler = proxy ?? throw new InvalidOperationException("setDelegateHandler needs a callback object.");
        OnActivated();
    }

    /// <summary>Runs after the game registered its callback object.</summary>
    protected virtual void OnActivated() { }

    /// <summary>Sends one message to the game; dropped (and logged in debug mode) before activation.</summary>
    protected void Send(string messageName, string messageData) => Send(handler, messageName, messageData);

    /// <summary>Sends one message through a callback object of the stand-in's own (a plugin may hold more than one).</summary>
    protected void Send(JavaProxy? target, string messageName, string messageData)
    {
        if (Debug) Log.Info($"[{ShortName} stand-in] sends {messageName}({messageData})" + (target is null ? ": nobody listens yet" : ""));
        target?.Call("onMessage", messageName, messageData);
    }

    protected override void OnCalled(string method, IReadOnlyList<object?> args, object? result, Exception? error)
    {
        if (!Debug) return;
        string call = $"[{ShortName} stand-in] asked {method}({string.Join(", ", args.Select(Describe))})";
        Log.Info(error is null ? (result is null ? call : $"{call} -> {Describe(result)}") : $"{call} failed: {error.Message}");
    }

    private static string Describe(object? value) => value switch
    {
        null => "null",
        string s => $"\"{s}\"",
        bool b => b ? "true" : "false",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        JavaProxy p => p.JavaInterface,
        _ => value.ToString() ?? "",
    };
}
