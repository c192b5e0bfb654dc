using Engine.World;

namespace Varnis.Client;

/// <summary>Where a ray first meets an axis-aligned box.</summary>
public static class RayBox
{
    /// <summary>The distance along the ray to the box, 0 from inside it; none when the ray misses it.</summary>
    public static float? Distance(Ray ray, Bounds box)
    {
        var near = 0f;
        var far = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            var origin = ray.Origin[axis];
            var direction = ray.Direction[axis];
            if (MathF.Abs(direction) < 1e-8f)
            {
                if (origin < box.Min[axis] || origin > box.Max[axis])
                {
                    return null;
                }

                continue;
            }

            var t1 = (box.Min[axis] - origin) / direction;
            var t2 = (box.Max[axis] - origin) / direction;
            near = MathF.Max(near, MathF.Min(t1, t2));
            far = MathF.Min(far, MathF.Max(t1, t2));
            if (near > far)
            {
                return null;
            }
        }

        return near;
    }
}
