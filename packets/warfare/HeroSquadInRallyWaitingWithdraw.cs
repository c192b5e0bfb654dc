/*
 * Names the squad to withdraw from a waiting rally, without the rally's id.
 */
namespace Varnis.Packets;

public sealed class HeroSquadInRallyWaitingWithdraw : Packet
{
    public long HeroSquadInstanceId { get; set; }
}
