/*
 * Holds a user's profile image as raw bytes, null until set; an InspectionTime never set reads as
 * DateTime.MinValue.
 */
namespace Varnis.Shared.DataRecords;

public sealed class UserProfileImageDataRecord
{
    public DateTime CreateTime { get; set; }
    public bool Deleted { get; set; }
    public byte[]? Image { get; set; }
    public DateTime InspectionTime { get; set; }
    public long InstanceId { get; set; }
    public long UserInstanceId { get; set; }
}
