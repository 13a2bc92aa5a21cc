using System.Numerics;

namespace Hearth;

/// <summary>
/// Small glowing primitives that rise from the emitter and fade: a steady loop (a sparkle that keeps going while the
/// object is active) or one burst. Particles live in the emitter's local space on a fixed pool of child shapes made
/// when the emitter is created, so a running emitter allocates nothing. Driven by game time: a paused game freezes it.
/// </summary>
public sealed class ParticleEmitter : Behaviour
{
    private ShapeRenderer[] pool = [];
    private Vector3[] velocity = [];
    private float[] age = [];
    private float[] life = [];
    private Random random = new(1);
    private float emitDebt;
    private bool playing;

    /// <summary>How many particles can be alive at once (the size of the pool).</summary>
    public int MaxParticles { get; set; } = 24;

    /// <summary>Keeps emitting <see cref="Rate"/> particles a second; otherwise each play sends one burst.</summary>
    public bool Loop { get; set; } = true;

    public float Rate { get; set; } = 10f;

    /// <summary>Particles sent at once by a play when not looping.</summary>
    public int BurstCount { get; set; } = 12;

    public bool PlayOnEnable { get; set; } = true;

    public float Lifetime { get; set; } = 1f;

    /// <summary>Particles start anywhere inside a sphere of this radius round the emitter.</summary>
    public float EmitRadius { get; set; } = 0.2f;

    /// <summary>The mean start velocity; each particle gets up to <see cref="Spread"/> of random velocity added.</summary>
    public Vector3 StartVelocity { get; set; } = new(0f, 0.5f, 0f);

    public float Spread { get; set; } = 0.3f;

    public Vector3 Gravity { get; set; }

    public float StartSize { get; set; } = 0.06f;

    public float EndSize { get; set; }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = new(1f, 1f, 1f, 0f);

    public PrimitiveShape Shape { get; set; } = PrimitiveShape.Sphere;

    /// <summary>Seeds the random start positions and velocities, so two runs of a scene look the same.</summary>
    public int Seed { get; set; } = 1;

    public bool IsPlaying => playing;

    public int AliveCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < pool.Length; i++) if (pool[i].Enabled) n++;
            return n;
        }
    }

    protected override void OnCreate()
    {
        random = new Random(Seed);
        int count = Math.Max(0, MaxParticles);
        pool = new ShapeRenderer[count];
        velocity = new Vector3[count];
        age = new float[count];
        life = new float[count];
        for (int i = 0; i < count; i++)
        {
            var obj = SceneObject.Create("Particle" + i, Transform);
            var shape = obj.AddComponent<ShapeRenderer>(r =>
            {
                r.Shape = Shape;
                r.Material = new Material(StartColor) { Unlit = true, Emission = StartColor };
            });
            shape.Enabled = false;
            pool[i] = shape;
        }
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected override void OnDisable()
    {
        playing = false;
        Clear();
    }

    /// <summary>Starts the loop, or sends one burst.</summary>
    public void Play()
    {
        playing = Loop;
        emitDebt = 0f;
        if (!Loop) Emit(BurstCount);
    }

    /// <summary>No new particles; the living ones finish their life.</summary>
    public void Stop() => playing = false;

    /// <summary>Removes every living particle at once.</summary>
    public void Clear()
    {
        for (int i = 0; i < pool.Length; i++) pool[i].Enabled = false;
    }

    /// <summary>Sends up to <paramref name="count"/> particles now (fewer when the pool is full).</summary>
    public void Emit(int count)
    {
        for (int i = 0; i < pool.Length && count > 0; i++)
        {
            if (pool[i].Enabled) continue;
            Spawn(i);
            count--;
        }
    }

    private void Spawn(int i)
    {
        var p = pool[i];
        p.Transform.LocalPosition = RandomInSphere() * EmitRadius;
        p.Transform.LocalScale = new Vector3(StartSize);
        velocity[i] = StartVelocity + RandomInSphere() * Spread;
        age[i] = 0f;
        // Lives differ a little, so a steady loop does not pulse.
        life[i] = Lifetime * (0.75f + 0.5f * (float)random.NextDouble());
        p.Material.Color = StartColor;
        p.Material.Emission = StartColor;
        p.Enabled = true;
    }

    private Vector3 RandomInSphere()
    {
        while (true)
        {
            var v = new Vector3((float)random.NextDouble() * 2f - 1f, (float)random.NextDouble() * 2f - 1f, (float)random.NextDouble() * 2f - 1f);
            if (v.LengthSquared() <= 1f) return v;
        }
    }

    protected override void OnUpdate()
    {
        float dt = Time.DeltaTime;
        if (dt <= 0f) return;
        if (playing && Rate > 0f)
        {
            emitDebt += Rate * dt;
            int due = (int)emitDebt;
            emitDebt -= due;
            if (due > 0) Emit(due);
        }
        for (int i = 0; i < pool.Length; i++)
        {
            var p = pool[i];
            if (!p.Enabled) continue;
            age[i] += dt;
            if (age[i] >= life[i])
            {
                p.Enabled = false;
                continue;
            }
            velocity[i] += Gravity * dt;
            var t = p.Transform;
            t.LocalPosition += velocity[i] * dt;
            float k = age[i] / life[i];
            t.LocalScale = new Vector3(StartSize + (EndSize - StartSize) * k);
            var c = Color.Lerp(StartColor, EndColor, k);
            p.Material.Color = c;
            p.Material.Emission = c;
        }
    }
}
