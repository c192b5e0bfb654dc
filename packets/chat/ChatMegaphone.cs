/*
 * Carries megaphone message text, with no room or recipient id.
 */
namespace Varnis.Packets;

public sealed class ChatMegaphone : Packet
{
    public string? Message { get; set; }
}
