/*
 * Drives the bookmark list, save and edit windows through their controls and checks both what they
 * show and what they send. The constructor brings the game to the kingdom map, installs Answer as
 * the server and clears the stored filter flags. From there a test either opens the list, which
 * fetches _page from the server, or calls Load to put _page straight into the bookmark manager and
 * then Offer to open the form for a tile. Replies arrive only while the game is run, so assertions
 * about them wait with RunUntil.
 */
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Kingdom.Windows.Bookmarks;

/// <summary>
/// The bookmark list, save and edit windows on the kingdom map, against a loopback server holding a page of three
/// bookmarks (friendly 1 at 10,10, enemy 2 at 20,20, neutral 3 at 30,30, whose title is markup); a removal is
/// answered with the rows deleted, or refused when the test says so.
/// </summary>
public sealed class BookmarkWindowsTests : IDisposable
{
    private const string MarkupTitle = "<b>Gold</b> & co";

    private readonly GameHost _game = new();
    private readonly RecordingWindows _messages = new();
    /// <summary>
    /// Serves both as the server's store and as what the tests expect: Answer sends its rows and
    /// takes removed ones out. A test that needs other bookmarks changes it before OpenList or
    /// Load.
    /// </summary>
    private readonly List<BookmarkRowRecord> _page =
    [
        Row(1, TeamType.Ally, 10, "North"),
        Row(2, TeamType.Enemy, 20, "Rival"),
        Row(3, TeamType.Neutrality, 30, MarkupTitle),
    ];

    /// <summary>
    /// Answer reads this at each removal request, so a test can set it after the constructor has
    /// installed the handler.
    /// </summary>
    private bool _refuseRemoval;

    public BookmarkWindowsTests()
    {
        _game.EnterCity();
        _game.Scenes.Current!.Active<FieldSubScene>();
        // The change of sub-scene is not immediate, so the game runs until the map is the active
        // one.
        Assert.True(_game.RunUntil(() => _game.Scenes.Current!.ActiveSubScene is FieldSubScene));
        _game.Server.Respond(Answer);
        ClientWindows.Current = _messages;
        // These settings are static and outlive a test. With all four cleared the filter shows
        // every kind, which OpenList relies on when it waits for the whole page.
        Configuration.BookmarkFilterAll = false;
        Configuration.BookmarkFilterAlly = false;
        Configuration.BookmarkFilterEnemy = false;
        Configuration.BookmarkFilterNeutrality = false;
    }

    private static UiSystem Windows => UiSystem.Instance!;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheList_AsksForThePage_AndShowsEveryKindInThePagesOrder_TitlesAsPlainText()
    {
        var list = OpenList();

        Assert.Equal([1L, 2L, 3L], Shown(list));
        Assert.Equal(BookmarkKindFilter.Kinds, list.SelectedList);
        // The stored flag has to be set only where the application reports itself as the editor;
        // elsewhere this holds either way.
        Assert.True(Configuration.BookmarkFilterAll || !Engine.Device.Application.IsEditor);
        // Row 3 carries the markup title; its label must hold the escaped form, so the tags appear
        // as characters and are not applied as formatting.
        var title = list.Rows[2].Find<TextLabel>(BookmarkItem.NameText)!;
        Assert.Equal(UiRichText.Escape(MarkupTitle), title.Text);
        Assert.False(list.Find<Button>(BookmarkPopup.RemoveButton)!.Interactable);
        Assert.False(list.Find(BookmarkPopup.SelectAllMark)!.ActiveSelf);
    }

    [Fact]
    public void TurningTheEnemyFilterOff_HidesAndDeselectsItsRows_AndOnAgain_ShowsThemUnselected()
    {
        var list = OpenList();
        list.Click(BookmarkPopup.SelectAllButton);
        Assert.Equal("3", Text(list, BookmarkPopup.RemoveCountText));
        Assert.True(list.AllSelect);

        list.Click(BookmarkPopup.EnemyFilterButton);
        _game.Host.Step();

        Assert.Equal([1L, 3L], Shown(list));
        Assert.Equal("2", Text(list, BookmarkPopup.RemoveCountText));
        Assert.False(list.Find(BookmarkPopup.EnemyFilterMark)!.ActiveSelf);
        Assert.False(list.Find(BookmarkPopup.AllFilterMark)!.ActiveSelf);

        list.Click(BookmarkPopup.EnemyFilterButton);
        _game.Host.Step();

        // Rows that come back join the end of the list, so enemy 2 now follows 3 instead of
        // returning to its place in the page.
        Assert.Equal([1L, 3L, 2L], Shown(list));
        Assert.False(list.Rows.Single(row => row.Row!.InstanceId == 2).Selected);
        Assert.Equal("2", Text(list, BookmarkPopup.RemoveCountText));
        Assert.True(list.Find(BookmarkPopup.AllFilterMark)!.ActiveSelf);
    }

    [Fact]
    public void TheAllFilter_HidesEveryRow_ThenShowsThemAgain()
    {
        var list = OpenList();

        list.Click(BookmarkPopup.AllFilterButton);
        _game.Host.Step();
        Assert.Empty(Shown(list));
        // With no rows listed, select all must read as off, although no row is left unselected.
        Assert.False(list.AllSelect);
        Assert.False(list.Find(BookmarkPopup.SelectAllMark)!.ActiveSelf);

        list.Click(BookmarkPopup.AllFilterButton);
        _game.Host.Step();
        Assert.Equal([1L, 2L, 3L], Shown(list));
    }

    [Theory]
    [InlineData(false, false, null)]
    [InlineData(true, false, BookmarkPopup.EmptyKey)]
    [InlineData(false, true, BookmarkPopup.FilteredEmptyKey)]
    public void AListShowingNoRow_SaysWhetherThereAreNoneOrTheKindsLeaveThemOut(bool noBookmarks, bool noKinds, string? said)
    {
        // The texts stay in place until the test ends, when the using disposes them. Reimport
        // makes the running locale system read them, and the wait keeps the window from opening
        // before they are loaded.
        using var texts = new LocaleTables().Downloaded(Configuration.LocaleName, (BookmarkPopup.EmptyKey, "No bookmarks yet."), (BookmarkPopup.FilteredEmptyKey, "None of these kinds."));
        LocaleStringSystem.Instance!.Reimport();
        Assert.True(_game.RunUntil(static () => LocaleStringSystem.Instance!.Loaded));
        if (noBookmarks)
        {
            _page.Clear();
        }

        var list = OpenList();
        // With an empty page OpenList's own condition, 0 == 0, holds before any reply, so this
        // waits for the request and for the throbber to go.
        Assert.True(_game.RunUntil(() => _game.Server.Requests.Any(Is<BookmarkData>) && !Windows.IsVisible<Throbber>()));
        if (noKinds)
        {
            list.Click(BookmarkPopup.AllFilterButton);
        }

        _game.Host.Step();

        Assert.Equal(said is not null, list.Find(BookmarkPopup.EmptyText)!.ActiveSelf);
        if (said is not null)
        {
            Assert.Equal(said == BookmarkPopup.EmptyKey ? "No bookmarks yet." : "None of these kinds.", Text(list, BookmarkPopup.EmptyText));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASecondRemoval_BeforeTheReply_IsIgnored_AndTheListTakesRemovalsAgainOnceAnswered(bool refused)
    {
        _refuseRemoval = refused;
        var list = OpenList();
        list.Rows[0].SetToggle(BookmarkItem.SelectToggle, true);
        list.Rows[1].SetToggle(BookmarkItem.SelectToggle, true);

        list.Click(BookmarkPopup.RemoveButton);
        // The row's own button is a second way to remove; pressed while the first request is open
        // it must send nothing, so the single request holds ids 1 and 2 but not 3.
        list.Rows[2].Click(BookmarkItem.RemoveButton);

        Assert.False(list.RemoveUsable);
        Assert.True(_game.RunUntil(() => list.RemoveUsable));
        var sent = (BookmarkRemove)Assert.Single(_game.Server.Requests, Is<BookmarkRemove>).Packet!;
        Assert.Equal([1L, 2L], sent.InstanceIds ?? []);
        // A refusal leaves the three rows listed, while an accepted removal takes out 1 and 2 once
        // the reply has been applied.
        Assert.True(_game.RunUntil(() => Shown(list).SequenceEqual(refused ? [1L, 2L, 3L] : [3L])));

        // A second request reaching the server proves that the block was lifted, after a refusal
        // as well as after a success.
        list.Rows[^1].Click(BookmarkItem.RemoveButton);
        Assert.True(_game.RunUntil(() => _game.Server.Requests.Count(Is<BookmarkRemove>) == 2));
    }

    // Forty bookmarks 100 to 139 after the three, every third an enemy's.
    private BookmarkPopup OpenLongList()
    {
        // The multiples of 3 from 102 to 138 make 13 enemies, so with the first three rows the
        // page holds 43 bookmarks, 14 of them enemies.
        _page.AddRange(Enumerable.Range(100, 40).Select(static id => Row(id, id % 3 == 0 ? TeamType.Enemy : TeamType.Ally, id, "b" + id)));
        return OpenList();
    }

    [Fact]
    public void ALongList_HasRowsOnlyInView_InThePagesOrder_AndSelectingAllFilteringAndRemovingReachThoseOutOfView()
    {
        var list = OpenLongList();
        long[] all = [1, 2, 3, .. Enumerable.Range(100, 40).Select(static id => (long)id)];

        Assert.Equal(all, Shown(list));
        // Listed covers the whole list but Rows only the row controls that exist for the view,
        // which have to match the start of the page.
        Assert.InRange(list.Rows.Count, 1, 10);
        Assert.Equal(all.Take(list.Rows.Count), list.Rows.Select(static row => row.Row!.InstanceId));

        // Select all reaches the bookmarks out of view; the enemy filter then drops and deselects its own.
        list.Click(BookmarkPopup.SelectAllButton);
        Assert.Equal("43", Text(list, BookmarkPopup.RemoveCountText));
        list.Click(BookmarkPopup.EnemyFilterButton);
        _game.Host.Step();

        // The id < 100 test keeps bookmark 3, which is neutral although its id is a multiple of 3.
        // This leaves 43 - 14 = 29 ids.
        long[] friendly = [.. all.Where(static id => id != 2 && (id < 100 || id % 3 != 0))];
        Assert.Equal(friendly, Shown(list));
        Assert.Equal(friendly.Length.ToString(System.Globalization.CultureInfo.CurrentCulture), Text(list, BookmarkPopup.RemoveCountText));
        Assert.True(list.AllSelect);
        // Bookmark 139 had no row control when everything was selected, so the control it gets on
        // scrolling must take its state from the stored selection.
        Assert.True(list.ScrollTo(list.Listed[^1])!.Selected);

        list.Click(BookmarkPopup.RemoveButton);
        Assert.True(_game.RunUntil(() => _game.Server.Requests.Any(Is<BookmarkRemove>)));
        var sent = (BookmarkRemove)Assert.Single(_game.Server.Requests, Is<BookmarkRemove>).Packet!;
        Assert.Equal(friendly, sent.InstanceIds ?? []);
        // The 14 enemies are still on the server's page, but the filter hides them, so the list
        // ends up empty.
        Assert.True(_game.RunUntil(() => Shown(list).Length == 0));
    }

    [Fact]
    public void SavingOnAFullPage_TellsSo_AndSendsNothing()
    {
        // Fills the page to exactly BookmarkMaxCount, counting the three rows already there.
        _page.AddRange(Enumerable.Range(100, TempBalanceData.BookmarkMaxCount - _page.Count).Select(id => Row(id, TeamType.Ally, id, "x")));
        Load();

        var form = Offer(new Hex(500, 501), "Camp");
        form.Click(BookmarkFormPopup.OkControl);

        Assert.False(form.IsOpen);
        Assert.Contains("message " + BookmarkRegisterPopup.FullKey, _messages.Calls);
        Assert.DoesNotContain(_game.Server.Requests, Is<BookmarkAdd>);
    }

    [Fact]
    public void ANewBookmark_OffersTheCallersTitle_AsNeutral_AndSavesTheKindChosen()
    {
        Load();
        var form = Offer(new Hex(500, 501), "Camp");
        Assert.IsType<BookmarkRegisterPopup>(form);
        var coordinates = string.Format(System.Globalization.CultureInfo.InvariantCulture, LocaleStringSystem.Text("$str_coordinate_format"), 500, 501);
        Assert.Equal(("Camp", TeamType.Neutrality, coordinates), (form.InputText, form.TeamType, Text(form, BookmarkFormPopup.CoordinateText)));

        form.Find<Toggle>(BookmarkFormPopup.EnemyToggle)!.IsOn = true;
        form.Click(BookmarkFormPopup.OkControl);

        Assert.True(_game.RunUntil(() => _game.Server.Requests.Any(Is<BookmarkAdd>)));
        var sent = (BookmarkAdd)_game.Server.Requests.Single(Is<BookmarkAdd>).Packet!;
        Assert.Equal((new Hex(500, 501), TeamType.Enemy, "Camp"), (sent.Hex, sent.TeamType, sent.Title));
        // A new bookmark has no id yet, so the shared selection reads -1; editing an existing one
        // puts its id there.
        Assert.Equal(-1, UiParameterContainer.SelectedBookmarkInstanceId);
    }

    [Theory]
    [InlineData(10, TeamType.Ally, "North")]
    [InlineData(20, TeamType.Enemy, "Rival")]
    [InlineData(30, TeamType.Neutrality, MarkupTitle)]
    public void EditingABookmark_StartsFromItsOwnTitleAndKind_AndTellsOfTheChangeOnTheReply(int at, TeamType kind, string title)
    {
        Load();
        // A bookmark already stands on this tile, so the edit window opens and the caller's title
        // must not show up in it.
        var form = Offer(new Hex(at, at), "ignored");
        Assert.IsType<BookmarkModifyPopup>(form);
        // The input holds the raw title, unlike the list's label: for bookmark 3 the markup must
        // come back unescaped, or saving would change it.
        Assert.Equal((title, kind), (form.InputText, form.TeamType));
        Assert.True(form.Find(ModifyMark(kind))!.ActiveSelf);

        form.Click(BookmarkFormPopup.OkControl);

        // The form closes on the click, while the message has to wait for the reply; the check
        // between the two catches one shown too early.
        Assert.False(form.IsOpen);
        Assert.DoesNotContain("message " + BookmarkModification.ModifiedKey, _messages.Calls);
        Assert.True(_game.RunUntil(() => _messages.Calls.Contains("message " + BookmarkModification.ModifiedKey)));
        var sent = (BookmarkUpdate)_game.Server.Requests.Single(Is<BookmarkUpdate>).Packet!;
        // Bookmarks 1 to 3 stand at 10, 20 and 30 on both axes, so at / 10 gives the id.
        Assert.Equal((at / 10L, kind, title), (sent.InstanceId, sent.NewTeamType, sent.NewTitle));
    }

    [Fact]
    public void ARowsEditButton_OpensTheEditWindowOnThatRow()
    {
        var list = OpenList();

        list.Rows[1].Click(BookmarkItem.ModifyButton);

        var form = Windows.All.OfType<BookmarkModifyPopup>().Single(window => window.IsOpen);
        _game.Host.Step();
        Assert.Equal((2L, TeamType.Enemy, "Rival"), (UiParameterContainer.SelectedBookmarkInstanceId, form.TeamType, form.InputText));
    }

    private static string ModifyMark(TeamType kind) => kind switch
    {
        TeamType.Ally => BookmarkFormPopup.FriendlyMark,
        TeamType.Enemy => BookmarkFormPopup.EnemyMark,
        _ => BookmarkFormPopup.NeutralityMark,
    };

    /// <summary>
    /// The rows made here share one RegisterTime, so the order the tests expect comes from the page
    /// and not from the time.
    /// </summary>
    private static BookmarkRowRecord Row(long id, TeamType kind, int at, string title) => new()
    {
        InstanceId = id,
        TeamType = kind,
        Hex = new Hex(at, at),
        RegisterName = title,
        RegisterTime = new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc),
        UserInstanceId = GameHost.LocalUser,
    };

    private static bool Is<T>(LoopbackRequest request) => request.Path.EndsWith("/" + typeof(T).Name, StringComparison.Ordinal);

    /// <summary>
    /// Reads the listed bookmarks, not the row controls, so ids out of view are included.
    /// </summary>
    private static long[] Shown(BookmarkPopup list) => [.. list.Listed.Select(static row => row.InstanceId)];

    private static string Text(UiBehaviour window, string name) => window.Find<TextLabel>(name)!.Text;

    /// <summary>
    /// Plays the server for the bookmark packets. Only a removal changes _page; an update or an
    /// addition gets an empty success reply, so tests check the request that was sent and not a
    /// changed list.
    /// </summary>
    private LoopbackReply Answer(LoopbackRequest request)
    {
        if (Is<BookmarkData>(request))
        {
            return LoopbackReply.Of(new MyGameDataReply { BookmarkPageRecord = new BookmarkPageRecord { Rows = [.. _page] } });
        }

        if (Is<BookmarkRemove>(request))
        {
            if (_refuseRemoval)
            {
                return LoopbackReply.Of(new MyGameDataReply { Error = true, Result = "Refused" });
            }

            var ids = ((BookmarkRemove)request.Packet!).InstanceIds ?? [];
            // ToArray must run before RemoveAll: the query is lazy and would otherwise look for
            // the rows after they have left _page and report none deleted.
            var gone = _page.Where(row => ids.Contains(row.InstanceId)).Select(row => new BookmarkRowRecord { Deleted = true, InstanceId = row.InstanceId, UserInstanceId = row.UserInstanceId }).ToArray();
            _page.RemoveAll(row => ids.Contains(row.InstanceId));
            return LoopbackReply.Of(new MyGameDataReply { BookmarkPageRecord = new BookmarkPageRecord { Rows = gone } });
        }

        return LoopbackReply.Of(Is<BookmarkUpdate>(request) || Is<BookmarkAdd>(request) ? new MyGameDataReply() : new NoReply());
    }

    /// <summary>
    /// Waits until the list holds as many bookmarks as the page, which needs a filter showing every
    /// kind; an empty page gives no wait at all.
    /// </summary>
    private BookmarkPopup OpenList()
    {
        var list = Windows.Open<BookmarkPopup>()!;
        Assert.True(_game.RunUntil(() => list.Listed.Count == _page.Count));
        return list;
    }

    /// <summary>
    /// Fills the manager without opening the list or asking the server, for tests that need only
    /// the forms.
    /// </summary>
    private void Load()
    {
        _game.Game.Managers.BookmarkManager.Upsert(new BookmarkPageRecord { Rows = [.. _page] });
        _game.Game.Managers.Shout();
    }

    /// <summary>
    /// OpenUi picks the window: the edit form when a bookmark stands on the tile, the save form
    /// otherwise. Single throws unless exactly one form is open, and the step lets it fill its
    /// fields before the caller reads them.
    /// </summary>
    private BookmarkFormPopup Offer(Hex hex, string title)
    {
        My.User!.BookmarkCenter.OpenUi(hex, title);
        var form = Windows.All.OfType<BookmarkFormPopup>().Single(window => window.IsOpen);
        _game.Host.Step();
        return form;
    }
}
