/*
 * Loads the cottage with scripted input, puts the player's cat at the wardrobe spot and taps F.
 * The trigger must report that dressing is possible before the key is pressed. Afterwards a dress
 * room window has the focus, game time stands still and no error has been logged.
 */
using System.Numerics;
using Hearth;
using Hearth.Input;

namespace WhiskerHouse.Tests.Content;

/// <summary>The cottage has its wardrobe corner too: by the kitchen counter, F opens the dress room.</summary>
public sealed class CottageDressRoomTests : EngineTest
{
    private readonly InputSystem input;

    public CottageDressRoomTests() : base(Path.Combine(AppContext.BaseDirectory, "assets"))
    {
        input = InputSystem.Install(Engine);
        Engine.Scenes.Register(new House2Level());
        Engine.Scenes.LoadNow(House2Level.SceneName);
        Step(30);
    }

    [Fact]
    public void F_by_the_cottages_wardrobe_opens_the_dress_room()
    {
        catSpawner.PlayerTransform!.Position = House2Level.WardrobeSpot + new Vector3(0f, 0.3f, 0f);
        // Gives the trigger a few frames to notice the moved cat.
        Step(3);
        Assert.True(SceneObject.FindFirst<DressRoomTrigger>()!.CanDressing);
        input.Play(InputScript.Parse("""[{"tap": "<Keyboard>/f", "frames": 2}]""", input));
        Step(6);

        Assert.Contains(SceneObject.FindAll<DressRoomWindow>(), w => w.Focus);
        Assert.Equal(0f, Time.TimeScale);
        Assert.DoesNotContain(LogSink.Entries, e => e.Level >= LogLevel.Error);
    }
}
