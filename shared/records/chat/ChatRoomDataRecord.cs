/*
 * Describes a chat room with its privacy, title and description, and ties it to an alliance and a
 * kingdom by instance id.
 */
using Varnis.Data;

namespace Varnis.Shared.DataRecords;

public sealed class ChatRoomDataRecord
{
    public long AllianceInstanceId { get; set; }
    public bool Archived { get; set; }
    public bool Deleted { get; set; }
    public string? Description { get; set; }
    public long InstanceId { get; set; }
    public long KingdomInstanceId { get; set; }
    public ChatRoomPrivacyType Privacy { get; set; }
    public string? Title { get; set; }
}
