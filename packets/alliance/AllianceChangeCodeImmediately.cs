/*
 * Request to change the alliance code without naming a stackable, unlike AllianceChangeCode.
 */
namespace Varnis.Packets;

public sealed class AllianceChangeCodeImmediately : Packet
{
    public string? AllianceCode { get; set; }
}
