using System.Numerics;
using Hearth;

namespace WhiskerHouse.Tests.Gameplay.Player;

/// <summary>What the cat's trigger volumes do, by tag, when the cat walks in, stays and walks out again.</summary>
public sealed class CatTriggerTests : CatTest
{
    private readonly jumping jumpHelper;
    private readonly Timer timer;

    public CatTriggerTests()
    {
        jumpHelper = new SceneObject("Jumping").AddComponent<jumping>();
        timer = new SceneObject("Timer").AddComponent<Timer>();
    }

    private PlayerCatMovement EnterZone(string tag)
    {
        var cat = SpawnCat();
        var zone = new SceneObject("Zone") { Tag = tag };
        zone.Transform.Position = new Vector3(0, 0.3f, -1.5f);
        zone.AddComponent<BoxCollider>(c => { c.Size = new Vector3(2, 1, 1); c.IsTrigger = true; });
        cat.movement = new Vector3(0, 1, 0);
        Step(30);   // 30 steps at 3.5 units per second: well inside the zone
        cat.movement = Vector3.Zero;
        Step(2);
        return cat;
    }

    private void LeaveZone(PlayerCatMovement cat)
    {
        cat.movement = new Vector3(0, -1, 0);
        Step(40);
        cat.movement = Vector3.Zero;
        Step(2);
    }

    private const string Rest = "jump:0 pivot:0.65 npc:0 battle:0 racing:0 thimbles:0 batut:0";

    public static TheoryData<string, string, string> Zones => new()
    {
        // tag, the cat's state inside the zone, and after walking out of it
        { "jump", "jump:1 pivot:0.65 npc:0 battle:0 racing:0 thimbles:0 batut:0", Rest },
        { "downCamera", "jump:0 pivot:0.25 npc:0 battle:0 racing:0 thimbles:0 batut:0", Rest },
        { "npc", "jump:0 pivot:0.65 npc:1 battle:0 racing:0 thimbles:0 batut:0", Rest },
        { "catBattle", "jump:0 pivot:0.65 npc:0 battle:1 racing:0 thimbles:0 batut:0", Rest },
        { "mouseRacing", "jump:0 pivot:0.65 npc:0 battle:0 racing:1 thimbles:0 batut:0", Rest },
        { "naperstki", "jump:0 pivot:0.65 npc:0 battle:0 racing:0 thimbles:1 batut:0", Rest },
        { "batut", "jump:0 pivot:0.65 npc:0 battle:0 racing:0 thimbles:0 batut:1", Rest },
        { "sofa", Rest, Rest },
    };

    [Theory]
    [MemberData(nameof(Zones))]
    public void Each_tag_has_its_effect_inside_and_after_leaving(string tag, string inside, string after)
    {
        var cat = EnterZone(tag);
        Assert.Equal(inside, State());
        LeaveZone(cat);
        if (tag == "batut") Step(100);   // the trampoline flag drops on its own, 2 s after the first stay
        Assert.Equal(after, State());
    }

    private string State() => FormattableString.Invariant(
        $"jump:{B(jumpHelper.jumping_bool)} pivot:{CameraWallGuard.PivotHeight:0.00} npc:{B(PlayerCatMovement.isNearNpc)} battle:{B(PlayerCatMovement.isNearCatBattle)} racing:{B(PlayerCatMovement.isNearMouseRacing)} thimbles:{B(PlayerCatMovement.isNearNaperstki)} batut:{B(jumpHelper.batut_jump)}");

    private static int B(bool value) => value ? 1 : 0;

    [Fact]
    public void Leaving_a_mini_game_zone_disarms_the_shared_timer_and_clears_the_stayed_flag()
    {
        var cat = EnterZone("catBattle");
        PlayerCatMovement.alreadyStayedOnThisSpot = true;
        timer.actionWithTimerCount(() => { });
        LeaveZone(cat);
        Assert.False(timer.launchTimer);
        Assert.False(PlayerCatMovement.alreadyStayedOnThisSpot);
    }

    [Fact]
    public void The_trampoline_flag_clears_two_seconds_after_the_first_stay()
    {
        var cat = EnterZone("batut");
        Assert.True(jumpHelper.batut_jump);
        // Staying keeps asking, but the first request decides: 2 s after entering the flag drops for a moment.
        bool dropped = false;
        for (int i = 0; i < 100 && !dropped; i++) { Step(); dropped = !jumpHelper.batut_jump; }
        Assert.True(dropped);
    }

    [Fact]
    public void The_pool_brings_the_cat_back_to_the_respawn_point_or_leaves_it_where_it_is_without_one()
    {
        var point = new SceneObject(PlayerCatMovement.RespawnPointName);
        point.Transform.Position = new Vector3(5, 0.3f, 5);
        var cat = EnterZone("pool");
        // Taken out of the water at the point, from where it walked on for the rest of the steps.
        Near(5f, cat.Transform.Position.X, 1e-3f, "x");
        Assert.InRange(cat.Transform.Position.Z, 3f, 5f);

        HearthObject.DestroyImmediate(point);
        var where = cat.Transform.Position;
        cat.RespawnNearPool();
        Assert.Equal(where, cat.Transform.Position);
        Assert.Contains(LogSink.Entries, e => e.Message.Contains("no 'respawnAfterWater'"));
    }
}
