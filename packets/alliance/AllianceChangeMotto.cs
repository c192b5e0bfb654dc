/*
 * Request to change the alliance motto; carries the text but no alliance id.
 */
namespace Varnis.Packets;

public sealed class AllianceChangeMotto : Packet
{
    public string? Motto { get; set; }
}
