using Engine.Loop;

namespace Varnis.Client;

/// <summary>
/// The one focused city object: focusing another first drops the last one. Kept per engine instance; the reset of the
/// second login scene empties it so that nothing of the previous login stays focused.
/// </summary>
public static class LobbyObjectSelectionHelper
{
    private static readonly InstanceSlot<Focus> Slot = new(static _ => new Focus());

    public static Building? FocusedBuilding => Slot.Peek()?.Building;

    public static SuperBuilding? FocusedSuperBuilding => Slot.Peek()?.SuperBuilding;

    /// <summary>Focuses the building; none keeps the current focus.</summary>
    public static void FocusTo(Building? value)
    {
        if (value is not null)
        {
            UnfocusLastFocused();
            Slot.Current.Building = value;
        }
    }

    /// <summary>Focuses the building or slot behind the super building; none keeps the current focus.</summary>
    public static void FocusTo(SuperBuilding? value)
    {
        if (value is not null)
        {
            UnfocusLastFocused();
            Slot.Current.SuperBuilding = value;
        }
    }

    public static void UnfocusLastFocused()
    {
        if (Slot.Peek() is { } focus)
        {
            focus.Building = null;
            focus.SuperBuilding = null;
        }
    }

    /// <summary>Empties the focus without announcing it.</summary>
    public static void Reset() => UnfocusLastFocused();

    private sealed class Focus
    {
        public Building? Building { get; set; }

        public SuperBuilding? SuperBuilding { get; set; }
    }
}
