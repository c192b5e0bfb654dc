using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>One player's bookmark rows, kept together in place of a single record.</summary>
public sealed class Bookmark : IRecordHolder<MergedDataRecord>
{
    public Bookmark(long userInstanceId, IEnumerable<BookmarkRowRecord> rows)
    {
        UserInstanceId = userInstanceId;
        Record = new MergedDataRecord { Rows = [.. rows] };
    }

    public event Action<Bookmark>? OnRecordChanged;

    public long UserInstanceId { get; }

    public MergedDataRecord Record { get; set; }

    public void Shout() => OnRecordChanged?.Invoke(this);
}
