using System.Numerics;
using Hearth;

namespace VantorDev.LoadSceneManager;

/// <summary>Spins its object about its local axes, in degrees per second of real time (the loading spinner).</summary>
public class SimpleRotator : Behaviour
{
    public Vector3 vector3;

    protected override void OnUpdate() => Transform.Rotate(vector3 * Time.UnscaledDeltaTime);
}
