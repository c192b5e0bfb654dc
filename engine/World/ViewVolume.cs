using System.Numerics;

namespace Engine.World;

/// <summary>
/// What a camera sees, as six planes facing inwards: a box for an orthographic camera, a frustum for a perspective
/// one. A box is outside when it lies wholly behind one plane; near a corner of the volume that keeps a few boxes
/// that are not quite in view, which costs a draw and never loses one.
/// </summary>
internal readonly struct ViewVolume
{
    private readonly Plane _near;
    private readonly Plane _far;
    private readonly Plane _left;
    private readonly Plane _right;
    private readonly Plane _bottom;
    private readonly Plane _top;

    public ViewVolume(Vector3 eye, Quaternion rotation, bool orthographic, float halfWidth, float halfHeight, float near, float far)
    {
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        _near = Facing(forward, eye, -near);
        _far = Facing(-forward, eye, far);
        if (orthographic)
        {
            _left = Facing(right, eye, halfWidth);
            _right = Facing(-right, eye, halfWidth);
            _bottom = Facing(up, eye, halfHeight);
            _top = Facing(-up, eye, halfHeight);
        }
        else
        {
            // halfWidth and halfHeight are the view's half extents one unit in front of the eye.
            _left = Facing(right + (forward * halfWidth), eye, 0f);
            _right = Facing((forward * halfWidth) - right, eye, 0f);
            _bottom = Facing(up + (forward * halfHeight), eye, 0f);
            _top = Facing((forward * halfHeight) - up, eye, 0f);
        }
    }

    public bool Intersects(Bounds bounds) =>
        InFront(_near, bounds) && InFront(_far, bounds) && InFront(_left, bounds)
        && InFront(_right, bounds) && InFront(_bottom, bounds) && InFront(_top, bounds);

    /// <summary>The plane of points p with dot(normal, p - eye) + offset = 0; inside is where that is positive.</summary>
    private static Plane Facing(Vector3 normal, Vector3 eye, float offset) => new(normal, offset - Vector3.Dot(normal, eye));

    /// <summary>Whether the corner of the box furthest along the plane's normal is on the inner side.</summary>
    private static bool InFront(Plane plane, Bounds bounds)
    {
        var n = plane.Normal;
        var corner = new Vector3(n.X >= 0f ? bounds.Max.X : bounds.Min.X, n.Y >= 0f ? bounds.Max.Y : bounds.Min.Y, n.Z >= 0f ? bounds.Max.Z : bounds.Min.Z);
        return Vector3.Dot(n, corner) + plane.D >= 0f;
    }
}
