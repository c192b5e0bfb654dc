using Varnis.Packets;

namespace Varnis.Client;

/// <summary>Shortens a running level-up with speed-up items.</summary>
/// <remarks>Argument 1: the item; argument 2: the quantity used.</remarks>
public sealed class SuperBuildingLevelUpAccelerate : SuperBuildingCommand
{
    protected override Packet? Request(SuperBuilding target) => SpeedUpItem is { } item ? SuperBuildingRequests.LevelUpSpeedUp(target, item.StackableInstanceId, item.Quantity) : null;

    protected override void Succeeded(SuperBuilding target) => GameStateHelper.ChangeBuildingLevelUpTime(target);

    protected override void Failed(SuperBuilding target) => GameStateHelper.DoBuildingLevelUp(target);
}
