/*
 * Tests the bookmark requests against a city server that each test starts for itself, so every
 * page begins empty and no test sees another's marks. Add, update and remove reply with the rows
 * they touched, while BookmarkData returns the whole page; the tests use the first to learn
 * instance ids and the second to see what was really kept. A refusal shows as the reply's Error
 * flag.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;
using Varnis.StandInServer.Tests.Answers.City;

namespace Varnis.StandInServer.Tests.Answers.Kingdom;

/// <summary>The sample player's bookmark page: saving, replacing on a marked tile, the page's limit, editing and removing.</summary>
public sealed class BookmarkAnswerTests
{
    /// <summary>
    /// A null name stands for a refusal: the tiles (0, 0) and (1001, 5) are not accepted, and the
    /// page stays empty.
    /// </summary>
    [Theory]
    [InlineData(0, 0, null)]
    [InlineData(1001, 5, null)]
    [InlineData(5, 5, "Camp")]
    public async Task ASavedBookmark_IsOnTheMap_AndComesBackInThePage(int x, int y, string? saved)
    {
        await using var server = await CityServer.StartAsync();

        var reply = await server.Exchange(new BookmarkAdd { Hex = new Hex(x, y), TeamType = TeamType.Me, Title = "  Camp " });
        var page = await server.Exchange(new BookmarkData());

        Assert.Equal(saved is null, reply.Error);
        // The name is kept without its outer spaces, and a mark sent with the team type Me is
        // stored as Neutrality. Rows may be null on an empty page, hence the fallback to an empty
        // list.
        Assert.Equal(saved is null ? [] : [(new Hex(x, y), TeamType.Neutrality, saved)], page.BookmarkPageRecord.Rows?.Select(row => (row.Hex, row.TeamType, row.RegisterName)) ?? []);
    }

    // A row each side of the cap for a character pair, a flag and a letter with its mark across it.
    [Theory]
    [InlineData(SampleBookmarks.MaxTitleLength - 1, "\U0001F600", SampleBookmarks.MaxTitleLength - 1)]
    [InlineData(SampleBookmarks.MaxTitleLength - 2, "\U0001F600", SampleBookmarks.MaxTitleLength)]
    [InlineData(SampleBookmarks.MaxTitleLength - 2, "\U0001F1EB\U0001F1F7", SampleBookmarks.MaxTitleLength - 2)]
    [InlineData(SampleBookmarks.MaxTitleLength - 4, "\U0001F1EB\U0001F1F7", SampleBookmarks.MaxTitleLength)]
    [InlineData(SampleBookmarks.MaxTitleLength - 1, "e\u0301", SampleBookmarks.MaxTitleLength - 1)]
    public async Task ALongTitle_IsCutAtItsCap_OnATextElementsBoundary(int letters, string across, int kept)
    {
        await using var server = await CityServer.StartAsync();
        // The tail puts each title over the cap, so a cut is made in every row. With a cap of M, M
        // - 1 letters and a two-char emoji would need M + 1, so the emoji goes and M - 1 chars
        // stay; with M - 2 letters it just fits. A flag is four chars in two pairs and is dropped
        // whole even where its first pair would fit.
        var title = new string('a', letters) + across + "tail";

        await server.Exchange(new BookmarkAdd { Hex = new Hex(5, 5), TeamType = TeamType.Me, Title = title });
        var page = await server.Exchange(new BookmarkData());

        Assert.Equal(title[..kept], Assert.Single(page.BookmarkPageRecord.Rows!).RegisterName);
    }

    [Fact]
    public async Task SavingOnAMarkedTile_ReplacesItsBookmark_EvenOnAFullPage()
    {
        await using var server = await CityServer.StartAsync();
        // Fills the page with marks on different tiles, the one on (i, 1) ending up at index i -
        // 1.
        for (var i = 1; i <= TempBalanceData.BookmarkMaxCount; i++)
        {
            Assert.False((await server.Exchange(new BookmarkAdd { Hex = new Hex(i, 1), TeamType = TeamType.Ally, Title = "t" + i })).Error);
        }

        // A new tile needs a new row and is refused on the full page; the next request names a
        // marked tile and needs none, so it passes.
        var full = await server.Exchange(new BookmarkAdd { Hex = new Hex(1, 2), Title = "more" });
        var replaced = await server.Exchange(new BookmarkAdd { Hex = new Hex(7, 1), TeamType = TeamType.Enemy, Title = "again" });
        var rows = (await server.Exchange(new BookmarkData())).BookmarkPageRecord.Rows ?? [];

        Assert.True(full.Error);
        Assert.False(replaced.Error);
        Assert.Equal(TempBalanceData.BookmarkMaxCount, rows.Length);
        // The mark on (7, 1) keeps its place, index 6, with the new title and team type.
        Assert.Equal(("again", TeamType.Enemy), (rows[6].RegisterName, rows[6].TeamType));
    }

    [Fact]
    public async Task EditingAndRemoving_ChangeHeldBookmarksOnly()
    {
        await using var server = await CityServer.StartAsync();
        var first = Assert.Single((await server.Exchange(new BookmarkAdd { Hex = new Hex(3, 3), Title = "a" })).BookmarkPageRecord.Rows!);
        // The page holds two marks by now, yet the reply has a single row: an add returns the mark
        // it saved and not the page.
        var second = Assert.Single((await server.Exchange(new BookmarkAdd { Hex = new Hex(4, 4), Title = "b" })).BookmarkPageRecord.Rows!);

        var edited = await server.Exchange(new BookmarkUpdate { InstanceId = first.InstanceId, NewTeamType = TeamType.Ally, NewTitle = "home" });
        var unknown = await server.Exchange(new BookmarkUpdate { InstanceId = -5, NewTitle = "x" });
        // An unknown id and a repeated one do not fail a removal, unlike the edit of an unknown id
        // above, which is an error.
        var removed = await server.Exchange(new BookmarkRemove { InstanceIds = [second.InstanceId, -5, second.InstanceId] });
        var rows = (await server.Exchange(new BookmarkData())).BookmarkPageRecord.Rows ?? [];

        Assert.Equal(("home", TeamType.Ally), (edited.BookmarkPageRecord.Rows![0].RegisterName, edited.BookmarkPageRecord.Rows[0].TeamType));
        Assert.True(unknown.Error);
        // The id named twice comes back once, as a row flagged Deleted so that the client knows to
        // drop it.
        var gone = Assert.Single(removed.BookmarkPageRecord.Rows!);
        Assert.Equal((second.InstanceId, true), (gone.InstanceId, gone.Deleted));
        Assert.Equal([first.InstanceId], rows.Select(row => row.InstanceId));
    }
}
