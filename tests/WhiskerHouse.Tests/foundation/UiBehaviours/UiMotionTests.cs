/*
 * Checks UI components that change over time: frame animations, tweens, rotators, smooth
 * scrolling, lifetimes and random animation starts. The constructor prepares a pixel-sized canvas;
 * Add then builds a component on it together with the siblings it depends on, and ScrollList
 * builds a scroll view with known dimensions. Step runs the start-up frame, after which
 * Host.RunFor moves the clock by a chosen time. Setting the time scale to zero separates
 * components that follow game time from those that follow real time.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;
using Hearth.UI.Trellis;

namespace WhiskerHouse.Tests.Foundation.UiBehaviours;

/// <summary>Frame animations, tweens, rotators, smooth scrolling and timed destruction on the manual clock.</summary>
public class UiMotionTests : EngineTest
{
    private readonly Canvas canvas;

    public UiMotionTests()
    {
        UiSystem.Of(Engine).SetScreenSize(1920, 1080);
        var obj = new SceneObject("Canvas");
        canvas = obj.AddComponent<Canvas>();
        obj.AddComponent<CanvasScaler>(s => s.Mode = CanvasScaleMode.ConstantPixelSize);
    }

    /// <summary>
    /// Each sprite is a separate instance, so Assert.Same can tell which frame is shown.
    /// </summary>
    private static UiSprite[] Frames(int count) =>
        Enumerable.Range(0, count).Select(i => new UiSprite("frame" + i, 1, 1, new byte[4])).ToArray();

    /// <summary>
    /// Adds the siblings before the component under test, so that it can find them when it starts,
    /// and names the object after the component's type. All of it happens in one batch.
    /// </summary>
    private T Add<T>(Action<T>? setup = null, params Type[] siblings) where T : Behaviour, new()
    {
        T added = null!;
        Engine.Batch(() =>
        {
            var obj = SceneObject.Create(typeof(T).Name, canvas.Transform);
            foreach (var t in siblings) obj.AddComponent(t);
            added = obj.AddComponent(setup);
        });
        return added;
    }

    [Fact]
    public void The_banner_shows_its_first_frame_then_advances_every_interval_of_game_time()
    {
        var frames = Frames(3);
        var banner = Add<AnimateBanner>(b => { b.frames = frames; b.interval = 0.1f; }, typeof(Image));
        var image = banner.GetComponent<Image>()!;
        Step();
        Assert.Same(frames[0], image.Sprite);

        Host.RunFor(0.1);
        Assert.Same(frames[1], image.Sprite);
        // Three intervals have now passed, and 3 % 3 wraps back to the first frame.
        Host.RunFor(0.2);
        Assert.Same(frames[0], image.Sprite);

        // A second of real time passes with game time stopped, and the banner must not advance.
        Time.TimeScale = 0f;
        Host.RunFor(1);
        Assert.Same(frames[0], image.Sprite);
    }

    /// <summary>
    /// At 0.1 s a frame and a 0.05 s interval, two steps are due in each frame. Advancing only once
    /// per frame would give 11 steps and index 4 instead of 22 steps and index 1.
    /// </summary>
    [Fact]
    public void A_frame_animation_keeps_its_pace_when_frames_are_longer_than_its_interval()
    {
        Host.FrameSeconds = 0.1;
        var frames = Frames(7);
        var banner = Add<AnimateBanner>(b => { b.frames = frames; b.interval = 0.05f; }, typeof(Image));
        var texture = Add<AnimateTexture>(a => { a.array = frames; a.frameSpeed = 0.05f; }, typeof(TextureWidget));
        Step();
        Host.RunFor(1.0);

        // 1.1 s of frames at two steps a frame: 22 steps.
        Assert.Equal(22 % 7, banner.Current);
        Assert.Equal(22 % 7, texture.Count);
        Assert.Same(frames[22 % 7], banner.GetComponent<Image>()!.Sprite);
    }

    /// <summary>
    /// Zero gives no step length to count frames by, so the animation must refuse to run instead of
    /// trying to catch up.
    /// </summary>
    [Fact]
    public void A_frame_animation_without_a_positive_interval_logs_an_error_and_keeps_its_first_frame()
    {
        var frames = Frames(3);
        var banner = Add<AnimateBanner>(b => { b.frames = frames; b.interval = 0f; }, typeof(Image));
        Step(30);

        Assert.Same(frames[0], banner.GetComponent<Image>()!.Sprite);
        Assert.Contains(LogSink.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("needs an interval above 0"));
    }

    [Fact]
    public void The_texture_animation_shows_before_advancing_and_the_trick_starts_at_once()
    {
        var frames = Frames(3);
        var texture = Add<AnimateTexture>(a => { a.array = frames; a.frameSpeed = 0.5f; }, typeof(TextureWidget));
        var trick = Add<AnimateTrick>(a => { a.texture = frames.ToList(); a.timer = 0.5f; }, typeof(TextureWidget));
        Step();

        // Count is the index of the next frame to show. The texture animation waits a full
        // interval before its first frame, while the trick shows frame 0 in its first update and
        // already points to 1.
        Assert.Null(texture.GetComponent<TextureWidget>()!.Texture);
        Assert.Same(frames[0], trick.GetComponent<TextureWidget>()!.Texture);
        Assert.Equal(1, trick.Count);

        Host.RunFor(0.5);
        Assert.Same(frames[0], texture.GetComponent<TextureWidget>()!.Texture);
        Assert.Equal(1, texture.Count);
        Assert.Same(frames[1], trick.GetComponent<TextureWidget>()!.Texture);
        // At 1.5 s the texture animation shows its third frame, and its index wraps to 0.
        Host.RunFor(1.0);
        Assert.Same(frames[2], texture.GetComponent<TextureWidget>()!.Texture);
        Assert.Equal(0, texture.Count);
        // The trick showed at 0, 0.5, 1 and 1.5 s: round the list and back to the first.
        Assert.Same(frames[0], trick.GetComponent<TextureWidget>()!.Texture);
        Assert.Equal(1, trick.Count);
    }

    [Fact]
    public void A_frame_animation_without_its_widget_logs_an_error_and_does_nothing()
    {
        // No TextureWidget sibling is passed, so the component has nothing to draw on.
        Add<AnimateTexture>(a => { a.array = Frames(2); a.frameSpeed = 0.1f; });
        Step();
        Host.RunFor(0.5);

        Assert.Contains(LogSink.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("no texture widget"));
    }

    [Fact]
    public void The_curve_set_replays_its_tweener_and_builds_a_fifty_key_sine_curve()
    {
        var set = Add<AnimationCurveSet>(a => a.repeatTime = 2f, typeof(ScaleTweener));
        var tweener = set.GetComponent<ScaleTweener>()!;
        tweener.To = new Vector3(2f);
        // Switched off before the first frame, so that the enabled state seen later comes from the
        // curve set's replay.
        tweener.Enabled = false;
        Step();

        set.CreateCurve();
        Assert.Equal(50, set.Keys.Count);
        // Key i is (i, sin(50 · i)) in radians, with i from 0 to 49.
        Assert.Equal((49f, MathF.Sin(50f * 49)), set.Keys[49]);
        Assert.Equal(MathF.Sin(50f), tweener.Curve!.Evaluate(1f), 0.0001f);

        // The sine curve gives about −0.26 at 1, so a tween using it would not end at To. The
        // linear curve makes the final scale predictable.
        tweener.Curve = TweenCurve.Linear;
        Host.RunFor(0.5);
        Assert.True(tweener.Enabled);
        // By about 1.6 s the tween has finished and switched itself off. The 2 s repeat then falls
        // inside the next run, so the tweener is on again at about 2.6 s.
        Host.RunFor(1.1);
        Assert.False(tweener.Enabled);
        Assert.Equal(new Vector3(2f), tweener.Transform.LocalScale);
        Host.RunFor(1.0);
        Assert.True(tweener.Enabled);
    }

    [Fact]
    public void A_custom_tween_waits_for_play()
    {
        // The tweener is left enabled here; the play component switches it off at start-up so that
        // nothing moves until Play.
        var play = Add<playCustomTween>(null, typeof(ScaleTweener));
        var tweener = play.GetComponent<ScaleTweener>()!;
        Step();
        Assert.False(tweener.Enabled);

        play.Play();
        Assert.True(tweener.Enabled);
    }

    /// <summary>
    /// Thirty long frames and 120 short ones must add up to the same turn over one second, which
    /// fails if a rotator turns by a fixed amount per frame.
    /// </summary>
    [Theory]
    [InlineData(1.0 / 30)]
    [InlineData(1.0 / 120)]
    public void Rotators_turn_by_time_whatever_the_frame_rate(double frameSeconds)
    {
        Host.FrameSeconds = frameSeconds;
        var steady = Add<RotationTransform>(r => { r.rotationVector = new Vector3(0, 1, 0); r.speed = 45f; });
        var plain = Add<Rotator>(r => r.rotate = new Vector3(0, 90, 0));
        var rect = Add<NURotator>(r => r.SpeedVector = new Vector3(0, 0, 30), typeof(UiRect));
        var spinner = Add<LoadingIndicator>(l => l.speed = -60f);
        Step();
        // Taken after the first frame, so that any turn made during start-up is not counted in the
        // measured second.
        var before = (steady.Transform.Rotation, plain.Transform.Rotation, rect.Transform.Rotation, spinner.Transform.Rotation);

        Host.RunFor(1.0);

        AssertTurned(before.Item1, steady.Transform.Rotation, Vector3.UnitY, 45f);
        AssertTurned(before.Item2, plain.Transform.Rotation, Vector3.UnitY, 90f);
        AssertTurned(before.Item3, rect.Transform.Rotation, Vector3.UnitZ, 30f);
        AssertTurned(before.Item4, spinner.Transform.Rotation, Vector3.UnitZ, -60f);
    }

    /// <summary>
    /// The turn is multiplied on the right, so it is about the object's own axis. The absolute
    /// value is needed because q and −q are the same rotation. The dot product is the cosine of
    /// half the angle between them, so 0.9999 allows an error of about 1.6 degrees.
    /// </summary>
    private static void AssertTurned(Quaternion before, Quaternion after, Vector3 axis, float degrees)
    {
        var expected = before * Quaternion.CreateFromAxisAngle(axis, degrees * MathF.PI / 180f);
        Assert.True(MathF.Abs(Quaternion.Dot(expected, after)) > 0.9999f, $"expected a turn of {degrees}° about {axis}");
    }

    /// <summary>
    /// A 400-high view over 1400-high content leaves 1000 units to scroll. The content hangs from
    /// the top edge, so its anchored y is 0 at the top and 1000 at the bottom, while the normalised
    /// position runs from 1 down to 0.
    /// </summary>
    private ScrollView ScrollList()
    {
        ScrollView view = null!;
        Engine.Batch(() =>
        {
            var obj = SceneObject.Create("List", canvas.Transform);
            view = obj.AddComponent<ScrollView>(v => v.Horizontal = false);
            view.Rect.SetSize(400, 400);
            var content = SceneObject.Create("Content", obj.Transform).AddComponent<UiRect>();
            content.Place(new Vector2(0.5f, 1f), new Vector2(400, 1400), Vector2.Zero, new Vector2(0.5f, 1f));
            view.Content = content;
        });
        Step();
        return view;
    }

    [Fact]
    public void Smooth_scrolling_slides_on_real_time_and_ignores_a_request_while_moving()
    {
        var view = ScrollList();
        var motioner = Add<SmoothScrollViewMotioner>(m => { m.targetScrollRect = view; m.smoothMotionDuration = 1f; });
        Step();
        Assert.Equal(1f, view.VerticalNormalizedPosition, 0.001f);
        // Game time is stopped, so any movement from here on must come from real time.
        Time.TimeScale = 0f;

        motioner.GoToBottom();
        Host.RunFor(0.5);
        Assert.InRange(view.VerticalNormalizedPosition, 0.4f, 0.6f);
        // This request arrives halfway through the slide and is dropped, not queued: the view
        // still reaches the bottom and then rests there.
        motioner.GoToTop();
        Host.RunFor(0.6);
        Assert.Equal(0f, view.VerticalNormalizedPosition, 0.001f);
        Assert.False(motioner.IsMoving);

        motioner.GoToTop();
        Assert.True(motioner.IsMoving);
        Host.RunFor(1.1);
        Assert.Equal(1f, view.VerticalNormalizedPosition, 0.001f);
    }

    [Fact]
    public void The_scroll_stepper_moves_the_content_and_keeps_it_inside_the_view()
    {
        var view = ScrollList();
        var stepper = view.SceneObject.AddComponent<moveScrollView>(m => m.speed = 300f);
        view.SceneObject.AddComponent<WidgetScrollView>();
        Step();
        Assert.Same(stepper, moveScrollView.Instance);

        stepper.moveDown();
        Assert.Equal(300f, view.Content!.AnchoredPosition.Y, 0.01f);
        // Six moves of 300 would reach 1800, but the content stops at 1000, the end of its range.
        // One move up then gives exactly 700, so the excess is not remembered.
        for (int i = 0; i < 5; i++) stepper.moveDown();
        Assert.Equal(1000f, view.Content.AnchoredPosition.Y, 0.01f);
        stepper.moveUp();
        Assert.Equal(700f, view.Content.AnchoredPosition.Y, 0.01f);
    }

    [Fact]
    public void An_object_with_a_lifetime_is_destroyed_once_it_has_lived_longer_in_game_time()
    {
        var destroyer = Add<LifetimeDestroyer>(l => l.LifeTime = 1f);
        Step();
        // With the first frame this makes just under 1 s of life. The paused 3 s add nothing, and
        // the last 0.2 s carry it past the limit.
        Host.RunFor(0.95);
        Assert.False(destroyer.IsDestroyed);
        Time.TimeScale = 0f;
        Host.RunFor(3);
        Assert.False(destroyer.IsDestroyed);
        Time.TimeScale = 1f;
        Host.RunFor(0.2);
        Assert.True(destroyer.SceneObject.IsDestroyed);
    }

    [Fact]
    public void A_random_animation_never_starts_within_five_seconds_of_the_last_and_returns_to_idle()
    {
        var controller = new AnimatorController();
        controller.AddParameter("State", AnimatorParameterType.Int);
        controller.AddState("Idle");
        // A fixed seed makes the sequence of starts the same on each run.
        var random = Add<RandomAnimation>(r => r.random = new Random(7), typeof(Animator));
        var animator = random.GetComponent<Animator>()!;
        animator.Controller = controller;
        Step();

        var starts = new List<double>();
        float lastTimer = random.StateTimer;
        for (int frame = 0; frame < 60 * 40; frame++)
        {
            Step();
            // The timer counts down between starts, so a rise from one frame to the next marks a
            // new start.
            if (random.StateTimer > lastTimer) starts.Add(Engine.Time.Time);
            lastTimer = random.StateTimer;
        }

        // Ensures that there are gaps to check; with fewer than two starts the loop below would
        // pass without testing anything.
        Assert.True(starts.Count >= 4, $"only {starts.Count} starts in 40 s");
        for (int i = 1; i < starts.Count; i++) Assert.True(starts[i] - starts[i - 1] >= 5.0 - 1e-3, $"starts {starts[i - 1]} and {starts[i]}");
        Assert.DoesNotContain(LogSink.Entries, e => e.Level >= LogLevel.Warning);
    }
}
