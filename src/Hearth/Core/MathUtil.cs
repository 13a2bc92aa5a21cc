/*
 * Stateless float helpers for angles, quaternions and vectors, plus stepping and smoothing. Angles
 * enter and leave in degrees and are turned into radians only around the trigonometric calls. Many
 * methods test for near-zero lengths or spans first and return a fallback, so that they do not
 * divide by zero. The one value carried between calls is the velocity in SmoothDamp, which the
 * caller stores.
 */
using System.Numerics;

namespace Hearth;

/// <summary>Angles, rotations and small numeric helpers shared by the engine and the game.</summary>
public static class MathUtil
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    /// <summary>Euler degrees (X pitch, Y yaw, Z roll), applied roll, then pitch, then yaw.</summary>
    public static Quaternion FromEulerDegrees(Vector3 e) =>
        Quaternion.CreateFromYawPitchRoll(e.Y * Deg2Rad, e.X * Deg2Rad, e.Z * Deg2Rad);

    public static Quaternion FromEulerDegrees(float x, float y, float z) => FromEulerDegrees(new Vector3(x, y, z));

    /// <summary>Inverse of <see cref="FromEulerDegrees(Vector3)"/>; each angle in [0, 360).</summary>
    public static Vector3 ToEulerDegrees(Quaternion q)
    {
        // The terms below hold only for a unit quaternion.
        q = Quaternion.Normalize(q);
        // Rotation matrix terms for the yaw-pitch-roll order.
        float sinPitch = 2f * (q.W * q.X - q.Y * q.Z);
        // Rounding can push the sine slightly past 1, where Asin would give NaN, so the pitch is
        // pinned to 90 degrees with the sine's sign.
        float pitch = MathF.Abs(sinPitch) >= 1f ? MathF.CopySign(MathF.PI / 2f, sinPitch) : MathF.Asin(sinPitch);
        float yaw, roll;
        // Near straight up or down, yaw and roll turn about the same axis and only their
        // combination can be recovered. It all goes into yaw: pitch 90, yaw 30, roll 10 reads back
        // as about 90, 20, 0.
        if (MathF.Abs(sinPitch) > 0.9999f)
        {
            yaw = MathF.Atan2(-2f * (q.X * q.Z - q.W * q.Y), 1f - 2f * (q.Y * q.Y + q.Z * q.Z));
            roll = 0f;
        }
        else
        {
            yaw = MathF.Atan2(2f * (q.X * q.Z + q.W * q.Y), 1f - 2f * (q.X * q.X + q.Y * q.Y));
            roll = MathF.Atan2(2f * (q.X * q.Y + q.W * q.Z), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        }
        return new Vector3(Wrap360(pitch * Rad2Deg), Wrap360(yaw * Rad2Deg), Wrap360(roll * Rad2Deg));
    }

    public static float Wrap360(float degrees)
    {
        // The remainder keeps the sign of its input: -90 stays -90 here and becomes 270 below.
        float r = degrees % 360f;
        if (r < 0) r += 360f;
        // A tiny negative angle plus 360 can round to 360 itself; snapping to 0 keeps the result
        // below 360.
        return r >= 359.9999f ? 0f : r;
    }

    /// <summary>Rotation whose forward (-Z) axis points along <paramref name="forward"/>.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-12f) return Quaternion.Identity;
        var z = Vector3.Normalize(-forward);
        var x = Vector3.Cross(up, z);
        // Also reached when up is zero. The axis test below avoids crossing z with an axis nearly
        // parallel to it.
        if (x.LengthSquared() < 1e-12f)
        {
            // Looking straight up or down: any perpendicular will do.
            x = Vector3.Cross(MathF.Abs(z.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ, z);
        }
        x = Vector3.Normalize(x);
        var y = Vector3.Cross(z, x);
        // System.Numerics multiplies row vectors, so the rotated axes are the rows.
        var m = new Matrix4x4(
            x.X, x.Y, x.Z, 0,
            y.X, y.Y, y.Z, 0,
            z.X, z.Y, z.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    /// <summary>Yaw-only rotation facing the given horizontal direction.</summary>
    public static Quaternion YawRotation(float yawDegrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * Deg2Rad);

    public static float Clamp01(float v) => v < 0 ? 0 : v > 1 ? 1 : v;
    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);
    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;
    /// <summary>
    /// Also works with a above b: from 10 to 0, the value 2.5 gives 0.75.
    /// </summary>
    public static float InverseLerp(float a, float b, float v) => a == b ? 0f : Clamp01((v - a) / (b - a));

    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var d = target - current;
        float len = d.Length();
        // Returning the target itself makes arrival exact; the length test also prevents a
        // division by zero if maxDistance is negative.
        if (len <= maxDistance || len < 1e-9f) return target;
        return current + d / len * maxDistance;
    }

    /// <summary>Shortest signed difference between two angles in degrees, in (-180, 180].</summary>
    public static float DeltaAngle(float current, float target)
    {
        // From 350 to 10 the remainder is -340, which becomes 20; exactly -180 becomes 180.
        float d = (target - current) % 360f;
        if (d > 180f) d -= 360f;
        if (d <= -180f) d += 360f;
        return d;
    }

    /// <summary>
    /// Takes the shorter way round and does not wrap the result: 350 toward 10 by 15 gives 365, and
    /// the next such step returns 10.
    /// </summary>
    public static float MoveTowardsAngle(float current, float target, float maxDelta)
    {
        float d = DeltaAngle(current, target);
        if (MathF.Abs(d) <= maxDelta) return target;
        return current + MathF.Sign(d) * maxDelta;
    }

    /// <summary>Angle in degrees between two vectors, 0 to 180.</summary>
    public static float Angle(Vector3 a, Vector3 b)
    {
        float denom = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        if (denom < 1e-15f) return 0f;
        // Rounding can take the cosine just outside -1 to 1, where Acos returns NaN.
        return MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / denom, -1f, 1f)) * Rad2Deg;
    }

    /// <summary>Rotates a quaternion toward another by at most the given degrees.</summary>
    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        // A quaternion and its negation are the same rotation, so the sign is dropped. The dot
        // product is the cosine of half the angle, hence the doubling below.
        float dot = MathF.Min(MathF.Abs(Quaternion.Dot(from, to)), 1f);
        float angle = 2f * MathF.Acos(dot) * Rad2Deg;
        if (angle < 1e-4f) return to;
        return Quaternion.Slerp(from, to, MathF.Min(1f, maxDegrees / angle));
    }

    public static Vector3 ProjectOnPlane(Vector3 v, Vector3 normal)
    {
        float sq = normal.LengthSquared();
        if (sq < 1e-12f) return v;
        // Dividing by the squared length lets the normal have any length.
        return v - normal * (Vector3.Dot(v, normal) / sq);
    }

    public static Vector3 ClampMagnitude(Vector3 v, float max)
    {
        float sq = v.LengthSquared();
        // Comparing squares saves a root for short vectors, and a zero vector returns here before
        // the division.
        if (sq <= max * max) return v;
        return v / MathF.Sqrt(sq) * max;
    }

    public static Vector3 NormalizedOrZero(Vector3 v)
    {
        float sq = v.LengthSquared();
        return sq < 1e-12f ? Vector3.Zero : v / MathF.Sqrt(sq);
    }

    /// <summary>Critically damped smoothing toward a target, as used by cameras.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        // The floor keeps omega finite when smoothTime is zero.
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        // Approximates e to the power -x: for x = 0.4 both are about 0.670.
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * exp;
        float result = target + (change + temp) * exp;
        // True when the result has reached or crossed the target from the side it started on;
        // snapping and clearing the velocity stops overshoot.
        if ((target - current > 0f) == (result > target)) { result = target; velocity = 0; }
        return result;
    }
}
