/*
 * Checks when the locator raises its update, how targets enter and leave the registry, and how
 * containers reuse markers. The fixture in RadarTest supplies the player, camera and registry and
 * counts updates in Updates. Tests usually step a few times until the count or the markers have
 * settled, then change one thing and compare. The last two tests measure allocation during steady
 * updates.
 */
using System.Numerics;
using Hearth;
using RadarComponents;

namespace WhiskerHouse.Tests.Gameplay.Radar;

/// <summary>The locator's update event, the registry, and the containers' pooled markers.</summary>
public sealed class RadarCoreTests : RadarTest
{
    [Fact]
    public void Nothing_moving_raises_no_update_and_a_camera_turn_alone_raises_one()
    {
        // The target stands still, so its presence alone must not cause updates once the first
        // steps are over.
        AddTarget(new Vector3(0, 0, -5));
        Step(3);
        int settled = Updates;
        Step(20);
        Assert.Equal(settled, Updates);

        CameraObject.Transform.Rotation = MathUtil.YawRotation(30f);
        Step();
        Assert.Equal(settled + 1, Updates);
        Step(5);
        // The turn is reported once: the camera keeps its new rotation, and five more steps add
        // nothing.
        Assert.Equal(settled + 1, Updates);
    }

    [Fact]
    public void The_first_step_raises_for_position_rotation_and_camera_and_a_moving_target_raises_when_it_moves()
    {
        Player.Transform.Position = new Vector3(1, 0, 1);
        Step();
        // Position, rotation and camera each raise once on the first step, which gives three.
        Assert.Equal(3, Updates);
        var moving = AddTarget(new Vector3(0, 0, -5));
        // The flag is set before the steps that settle the count, so the one extra raise below
        // comes from the target's move and not from its registration.
        moving.isTargetCanMove = true;
        Step(2);
        int settled = Updates;
        moving.Transform.Position += new Vector3(0.5f, 0, 0);
        Step();
        Assert.Equal(settled + 1, Updates);
        // Closer than 1e-5 counts as the same place.
        moving.Transform.Position += new Vector3(5e-6f, 0, 0);
        Step();
        Assert.Equal(settled + 1, Updates);
    }

    [Fact]
    public void Targets_enabled_before_the_holder_register_when_it_starts_and_later_ones_at_once()
    {
        // The fixture has already made a registry, which is removed first so that the early target
        // finds none when it is enabled.
        HearthObject.Destroy(Registry.SceneObject);
        Step();
        Target early = null!;
        ContainerTargetManager holder = null!;
        // Scene load order: the target's object comes first, the holder later in the same build.
        Engine.Batch(() =>
        {
            early = AddTarget(Vector3.Zero, "early");
            holder = RadarMarks.AddRegistry("Holder");
        });
        var manager = holder.GetComponent<TargetManager>()!;
        Assert.Equal(new ITarget[] { early }, manager.Targets);

        // No step runs between adding this target and the check, so registration has to happen
        // immediately once the holder has started.
        var late = AddTarget(Vector3.One, "late");
        Assert.Equal(new ITarget[] { early, late }, manager.Targets);
        Assert.Equal(2, manager.CountTargets);
    }

    [Fact]
    public void Count_targets_goes_down_only_for_a_real_removal()
    {
        var a = AddTarget(Vector3.Zero, "a");
        var stranger = new SceneObject("Stranger").AddComponent<Target>();
        // The stranger is disabled before the explicit removal, so the call names a target that is
        // not in the list. The count must stay at 1, for target "a".
        stranger.Enabled = false;
        Manager.RemoveTarget(stranger);
        Assert.Equal(1, Manager.CountTargets);
        a.Enabled = false;
        Assert.Equal(0, Manager.CountTargets);
        Assert.Empty(Manager.Targets);
        a.Enabled = true;
        Assert.Equal(1, Manager.CountTargets);
    }

    [Fact]
    public void A_removed_targets_marker_goes_to_the_pool_and_the_next_target_reuses_it()
    {
        var radar = Minimap(new Vector2(200, 200));
        var first = AddTarget(new Vector3(0, 0, -5), "first");
        Step(2);
        // The marker is kept in a variable because it leaves the container's list when its target
        // goes, and the test must recognise the same object later.
        var marker = Marker<MiniMapTargetView>(radar);
        Assert.Same(first, marker.CurrentTarget);

        first.Enabled = false;
        Assert.Empty(Container(radar).Targets);
        Assert.False(marker.SceneObject.ActiveSelf);

        var second = AddTarget(new Vector3(3, 0, 0), "second");
        Step(2);
        Assert.Same(marker, Marker<MiniMapTargetView>(radar));
        Assert.True(marker.SceneObject.ActiveSelf);
        Assert.Same(second, marker.CurrentTarget);
        // Counting the siblings shows that no second marker was created beside the reused one.
        Assert.Single(marker.Transform.Parent!.Children, c => c.GetComponent<MiniMapTargetView>() is not null);
    }

    [Fact]
    public void Each_container_shows_only_the_targets_that_carry_its_type()
    {
        var minimap = Minimap(new Vector2(200, 200));
        // This is also a minimap, but its marker template carries the compass type. The type on
        // the template, not the kind of radar, decides which targets are shown.
        var compassOnly = Minimap(new Vector2(200, 200), template: PlainMinimapMarker(RadarMarks.Compass));
        AddTarget(new Vector3(0, 0, -5), "both", RadarMarks.Minimap, RadarMarks.Compass);
        AddTarget(new Vector3(0, 0, 5), "compass", RadarMarks.Compass);
        Step(2);
        Assert.Equal(new[] { "both" }, Container(minimap).Targets.Select(m => m.CurrentTarget!.IdTarget));
        Assert.Equal(new[] { "both", "compass" }, Container(compassOnly).Targets.Select(m => m.CurrentTarget!.IdTarget));
    }

    [Fact]
    public void A_disabled_container_leaves_and_catches_up_when_enabled_again()
    {
        var radar = Minimap(new Vector2(200, 200));
        var kept = AddTarget(new Vector3(0, 0, -5), "kept");
        var leaving = AddTarget(new Vector3(0, 0, 5), "leaving");
        Step(2);
        var container = Container(radar);
        container.Enabled = false;
        leaving.Enabled = false;
        var added = AddTarget(new Vector3(4, 0, 0), "added");
        Step(2);
        // While disabled, the container keeps its old list: the target that left is still there
        // and the new one is missing.
        Assert.Equal(new[] { "kept", "leaving" }, container.Targets.Select(m => m.CurrentTarget!.IdTarget));

        container.Enabled = true;
        Step(2);
        Assert.Equal(new[] { "kept", "added" }, container.Targets.Select(m => m.CurrentTarget!.IdTarget));
        // Disabling a target after the catch-up shows that the container is following the registry
        // again. The check comes without a step, so the removal has to take effect at once.
        added.Enabled = false;
        Assert.Equal(new[] { "kept" }, container.Targets.Select(m => m.CurrentTarget!.IdTarget));
    }

    [Fact]
    public void A_missing_type_shows_the_default_icon_also_on_a_reused_marker()
    {
        var radar = Minimap(new Vector2(200, 200));
        var first = AddTarget(new Vector3(0, 0, -5), "first");
        Step(2);
        var marker = Marker<MiniMapTargetView>(radar);
        Assert.Equal("icon_first", marker.iconTarget!.Sprite!.Name);
        // Disabling the first target sends its marker to the pool, so the second one, at the same
        // place, gets a marker that has already shown another icon.
        first.Enabled = false;

        var second = AddTarget(new Vector3(0, 0, -5), "second");
        Step(2);
        // The marker is handed the target directly, as a reused marker may be: the icon list lacks its type.
        second.targetIcons.Clear();
        marker.InitTargetView(second, Player.Transform, marker.rootTransform!);
        Assert.Equal("default_second", marker.iconTarget!.Sprite!.Name);
        Assert.Contains(LogSink.Entries, e => e.Message.Contains("has no icon of type 'minimap'"));
    }

    [Fact]
    public void Ten_markers_updating_allocate_nothing()
    {
        var radar = Minimap(new Vector2(200, 200));
        for (int i = 0; i < 10; i++) AddTarget(new Vector3(i - 5, 0, -3 - i), "t" + i);
        // Markers are created in these steps, before measuring starts, so the probe sees only the
        // cost of updating them.
        Step(3);
        Assert.Equal(10, Container(radar).Targets.Count);
        long bytes = AllocationProbe.Measure(i =>
        {
            // The player turns a little every step: each step recomputes every marker and lays the map out again.
            Player.Transform.Rotation = MathUtil.YawRotation(i % 90);
            Step();
        });
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void Compass_marks_whose_distances_keep_growing_allocate_nothing()
    {
        // The compass comes from RadarViews and not from the Minimap helper, because the distance
        // labels are what this test is about.
        var compass = RadarViews.Compass(Canvas, new Vector2(0.5f, 1f), new Vector2(0, -48), new Vector2(760, 44));
        for (int i = 0; i < 5; i++) AddTarget(new Vector3(i * 2 - 4, 0, -6 - i * 3), "t" + i);
        Step(3);
        Assert.Equal(5, Container(compass).Targets.Count);
        long bytes = AllocationProbe.Measure(i =>
        {
            // Walking steadily away: every label keeps reaching distances it has not shown before.
            Player.Transform.Position = new Vector3(0, 0, i * 0.3f);
            Step();
        });
        Assert.Equal(0, bytes);
    }
}
