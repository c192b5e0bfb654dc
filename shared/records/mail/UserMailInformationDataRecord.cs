/*
 * Counts a user's mail in five groups, each with an existing and a read number. It has no instance
 * id, so UserInstanceId identifies it. The counts are plain stored values, so a change to one
 * leaves its partner as it was.
 */
namespace Varnis.Shared.DataRecords;

public sealed class UserMailInformationDataRecord
{
    public int ExistAllianceMailCount { get; set; }
    public int ExistBookmarkMailCount { get; set; }
    public int ExistReportMailCount { get; set; }
    public int ExistSystemMailCount { get; set; }
    public int ExistWarMailCount { get; set; }
    public int ReadAllianceMailCount { get; set; }
    public int ReadBookmarkMailCount { get; set; }
    public int ReadReportMailCount { get; set; }
    public int ReadSystemMailCount { get; set; }
    public int ReadWarMailCount { get; set; }
    public long UserInstanceId { get; set; }
}
