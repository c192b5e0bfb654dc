/*
 * Normalises the direction once, on construction, so the distance given to GetPoint is a true
 * length along the ray: direction (0, 0, 5) is kept as (0, 0, 1).
 */
using System.Numerics;

namespace Engine.World;

/// <summary>A half line from an origin along a unit direction.</summary>
public readonly struct Ray
{
    public Ray(Vector3 origin, Vector3 direction)
    {
        var length = direction.Length();
        // Written as a negation so that a NaN length, which fails every comparison, is rejected
        // along with zero.
        if (!(length > 0f) || !float.IsFinite(length))
        {
            throw new ArgumentException("A ray needs a finite, non-zero direction.", nameof(direction));
        }

        Origin = origin;
        Direction = direction / length;
    }

    public Vector3 Origin { get; }

    /// <summary>Always of length one.</summary>
    public Vector3 Direction { get; }

    public Vector3 GetPoint(float distance) => Origin + (Direction * distance);

    public override string ToString() => $"Origin: {Origin}, Dir: {Direction}";
}
