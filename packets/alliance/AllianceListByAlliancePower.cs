/*
 * Request for alliances listed by power; the index is zero unless set.
 */
namespace Varnis.Packets;

public sealed class AllianceListByAlliancePower : Packet
{
    public int Index { get; set; }
}
