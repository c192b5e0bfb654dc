using Varnis.Packets;

namespace Varnis.Client;

/// <summary>Finishes a fixed building's build or level-up free of charge; the end comes with the worker's next record.</summary>
/// <remarks>Argument 0: the super building.</remarks>
public sealed class SuperBuildingLevelUpFinish : Command
{
    protected override void OnStart()
    {
        if (Arguments is not [SuperBuilding { AsBuilding: { } building } superBuilding, ..])
        {
            Logger.WriteWarningLine("NO FIXED BUILDING.");
            Cancel();
            return;
        }

        SendAndWait(
            new BuildingLevelUpFinish { BuildingInstanceId = building.Record.InstanceId },
            Ok,
            () =>
            {
                // The request failed: the level-up runs on.
                GameStateHelper.DoBuildingLevelUp(superBuilding);
                CancelWithFailMessage();
            },
            CancelWithFailMessage);
    }
}
