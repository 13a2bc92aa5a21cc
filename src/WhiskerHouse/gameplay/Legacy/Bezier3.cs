using System.Numerics;

/// <summary>A quadratic Bezier curve through its three control points.</summary>
public class Bezier3
{
    public Vector3 a;
    public Vector3 b;
    public Vector3 c;

    public Bezier3(Vector3 a, Vector3 b, Vector3 c)
    {
        this.a = a;
        this.b = b;
        this.c = c;
    }

    public virtual Vector3 GetPoint(float t)
    {
        float u = 1f - t;
        return u * u * a + 2f * t * u * b + t * t * c;
    }
}
