/*
 * Carries the text of one kingdom chat message, which may be null.
 */
namespace Varnis.Packets;

public sealed class KingdomChatMessage : Packet
{
    public string? Message { get; set; }
}
