using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>One player's page of tile bookmarks: at most one live row per tile, a row for a marked tile replacing it.</summary>
public sealed class Bookmark : IRecordHolder<MergedDataRecord>
{
    private readonly Logging _logger;

    public Bookmark(long userInstanceId, IReporter? reporter = null)
    {
        UserInstanceId = userInstanceId;
        _logger = new Logging(string.Format("{0}:{1}", userInstanceId, nameof(Bookmark)), reporter);
    }

    public event Action<Bookmark>? OnRecordChanged;

    public long UserInstanceId { get; }

    public MergedDataRecord Record { get; set; } = new();

    public IReadOnlyList<BookmarkRowRecord> Rows => Record.Rows;

    public BookmarkRow? FindByInstanceId(long instanceId) =>
        Record.Rows.FirstOrDefault(row => row.InstanceId == instanceId) is { } found ? new BookmarkRow(found) : null;

    /// <summary>The first row on the tile, or none.</summary>
    public BookmarkRowRecord? FindByHex(Shared.HexLibrary.Hex hex) => Record.Rows.FirstOrDefault(row => row.Hex == hex);

    /// <summary>
    /// Merges rows in order: a deleted row drops every row of its id; another takes over the row already on its tile
    /// (whatever that row's id) or is appended.
    /// </summary>
    public void Merge(IEnumerable<BookmarkRowRecord> rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        foreach (var row in rows)
        {
            if (row.Deleted)
            {
                Record.Rows.RemoveAll(held => held.InstanceId == row.InstanceId);
            }
            else if (FindByHex(row.Hex) is { } held)
            {
                UpdateRow(held, row);
            }
            else
            {
                Record.Rows.Add(row);
            }
        }
    }

    public static void UpdateRow(BookmarkRowRecord old, BookmarkRowRecord row)
    {
        ArgumentNullException.ThrowIfNull(old);
        ArgumentNullException.ThrowIfNull(row);
        old.Deleted = row.Deleted;
        old.InstanceId = row.InstanceId;
        old.RegisterName = row.RegisterName;
        old.RegisterTime = row.RegisterTime;
        old.TeamType = row.TeamType;
        old.Hex = row.Hex;
        old.UserInstanceId = row.UserInstanceId;
    }

    public void Shout()
    {
        _logger.WriteDebugLine("ROWS : {0}", Record.Rows.Count);
        OnRecordChanged?.Invoke(this);
    }
}
