using System.Numerics;

namespace Backswing.Engine;

/// <summary>
/// Euler angles in degrees, applied z first, then x, then y. A positive y turn takes +z toward +x,
/// a positive x turn takes +z toward -y, a positive z turn takes +x toward +y. Read back each in [0, 360).
/// </summary>
public static class Euler
{
    public static Quaternion ToQuaternion(Vector3 degrees)
    {
        var qx = Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees.X * Mathf.Deg2Rad);
        var qy = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees.Y * Mathf.Deg2Rad);
        var qz = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees.Z * Mathf.Deg2Rad);
        // Hamilton products read right to left: z acts first, y last.
        return Quaternion.Normalize(qy * qx * qz);
    }

    public static Vector3 FromQuaternion(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        float w = q.W, x = q.X, y = q.Y, z = q.Z;
        // Entries of the rotation matrix R = Ry Rx Rz (column vectors).
        var r12 = 2f * (y * z - w * x);
        var sinX = Mathf.Clamp(-r12, -1f, 1f);
        float ax, ay, az;
        if (MathF.Abs(sinX) > 0.99999f)
        {
            // Looking straight up or down: y and z turn about the same axis, so put it all in y.
            ax = MathF.Asin(sinX);
            var r00 = 1f - 2f * (y * y + z * z);
            var r20 = 2f * (x * z - w * y);
            ay = MathF.Atan2(-r20, r00);
            az = 0f;
        }
        else
        {
            ax = MathF.Asin(sinX);
            var r02 = 2f * (x * z + w * y);
            var r22 = 1f - 2f * (x * x + y * y);
            var r10 = 2f * (x * y + w * z);
            var r11 = 1f - 2f * (x * x + z * z);
            ay = MathF.Atan2(r02, r22);
            az = MathF.Atan2(r10, r11);
        }
        return new Vector3(Clean(ax), Clean(ay), Clean(az));
    }

    static float Clean(float radians)
    {
        var degrees = Mathf.Repeat360(radians * Mathf.Rad2Deg);
        // Rounding noise just under 360 reads as 0, as a player would expect.
        return degrees > 359.9999f ? 0f : degrees;
    }
}
