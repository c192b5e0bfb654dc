using Varnis.Packets;

namespace Varnis.Client;

/// <summary>Shortens a movable building's running tear-down with speed-up items.</summary>
/// <remarks>Argument 1: the item; argument 2: the quantity used.</remarks>
public sealed class SuperBuildingTearDownAccelerate : SuperBuildingCommand
{
    protected override Packet? Request(SuperBuilding target) => SpeedUpItem is { } item ? SuperBuildingRequests.TearDownSpeedUp(target, item.StackableInstanceId, item.Quantity) : null;

    protected override void Succeeded(SuperBuilding target) => GameStateHelper.ChangeBuildingTearDownTime(target);

    protected override void Failed(SuperBuilding target) => GameStateHelper.DoBuildingTearDown(target);
}
