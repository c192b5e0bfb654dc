/*
 * Pairs the rally squad to withdraw with a stackable's instance id.
 */
namespace Varnis.Packets;

public sealed class HeroSquadRallyWithdraw : Packet
{
    public long SquadInstanceId { get; set; }

    public long StackableInstanceId { get; set; }
}
