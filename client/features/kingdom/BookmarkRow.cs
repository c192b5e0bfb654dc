using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>A view of one bookmark row, made on demand.</summary>
public sealed class BookmarkRow
{
    private readonly BookmarkRowTileCenter _tileCenter;

    public BookmarkRow(BookmarkRowRecord record)
    {
        Record = record ?? throw new ArgumentNullException(nameof(record));
        _tileCenter = new BookmarkRowTileCenter(this);
    }

    public BookmarkRowRecord Record { get; }

    public BookmarkRowTileCenter TileCenter => _tileCenter;

    /// <summary>The title as a player typed it, made safe to show as plain text.</summary>
    public string Title => BookmarkTitle.Clean(Record.RegisterName);
}
