/*
 * Withdraws a squad with a stackable; unset rally or squad ids are zero.
 */
namespace Varnis.Packets;

public sealed class HeroSquadWithdraw : Packet
{
    public long RallyInstanceId { get; set; }

    public long SquadInstanceId { get; set; }

    public long StackableInstanceId { get; set; }
}
