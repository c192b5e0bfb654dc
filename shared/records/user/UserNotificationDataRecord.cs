/*
 * Carries a notification's content and its parameters as separate properties, either of which can
 * be null without the other.
 */
namespace Varnis.Shared.DataRecords;

public sealed class UserNotificationDataRecord
{
    public string? Content { get; set; }
    public string[]? ContentParameters { get; set; }
    public bool Deleted { get; set; }
    public long InstanceId { get; set; }
    public long UserInstanceId { get; set; }
}
