/*
 * Tests what happens to things that fall below a level's lower bound. The constructor sets up a
 * small floor, a bound at y = −3 and a list that records respawned names, afresh for each test.
 * Fall then moves a character down one frame at a time, so the bound can react between moves.
 */
using System.Numerics;

namespace Hearth.Tests.Physics;

public sealed class LevelBoundTests : PhysicsTest
{
    private readonly LevelBound bound;
    private readonly List<string> respawned = new();

    public LevelBoundTests()
    {
        Floor(4f);
        bound = new SceneObject("Bound").AddComponent<LevelBound>(b => b.MinY = -3f);
        bound.Respawned += c => respawned.Add(c.SceneObject.Name);
    }

    private void Fall(CharacterController character, int steps)
    {
        for (int i = 0; i < steps; i++)
        {
            character.Move(new Vector3(0, -4f * Dt, 0));
            Step();
        }
    }

    [Fact]
    public void A_character_that_falls_off_the_level_comes_back_at_the_respawn_point_and_a_body_does_not()
    {
        var point = new SceneObject("Respawn").Transform;
        point.Position = new Vector3(1, 0.5f, 1);
        bound.RespawnPoint = point;
        var character = Character(new Vector3(5, 0.1f, 0));
        var crate = Box("Crate", new Vector3(-5, 0.5f, 0), new Vector3(0.3f, 0.3f, 0.3f));
        Dynamic(crate);

        // Each step drops 4 × 0.02 = 0.08. Thirty steps take the character from 0.1 to −2.3, still
        // above the bound; the 39th passes −3, within the next twenty.
        Fall(character, 30);
        Assert.Empty(respawned);
        Fall(character, 20);
        Assert.Equal(["Character"], respawned);
        Assert.True(character.Transform.Position.Y > -0.5f, $"back on the level, at {character.Transform.Position}");
        Assert.True(crate.Transform.Position.Y < -3f, "the crate keeps falling");
        Assert.Contains(LogSink.Entries, e => e.Message.Contains("'Character' fell below -3"));
    }

    [Fact]
    public void Without_a_respawn_point_the_fall_is_logged_once_and_the_character_left_alone()
    {
        var character = Character(new Vector3(5, 0.1f, 0));
        // Sixty steps end near −4.7, with over twenty frames spent below the bound, yet just one
        // warning may appear.
        Fall(character, 60);
        Assert.Empty(respawned);
        Assert.True(character.Transform.Position.Y < -3f);
        Assert.Single(LogSink.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("no respawn point"));
    }
}
