/*
 * Carries the text of one alliance chat message, which may be null.
 */
namespace Varnis.Packets;

public sealed class AllianceChatMessage : Packet
{
    public string? Message { get; set; }
}
