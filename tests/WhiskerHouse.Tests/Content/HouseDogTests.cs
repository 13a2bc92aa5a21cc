using System.Numerics;
using Hearth;
using Hearth.Input;

namespace WhiskerHouse.Tests.Content;

/// <summary>The first house's dog: asleep on its porch bed when the level begins, woken by the cat or the owner's shout.</summary>
public sealed class HouseDogTests : EngineTest
{
    private readonly InputSystem input;

    public HouseDogTests() : base(Path.Combine(AppContext.BaseDirectory, "assets"))
    {
        Host.FrameSeconds = 0.02f;
        input = InputSystem.Install(Engine);
        Engine.Scenes.Register(new HouseLevel());
        Engine.Scenes.LoadNow(HouseLevel.SceneName);
        Step(2);
    }

    private static DogController Dog => SceneObject.FindFirst<DogController>()!;

    private static string Current => Dog.currentState?.GetType().Name ?? "none";

    [Fact]
    public void The_level_begins_with_the_dog_asleep_on_its_bed()
    {
        Host.RunFor(1f);
        Assert.Equal(nameof(SleepDogState), Current);
        Assert.True(Vector3.Distance(Dog.Transform.Position, HouseDog.BedPoint) <= 0.6f);
        Assert.True(Dog.Transform.Find("Zzz")!.SceneObject.ActiveSelf);
        Assert.Contains(LogSink.Entries, e => e.Message == "Dog: ReturnToSleep -> Sleep");
    }

    [Fact]
    public void The_cat_on_the_porch_wakes_the_dog_which_chases_it_and_the_hint_shows()
    {
        Host.RunFor(2f);
        var cat = catSpawner.PlayerTransform!;
        cat.Position = HouseDog.BedPoint + new Vector3(-2.5f, CatTemplates.Height / 2f + 0.02f, 0f);
        Step(3);
        Assert.Equal(nameof(ChaseDogState), Current);
        Assert.True(SceneObject.Find(DogHud.CanvasName)!.Transform.Find("DogChaseHint")!.SceneObject.ActiveSelf);
        Assert.True(cat.SceneObject.GetComponent<WhistleAbility>()!.AvailableAbility);
        // The whistle, by its key: the dog runs off.
        input.Play(InputScript.Parse("""[{"tap": "<Mouse>/rightButton"}]""", input));
        Step(2);
        Assert.Equal(nameof(FearDogState), Current);
    }

    [Fact]
    public void The_owners_shout_at_the_peed_slippers_wakes_the_dog()
    {
        Host.RunFor(2f);
        SceneObject.FindFirst<OwnerHouseController>()!.PissInSlippers();
        Assert.Equal(nameof(ChaseDogState), Current);
    }
}
