using System.Numerics;

namespace Varnis.Integration.Tests.Explorer;

/// <summary>
/// Something the explorer taps, known by <paramref name="Key"/> wherever it shows. <paramref name="Aim"/> makes it
/// ready to tap (moves the camera over a world object, say) and gives the point on the screen where the pointer
/// reaches it now, or null when something covers it or it has gone. A control that sets a value (a slider, a text
/// field) is tapped before the rest of its place, then the map's objects (<paramref name="InWorld"/>), a button that
/// clears the values after the other controls, and a way out (a close or back button, the map's way home) last. A
/// <paramref name="Gesture"/>, when given, is made at the point instead of a tap. A tap <paramref name="NearTheStartOnly"/>
/// (a city building, which opens its menu over whatever menu is open) is made only at the start or one tap from it,
/// so that the menu it opens is explored in turn: a building in a new state further in waits for the next round
/// instead of being used up where its menu is not explored. <paramref name="Thing"/> names what is tapped whatever its
/// state (a building at any level), where the key names it in one state.
/// </summary>
public sealed record ExplorerTap(string Key, Func<Vector2?> Aim, bool IsWayOut = false, bool SetsAValue = false, Action<Vector2>? Gesture = null, bool InWorld = false, bool NearTheStartOnly = false, string? Thing = null)
{
    // The map's objects come before the controls, so that what they open is explored before a control's spend
    // changes them (the lord skill's recall brings every march home); the city's buildings keep their turn after the
    // controls, whose places are otherwise changed by the buildings' level-ups started first. A button that empties
    // what the value controls set (the march window's "no troops") comes after the button that sends it, as a player
    // tries a filled form before clearing it.
    /// <summary>What is tapped, whatever its state.</summary>
    public string What => Thing ?? Key;

    public int Order => SetsAValue ? 0 : InWorld ? 1 : IsWayOut ? 4 : Clears ? 3 : 2;

    private bool Clears => Key[(Key.LastIndexOf('/') + 1)..] is var name
        && (name.Contains("empty", StringComparison.OrdinalIgnoreCase) || name.Contains("clear", StringComparison.OrdinalIgnoreCase));
}
