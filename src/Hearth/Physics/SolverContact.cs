using System.Numerics;

namespace Hearth;

/// <summary>One contact constraint of a physics step, between a moving body and anything else.</summary>
internal struct SolverContact
{
    public int Pair;
    public Body? BodyA, BodyB;
    public Vector3 VelocityA, VelocityB;
    public Vector3 Normal;
    public float Separation;
    public float Friction;
    public float Bounce;
    public float BounceTarget;
    public float EffectiveMass;
    public float NormalImpulse;
    public Vector3 FrictionImpulse;
}
