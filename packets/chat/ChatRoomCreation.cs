/*
 * Creates a chat room from title, description and privacy, with an array of user ids.
 */
using Varnis.Data;

namespace Varnis.Packets;

public sealed class ChatRoomCreation : Packet
{
    public string? Description { get; set; }

    public ChatRoomPrivacyType Privacy { get; set; }

    public string? Title { get; set; }

    public long[]? UserInstanceIds { get; set; }
}
