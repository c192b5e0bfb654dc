/*
 * Identifies the upgrade to cancel only by the barracks' instance id.
 */
namespace Varnis.Packets;

public sealed class TroopTierUpgradeCancellation : Packet
{
    public long BarracksInstanceId { get; set; }
}
