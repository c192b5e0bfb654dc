/*
 * Lists the castle division's heroes by id; the array may be null.
 */
namespace Varnis.Packets;

public sealed class CastleDivisionHeroesSet : Packet
{
    public long[]? HeroIds { get; set; }
}
