using Hearth;

namespace WhiskerHouse.Samples;

/// <summary>Switches the player's input on when a developer scene starts; the mouse stays free unless asked.</summary>
public sealed class SamplePlayerInput : Behaviour
{
    public bool lockMouse;

    protected override void OnStart()
    {
        if (SceneObject.FindFirst<PlayerInputManager>() is not { } input) return;
        catSpawner.OnInitHandler(() => input.playerControl = catSpawner.PlayerTransform?.SceneObject.GetComponent<PlayerCatMovement>());
        input.EnablePlayerInput(true);
        input.MouseEnable(!lockMouse);
    }
}
