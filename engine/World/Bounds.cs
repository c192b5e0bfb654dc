using System.Numerics;

namespace Engine.World;

/// <summary>A box aligned with the world's axes, from its lowest corner to its highest.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) / 2f;

    public Vector3 Size => Max - Min;

    public static Bounds FromCenter(Vector3 center, Vector3 size)
    {
        var half = Vector3.Abs(size) / 2f;
        return new Bounds(center - half, center + half);
    }

    /// <summary>The box around a local box of that centre and size carried into the world by <paramref name="toWorld"/>.</summary>
    public static Bounds Transformed(Vector3 center, Vector3 size, Matrix4x4 toWorld)
    {
        var worldCenter = Vector3.Transform(center, toWorld);
        var half = size / 2f;

        // Each world extent sums the local half sizes weighted by the absolute matrix entries.
        var extent = new Vector3(
            (MathF.Abs(toWorld.M11) * half.X) + (MathF.Abs(toWorld.M21) * half.Y) + (MathF.Abs(toWorld.M31) * half.Z),
            (MathF.Abs(toWorld.M12) * half.X) + (MathF.Abs(toWorld.M22) * half.Y) + (MathF.Abs(toWorld.M32) * half.Z),
            (MathF.Abs(toWorld.M13) * half.X) + (MathF.Abs(toWorld.M23) * half.Y) + (MathF.Abs(toWorld.M33) * half.Z));
        return new Bounds(worldCenter - extent, worldCenter + extent);
    }

    public Bounds Encapsulate(Bounds other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public Bounds Expand(float amount) => new(Min - new Vector3(amount), Max + new Vector3(amount));

    public bool Intersects(Bounds other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X
        && Min.Y <= other.Max.Y && Max.Y >= other.Min.Y
        && Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;

    /// <summary>Whether the ray meets the box within <paramref name="maxDistance"/> (a ray starting inside meets it).</summary>
    internal bool IntersectsRay(Vector3 origin, Vector3 inverseDirection, float maxDistance)
    {
        var t1 = (Min - origin) * inverseDirection;
        var t2 = (Max - origin) * inverseDirection;
        var near = Vector3.Min(t1, t2);
        var far = Vector3.Max(t1, t2);
        var enter = MathF.Max(MathF.Max(Finite(near.X, float.NegativeInfinity), Finite(near.Y, float.NegativeInfinity)), Finite(near.Z, float.NegativeInfinity));
        var exit = MathF.Min(MathF.Min(Finite(far.X, float.PositiveInfinity), Finite(far.Y, float.PositiveInfinity)), Finite(far.Z, float.PositiveInfinity));
        return exit >= MathF.Max(enter, 0f) && enter <= maxDistance;
    }

    // A ray parallel to a slab gives 0 * infinity (NaN) on a face: that axis then does not limit the ray.
    private static float Finite(float value, float fallback) => float.IsNaN(value) ? fallback : value;
}
