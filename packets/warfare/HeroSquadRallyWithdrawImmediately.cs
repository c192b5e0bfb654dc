/*
 * Names the rally squad to withdraw by id, with no stackable.
 */
namespace Varnis.Packets;

public sealed class HeroSquadRallyWithdrawImmediately : Packet
{
    public long SquadInstanceId { get; set; }
}
