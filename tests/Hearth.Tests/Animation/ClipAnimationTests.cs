/*
 * Plays small hand-made clips on scene objects and checks the pose after a counted number of
 * frames. The constructor fixes a frame at 0.1 s, so Step(n) moves a clip on by n tenths of a
 * second and the expected values can be worked out by hand. Tests build an object, add
 * ClipAnimation with its clips, start playback, step, then read the transform, the playing state
 * or the log.
 */
using System.Numerics;

namespace Hearth.Tests.Animation;

public class ClipAnimationTests : EngineTest
{
    public ClipAnimationTests() => Host.FrameSeconds = 0.1;

    /// <summary>
    /// Y rises from 0 to 2 in one second, so Y is twice the clip time.
    /// </summary>
    private static TransformClip Bob(ClipWrapMode mode) =>
        new TransformClip("Bob", mode).Position("", (0f, Vector3.Zero), (1f, new Vector3(0, 2, 0)));

    /// <summary>
    /// Thirteen frames are 1.3 s, past the end of the 1 s clip. Loop wraps to 0.3 s, giving Y 0.6,
    /// while PingPong runs back to 0.7 s, giving 1.4. Once and ClampForever both hold Y at 2 and
    /// differ in whether they still report playing.
    /// </summary>
    [Theory]
    [InlineData(ClipWrapMode.Once, 13, 2f, false)]
    [InlineData(ClipWrapMode.ClampForever, 13, 2f, true)]
    [InlineData(ClipWrapMode.Loop, 13, 0.6f, true)]
    [InlineData(ClipWrapMode.PingPong, 13, 1.4f, true)]
    [InlineData(ClipWrapMode.PingPong, 5, 1f, true)]
    public void Wrap_modes_place_the_object(ClipWrapMode mode, int frames, float expectedY, bool stillPlaying)
    {
        var obj = new SceneObject("Buoy");
        var anim = obj.AddComponent<ClipAnimation>().AddClip(Bob(mode));
        Assert.True(anim.Play("Bob"));
        Step(frames);
        Assert.Equal(expectedY, obj.Transform.LocalPosition.Y, 3);
        Assert.Equal(stillPlaying, anim.IsPlaying);
    }

    [Fact]
    public void Child_tracks_rotation_scale_and_active_follow_their_keys()
    {
        var root = new SceneObject("Door");
        var hinge = SceneObject.Create("Hinge", root.Transform);
        var light = SceneObject.Create("Light", hinge.Transform);
        light.SetActive(false);
        var clip = new TransformClip("Open")
            .EulerRotation("Hinge", (0f, Vector3.Zero), (1f, new Vector3(0, 90, 0)))
            .Scale("", (0f, Vector3.One), (1f, new Vector3(2, 2, 2)))
            .Active("Hinge/Light", (0f, false), (0.5f, true));
        var anim = root.AddComponent<ClipAnimation>().AddClip(clip);
        int finished = 0;
        anim.ClipFinished += name => { if (name == "Open") finished++; };
        anim.Play("Open");
        // At 0.5 s the hinge is at 45 of 90 degrees, the scale halfway from 1 to 2, and the
        // light's second key is just reached.
        Step(5);
        Assert.True(Quaternion.Dot(hinge.Transform.LocalRotation, MathUtil.YawRotation(45)) > 0.9999f);
        Assert.True(light.ActiveSelf);
        Assert.Equal(1.5f, root.Transform.LocalScale.X, 3);
        // Runs to 1.5 s, well past the end, to show that the finish event is raised once and not
        // on later frames.
        Step(10);
        Assert.Equal(1, finished);
        Assert.False(anim.IsPlaying);
    }

    [Fact]
    public void Cross_fade_blends_from_the_present_pose()
    {
        var obj = new SceneObject("Cat");
        obj.Transform.LocalPosition = new Vector3(10, 0, 0);
        var anim = obj.AddComponent<ClipAnimation>()
            .AddClip(new TransformClip("Run", ClipWrapMode.Loop).Position("", (0f, Vector3.Zero), (2f, Vector3.Zero)));
        anim.CrossFade("Run", 0.4f);
        Assert.Equal(10f, obj.Transform.LocalPosition.X, 3);
        // Half of the 0.4 s fade: X is midway between the starting 10 and the clip's 0.
        Step(2);
        Assert.Equal(5f, obj.Transform.LocalPosition.X, 3);
        anim.CrossFade("Run", 0.4f);   // already playing: goes on, no restart
        Step(3);
        Assert.Equal(0f, obj.Transform.LocalPosition.X, 3);
        // A restart would leave the time at 0.3 here, not 0.5.
        Assert.Equal(0.5f, anim.Time, 3);
    }

    [Fact]
    public void Unknown_clip_or_path_is_reported_and_skipped()
    {
        var obj = new SceneObject("Cat");
        var anim = obj.AddComponent<ClipAnimation>()
            .AddClip(new TransformClip("Wag").Position("Tail", (0f, Vector3.Zero), (1f, Vector3.One)).Scale("", (0f, Vector3.One), (1f, Vector3.One * 3)));
        Assert.False(anim.Play("Purr"));
        Assert.True(anim.Play("Wag"));
        Step(5);
        Assert.Equal(2f, obj.Transform.LocalScale.X, 3);
        Assert.Contains(LogSink.Entries, e => e.Message.Contains("no clip 'Purr'"));
        // Five frames ran with the missing path, yet it is logged once; the scale track of the
        // same clip still plays.
        Assert.Single(LogSink.Entries, e => e.Message.Contains("no object at 'Tail'"));
    }

    [Fact]
    public void Auto_play_on_enable_and_steady_playback_allocates_nothing()
    {
        var objects = new List<SceneObject>();
        for (int i = 0; i < 30; i++)
        {
            var obj = new SceneObject($"Buoy {i}");
            obj.AddComponent<ClipAnimation>(a =>
            {
                a.AutoPlayClip = "Bob";
                a.AddClip(Bob(ClipWrapMode.PingPong));
            });
            objects.Add(obj);
        }
        // Playback has begun without a Play call; these frames also come before the measurement,
        // which covers steady running.
        Step(3);
        Assert.Equal(0.3f, objects[0].Transform.LocalPosition.Y / 2f, 3);
        Assert.Equal(0, AllocationProbe.Measure(() => Step()));
    }
}
