/*
 * Carries one chat message with its room, author, group and creation time. Content gives the kind
 * of message, and the two target ids stay 0 until set.
 */
using Varnis.Data;

namespace Varnis.Shared.DataRecords;

public sealed class ChatDataRecord
{
    public long ChatRoomInstanceId { get; set; }
    public ChatMessageContentType Content { get; set; }
    public long ContentTargetDataKey { get; set; }
    public long ContentTargetInstanceId { get; set; }
    public DateTime CreateTime { get; set; }
    public ChatMessageGroupType Group { get; set; }
    public long InstanceId { get; set; }
    /// <summary>
    /// Null until set, like Name and SharedString, so a reader must not assume that a message has
    /// text.
    /// </summary>
    public string? Message { get; set; }
    public string? Name { get; set; }
    public string? SharedString { get; set; }
    public long UserInstanceId { get; set; }
}
