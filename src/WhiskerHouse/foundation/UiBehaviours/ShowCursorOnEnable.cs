using Hearth;
using Hearth.Input;

/// <summary>Shows and frees the cursor whenever its object is enabled.</summary>
public class ShowCursorOnEnable : Behaviour
{
    protected override void OnEnable()
    {
        var screen = SceneObject.Engine.Screen;
        screen.CursorVisible = true;
        screen.CursorLocked = false;
        if (InputSystem.Current is { } input)
        {
            input.Mouse.CursorVisible = true;
            input.Mouse.CursorLock = CursorLock.Free;
        }
    }
}
