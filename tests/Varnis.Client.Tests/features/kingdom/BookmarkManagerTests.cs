/*
 * Covers how bookmark rows merge into one page per player, when changed pages are published, when
 * a page is full, and what a row offers for display. Tests write rows as short texts that Parse
 * turns into records, Page wraps them into one page record for Upsert, and Describe writes the
 * resulting page back in the same form. Upsert changes pages at once, but listeners of OnUpsert
 * hear of it only at the next Shout.
 */
using Varnis.Client.Tests.Model;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Kingdom;

public sealed class BookmarkManagerTests : IDisposable
{
    private readonly ModelHost _host = new(logRecords: false);
    private readonly List<string> _heard = [];

    private BookmarkManager Bookmarks => _host.Managers.BookmarkManager;

    public void Dispose() => _host.Dispose();

    /// <summary>Rows merge by tile: one live row per tile, a deleted row drops its id, each player's page on its own.</summary>
    [Theory]
    [InlineData("a new tile is appended", "1@10:a,2@11:b", "1@10:a,2@11:b")]
    [InlineData("a row on a marked tile takes it over, with its own id", "1@10:a,2@10:b", "2@10:b")]
    [InlineData("the same id on another tile is a second row", "1@10:a,1@11:b", "1@10:a,1@11:b")]
    [InlineData("a deleted row drops every row of its id", "1@10:a,2@11:b,-1@0:", "2@11:b")]
    [InlineData("a deleted row of an unknown id changes nothing", "1@10:a,-9@0:", "1@10:a")]
    [InlineData("a first page arriving deleted adds nothing", "-1@10:a", "")]
    public void Rows_merge_into_the_players_page_by_tile(string why, string rows, string kept)
    {
        // All rows go in as one page record, so later rows act on earlier ones: in "1@10:a,2@10:b"
        // the second row stands on tile 10 as well and replaces the first, id included.
        Bookmarks.Upsert(Page([.. rows.Split(',').Select(static row => Parse(row, user: 9))]));

        // The case's description is passed as the failure message, since a bare true or false
        // would not tell which rule broke.
        Assert.True(kept == Describe(Bookmarks.FindByUser(9)), why);
    }

    [Fact]
    public void Each_player_touched_is_published_once_per_upsert_in_order_of_first_appearance_and_only_then()
    {
        Bookmarks.OnUpsert += pages => _heard.AddRange(pages.Select(static page => "player " + page.UserInstanceId));
        // Asking for a player without rows gives an empty page, the same object each time, and
        // does not count as a touch, so the Shout that follows publishes nothing.
        var empty = Bookmarks.FindByUser(7);
        Bookmarks.Shout();
        Assert.Empty(_heard);
        Assert.Empty(empty.Rows);
        Assert.Same(empty, Bookmarks.FindByUser(7));

        // The first upsert touches players 9, 8 and 9 again, which gives 9 then 8. The second
        // deletes an unknown id but still counts as touching player 9, and is not folded into the
        // first. The second Shout has nothing left to publish.
        Bookmarks.Upsert(Page(Parse("1@10:a", 9), Parse("3@12:c", 8), Parse("2@11:b", 9)));
        Bookmarks.Upsert(Page(Parse("-4@0:", 9)));
        Bookmarks.Shout();
        Bookmarks.Shout();

        Assert.Equal(["player 9", "player 8", "player 9"], _heard);
    }

    [Fact]
    public void A_page_record_without_rows_changes_nothing()
    {
        // Neither a record whose Rows were never set nor a null record throws or creates a page.
        Bookmarks.Upsert(new BookmarkPageRecord());
        Bookmarks.Upsert(null);

        Assert.Empty(Bookmarks.All);
    }

    [Theory]
    [InlineData(99, false)]
    [InlineData(100, true)]
    [InlineData(101, true)]
    public void A_page_is_full_at_the_limit(int rows, bool full)
    {
        var me = Me();
        // Each row gets its own X, because rows on the same tile would merge and the count would
        // fall short of the number asked for.
        Bookmarks.Upsert(Page([.. Enumerable.Range(1, rows).Select(i => new BookmarkRowRecord { InstanceId = i, UserInstanceId = me.Record.InstanceId, Hex = new Hex(i, 1) })]));

        Assert.Equal(full, me.BookmarkCenter.Full);
    }

    [Fact]
    public void A_row_finds_its_tile_and_shows_its_title_cleaned()
    {
        // The name ends in a control character, which Title has to drop.
        Bookmarks.Upsert(Page(new BookmarkRowRecord { InstanceId = 4, UserInstanceId = 9, Hex = new Hex(12, 345), RegisterName = "Home\u0007" }));

        var row = Bookmarks.FindByUser(9).FindByInstanceId(4)!;

        Assert.Equal("Home", row.Title);
        Assert.Equal(new Hex(12, 345), row.TileCenter.Active!.Hex);
        Assert.Null(Bookmarks.FindByUser(9).FindByInstanceId(5));
    }

    /// <summary>
    /// Adds a player with id 77; rows must carry that id to land on this player's page.
    /// </summary>
    private User Me()
    {
        _host.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = 77 }]);
        return _host.Managers.UserManager.FindByInstanceId(77)!;
    }

    private static BookmarkPageRecord Page(params BookmarkRowRecord[] rows) => new() { Rows = rows };

    /// <summary>"id@x:title", a negative id for a deleted row of that id.</summary>
    private static BookmarkRowRecord Parse(string row, long user)
    {
        // For "-4@0:" this gives id 4, deleted, x 0 and an empty title. Y is fixed at 1, so two
        // rows share a tile exactly when their x is equal.
        var at = row.IndexOf('@', StringComparison.Ordinal);
        var colon = row.IndexOf(':', StringComparison.Ordinal);
        var id = long.Parse(row[..at], System.Globalization.CultureInfo.InvariantCulture);
        var x = int.Parse(row[(at + 1)..colon], System.Globalization.CultureInfo.InvariantCulture);
        return new BookmarkRowRecord { InstanceId = Math.Abs(id), Deleted = id < 0, Hex = new Hex(x, 1), RegisterName = row[(colon + 1)..], UserInstanceId = user, TeamType = TeamType.Ally };
    }

    /// <summary>
    /// Rows are written in page order, so the expected texts also check the order; a page without
    /// rows gives an empty string.
    /// </summary>
    private static string Describe(Bookmark page) => string.Join(',', page.Rows.Select(static row => $"{row.InstanceId}@{row.Hex.X}:{row.RegisterName}"));
}
