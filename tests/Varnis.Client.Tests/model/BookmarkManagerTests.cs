/*
 * Checks that bookmark rows merge into one list per player and that changed lists are announced by
 * player. Rows go in through Upsert, Shout follows, and _heard collects what OnUpsert delivered,
 * while FindByUser and All show the merged state.
 */
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Model;

public sealed class BookmarkManagerTests : IDisposable
{
    private readonly ModelHost _host = new(logRecords: false);
    private readonly List<string> _heard = [];

    private BookmarkManager Bookmarks => _host.Managers.BookmarkManager;

    [Fact]
    public void APagesRows_MergeIntoOneListPerPlayer_ReplacingByIdAndDroppingDeletedRows()
    {
        Bookmarks.OnUpsert += lists => _heard.AddRange(lists.Select(list => "player " + list.UserInstanceId));
        Bookmarks.Upsert(Page(Row(1, 9, "a"), Row(2, 9, "b"), Row(3, 8, "c")));
        Bookmarks.Shout();
        // Row 1 is replaced by its id and row 2 is dropped, which leaves player 9 with just "a2".
        // Player 8 has no row in this page, so it is not announced a second time.
        Bookmarks.Upsert(Page(Row(1, 9, "a2"), Row(2, 9, "b", deleted: true)));
        Bookmarks.Shout();

        Assert.Equal(["a2"], Bookmarks.FindByUser(9)!.Record.Rows.Select(row => row.RegisterName));
        Assert.Equal(["player 9", "player 8", "player 9"], _heard);
    }

    [Fact]
    public void APageWithoutRows_ChangesNothing()
    {
        Bookmarks.Upsert(new BookmarkPageRecord());
        Bookmarks.Upsert(null);

        Assert.Empty(Bookmarks.All);
    }

    public void Dispose() => _host.Dispose();

    private static BookmarkPageRecord Page(params BookmarkRowRecord[] rows) => new() { Rows = rows };

    private static BookmarkRowRecord Row(long id, long user, string name, bool deleted = false) =>
        new() { InstanceId = id, UserInstanceId = user, RegisterName = name, Deleted = deleted };
}
