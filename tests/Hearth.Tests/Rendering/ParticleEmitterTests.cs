/*
 * Runs a particle emitter frame by frame and checks how many particles are alive, where they are
 * and what a frame allocates. Particles are child objects of the emitter, reused from a pool
 * capped by MaxParticles, so tests read the children to see positions and scale.
 */
using System.Numerics;

namespace Hearth.Tests.Rendering;

/// <summary>Particles on game time: a steady loop, one burst, a paused game, a disable.</summary>
public sealed class ParticleEmitterTests : EngineTest
{
    private ParticleEmitter Emitter(Action<ParticleEmitter> configure) =>
        new SceneObject("Sparkle").AddComponent<ParticleEmitter>(configure);

    [Fact]
    public void A_loop_keeps_about_rate_times_lifetime_particles_alive_and_they_rise()
    {
        // Ten a second living one second settle at about 10 alive. Without spread or radius they
        // start at the emitter's own position, so any height must come from rising.
        var e = Emitter(p => { p.Rate = 10f; p.Lifetime = 1f; p.MaxParticles = 40; p.Spread = 0f; p.EmitRadius = 0f; });

        Step(180);

        Assert.InRange(e.AliveCount, 7, 13);
        // Children with a disabled renderer are idle pool entries and say nothing about motion, so
        // they are left out.
        var risen = e.Transform.Children.Select(t => t.GetComponent<ShapeRenderer>()!).Where(r => r.Enabled);
        Assert.All(risen, r => Assert.True(r.Transform.LocalPosition.Y > 0f));
    }

    [Fact]
    public void A_burst_sends_its_count_once_and_all_of_it_dies_out()
    {
        var e = Emitter(p => { p.Loop = false; p.BurstCount = 8; p.Lifetime = 0.5f; p.MaxParticles = 20; });

        // No step has run yet, so the burst must go out as soon as the component is added.
        Assert.Equal(8, e.AliveCount);
        Step(60);
        Assert.Equal(0, e.AliveCount);
        Assert.False(e.IsPlaying);
    }

    [Fact]
    public void A_paused_game_freezes_the_particles_and_a_disable_clears_them()
    {
        var e = Emitter(p => { p.Rate = 20f; p.MaxParticles = 30; });
        Step(20);
        int alive = e.AliveCount;
        var first = e.Transform.Children[0].LocalPosition;

        Time.TimeScale = 0f;
        Step(60);
        Assert.Equal(alive, e.AliveCount);
        Assert.Equal(first, e.Transform.Children[0].LocalPosition);

        Time.TimeScale = 1f;
        e.SceneObject.SetActive(false);
        // The clearing is expected at once, without another step.
        Assert.Equal(0, e.AliveCount);
    }

    [Fact]
    public void A_running_loop_allocates_nothing()
    {
        Emitter(p => { p.Rate = 30f; p.MaxParticles = 40; });
        // Past the first lives, so the render lists have grown to the steady count.
        Step(240);

        Assert.Equal(0, AllocationProbe.Measure(() => Step()));
    }

    [Fact]
    public void A_full_pool_sends_no_more()
    {
        var e = Emitter(p => { p.Loop = false; p.BurstCount = 50; p.MaxParticles = 12; p.Lifetime = 5f; });

        // The burst of 50 was already cut to the pool's 12 and nothing has expired, so these five
        // find no free particle and must be dropped.
        e.Emit(5);

        Assert.Equal(12, e.AliveCount);
        Assert.Equal(Vector3.One * e.StartSize, e.Transform.Children[0].LocalScale);
    }
}
