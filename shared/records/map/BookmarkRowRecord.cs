/*
 * Holds one map bookmark of a user, with its hex, team type and who registered it when.
 * BookmarkPageRecord collects these rows.
 */
using Varnis.Shared.HexLibrary;

namespace Varnis.Shared.DataRecords;

public sealed class BookmarkRowRecord
{
    public bool Deleted { get; set; }
    public long InstanceId { get; set; }
    public string? RegisterName { get; set; }
    public DateTime RegisterTime { get; set; }
    public TeamType TeamType { get; set; }
    public Hex Hex { get; set; }
    public long UserInstanceId { get; set; }
}
