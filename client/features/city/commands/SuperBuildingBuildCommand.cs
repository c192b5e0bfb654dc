using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client;

/// <summary>
/// The shape of the two commands that build a movable building into a slot: the request follows the data row's
/// movable kind; on success the object the reply placed into the slot raises the job's event.
/// </summary>
/// <remarks>Argument 0: the slot; argument 1: the movable building row of the kind to build.</remarks>
public abstract class SuperBuildingBuildCommand : Command
{
    protected override void OnStart()
    {
        if (Arguments is not [MovableBuildingSlot slot, MovableBuildingData data, ..] || Request(data.MovableBuildingType, data.Key, slot.Record.SlotDataKey) is not { } packet)
        {
            Logger.WriteWarningLine("NO MOVABLE BUILDING TO BUILD.");
            Cancel();
            return;
        }

        OnOk += _ =>
        {
            if (Built(data.MovableBuildingType, slot.Record.SlotDataKey) is { } built)
            {
                Succeeded(built);
            }
        };
        OnCancel += _ => Failed();
        if (SendAndWaitWithoutThrobber(packet))
        {
            AfterSending();
        }
    }

    protected abstract Packet? Request(MovableBuildingType kind, long dataKey, long slotDataKey);

    protected abstract void AfterSending();

    protected abstract void Succeeded(SuperBuilding built);

    protected virtual void Failed()
    {
    }

    // The movable object of that kind the reply placed into the slot, or none.
    private static SuperBuilding? Built(MovableBuildingType kind, long slotDataKey)
    {
        var managers = GameManager.Required.Managers;

        return kind switch
        {
            MovableBuildingType.MovableHealingWard => managers.MovableHealingWardManager.All.FirstOrDefault(ward => ward.Record.MovableBuildingSlotDataKey == slotDataKey) is { } ward ? (SuperBuilding)ward : null,
            MovableBuildingType.MovableMilitaryCamp => managers.MovableMilitaryCampManager.All.FirstOrDefault(camp => camp.Record.MovableBuildingSlotDataKey == slotDataKey) is { } camp ? (SuperBuilding)camp : null,
            MovableBuildingType.MovableResource => managers.MovableResourceManager.All.FirstOrDefault(field => field.Record.MovableBuildingSlotDataKey == slotDataKey) is { } field ? (SuperBuilding)field : null,
            _ => null,
        };
    }
}
