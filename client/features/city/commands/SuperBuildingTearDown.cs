using Varnis.Packets;

namespace Varnis.Client;

/// <summary>Starts a movable building's tear-down; a fixed building cannot be torn down.</summary>
public sealed class SuperBuildingTearDown : SuperBuildingCommand
{
    protected override Packet? Request(SuperBuilding target) => SuperBuildingRequests.TearDown(target);

    protected override void Succeeded(SuperBuilding target) => GameStateHelper.DoBuildingTearDown(target);

    protected override void Failed(SuperBuilding target) => GameStateHelper.CancelBuildingTearDown(target);
}
