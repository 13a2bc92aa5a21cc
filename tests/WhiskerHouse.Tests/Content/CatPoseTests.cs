/*
 * Spawns a cat, steps the game frame by frame and reads leg angles and torso pitch from the cat's
 * CatPose child. One test holds a movement vector and then clears it; the other taps space. Each
 * test spawns its own cat, so no pose carries over.
 */
using System.Numerics;
using Hearth;
using WhiskerHouse.Tests.Gameplay.Player;

namespace WhiskerHouse.Tests.Content;

/// <summary>The primitive cat's pose follows its animator: legs swing in diagonal pairs when walking, stretch for a jump.</summary>
public sealed class CatPoseTests : CatTest
{
    [Fact]
    public void Walking_swings_the_legs_in_diagonal_pairs_and_standing_still_brings_them_back()
    {
        var cat = SpawnCat();
        var pose = cat.GetComponentInChildren<CatPose>()!;
        cat.movement = new Vector3(0, 1, 0);
        float widest = 0f;
        for (int i = 0; i < 30; i++)
        {
            Step();
            var legs = pose.Legs;
            Assert.Equal(legs.FrontLeft, legs.BackRight, 3);
            Assert.Equal(legs.FrontRight, legs.BackLeft, 3);
            // Keeps the largest spread over the 30 frames, because swinging legs pass each other
            // and a single frame could show almost none.
            widest = MathF.Max(widest, MathF.Abs(legs.FrontLeft - legs.FrontRight));
        }
        Assert.True(widest > 30f, $"the stride is too small: {widest}");

        cat.movement = Vector3.Zero;
        // The legs ease back over several frames, so the check allows 40 of them and accepts up to
        // one degree.
        Step(40);
        Assert.InRange(MathF.Abs(pose.Legs.FrontLeft), 0f, 1f);
    }

    [Fact]
    public void A_jump_stretches_the_front_legs_forward_and_the_back_legs_back()
    {
        var cat = SpawnCat();
        var pose = cat.GetComponentInChildren<CatPose>()!;
        Step(5);
        Play("""{"tap": "<Keyboard>/space"}""", 10);
        var legs = pose.Legs;
        Assert.True(legs.FrontLeft > 20f && legs.BackLeft < -20f, $"legs {legs}");
        Assert.True(pose.TorsoPitch > 5f, "the body tilts up");
    }
}
