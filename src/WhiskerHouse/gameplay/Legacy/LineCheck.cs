using System.Numerics;
using Hearth;

/// <summary>The legacy probes' test: whether anything solid lies on the segment between two points.</summary>
internal static class LineCheck
{
    public static bool Hits(Engine engine, Vector3 from, Vector3 to)
    {
        var d = to - from;
        float length = d.Length();
        if (!(length > 1e-6f)) return false;
        return PhysicsSystem.For(engine).RayCast(from, d / length, out _, length);
    }

    public static bool Hits(Engine engine, Transform? from, Transform? to) =>
        from is { IsDestroyed: false } && to is { IsDestroyed: false } && Hits(engine, from.Position, to.Position);
}
