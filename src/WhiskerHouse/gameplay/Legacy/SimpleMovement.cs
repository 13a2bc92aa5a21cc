using System.Numerics;
using Hearth;
using Hearth.Input;

/// <summary>A keyboard mover for test scenes: the raw "Horizontal" and "Vertical" axes move the object in its own frame.</summary>
public class SimpleMovement : Behaviour
{
    public int speed = 10;

    protected override void OnFixedUpdate()
    {
        // "Vertical" forward is along the object's -z, where it looks.
        var local = new Vector3(LegacyInput.GetAxisRaw(LegacyAxes.Horizontal), 0f, -LegacyInput.GetAxisRaw(LegacyAxes.Vertical));
        Transform.Translate(Transform.TransformDirection(local * (speed * Time.DeltaTime)));
    }
}
