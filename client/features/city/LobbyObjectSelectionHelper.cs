using Engine.Loop;

namespace Varnis.Client;

/// <summary>
/// The one focused city object: focusing another first unfocuses the last one, and each focus and unfocus raises the
/// object's own event. Kept per engine instance; the reset of the second login scene empties it without announcing
/// it, so that nothing of the previous login stays focused.
/// </summary>
public static class LobbyObjectSelectionHelper
{
    private static readonly InstanceSlot<Focus> Slot = new(static _ => new Focus());

    public static Building? FocusedBuilding => Slot.Peek()?.Building;

    public static SuperBuilding? FocusedSuperBuilding => Slot.Peek()?.SuperBuilding;

    public static MovableHealingWard? FocusedMovableHealingWard => Slot.Peek()?.MovableHealingWard;

    public static MovableMilitaryCamp? FocusedMovableMilitaryCamp => Slot.Peek()?.MovableMilitaryCamp;

    public static MovableResource? FocusedMovableResource => Slot.Peek()?.MovableResource;

    /// <summary>Focuses the building, selecting it when <paramref name="select"/>; none keeps the current focus.</summary>
    public static void FocusTo(Building? value, bool select = true) => Take(value, static (f, v) => f.Building = v, select, static (v, s) => v.Focus(s));

    /// <summary>Focuses the building or slot behind the super building; none keeps the current focus.</summary>
    public static void FocusTo(SuperBuilding? value, bool select = true) => Take(value, static (f, v) => f.SuperBuilding = v, select, static (v, s) => v.Focus(s));

    /// <summary>Focuses a movable building slot, selecting it when <paramref name="select"/>; none keeps the current focus.</summary>
    public static void FocusTo(MovableBuildingSlot? value, bool select = true) => Take(value, static (f, v) => f.MovableBuildingSlot = v, select, static (v, s) => v.Focus(s));

    /// <summary>Focuses a slot group that opens with a building level; none keeps the current focus.</summary>
    public static void FocusTo(MovableBuildingLockedGroup? value, bool select = true) => Take(value, static (f, v) => f.MovableBuildingLockedGroup = v, select, static (v, s) => v.Focus(s));

    /// <summary>Focuses a slot group that opens with an item; none keeps the current focus.</summary>
    public static void FocusTo(MovableBuildingSpoiledGroup? value, bool select = true) => Take(value, static (f, v) => f.MovableBuildingSpoiledGroup = v, select, static (v, s) => v.Focus(s));

    /// <summary>Focuses a healing ward itself, not the slot it stands in; none keeps the current focus.</summary>
    public static void FocusTo(MovableHealingWard? value, bool select = true) => Take(value, static (f, v) => f.MovableHealingWard = v, select, static (v, s) => v.Focus(s));

    /// <summary>Focuses a military camp itself, not the slot it stands in; none keeps the current focus.</summary>
    public static void FocusTo(MovableMilitaryCamp? value, bool select = true) => Take(value, static (f, v) => f.MovableMilitaryCamp = v, select, static (v, s) => v.Focus(s));

    /// <summary>Focuses a resource field itself, not the slot it stands in; none keeps the current focus.</summary>
    public static void FocusTo(MovableResource? value, bool select = true) => Take(value, static (f, v) => f.MovableResource = v, select, static (v, s) => v.Focus(s));

    /// <summary>
    /// Unfocuses the focused object and empties the slots, visiting them in the order building, healing ward, spoiled
    /// group, slot, military camp, resource field, locked group, super building.
    /// </summary>
    public static void UnfocusLastFocused()
    {
        if (Slot.Peek() is not { } focus)
        {
            return;
        }

        Drop(focus.Building, () => focus.Building = null, static v => v.Unfocus());
        Drop(focus.MovableHealingWard, () => focus.MovableHealingWard = null, static v => v.Unfocus());
        Drop(focus.MovableBuildingSpoiledGroup, () => focus.MovableBuildingSpoiledGroup = null, static v => v.Unfocus());
        Drop(focus.MovableBuildingSlot, () => focus.MovableBuildingSlot = null, static v => v.Unfocus());
        Drop(focus.MovableMilitaryCamp, () => focus.MovableMilitaryCamp = null, static v => v.Unfocus());
        Drop(focus.MovableResource, () => focus.MovableResource = null, static v => v.Unfocus());
        Drop(focus.MovableBuildingLockedGroup, () => focus.MovableBuildingLockedGroup = null, static v => v.Unfocus());
        Drop(focus.SuperBuilding, () => focus.SuperBuilding = null, static v => v.Unfocus());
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
            focus.MovableHealingWard = null;
            focus.MovableMilitaryCamp = null;
            focus.MovableResource = null;
        }
    }

    private static void Take<T>(T? value, Action<Focus, T> store, bool select, Action<T, bool> focus)
        where T : class
    {
        if (value is not null)
        {
            UnfocusLastFocused();
            store(Slot.Current, value);
            focus(value, select);
        }
    }

    private static void Drop<T>(T? value, Action clear, Action<T> unfocus)
        where T : class
    {
        if (value is not null)
        {
            clear();
            unfocus(value);
        }
    }

    // The one focused object of each kind, per engine instance.
    private sealed class Focus
    {
        private Building? _building;
        private SuperBuilding? _superBuilding;
        private MovableBuildingSlot? _movableBuildingSlot;
        private MovableBuildingLockedGroup? _movableBuildingLockedGroup;
        private MovableBuildingSpoiledGroup? _movableBuildingSpoiledGroup;
        private MovableHealingWard? _movableHealingWard;
        private MovableMilitaryCamp? _movableMilitaryCamp;
        private MovableResource? _movableResource;

        public Building? Building
        {
            get => _building;
            set => _building = value;
        }

        public SuperBuilding? SuperBuilding
        {
            get => _superBuilding;
            set => _superBuilding = value;
        }

        public MovableBuildingSlot? MovableBuildingSlot
        {
            get => _movableBuildingSlot;
            set => _movableBuildingSlot = value;
        }

        public MovableBuildingLockedGroup? MovableBuildingLockedGroup
        {
            get => _movableBuildingLockedGroup;
            set => _movableBuildingLockedGroup = value;
        }

        public MovableBuildingSpoiledGroup? MovableBuildingSpoiledGroup
        {
            get => _movableBuildingSpoiledGroup;
            set => _movableBuildingSpoiledGroup = value;
        }

        public MovableHealingWard? MovableHealingWard
        {
            get => _movableHealingWard;
            set => _movableHealingWard = value;
        }

        public MovableMilitaryCamp? MovableMilitaryCamp
        {
            get => _movableMilitaryCamp;
            set => _movableMilitaryCamp = value;
        }

        public MovableResource? MovableResource
        {
            get => _movableResource;
            set => _movableResource = value;
        }
    }
}
