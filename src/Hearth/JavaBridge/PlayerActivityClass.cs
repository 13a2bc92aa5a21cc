namespace Hearth;

/// <summary>The engine's Java player class: it gives the running activity, the game's window.</summary>
internal sealed class PlayerActivityClass : JavaClassDefinition
{
    public PlayerActivityClass() : base(JavaRuntime.PlayerClassName)
    {
        var activity = new JavaObject(new PlayerActivity());
        StaticField(JavaRuntime.CurrentActivityField, () => activity);
    }

    private sealed class PlayerActivity : JavaInstance
    {
        public PlayerActivity() : base(JavaRuntime.PlayerClassName)
        {
            Function("getPackageName", () => Application.Identifier);
        }
    }
}
