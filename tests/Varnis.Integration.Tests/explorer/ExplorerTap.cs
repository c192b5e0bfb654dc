using System.Numerics;

namespace Varnis.Integration.Tests.Explorer;

/// <summary>
/// Something the explorer taps, known by <paramref name="Key"/> wherever it shows. <paramref name="Aim"/> makes it
/// ready to tap (moves the camera over a world object, say) and gives the point on the screen where the pointer
/// reaches it now, or null when something covers it or it has gone. A way out (a close or back button, the map's
/// way home) is tapped after everything else of its place.
/// </summary>
public sealed record ExplorerTap(string Key, Func<Vector2?> Aim, bool IsWayOut = false);
