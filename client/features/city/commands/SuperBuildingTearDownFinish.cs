using Varnis.Packets;

namespace Varnis.Client;

/// <summary>Finishes a movable building's running tear-down early; the end comes with the worker's next record.</summary>
public sealed class SuperBuildingTearDownFinish : SuperBuildingCommand
{
    protected override EndSound SoundAfterSending => EndSound.TearDownComplete;

    protected override Packet? Request(SuperBuilding target) => SuperBuildingRequests.TearDownFinish(target);

    protected override void Failed(SuperBuilding target) => GameStateHelper.DoBuildingTearDown(target);
}
