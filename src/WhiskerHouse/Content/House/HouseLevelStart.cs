using System.Numerics;
using Hearth;

namespace WhiskerHouse;

/// <summary>
/// Starts play in the house: bakes the level's walkable grids for the characters that walk it (one for the small ones, one for the owner, one for the dog), gives the player
/// the cat's input and captures the mouse for the camera where no gameplay window does.
/// </summary>
public sealed class HouseLevelStart : Behaviour
{
    public static readonly NavGridSettings GridSettings = new()
    {
        Bounds = new Aabb(new Vector3(-20.5f, -0.5f, -8.2f), new Vector3(20.5f, 3.0f, 26.2f)),
        CellSize = 0.25f,
        AgentRadius = 0.25f,
        AgentHeight = 0.6f,
        StepHeight = 0.3f,
        LayerMask = ~(1 << CatTemplates.PlayerLayer),
    };

    /// <summary>The level's name in the log.</summary>
    public string LevelName { get; set; } = "House";

    /// <summary>Whether the level has the owner and the dog, whose grids are baked too.</summary>
    public bool BakesOwnerAndDog { get; set; } = true;

    /// <summary>Gives the player the cat at the start; off where a gameplay window takes the input.</summary>
    public bool GivesInput { get; set; } = true;

    public NavGrid? Grid { get; private set; }

    /// <summary>The owner's grid: the same rooms for a bigger body.</summary>
    public NavGrid? OwnerGrid { get; private set; }

    protected override void OnStart()
    {
        Grid = NavigationSystem.For(SceneObject.Engine).Bake(GridSettings);
        Log.Info($"{LevelName}: walkable grid baked, {Grid.WalkableCellCount} of {Grid.Width * Grid.Depth} cells walkable.");
        if (BakesOwnerAndDog)
        {
            OwnerGrid = NavigationSystem.For(SceneObject.Engine).Bake(HouseOwner.GridSettings);
            NavigationSystem.For(SceneObject.Engine).Bake(HouseDog.GridSettings);
        }
        if (GivesInput && SceneObject.FindFirst<PlayerInputManager>() is { } input)
        {
            input.EnablePlayerInput(true);
            input.MouseEnable(false);
        }
    }
}
