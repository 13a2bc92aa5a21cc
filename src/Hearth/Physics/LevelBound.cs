namespace Hearth;

/// <summary>
/// The floor of the world: a character (any character controller) that falls below <see cref="MinY"/>, off the
/// level's edge or through a gap, is brought back to <see cref="RespawnPoint"/> on the next physics step, so nothing
/// falls for ever. Bodies are left alone.
/// </summary>
public sealed class LevelBound : Behaviour
{
    private bool warned;

    /// <summary>Height below which a character counts as fallen out of the level.</summary>
    public float MinY { get; set; } = -10f;

    /// <summary>Where a fallen character comes back.</summary>
    public Transform? RespawnPoint { get; set; }

    /// <summary>Raised after a fallen character has been brought back.</summary>
    public event Action<CharacterController>? Respawned;

    protected override void OnFixedUpdate()
    {
        var controllers = PhysicsSystem.For(SceneObject.Engine).Controllers;
        for (int i = 0; i < controllers.Count; i++)
        {
            var character = controllers[i];
            var at = character.Transform.Position;
            if (at.Y >= MinY) continue;
            if (RespawnPoint is not { IsDestroyed: false } point)
            {
                if (!warned) Log.Warning($"LevelBound: '{character.SceneObject.Name}' fell below {MinY} and there is no respawn point to bring it back to.");
                warned = true;
                continue;
            }
            character.Transform.Position = point.Position;
            Log.Info(FormattableString.Invariant($"LevelBound: '{character.SceneObject.Name}' fell below {MinY:0.##} at ({at.X:0.00}, {at.Z:0.00}) and is back at the respawn point."));
            Respawned?.Invoke(character);
        }
    }
}
