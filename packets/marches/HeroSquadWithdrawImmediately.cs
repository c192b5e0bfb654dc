/*
 * Variant of HeroSquadWithdraw that names the stackable by data key.
 */
namespace Varnis.Packets;

public sealed class HeroSquadWithdrawImmediately : Packet
{
    public long RallyInstanceId { get; set; }

    public long SquadInstanceId { get; set; }

    public long StackableDataKey { get; set; }
}
