using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>One bookmark list per player, merged from the rows of a bookmark page.</summary>
public sealed class BookmarkManager : IRecordManager
{
    private readonly List<Bookmark> _values = [];
    private readonly PendingList<Bookmark> _dirties = new();

    public event Action<IReadOnlyList<Bookmark>>? OnUpsert;

    public Logging Logger { get; private set; } = new(nameof(BookmarkManager));

    public IReadOnlyList<Bookmark> All => _values;

    public void Initialize(IReporter? reporter) => Logger = new Logging(nameof(BookmarkManager), reporter);

    public void Reset()
    {
        _values.Clear();
        _dirties.Clear();
        OnUpsert = null;
    }

    public Bookmark? FindByUser(long userInstanceId) => _values.FirstOrDefault(bookmark => bookmark.UserInstanceId == userInstanceId);

    /// <summary>Merges a page's rows into their players' lists: a row replaces the one with its id, a deleted row drops it.</summary>
    public void Upsert(BookmarkPageRecord? page)
    {
        if (page?.Rows is not { Length: > 0 } rows)
        {
            return;
        }

        foreach (var group in rows.GroupBy(row => row.UserInstanceId))
        {
            var bookmark = FindByUser(group.Key);
            if (bookmark is null)
            {
                bookmark = new Bookmark(group.Key, []);
                _values.Add(bookmark);
            }

            foreach (var row in group)
            {
                var kept = bookmark.Record.Rows;
                kept.RemoveAll(held => held.InstanceId == row.InstanceId);
                if (!row.Deleted)
                {
                    kept.Add(row);
                }
            }

            _dirties.Add(bookmark);
        }

        DataRecordDumper.Dump(Logger, rows);
    }

    public void Shout()
    {
        if (_dirties.Count == 0)
        {
            return;
        }

        foreach (var bookmark in _dirties.Items)
        {
            bookmark.Shout();
        }

        _dirties.Announce(OnUpsert);
    }
}
