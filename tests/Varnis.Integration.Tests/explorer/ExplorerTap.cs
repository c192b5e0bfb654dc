using System.Numerics;

namespace Varnis.Integration.Tests.Explorer;

/// <summary>
/// Something the explorer taps, known by <paramref name="Key"/> wherever it shows. <paramref name="Aim"/> makes it
/// ready to tap (moves the camera over a world object, say) and gives the point on the screen where the pointer
/// reaches it now, or null when something covers it or it has gone. A control that sets a value (a slider, a text
/// field) is tapped before the rest of its place, and a way out (a close or back button, the map's way home) after it.
/// </summary>
public sealed record ExplorerTap(string Key, Func<Vector2?> Aim, bool IsWayOut = false, bool SetsAValue = false)
{
    public int Order => SetsAValue ? 0 : IsWayOut ? 2 : 1;
}
