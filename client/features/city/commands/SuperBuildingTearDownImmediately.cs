/*
 * Plugs the instant tear-down into the base command; a fixed building gets a null packet and
 * cancels, and a failed request raises the tear-down cancel event.
 */
using Varnis.Packets;

namespace Varnis.Client;

/// <summary>Tears a movable building down at once.</summary>
public sealed class SuperBuildingTearDownImmediately : SuperBuildingCommand
{
    protected override EndSound SoundAfterSending => EndSound.TearDownComplete;

    protected override Packet? Request(SuperBuilding target) => SuperBuildingRequests.TearDownImmediately(target);

    protected override void Succeeded(SuperBuilding target) => GameStateHelper.EndBuildingTearDown(target);

    protected override void Failed(SuperBuilding target) => GameStateHelper.CancelBuildingTearDown(target);
}
