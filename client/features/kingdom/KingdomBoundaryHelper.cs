using System.Numerics;
using EngineHelper;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// The kingdom's limits: its square along the map's own axes (corner (-590, -590), 1180 wide and high, centred on
/// the map centre) and the palace zone of 51 by 51 tiles around the centre.
/// </summary>
public static class KingdomBoundaryHelper
{
    /// <summary>Half-width of the palace zone in tiles.</summary>
    public const int PALACE_ZONE_SIZE = 25;

    private const float __Angle = 45f;
    private const float Min = -590f;
    private const float Size = 1180f;

    public static Vector2 Center => new(Min + (Size / 2f), Min + (Size / 2f));

    /// <summary>The tile's offset from the map centre along the map's own axes: its world position turned by +45 degrees.</summary>
    public static Vector2 GetPosition(Hex hex)
    {
        var world = hex.World3D.ToEngineForm();
        var (sin, cos) = MathF.SinCos(__Angle * (MathF.PI / 180f));
        return new Vector2((world.X * cos) - (world.Z * sin), (world.X * sin) + (world.Z * cos));
    }

    public static bool Valid(Hex hex)
    {
        var position = GetPosition(hex);
        return Valid(new Vector3(position.X, position.Y, 0f));
    }

    /// <summary>
    /// True when the point's x and y lie in the square, lower edges inside and upper edges outside; the point is
    /// already expressed along the map's axes.
    /// </summary>
    public static bool Valid(Vector3 position) =>
        position.X >= Min && position.X < Min + Size && position.Y >= Min && position.Y < Min + Size;

    public static bool IsPalaceZone(Hex hex) =>
        Math.Abs(hex.X - Hex.Center.X) <= PALACE_ZONE_SIZE && Math.Abs(hex.Y - Hex.Center.Y) <= PALACE_ZONE_SIZE;
}
