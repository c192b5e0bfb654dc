/*
 * Request for alliances listed by code, with an index beside the search text.
 */
namespace Varnis.Packets;

public sealed class AllianceListByCode : Packet
{
    public string? AllianceCode { get; set; }

    public int Index { get; set; }
}
