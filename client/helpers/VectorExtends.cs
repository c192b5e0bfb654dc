using System.Numerics;
using Core;

namespace EngineHelper;

/// <summary>Conversions between the core vectors and the engine's, and a signed angle in the ground plane.</summary>
public static class VectorExtends
{
    /// <summary>The unsigned angle in degrees, negative when the turn from a to b is counter-clockwise seen from above.</summary>
    public static float GetAngle(this Vector3 a, Vector3 b)
    {
        var denominator = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        var angle = denominator < 1e-15f ? 0f : MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / denominator, -1f, 1f)) * MyMath.Rad2Deg;
        return Vector3.Dot(new Vector3(0f, -1f, 0f), Vector3.Cross(a, b)) < 0f ? -angle : angle;
    }

    public static Vector2df ToCoreForm(this Vector2 v) => new(v.X, v.Y);

    public static Vector3df ToCoreForm(this Vector3 v) => new(v.X, v.Y, v.Z);

    public static Vector2di ToIntCoreForm(this Vector2 v) => new(v.X, v.Y);

    public static Vector3di ToIntCoreForm(this Vector3 v) => new(v.X, v.Y, v.Z);

    public static Vector2 ToEngineForm(this Vector2df v) => new(v.x, v.y);

    public static Vector2 ToEngineForm(this Vector2di v) => new(v.x, v.y);

    public static Vector3 ToEngineForm(this Vector3df v) => new(v.x, v.y, v.z);

    public static Vector3 ToEngineForm(this Vector3di v) => new(v.x, v.y, v.z);

    /// <summary>The engine's 3D vectors are the numeric ones already, so both directions keep the value as it is.</summary>
    public static Vector3 ToNumericForm(this Vector3 v) => v;

    public static Vector3 ToEngineForm(this Vector3 v) => v;

    /// <summary>The ground-plane projection (x, z), dropping the height.</summary>
    public static Vector2df ToVector2df(this Vector3df v) => new(v.x, v.z);

    /// <summary>Back onto the ground plane at height 0: (x, 0, y).</summary>
    public static Vector3df ToVector3df(this Vector2df v) => new(v.x, 0f, v.y);
}
