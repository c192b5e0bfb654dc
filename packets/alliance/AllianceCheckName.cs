/*
 * Request to check an alliance name, the counterpart of AllianceCheckCode for names.
 */
namespace Varnis.Packets;

public sealed class AllianceCheckName : Packet
{
    public string? AllianceName { get; set; }
}
