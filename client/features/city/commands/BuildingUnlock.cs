using Varnis.Packets;

namespace Varnis.Client;

/// <summary>Asks the server to lift the lock of a building whose requirement is now met.</summary>
/// <remarks>Argument 0: the locked building.</remarks>
public sealed class BuildingUnlock : Command
{
    protected override void OnStart()
    {
        if (Arguments is not [Building building, ..])
        {
            Logger.WriteWarningLine("NO BUILDING.");
            Cancel();
            return;
        }

        OnOk += _ => GameStateHelper.UnlockBuilding(building);
        OnCancel += _ => GameStateHelper.LockBuilding(building);
        SendAndWaitWithoutThrobber(new LockedBuildingOpen { BuildingInstanceId = building.Record.InstanceId });
    }
}
