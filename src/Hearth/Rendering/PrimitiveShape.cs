namespace Hearth;

/// <summary>
/// The shapes a <see cref="ShapeRenderer"/> draws, all centred on the object's origin:
/// box, sphere, cylinder and cone fill a 1 x 1 x 1 cube (the cone points up +Y);
/// the capsule is 1 wide and 2 tall along Y; the plane is 1 x 1 on XZ, facing +Y.
/// </summary>
public enum PrimitiveShape
{
    Box,
    Sphere,
    Cylinder,
    Capsule,
    Cone,
    Plane,
}
