/*
 * Groups bookmark rows into a page, starting with none.
 */
namespace Varnis.Shared.DataRecords;

public sealed class BookmarkPageRecord
{
    public BookmarkRowRecord[] Rows { get; set; } = [];
}
