using Varnis.Packets;

namespace Varnis.Client;

/// <summary>
/// Asks the server to open a closed slot group: a locked group by the player's building level, a spoiled group with
/// its item. The group kind's unlocking flag is set while the request runs, so the group's unlock tells the player,
/// and taken back when the server refuses, so a later unlock of another cause does not.
/// </summary>
/// <remarks>Argument 0: the <see cref="MovableBuildingLockedGroup"/> or the <see cref="MovableBuildingSpoiledGroup"/>.</remarks>
public sealed class SlotGroupOpen : Command
{
    protected override void OnStart()
    {
        switch (Arguments)
        {
            case [MovableBuildingLockedGroup locked, ..]:
                UiParameterContainer.LockedGroupUnlocking = true;
                OnCancel += _ => UiParameterContainer.LockedGroupUnlocking = false;
                SendAndWaitWithoutThrobber(new MovableBuildingSlotGroupOpenByBuilding { MovableBuildingSlotGroupDataKey = locked.Data.Key });
                break;
            case [MovableBuildingSpoiledGroup spoiled, ..]:
                UiParameterContainer.SpoiledGroupUnlocking = true;
                OnCancel += _ => UiParameterContainer.SpoiledGroupUnlocking = false;
                SendAndWaitWithoutThrobber(new MovableBuildingSlotGroupOpenByStackable { MovableBuildingSlotGroupDataKey = spoiled.Data.Key });
                break;
            default:
                Logger.WriteWarningLine("NO SLOT GROUP.");
                Cancel();
                break;
        }
    }
}
