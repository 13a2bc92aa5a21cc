/*
 * Tests the component that creates the player's cat from a stored selection and publishes it
 * through static members. MakeSpawner only sets the spawner up; the cat appears in the next Step,
 * so preferences and early handlers have to be in place before it. The tests then read the spawned
 * object, the static PlayerTransform and GetAbility, or the input manager that was told of the
 * cat.
 */
using System.Numerics;
using Hearth;

namespace WhiskerHouse.Tests.Gameplay.Player;

public sealed class CatSpawnerTests : EngineTest
{
    private catSpawner MakeSpawner(Vector3 at)
    {
        var obj = new SceneObject("CatSpawner");
        obj.Transform.Position = at;
        return obj.AddComponent<catSpawner>(s => s.cats = CatTemplates.All());
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(0, 0)]
    public void Spawns_the_selected_cat_at_the_spawner_as_its_child(int selected, int expected)
    {
        // Has to be stored before the Step below, in which the selection is read and the cat is
        // made.
        Preferences.SetInt(catSpawner.SelectedKey, selected);
        var spawner = MakeSpawner(new Vector3(1, 2, 3));
        Step();
        Assert.Equal(expected, spawner.catId);
        Assert.Equal($"Cat_{CatTemplates.Looks[expected].Name} (Clone)", spawner.CatObj!.Name);
        Assert.Same(spawner.Transform, spawner.CatObj.Transform.Parent);
        // Where the spawner stands (the cat has had one frame of falling since).
        var at = catSpawner.PlayerTransform!.Position;
        Assert.Equal((1f, 3f), (at.X, at.Z));
        Assert.InRange(at.Y, 1.99f, 2f);
        Assert.Empty(LogSink.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message));
    }

    [Theory]
    [InlineData(4)]
    [InlineData(-1)]
    [InlineData(99)]
    public void A_selection_outside_the_list_spawns_the_first_cat_with_a_logged_error(int selected)
    {
        // Index 3 is accepted in the test above, so 4 is the first value past the end of the list.
        Preferences.SetInt(catSpawner.SelectedKey, selected);
        var spawner = MakeSpawner(Vector3.Zero);
        Step();
        Assert.Equal(0, spawner.catId);
        Assert.Equal("Cat_Ginger (Clone)", spawner.CatObj!.Name);
        Assert.Contains(LogSink.Entries, e => e.Level == LogLevel.Error && e.Message.Contains($"selected cat {selected}"));
    }

    [Fact]
    public void Handlers_queued_before_the_spawn_run_at_it_in_order_and_later_ones_run_at_once()
    {
        var calls = new List<string>();
        catSpawner.OnInitHandler(() => calls.Add("first"));
        catSpawner.OnInitHandler(() => calls.Add("second"));
        // A null handler is accepted and adds no call: the list below holds just the two real
        // ones.
        catSpawner.OnInitHandler(null);
        MakeSpawner(Vector3.Zero);
        // Adding the spawner alone runs no handler; they wait for the step that spawns the cat.
        Assert.Empty(calls);
        Step();
        Assert.Equal(["first", "second"], calls);
        catSpawner.OnInitHandler(() => calls.Add("late"));
        Assert.Equal(["first", "second", "late"], calls);
    }

    [Fact]
    public void The_player_transform_reads_as_none_once_the_cat_is_gone()
    {
        var spawner = MakeSpawner(Vector3.Zero);
        Step();
        Assert.NotNull(catSpawner.PlayerTransform);
        HearthObject.DestroyImmediate(spawner.CatObj);
        // No step runs after the destruction, so the property must give a real null at once and
        // not a reference to a dead transform.
        Assert.Null(catSpawner.PlayerTransform);
    }

    [Fact]
    public void Get_ability_gives_the_cats_component_or_a_fresh_one_it_does_not_have()
    {
        MakeSpawner(Vector3.Zero);
        Step();
        Assert.Same(catSpawner.PlayerTransform!.SceneObject.GetComponent<PlayerCatMovement>(), catSpawner.GetAbility<PlayerCatMovement>());
        var missing = catSpawner.GetAbility<jumping>();
        // The cat has no such component, yet the result is not null, so a caller can't use a null
        // check to learn whether the cat has an ability.
        Assert.NotNull((object)missing);
    }

    [Fact]
    public void The_player_input_manager_learns_the_cat_at_the_spawn()
    {
        var inputs = new SceneObject("PlayerInputManager").AddComponent<PlayerInputManager>();
        MakeSpawner(Vector3.Zero);
        Step();
        var cat = catSpawner.PlayerTransform!.SceneObject.GetComponent<PlayerCatMovement>()!;
        // Nothing in this test assigns playerControl; it gets filled during the step that spawns
        // the cat.
        Assert.Same(cat, inputs.playerControl);
        // A walk in progress, so that the reset to zero on switching the input off can be seen.
        cat.movement = new Vector3(1, 0, 0);
        inputs.EnablePlayerInput(false);
        Assert.False(cat.allowMove);
        Assert.Equal(Vector3.Zero, cat.movement);
        inputs.EnablePlayerInput(true);
        Assert.True(cat.allowMove);
    }
}
