/*
 * Groups three 64-bit values, Hero, Quantity and TroopPoint; not a packet.
 */
namespace Varnis.Packets;

public sealed class HeroWithTroop
{
    public long Hero { get; set; }

    public long Quantity { get; set; }

    public long TroopPoint { get; set; }
}
