using System.Numerics;
using EngineHelper;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.UI;

/// <summary>
/// Where things stand on the mini-map: the tiles it covers around the screen centre, and markers held inside the
/// panel's square so that one far away sits at the edge in its direction.
/// </summary>
public static class MiniMapGeometry
{
    /// <summary>Panel units per world unit.</summary>
    public const float MinimapRatio = 1.8f;

    /// <summary>The share of the clamped offset a marker is drawn at.</summary>
    public const float MarkerScale = 0.7f;

    /// <summary>Whether the tile is in the square range of that width around the centre (columns from X - w/2, rows from Y - w/2 + 1).</summary>
    public static bool InView(Hex hex, Hex center, int width)
    {
        var left = center.X - (width / 2);
        var bottom = center.Y - (width / 2) + 1;
        return width > 0 && hex.X >= left && hex.X < left + width && hex.Y >= bottom && hex.Y < bottom + width;
    }

    /// <summary>
    /// A marker's position in the panel for an offset <paramref name="p"/> from the panel's centre: clamped to the edge of a
    /// square of <paramref name="viewportWidth"/> in its direction, less half the marker's diagonal, then scaled.
    /// </summary>
    public static Vector2 MarkerPosition(Vector2 p, float viewportWidth, float markerDiagonal)
    {
        var length = p.Length();
        if (!float.IsFinite(length) || length == 0f)
        {
            // No direction to clamp along: a marker at the centre (or an offset that is not a number) stays at the centre.
            return float.IsFinite(length) ? p : Vector2.Zero;
        }

        var angle = MathF.Atan2(MathF.Abs(p.Y), MathF.Abs(p.X)) * (180f / MathF.PI) % 90f;
        var folded = angle < 45f ? angle : 90f - angle;
        var edge = MathF.Abs(0.5f * viewportWidth / MathF.Cos(folded * MathF.PI / 180f)) - (0.5f * markerDiagonal);
        var clamped = length > edge ? p * (Math.Max(0f, edge) / length) : p;
        return clamped * MarkerScale;
    }

    /// <summary>The panel offset of a world position, given where the map picture is anchored.</summary>
    public static Vector2 PanelOffset(Vector3 world, Vector2 contentPosition) => (new Vector2(world.X, world.Z) * MinimapRatio) + contentPosition;

    /// <summary>Where the map picture is anchored so that the screen-centre tile lies at the panel's centre.</summary>
    public static Vector2 ContentPosition(Hex center) => -(center.World2D.ToEngineForm() * MinimapRatio);
}
