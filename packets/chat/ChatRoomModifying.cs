/*
 * Edits a chat room: the id selects it, the rest are title, description and privacy.
 */
using Varnis.Data;

namespace Varnis.Packets;

public sealed class ChatRoomModifying : Packet
{
    public string? Description { get; set; }

    public ChatRoomPrivacyType Privacy { get; set; }

    public long RoomInstanceId { get; set; }

    public string? Title { get; set; }
}
