using Engine.Loop;

namespace Varnis.Client;

/// <summary>
/// The one focused city object: focusing another first unfocuses the last one, and each focus and unfocus raises the
/// object's own event. Kept per engine instance; the reset of the second login scene empties it without announcing
/// it, so that nothing of the previous login stays focused. The movable kinds' slots join with subsystem 18.
/// </summary>
public static class LobbyObjectSelectionHelper
{
    private static readonly InstanceSlot<Focus> Slot = new(static _ => new Focus());

    public static Building? FocusedBuilding => Slot.Peek()?.Building;

    public static SuperBuilding? FocusedSuperBuilding => Slot.Peek()?.SuperBuilding;

    /// <summary>Focuses the building, selecting it when <paramref name="select"/>; none keeps the current focus.</summary>
    public static void FocusTo(Building? value, bool select = true)
    {
        if (value is not null)
        {
            UnfocusLastFocused();
            Slot.Current.Building = value;
            value.Focus(select);
        }
    }

    /// <summary>Focuses the building or slot behind the super building; none keeps the current focus.</summary>
    public static void FocusTo(SuperBuilding? value, bool select = true)
    {
        if (value is not null)
        {
            UnfocusLastFocused();
            Slot.Current.SuperBuilding = value;
            value.Focus(select);
        }
    }

    /// <summary>Focuses a movable building slot, selecting it when <paramref name="select"/>; none keeps the current focus.</summary>
    public static void FocusTo(MovableBuildingSlot? value, bool select = true)
    {
        if (value is not null)
        {
            UnfocusLastFocused();
            Slot.Current.MovableBuildingSlot = value;
            value.Focus(select);
        }
    }

    /// <summary>Focuses a slot group that opens with a building level; none keeps the current focus.</summary>
    public static void FocusTo(MovableBuildingLockedGroup? value, bool select = true)
    {
        if (value is not null)
        {
            UnfocusLastFocused();
            Slot.Current.MovableBuildingLockedGroup = value;
            value.Focus(select);
        }
    }

    /// <summary>Focuses a slot group that opens with an item; none keeps the current focus.</summary>
    public static void FocusTo(MovableBuildingSpoiledGroup? value, bool select = true)
    {
        if (value is not null)
        {
            UnfocusLastFocused();
            Slot.Current.MovableBuildingSpoiledGroup = value;
            value.Focus(select);
        }
    }

    /// <summary>Unfocuses the focused object (building, spoiled group, slot, locked group, super building) and empties the slots.</summary>
    public static void UnfocusLastFocused()
    {
        if (Slot.Peek() is not { } focus)
        {
            return;
        }

        if (focus.Building is { } building)
        {
            focus.Building = null;
            building.Unfocus();
        }

        if (focus.MovableBuildingSpoiledGroup is { } spoiled)
        {
            focus.MovableBuildingSpoiledGroup = null;
            spoiled.Unfocus();
        }

        if (focus.MovableBuildingSlot is { } slot)
        {
            focus.MovableBuildingSlot = null;
            slot.Unfocus();
        }

        if (focus.MovableBuildingLockedGroup is { } locked)
        {
            focus.MovableBuildingLockedGroup = null;
            locked.Unfocus();
        }

        if (focus.SuperBuilding is { } superBuilding)
        {
            focus.SuperBuilding = null;
            superBuilding.Unfocus();
        }
    }

    public static void Clear() => UnfocusLastFocused();

    /// <summary>Empties the focus without announcing it.</summary>
    public static void Reset()
    {
        if (Slot.Peek() is { } focus)
        {
            focus.Building = null;
            focus.SuperBuilding = null;
            focus.MovableBuildingSlot = null;
            focus.MovableBuildingLockedGroup = null;
            focus.MovableBuildingSpoiledGroup = null;
        }
    }

    private sealed class Focus
    {
        public Building? Building { get; set; }

        public SuperBuilding? SuperBuilding { get; set; }

        public MovableBuildingSlot? MovableBuildingSlot { get; set; }

        public MovableBuildingLockedGroup? MovableBuildingLockedGroup { get; set; }

        public MovableBuildingSpoiledGroup? MovableBuildingSpoiledGroup { get; set; }
    }
}
