/*
 * Withdraws one squad that is gathering, named by its instance id.
 */
namespace Varnis.Packets;

public sealed class HeroSquadInGatheringWithdraw : Packet
{
    public long SquadInstanceId { get; set; }
}
