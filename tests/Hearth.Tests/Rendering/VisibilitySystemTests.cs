/*
 * Checks when a behaviour is told that its object came into view or left it. A watcher logs both
 * callbacks in order, the tests move or switch objects and step frames, and the log is compared as
 * a whole, so a repeated or missing event fails as well. Events are raised while frames run, so a
 * Step has to stand between a change and its check. What counts is a renderer on the object or its
 * parts, seen by a camera that draws to the screen.
 */
using System.Numerics;
using Hearth;

namespace Hearth.Tests.Rendering;

public sealed class VisibilitySystemTests : EngineTest
{
    /// <summary>
    /// Overriding the callbacks is what makes an object watched; the last test shows that a
    /// renderer without such a behaviour is not counted.
    /// </summary>
    private sealed class ViewLog : Behaviour
    {
        public readonly List<string> Events = new();
        protected override void OnBecameVisible() => Events.Add("visible");
        protected override void OnBecameInvisible() => Events.Add("invisible");
    }

    // Looks down -Z from the origin: points at negative z ahead are in view, positive z behind it.
    private static Camera MakeCamera(RenderTexture? target = null)
    {
        var obj = new SceneObject(target is null ? "Camera" : "MapCamera");
        var cam = obj.AddComponent<Camera>(c => { c.FieldOfView = 60f; c.FarClip = 100f; c.TargetTexture = target; });
        obj.Transform.LookAt(-Vector3.UnitZ);
        return cam;
    }

    /// <summary>
    /// The layer is set as the object is created, before its renderer and watcher exist, so no
    /// frame sees it on the default layer.
    /// </summary>
    private static ViewLog MakeWatched(Vector3 at, int layer = 0)
    {
        var obj = new SceneObject("Watched") { Layer = layer };
        obj.Transform.Position = at;
        obj.AddComponent<ShapeRenderer>();
        return obj.AddComponent<ViewLog>();
    }

    [Fact]
    public void Coming_into_view_and_leaving_it_are_each_heard_once()
    {
        MakeCamera();
        var log = MakeWatched(new Vector3(0f, 0f, 10f));
        Step(2);
        // Starting out of view is not a change, so no "invisible" is heard at first.
        Assert.Empty(log.Events);

        log.Transform.Position = new Vector3(0f, 0f, -5f);
        // Three frames in view must still give a single event, since the callback marks the change
        // and not the state.
        Step(3);
        Assert.Equal(["visible"], log.Events);
        Assert.True(VisibilitySystem.For(Engine).IsInView(log));

        log.Transform.Position = new Vector3(50f, 0f, -5f);
        Step(3);
        Assert.Equal(["visible", "invisible"], log.Events);
    }

    [Fact]
    public void A_camera_drawing_into_a_texture_does_not_count()
    {
        // The watched shape stands straight ahead of this camera, so its texture target is the one
        // reason for the silence. Adding a screen camera at the same place then brings the event
        // within a frame.
        MakeCamera(new RenderTexture(64, 64));
        var log = MakeWatched(new Vector3(0f, 0f, -5f));
        Step(2);
        Assert.Empty(log.Events);

        MakeCamera();
        Step();
        Assert.Equal(["visible"], log.Events);
    }

    [Fact]
    public void A_layer_the_camera_does_not_show_is_out_of_view()
    {
        var cam = MakeCamera();
        cam.CullingMask = ~(1 << 5);
        var hidden = MakeWatched(new Vector3(0f, 0f, -5f), layer: 5);
        var shown = MakeWatched(new Vector3(0f, 0f, -5f), layer: 4);
        Step();
        Assert.Empty(hidden.Events);
        Assert.Equal(["visible"], shown.Events);
    }

    [Fact]
    public void An_object_switched_off_in_view_hears_that_it_left_and_hears_again_when_back()
    {
        MakeCamera();
        var log = MakeWatched(new Vector3(0f, 0f, -5f));
        Step();
        log.SceneObject.SetActive(false);
        Step();
        // The object is already inactive when this event is due, yet its behaviour must still
        // receive it.
        Assert.Equal(["visible", "invisible"], log.Events);

        log.SceneObject.SetActive(true);
        Step();
        Assert.Equal(["visible", "invisible", "visible"], log.Events);
    }

    [Fact]
    public void The_renderers_of_its_parts_count_but_disabled_or_switched_off_ones_do_not()
    {
        MakeCamera();
        var obj = new SceneObject("Mouse");
        obj.Transform.Position = new Vector3(0f, 0f, 10f);
        // The watcher's object has no renderer of its own; visibility has to come from the child
        // Body. Elsewhere is in view from the start but not below the watcher, so it must not
        // trigger anything.
        var log = obj.AddComponent<ViewLog>();
        var body = SceneObject.Create("Body", obj.Transform);
        var shape = body.AddComponent<ShapeRenderer>();
        var elsewhere = new SceneObject("Elsewhere");
        elsewhere.Transform.Position = new Vector3(0f, 0f, -5f);
        elsewhere.AddComponent<ShapeRenderer>();
        Step();
        Assert.Empty(log.Events);

        obj.Transform.Position = new Vector3(0f, 0f, -5f);
        shape.Enabled = false;
        Step();
        Assert.Empty(log.Events);
        shape.Enabled = true;
        Step();
        Assert.Equal(["visible"], log.Events);
        body.SetActive(false);
        Step();
        Assert.Equal(["visible", "invisible"], log.Events);
    }

    [Fact]
    public void Destroyed_watchers_are_dropped_and_objects_without_one_are_not_watched()
    {
        MakeCamera();
        var log = MakeWatched(new Vector3(0f, 0f, -5f));
        // Has a renderer but no behaviour that listens, so the watched count stays at 1.
        new SceneObject("Plain").AddComponent<ShapeRenderer>();
        Step();
        var system = VisibilitySystem.For(Engine);
        Assert.Equal(1, system.WatchedCount);

        SceneObject.Destroy(log.SceneObject);
        Step(2);
        Assert.Equal(0, system.WatchedCount);
        // Destroying differs from switching off: the watcher is dropped without a closing
        // "invisible".
        Assert.Equal(["visible"], log.Events);
    }
}
