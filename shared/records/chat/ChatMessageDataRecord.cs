/*
 * Carries one chat message with its room, sending member, content type and position index. The
 * three text properties may be null, so readers must check them.
 */
using Varnis.Data;

namespace Varnis.Shared.DataRecords;

public sealed class ChatMessageDataRecord
{
    public long ChatRoomInstanceId { get; set; }
    public string? Content { get; set; }
    public ChatMessageContentType ContentType { get; set; }
    public DateTime CreateTime { get; set; }
    public bool Deleted { get; set; }
    public long InstanceId { get; set; }
    public long MemberInstanceId { get; set; }
    public string? Message { get; set; }
    public long MessageIndex { get; set; }
    public string? Name { get; set; }
}
