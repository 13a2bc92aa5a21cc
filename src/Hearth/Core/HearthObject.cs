namespace Hearth;

/// <summary>
/// Base of everything the engine owns: scene objects, components and data assets.
/// A destroyed object compares equal to null and converts to false, so every
/// reference that still holds it reads it as missing.
/// </summary>
public abstract class HearthObject
{
    private static int nextId;

    protected HearthObject()
    {
        InstanceId = Interlocked.Increment(ref nextId);
    }

    public int InstanceId { get; }

    public virtual string Name { get; set; } = "";

    /// <summary>True once the engine has torn the object down.</summary>
    public bool IsDestroyed { get; internal set; }

    internal bool DestroyQueued;

    public static bool Exists(HearthObject? obj) => obj is not null && !obj.IsDestroyed;

    public static implicit operator bool(HearthObject? obj) => Exists(obj);

    public static bool operator ==(HearthObject? a, HearthObject? b)
    {
        bool aMissing = !Exists(a);
        bool bMissing = !Exists(b);
        if (aMissing || bMissing) return aMissing && bMissing;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(HearthObject? a, HearthObject? b) => !(a == b);

    public override bool Equals(object? obj) => obj is HearthObject other ? this == other : obj is null && IsDestroyed;

    public override int GetHashCode() => InstanceId;

    public override string ToString() => Name;

    /// <summary>Destroys a scene object, a component or a data asset at the end of the frame.</summary>
    public static void Destroy(HearthObject? obj, float delaySeconds = 0f)
    {
        if (!Exists(obj)) return;
        Engine.Require().Destroy(obj!, delaySeconds);
    }

    /// <summary>Destroys at once (tests, editor-like tools); prefer <see cref="Destroy"/>.</summary>
    public static void DestroyImmediate(HearthObject? obj)
    {
        if (!Exists(obj)) return;
        Engine.Require().DestroyNow(obj!);
    }
}
