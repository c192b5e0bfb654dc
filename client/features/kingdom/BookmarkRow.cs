using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>A view of one bookmark row, made on demand.</summary>
public sealed class BookmarkRow
{
    public BookmarkRow(BookmarkRowRecord record)
    {
        Record = record ?? throw new ArgumentNullException(nameof(record));
        TileCenter = new BookmarkRowTileCenter(this);
    }

    public BookmarkRowRecord Record { get; }

    public BookmarkRowTileCenter TileCenter { get; }

    /// <summary>The title as a player typed it, made safe to show as plain text.</summary>
    public string Title => BookmarkTitle.Clean(Record.RegisterName);
}
