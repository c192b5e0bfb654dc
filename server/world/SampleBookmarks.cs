using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.StandInServer;

/// <summary>
/// The sample player's bookmarks, in the order saved: one a tile (saving on a marked tile replaces that bookmark),
/// at most <see cref="TempBalanceData.BookmarkMaxCount"/>. Each change gives the rows the client merges.
/// </summary>
internal sealed class SampleBookmarks(long userInstanceId)
{
    public const int MaxTitleLength = 30;

    private readonly List<BookmarkRowRecord> _rows = [];

    public IReadOnlyList<BookmarkRowRecord> Rows => _rows;

    /// <summary>The new or replaced row; none when the page is full and the tile holds no bookmark.</summary>
    public BookmarkRowRecord? Add(long instanceId, Hex hex, TeamType team, string? title, DateTime now)
    {
        var held = _rows.FindIndex(row => row.Hex == hex);
        if (held < 0 && _rows.Count >= TempBalanceData.BookmarkMaxCount)
        {
            return null;
        }

        var row = new BookmarkRowRecord { InstanceId = instanceId, Hex = hex, TeamType = Kind(team), RegisterName = Title(title), RegisterTime = now, UserInstanceId = userInstanceId };
        if (held < 0)
        {
            _rows.Add(row);
        }
        else
        {
            _rows[held] = row;
        }

        return row;
    }

    /// <summary>The changed row; none for an id not held.</summary>
    public BookmarkRowRecord? Update(long instanceId, TeamType team, string? title)
    {
        if (_rows.Find(row => row.InstanceId == instanceId) is not { } row)
        {
            return null;
        }

        row.TeamType = Kind(team);
        row.RegisterName = Title(title);
        return row;
    }

    /// <summary>Deleted rows for the ids held; ids not held are passed over.</summary>
    public BookmarkRowRecord[] Remove(IEnumerable<long> instanceIds)
    {
        var gone = new List<BookmarkRowRecord>();
        foreach (var id in instanceIds.Distinct())
        {
            if (_rows.Find(row => row.InstanceId == id) is { } row)
            {
                _rows.Remove(row);
                gone.Add(new BookmarkRowRecord { Deleted = true, InstanceId = id, Hex = row.Hex, UserInstanceId = userInstanceId });
            }
        }

        return [.. gone];
    }

    private static TeamType Kind(TeamType team) => team is TeamType.Ally or TeamType.Enemy ? team : TeamType.Neutrality;

    private static string Title(string? title) => TextElements.Cut((title ?? string.Empty).Trim(), MaxTitleLength);
}
