/*
 * Plugs the instant level-up into the base command, raising the end event itself on success,
 * whereas SuperBuildingLevelUpFinish leaves the end to the worker's next record.
 */
using Varnis.Packets;

namespace Varnis.Client;

/// <summary>Starts and completes a level-up at once for gold.</summary>
public sealed class SuperBuildingLevelUpImmediately : SuperBuildingCommand
{
    protected override EndSound SoundAfterSending => EndSound.LevelUpComplete;

    protected override Packet? Request(SuperBuilding target) => SuperBuildingRequests.LevelUpImmediately(target);

    protected override void Succeeded(SuperBuilding target) => GameStateHelper.EndBuildingLevelUp(target);

    protected override void Failed(SuperBuilding target) => GameStateHelper.CancelBuildingLevelUp(target);
}
