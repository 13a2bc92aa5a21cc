using Hearth;

namespace WhiskerHouse;

/// <summary>Starts play in the yard: the player gets the cat and the mouse turns the camera.</summary>
public sealed class OutsideLevelStart : Behaviour
{
    protected override void OnStart()
    {
        if (SceneObject.FindFirst<PlayerInputManager>() is not { } input) return;
        input.EnablePlayerInput(true);
        input.MouseEnable(false);
        Log.Info("outside: the yard is ready.");
    }
}
