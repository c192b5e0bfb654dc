/*
 * Names a unit by data key, with no hero instance id field.
 */
namespace Varnis.Packets;

public sealed class GainHero : Packet
{
    public long UnitDataKey { get; set; }
}
