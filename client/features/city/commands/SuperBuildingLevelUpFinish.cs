using Varnis.Packets;

namespace Varnis.Client;

/// <summary>
/// Finishes a running build or level-up early, free when it may be finished free and otherwise for gold (the server
/// charges what is due); the end comes with the worker's next record.
/// </summary>
public sealed class SuperBuildingLevelUpFinish : SuperBuildingCommand
{
    protected override EndSound SoundAfterSending => EndSound.LevelUpComplete;

    protected override Packet? Request(SuperBuilding target) => SuperBuildingRequests.LevelUpFinish(target);

    // The request failed: the level-up runs on.
    protected override void Failed(SuperBuilding target) => GameStateHelper.DoBuildingLevelUp(target);
}
