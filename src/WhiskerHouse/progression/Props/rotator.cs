using System.Numerics;
using Hearth;

/// <summary>Turns its object about its own up axis; mission markers keep their authored speed, anything else turns slowly.</summary>
public class rotator : Behaviour
{
    public const float DefaultKoeff = 0.1f;
    private static readonly string[] OwnSpeedTags = ["catBattle", "mouseRacing", "naperstki", "chetNechet", "startMissionParticle"];

    public float koeff = DefaultKoeff;

    protected override void OnStart()
    {
        if (Array.IndexOf(OwnSpeedTags, SceneObject.Tag) < 0) koeff = DefaultKoeff;
    }

    // Half a turn a second at koeff 1, by frame game time, so the speed is the same at any frame rate.
    protected override void OnUpdate() =>
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI * Time.DeltaTime * koeff);
}
