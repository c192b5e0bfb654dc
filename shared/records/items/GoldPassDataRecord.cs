/*
 * Links a user to a gold pass, which is named by key.
 */
namespace Varnis.Shared.DataRecords;

public sealed class GoldPassDataRecord
{
    public long InstanceId { get; set; }
    public long GoldPassKey { get; set; }
    public long UserInstanceId { get; set; }
}
