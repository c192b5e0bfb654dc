namespace Varnis.Client;

/// <summary>Notices a building coming into its slot, and finds the building standing there.</summary>
public sealed class MovableBuildingSlotBuildCenter
{
    private readonly MovableBuildingSlot _owner;
    private long _seen;

    public MovableBuildingSlotBuildCenter(MovableBuildingSlot owner)
    {
        _owner = owner;
        _seen = owner.Record.InstanceId;
        owner.OnRecordChanged += Changed;
    }

    public event Action<MovableBuildingSlot>? OnBuilt;

    /// <summary>The local player's building in the slot (a ward first, then a camp, then a field), in a new wrapper; none while empty.</summary>
    public SuperBuilding? Active
    {
        get
        {
            var managers = GameManager.Required.Managers;
            if (_owner.Record.InstanceId == 0)
            {
                return null;
            }

            var key = _owner.SlotData.Key;
            if (managers.MovableHealingWardManager.FindBySlot(key) is { } ward)
            {
                return ward;
            }

            if (managers.MovableMilitaryCampManager.FindBySlot(key) is { } camp)
            {
                return camp;
            }

            return managers.MovableResourceManager.FindBySlot(key) is { } resource ? (SuperBuilding)resource : null;
        }
    }

    private void Changed(MovableBuildingSlot slot)
    {
        var now = slot.Record.InstanceId;
        if (now == _seen)
        {
            return;
        }

        _seen = now;
        if (now != 0)
        {
            OnBuilt?.Invoke(slot);
        }
    }
}
