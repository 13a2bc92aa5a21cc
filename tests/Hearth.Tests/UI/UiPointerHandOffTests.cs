/*
 * Checks who receives a mouse press when the UI and the input actions listen to the same mouse.
 * The constructor installs both on the engine, covers the left half of a 1280 by 720 screen with a
 * panel and enables two actions, one on the right button and one on mouse movement. The tests
 * press at x 200 (panel) or x 1000 (free) and look at the count of starts and the movement value.
 */
using System.Numerics;
using Hearth.Input;
using Hearth.UI;

namespace Hearth.Tests.UI;

/// <summary>A mouse press the UI takes never reaches the gameplay actions; one beside the UI does.</summary>
public sealed class UiPointerHandOffTests : EngineTest
{
    private const string Asset = """
        {
          "name": "Test",
          "maps": [ {
            "name": "Play", "id": "1",
            "actions": [
              { "name": "Cheese", "type": "Button", "id": "a1", "expectedControlType": "Button", "processors": "", "interactions": "" },
              { "name": "Look", "type": "Value", "id": "a2", "expectedControlType": "Vector2", "processors": "", "interactions": "" }
            ],
            "bindings": [
              { "name": "", "id": "b1", "path": "<Mouse>/rightButton", "groups": "", "action": "Cheese", "isComposite": false, "isPartOfComposite": false },
              { "name": "", "id": "b2", "path": "<Mouse>/delta", "groups": "", "action": "Look", "isComposite": false, "isPartOfComposite": false }
            ] } ],
          "controlSchemes": []
        }
        """;

    private readonly InputSystem input;
    private readonly InputAction cheese;
    private readonly InputAction look;
    private int cheeseStarts;

    public UiPointerHandOffTests()
    {
        input = InputSystem.Install(Engine);
        DeviceUiInput.Install(Engine);
        var ui = UiSystem.Of(Engine);
        ui.SetScreenSize(1280, 720);
        var canvasObject = new SceneObject("Canvas");
        canvasObject.AddComponent<Canvas>();
        // A panel over the left half of the screen.
        var panel = SceneObject.Create("Panel", canvasObject.Transform).AddComponent<Image>();
        // Anchored at the middle of the left edge with its centre 320 further right, the panel
        // spans x 0 to 640 over the full height.
        panel.Rect.Place(new Vector2(0f, 0.5f), new Vector2(640, 720), new Vector2(320, 0), new Vector2(0.5f, 0.5f));
        var asset = InputActionAsset.FromJson(Asset);
        cheese = asset.FindAction("Cheese", throwIfNotFound: true)!;
        look = asset.FindAction("Look", throwIfNotFound: true)!;
        cheese.Started += _ => cheeseStarts++;
        cheese.Enable();
        look.Enable();
        // Lays the panel out before the first press, which needs its rectangle to be hit.
        Step();
    }

    /// <summary>
    /// Moves first and steps, so that the pointer's new place is known a frame before the button
    /// goes down. The button stays held until Release.
    /// </summary>
    private void PressAt(float x, float y)
    {
        input.Mouse.MoveTo(new Vector2(x, y));
        Step();
        input.Mouse.SetButton(MouseButton.Right, true);
        Step();
    }

    private void Release()
    {
        input.Mouse.SetButton(MouseButton.Right, false);
        Step();
    }

    [Fact]
    public void A_press_on_the_ui_and_the_drag_that_follows_stay_away_from_the_actions()
    {
        PressAt(200, 300);
        Assert.Equal(0, cheeseStarts);
        // The button is still down, so this movement belongs to the UI's drag and Look must read
        // zero.
        input.Mouse.AddMotion(new Vector2(40, 0));
        Step();
        Assert.Equal(Vector2.Zero, look.ReadVector2());
        // Dragging off the panel while held still belongs to the UI.
        input.Mouse.MoveTo(new Vector2(900, 300));
        Step();
        Assert.Equal(0, cheeseStarts);
        Release();
    }

    [Fact]
    public void A_press_beside_the_ui_reaches_the_actions_and_after_a_ui_click_they_hear_again()
    {
        PressAt(200, 300);
        Release();
        PressAt(1000, 300);
        // Exactly one start: the earlier press on the panel was not counted, not even late, and
        // its release gave the mouse back to the actions.
        Assert.Equal(1, cheeseStarts);
        input.Mouse.AddMotion(new Vector2(40, 0));
        Step();
        Assert.NotEqual(Vector2.Zero, look.ReadVector2());
    }
}
