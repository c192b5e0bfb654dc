using System.Numerics;

namespace Varnis.Client;

/// <summary>The kingdom's square along the map's own axes: corner (-590, -590), 1180 wide and high.</summary>
public static class KingdomBoundaryHelper
{
    private const float Min = -590f;
    private const float Size = 1180f;

    /// <summary>
    /// True when the point's x and y lie in the square, lower edges inside and upper edges outside; the point is
    /// already expressed along the map's axes.
    /// </summary>
    public static bool Valid(Vector3 position) =>
        position.X >= Min && position.X < Min + Size && position.Y >= Min && position.Y < Min + Size;
}
