/*
 * Plugs the level-up packet, start sound and outcome events into the base command's flow; a null
 * packet cancels there before any of them is used.
 */
using Varnis.Packets;

namespace Varnis.Client;

/// <summary>Starts a building's level-up.</summary>
public sealed class SuperBuildingLevelUp : SuperBuildingCommand
{
    protected override EndSound SoundAfterSending => EndSound.LevelUpStart;

    protected override Packet? Request(SuperBuilding target) => SuperBuildingRequests.LevelUp(target);

    protected override void Succeeded(SuperBuilding target) => GameStateHelper.DoBuildingLevelUp(target);

    protected override void Failed(SuperBuilding target) => GameStateHelper.CancelBuildingLevelUp(target);
}
