/*
 * Links a user to an alliance box by instance ids and repeats the box type, so the type can be
 * read without looking up the box.
 */
using Varnis.Data;

namespace Varnis.Shared.DataRecords;

public sealed class AllianceBoxReceiveDataRecord
{
    public long AllianceBoxInstanceId { get; set; }
    public AllianceBoxType AllianceBoxType { get; set; }
    public DateTime CreateTime { get; set; }
    public bool Deleted { get; set; }
    public long InstanceId { get; set; }
    public long UserInstanceId { get; set; }
}
