using System.Numerics;

namespace Varnis.Client.UI;

/// <summary>
/// Where the player's castle lies from the centre of the screen, as the castle indicator draws it: the arrow's angle
/// about the screen's axis (0 with the castle straight ahead in world +z, 270 with it in +x) and the normalised scroll
/// position that slides the indicator toward the castle's side. A castle at the centre itself gives no direction
/// rather than a division by zero.
/// </summary>
public readonly record struct CastleDirection(float Angle, float Horizontal, float Vertical)
{
    public static CastleDirection? Of(Vector3 castle, Vector3 center)
    {
        var v = castle - center;
        var length = v.Length();
        if (!(length > 1e-6f) || !float.IsFinite(length))
        {
            return null;
        }

        var n = v / length;
        var angle = -MathF.Atan2(n.X, n.Z) * (180f / MathF.PI);
        if (angle < 0f)
        {
            angle += 360f;
        }

        return new CastleDirection(angle, (1f - Math.Clamp(2f * n.X, -1f, 1f)) * 0.5f, (1f - Math.Clamp(2f * n.Z, -1f, 1f)) * 0.5f);
    }
}
