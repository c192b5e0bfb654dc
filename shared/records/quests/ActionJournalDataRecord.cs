/*
 * Stores one journal entry of a user, with its type, a count and an optional text.
 */
using Varnis.Data;

namespace Varnis.Shared.DataRecords;

public sealed class ActionJournalDataRecord
{
    public long Count { get; set; }
    public DateTime CreateTime { get; set; }
    public bool Deleted { get; set; }
    public long InstanceId { get; set; }
    public ActionJournalType Type { get; set; }
    public long UserInstanceId { get; set; }
    /// <summary>
    /// Null until set, so readers have to allow for an entry without text.
    /// </summary>
    public string? Value { get; set; }
}
