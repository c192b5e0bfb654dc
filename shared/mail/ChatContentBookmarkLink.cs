using Varnis.Shared.DataRecords;

namespace Varnis.Shared;

/// <summary>A shared bookmark: the first row of the page is the one shared.</summary>
public sealed class ChatContentBookmarkLink
{
    public BookmarkPageRecord? Record { get; set; }
}
