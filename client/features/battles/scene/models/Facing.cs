using System.Numerics;
using Engine.Objects;

namespace Varnis.Client;

/// <summary>Turns objects about the vertical axis so that their forward axis (0, 0, 1) points along a ground direction.</summary>
public static class Facing
{
    /// <summary>The turn that brings the forward axis onto the direction; none for a direction without ground length.</summary>
    public static Quaternion Toward(Vector3 direction) =>
        (direction.X * direction.X) + (direction.Z * direction.Z) < 1e-12f
            ? Quaternion.Identity
            : Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(direction.X, direction.Z));

    /// <summary>Faces the object along the direction in world space; a direction without ground length leaves it as it is.</summary>
    public static void Face(SceneObject o, Vector3 direction)
    {
        ArgumentNullException.ThrowIfNull(o);
        if ((direction.X * direction.X) + (direction.Z * direction.Z) >= 1e-12f)
        {
            o.Rotation = Toward(direction);
        }
    }

    /// <summary>The object's forward axis in world space.</summary>
    public static Vector3 Forward(SceneObject o)
    {
        ArgumentNullException.ThrowIfNull(o);
        return Vector3.Transform(Vector3.UnitZ, o.Rotation);
    }
}
