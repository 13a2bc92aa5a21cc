using System.Numerics;
using Hearth;
using Hearth.UI;

/// <summary>Turns its rectangle by <see cref="SpeedVector"/> degrees per second of game time.</summary>
public class NURotator : Behaviour
{
    public Vector3 SpeedVector;
    private UiRect? rt;

    protected override void OnStart() => rt = GetComponent<UiRect>();

    protected override void OnUpdate() => rt?.Transform.Rotate(SpeedVector * Time.DeltaTime);
}
