using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>One bookmark page per player, merged from the rows of the bookmark page records the server sends.</summary>
public sealed class BookmarkManager : IRecordManager
{
    private readonly List<Bookmark> _values = [];
    private readonly List<Bookmark> _dirties = [];
    private IReporter? _reporter;

    private readonly EventHandlers<IReadOnlyList<Bookmark>> _upserted = new();

    public event Action<IReadOnlyList<Bookmark>>? OnUpsert
    {
        add => _upserted.Add(value);
        remove => _upserted.Remove(value);
    }

    public Logging Logger { get; private set; } = new(nameof(BookmarkManager));

    public IReadOnlyList<Bookmark> All => _values;

    public void Initialize(IReporter? reporter)
    {
        _reporter = reporter;
        Logger = new Logging(nameof(BookmarkManager), reporter);
    }

    public void Reset()
    {
        _values.Clear();
        _dirties.Clear();
        _upserted.Clear();
    }

    /// <summary>The player's page; an empty one is made (and kept) for a player without one.</summary>
    public Bookmark FindByUser(long userInstanceId)
    {
        if (_values.FirstOrDefault(bookmark => bookmark.UserInstanceId == userInstanceId) is { } found)
        {
            return found;
        }

        var made = new Bookmark(userInstanceId, _reporter);
        _values.Add(made);
        return made;
    }

    /// <summary>Merges a page record's rows into their players' pages, each player's rows in arrival order.</summary>
    public void Upsert(BookmarkPageRecord? page)
    {
        if (page?.Rows is not { Length: > 0 } rows)
        {
            return;
        }

        foreach (var group in rows.GroupBy(static row => row.UserInstanceId))
        {
            var bookmark = FindByUser(group.Key);
            bookmark.Merge(group);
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

        try
        {
            foreach (var bookmark in _dirties)
            {
                bookmark.Shout();
            }

            _upserted.Raise(_dirties);
        }
        finally
        {
            _dirties.Clear();
        }
    }
}
