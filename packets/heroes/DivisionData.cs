/*
 * Holds several hero squad ids in an array, though the property name is singular.
 */
namespace Varnis.Packets;

public sealed class DivisionData : Packet
{
    public long[]? HeroSquadInstanceId { get; set; }
}
