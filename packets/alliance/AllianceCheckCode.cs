/*
 * Request to check an alliance code, carrying only the candidate text.
 */
namespace Varnis.Packets;

public sealed class AllianceCheckCode : Packet
{
    public string? AllianceCode { get; set; }
}
