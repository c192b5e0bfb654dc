/*
 * Names the barracks by its record id alone, without the building's; on failure the inherited
 * Failed reports the job as still running.
 */
using Varnis.Packets;

namespace Varnis.Client;

/// <summary>Cancels a barracks' tier upgrade.</summary>
/// <remarks>Argument 0: the barracks.</remarks>
public sealed class TroopUpgradeCancel : BarracksJobCommand
{
    protected override Packet Request(Barracks barracks) => new TroopTierUpgradeCancellation { BarracksInstanceId = barracks.Record.InstanceId };

    protected override void Succeeded(Barracks barracks) => GameStateHelper.CancelBarracks(barracks);
}
