using System.Numerics;
using Hearth;

/// <summary>Spins its object about its own forward (z) axis by <see cref="speed"/> degrees per second of game time.</summary>
public class LoadingIndicator : Behaviour
{
    public float speed;
    private Transform? tform;

    protected override void OnStart() => tform = Transform;

    protected override void OnUpdate() => tform?.Rotate(new Vector3(0f, 0f, speed * Time.DeltaTime));
}
