using System.Numerics;

namespace Hearth.Tests.Physics;

/// <summary>An engine whose every frame is exactly one physics step, with builders for simple levels.</summary>
public abstract class PhysicsTest : EngineTest
{
    protected const float Dt = 0.02f;

    protected PhysicsTest()
    {
        Host.FrameSeconds = Dt;
    }

    protected PhysicsSystem World => PhysicsSystem.For(Engine);

    protected static SceneObject Box(string name, Vector3 position, Vector3 size, Quaternion? rotation = null, bool trigger = false)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        if (rotation is { } r) obj.Transform.Rotation = r;
        obj.AddComponent<BoxCollider>(c => { c.Size = size; c.IsTrigger = trigger; });
        return obj;
    }

    /// <summary>A floor whose top face is at y = 0.</summary>
    protected static SceneObject Floor(float size = 40f) => Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(size, 1, size));

    protected static SceneObject Sphere(string name, Vector3 position, float radius, bool trigger = false)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        obj.AddComponent<SphereCollider>(c => { c.Radius = radius; c.IsTrigger = trigger; });
        return obj;
    }

    protected static Body Dynamic(SceneObject obj, float mass = 1f) => obj.AddComponent<Body>(b => b.Mass = mass);

    /// <summary>A character whose object's position is at its feet.</summary>
    protected static CharacterController Character(Vector3 feet, float radius = 0.3f, float height = 1.2f)
    {
        var obj = new SceneObject("Character");
        obj.Transform.Position = feet;
        return obj.AddComponent<CharacterController>(c =>
        {
            c.Radius = radius;
            c.Height = height;
            c.Center = new Vector3(0, height / 2f, 0);
        });
    }

    /// <summary>Walks like a game does: a horizontal move per step plus gravity that settles at a small sinking speed.</summary>
    protected static void Walk(CharacterController cc, Vector3 velocity, int steps, List<Vector3>? path = null)
    {
        for (int i = 0; i < steps; i++)
        {
            cc.Move(new Vector3(velocity.X, 0, velocity.Z) * Dt);
            cc.Move(new Vector3(0, -2f * Dt, 0));
            path?.Add(cc.Transform.Position);
        }
    }

    protected static void Settle(CharacterController cc, int steps = 10)
    {
        for (int i = 0; i < steps; i++) cc.Move(new Vector3(0, -2f * Dt, 0));
    }

    protected static void AssertNear(float expected, float actual, float tolerance, string? what = null) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"{what ?? "value"}: expected {expected} ± {tolerance}, got {actual}");
}
