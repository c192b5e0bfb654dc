using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The rows of one player that a model object keeps together in place of a single record.</summary>
public sealed class MergedDataRecord
{
    public List<BookmarkRowRecord> Rows { get; set; } = [];
}
