/*
 * Hit-tests a ray against a box that may be turned and scaled, by carrying the ray into the
 * object's local space and clipping it there against three pairs of faces. Setting Center or Size
 * calls BoundsChanged, which marks the attached object as moved. Bounds is the world-aligned box
 * around the turned one, so a ray can meet Bounds and still miss in Intersect.
 */
using System.Numerics;

namespace Engine.World;

/// <summary>A box in the object's local space (so it turns and scales with the object); a zero extent makes a flat panel.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    public Vector3 Center
    {
        get;
        set
        {
            field = value;
            BoundsChanged();
        }
    }

    public Vector3 Size
    {
        get => _size;
        set
        {
            // NaN fails these comparisons too, so it throws and leaves the old size in place.
            _size = value.X >= 0f && value.Y >= 0f && value.Z >= 0f
                ? value
                : throw new ArgumentOutOfRangeException(nameof(value), value, "A box's size cannot be negative.");
            BoundsChanged();
        }
    }

    public override Bounds Bounds => Bounds.Transformed(Center, _size, SceneObject.LocalToWorldMatrix);

    internal override bool Intersect(Ray ray, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        var toWorld = SceneObject.LocalToWorldMatrix;
        // A scale of zero on an axis leaves no inverse, so such a box is never hit.
        if (!Matrix4x4.Invert(toWorld, out var toLocal))
        {
            return false;
        }

        // An affine map keeps the ray's parameter: local origin + t * local direction is the world point at distance t.
        var origin = Vector3.Transform(ray.Origin, toLocal);
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        var min = Center - (_size / 2f);
        var max = Center + (_size / 2f);
        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        var enterAxis = -1;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = origin[axis];
            var d = direction[axis];
            // Dividing by zero would give infinity or NaN; a ray parallel to these faces misses
            // unless it starts between them.
            if (d == 0f)
            {
                if (o < min[axis] || o > max[axis])
                {
                    return false;
                }

                continue;
            }

            var t1 = (min[axis] - o) / d;
            var t2 = (max[axis] - o) / d;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
            }

            if (t1 > enter)
            {
                enter = t1;
                enterAxis = axis;
            }

            exit = MathF.Min(exit, t2);
            if (enter > exit)
            {
                return false;
            }
        }

        // A ray starting inside has a negative entry: from the centre of a unit box along z, enter
        // is -0.5, a miss.
        if (enterAxis < 0 || enter < 0f)
        {
            return false;
        }

        var localNormal = Vector3.Zero;
        localNormal[enterAxis] = direction[enterAxis] > 0f ? -1f : 1f;
        // The inverse transpose keeps the normal perpendicular to its face under uneven scale.
        normal = Vector3.Normalize(Vector3.TransformNormal(localNormal, Matrix4x4.Transpose(toLocal)));
        distance = enter;
        return true;
    }
}
