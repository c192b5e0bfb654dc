/*
 * Request for alliances listed by name, shaped like AllianceListByCode.
 */
namespace Varnis.Packets;

public sealed class AllianceListByName : Packet
{
    public string? AllianceName { get; set; }

    public int Index { get; set; }
}
