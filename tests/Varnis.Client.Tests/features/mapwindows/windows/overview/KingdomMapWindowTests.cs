/*
 * Drives the kingdom overview in a hosted game: tests upsert users, castles, members, live players
 * and titles, open the window, switch a filter on and read the rows, pins, camera and sent
 * requests. JoinAlliance and AddUser write the records, OpenWith brings up a filter's list, and
 * Press and Touch turn a map tile into mouse input on the picture. Records written before opening
 * test the first filling of a list, those written later its updates. Changes show only after the
 * game has run on, so RunUntil stands between an action and most checks. Notices leave their text
 * key in the static UiParameterContainer.
 */
using System.Numerics;
using Engine.Inputs;
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.MapWindows;

/// <summary>The kingdom overview's lists and pins, what a lifted finger lands on, and the renewal of its lists.</summary>
public sealed class KingdomMapWindowTests : IDisposable
{
    private const long Alliance = 81;
    private const long OtherKingdom = 999;
    private readonly GameHost _game = new();

    public KingdomMapWindowTests()
    {
        _game.EnterCity();
        // The opening's cover would take the touches on the picture.
        Windows.Close<OpeningEndCover>();
        // The handler ignores the request and answers with a bare reply, so the lists show what a
        // test upserts and not what a server sends.
        _game.Server.Respond(static _ => LoopbackReply.Of(new MyGameDataReply()));
    }

    public void Dispose() => _game.Dispose();

    private static UiSystem Windows => UiSystem.Instance!;

    private Managers Managers => _game.Game.Managers;

    /// <summary>
    /// Read from the player's record at each use. Me copies it into the records it makes, so
    /// replacing the player's record keeps the kingdom.
    /// </summary>
    private long Kingdom => Managers.UserManager.FindByInstanceId(GameHost.LocalUser)!.Record.KingdomInstanceId;

    // From the city the jump enters the map first and focuses the tile there; the window's title names the kingdom.
    [Fact]
    public void MoveToPosition_FromTheCity_EntersTheMapAndFocusesTheTile_UnderTheKingdomsNumber()
    {
        // The number has to be in the record before the window opens, as the title is checked
        // straight after.
        Managers.KingdomManager.Upsert([new KingdomDataRecord { InstanceId = Kingdom, Number = 27 }]);
        var window = Windows.Open<KingdomMapWindow>()!;
        Assert.Equal((27L, "Map of Quorvel - K27"), (KingdomMapWindow.CurrentKingdomNumber, window.Find<Engine.UI.TextLabel>(KingdomMapWindow.TitleText)!.Text));

        window.MoveToPosition(new Hex(321, 654));

        // Two waits, since the jump first changes the sub scene and only then can the field camera
        // stand on the tile.
        Assert.True(_game.RunUntil(() => _game.Scenes.Current!.ActiveSubScene is FieldSubScene));
        Assert.True(_game.RunUntil(() => FieldCameraBehaviour.ScreenCenter == new Hex(321, 654)));
    }

    /// <summary>
    /// The reach ends below 100 tiles. With dx 99 the finger lifts at (421, 480), 99 from the
    /// castle at (520, 480), and takes the castle; with dx 100 it lifts at (420, 480) and keeps
    /// that tile.
    /// </summary>
    [Theory]
    [InlineData(99, 0, true)]
    [InlineData(100, 0, false)]
    [InlineData(0, 99, true)]
    [InlineData(0, 100, false)]
    public void ALiftedFinger_LandsOnAnAlliedCastleStrictlyInReach_ElseOnTheTouchedTile(int dx, int dy, bool onCastle)
    {
        var castle = new Hex(520, 480);
        var touched = new Hex(castle.X - dx, castle.Y - dy);
        // Checks the test's own premise: one offset is zero in each case, so the distance must
        // equal the other one.
        Assert.Equal(touched.GetDistance(castle), Math.Max(dx, dy));

        Assert.Equal(onCastle ? castle : touched, OverviewTarget.Nearest([castle], touched));
    }

    [Fact]
    public void ALiftedFinger_TakesTheNearestCandidate_TheFirstOfEquals()
    {
        var touched = new Hex(500, 500);

        // The tiles at 510 and 490 are both 10 away and the one at 530 is 30 away. The first of
        // the two nearest wins, although a farther one leads the list.
        Assert.Equal(new Hex(510, 500), OverviewTarget.Nearest([new Hex(530, 500), new Hex(510, 500), new Hex(490, 500)], touched));
        // With no candidates the touched tile itself is the answer.
        Assert.Equal(touched, OverviewTarget.Nearest([], touched));
    }

    [Fact]
    public void APressOnThePicture_ReadsTheTileUnderIt_FromThePicturesCentre()
    {
        var overview = Windows.Open<KingdomMapWindow>()!;
        _game.RunUntil(() => false, 2);

        Press(overview, new Hex(700, 300));

        // The tile goes to a screen point and back, so up to two tiles of difference are allowed.
        // The text is then compared with the tile actually read, not with the one aimed at.
        Assert.InRange(overview.CameraPosition.GetDistance(new Hex(700, 300)), 0, 2);
        Assert.Equal($"({overview.CameraPosition.X},{overview.CameraPosition.Y})", overview.Find<TextLabel>(KingdomMapWindow.CoordinateText)!.Text);
        // Released only after the checks, because lifting the finger makes the window jump.
        InputState.Current.ReleaseMouseButton();
    }

    [Fact]
    public void TheAllianceList_PinsEveryAlliedCastleButTheOwn_AndRowsOnlyTheOfficers()
    {
        // Pins go by castle and rows by grade: member 4 has a castle but is only R1, so it gets a
        // pin and no row, while member 5 has neither a castle nor an officer's grade and gets
        // nothing. The keys of the pins are member ids, not user ids.
        JoinAlliance(
            (2, 7002, AllianceMemberGrade.R5, new Hex(600, 420)),
            (3, 7003, AllianceMemberGrade.R4, new Hex(610, 430)),
            (4, 7004, AllianceMemberGrade.R1, new Hex(620, 440)),
            (5, 7005, AllianceMemberGrade.R0, null));
        var overview = OpenWith(KingdomMapWindow.AllyToggle);

        Assert.Equal(KingdomMapWindow.TapType.Ally, overview.Current);
        Assert.Equal([2L, 3L, 4L], overview.Ally.Pins.Keys.Order());
        Assert.Equal(["R5", "R4"], overview.Ally.Rows.Select(row => row.AllianceMember!.Record.AllianceMemberGrade.ToString()));

        // A castle that moves takes its pin along; a member who leaves loses it.
        Managers.CastleManager.Upsert([Castle(7004, new Hex(700, 700))]);
        // Leaving is told by a record with the same id and Deleted set, not by a missing record.
        Managers.AllianceMemberManager.Upsert([new AllianceMemberDataRecord { InstanceId = 3, AllianceInstanceId = Alliance, UserInstanceId = 7003, Deleted = true }]);
        Assert.True(_game.RunUntil(() => overview.Ally.Pins.Keys.Order().SequenceEqual([2L, 4L])));
        Assert.Equal(["R5"], overview.Ally.Rows.Select(row => row.AllianceMember!.Record.AllianceMemberGrade.ToString()));

        // Leaving the alliance clears the list.
        Managers.UserManager.Upsert([Me(allianceInstanceId: 0)]);
        Assert.True(_game.RunUntil(() => !overview.Ally.Pins.Keys.Any() && overview.Ally.Rows.Count == 0));
    }

    /// <summary>
    /// 45 officers with a castle each make 45 pins and 45 rows, 90 pieces in all, which the list
    /// must spread by its budget per frame.
    /// </summary>
    [Fact]
    public void ALargeAlliance_GetsItsPinsAndRowsOverAFewFrames_NotInOne()
    {
        JoinAlliance([.. Enumerable.Range(0, 45).Select(i => ((long)(10 + i), 7100L + i, AllianceMemberGrade.R4, (Hex?)new Hex(300 + (5 * i), 400)))]);
        // OpenWith is not used here, as it runs the game on after switching the filter and could
        // pass the first portion that this test has to see.
        var overview = Windows.Open<KingdomMapWindow>()!;
        overview.Find<Engine.UI.Controls.Toggle>(KingdomMapWindow.AllyToggle)!.IsOn = true;
        Assert.True(_game.RunUntil(() => overview.Ally.Pins.Keys.Any()));

        // The run stops as soon as a pin exists, so pins and rows together must still fit in one
        // frame's budget.
        Assert.InRange(overview.Ally.Pins.Keys.Count() + overview.Ally.Rows.Count, 1, OverviewBudget.PerFrame);
        Assert.True(_game.RunUntil(() => overview.Ally.Pins.Keys.Count() == 45 && overview.Ally.Rows.Count == 45));
    }

    // Unlike the alliance's, the live list is made whole by the update that first hears of its players.
    [Fact]
    public void ALongLiveList_GetsEveryRowAndPinInTheUpdateThatHearsOfIt()
    {
        var overview = OpenWith(KingdomMapWindow.LiveToggle);
        foreach (var i in Enumerable.Range(0, 45))
        {
            // Every third player, from 0 to 42, gets no castle: 15 of the 45, which leaves 30 pins
            // beside 45 rows.
            AddUser(7100 + i, Kingdom, i % 3 == 0 ? null : new Hex(300 + (5 * i), 400), power: i);
        }

        // Users, power and castles are in place before the live records, so one update can build
        // the whole list.
        Managers.UserLiveManager.Upsert([.. Enumerable.Range(0, 45).Select(i => Live(7100 + i, Kingdom))]);
        // Either a row or a pin ends the wait, so a list that filled one before the other would be
        // caught half made by the counts below.
        Assert.True(_game.RunUntil(() => overview.Live.Rows.Count > 0 || overview.Live.Pins.Keys.Any()));

        Assert.Equal(45, overview.Live.Rows.Count);
        Assert.Equal(30, overview.Live.Pins.Keys.Count());
    }

    [Fact]
    public void SelectingARow_MarksItsPinAlone_AndTheOwnRowMarksTheOwnPin()
    {
        // The player is member 1 here. The own castle is marked by the window's separate own pin,
        // not by one among the alliance's pins.
        JoinAlliance(
            (1, GameHost.LocalUser, AllianceMemberGrade.R5, new Hex(480, 470)),
            (2, 7002, AllianceMemberGrade.R4, new Hex(600, 420)),
            (3, 7003, AllianceMemberGrade.R4, new Hex(610, 430)));
        var overview = OpenWith(KingdomMapWindow.AllyToggle);
        var rows = overview.Ally.Rows;
        var me = overview.Find<TempSelect>(KingdomMapWindow.MePin)!;

        Toggle(Row(rows, 2), true);
        Assert.Equal((true, false, false), (overview.Ally.Pins.IsMarked(2), overview.Ally.Pins.IsMarked(3), me.Selected));

        Toggle(Row(rows, 3), true);
        Assert.Equal((false, true), (overview.Ally.Pins.IsMarked(2), overview.Ally.Pins.IsMarked(3)));
        // Row 2 was never switched off by the test; choosing row 3 has to take its selection away.
        Assert.False(Row(rows, 2).Selected);

        Toggle(Row(rows, 1), true);
        Assert.Equal((false, false, true), (overview.Ally.Pins.IsMarked(2), overview.Ally.Pins.IsMarked(3), me.Selected));

        // Switching the selected row off clears the mark without choosing another.
        Toggle(Row(rows, 1), false);
        Assert.False(me.Selected);
    }

    [Fact]
    public void WithTheAllianceListShown_ALiftedFingerJumpsToTheNearestAllyInReach()
    {
        JoinAlliance((2, 7002, AllianceMemberGrade.R4, new Hex(660, 640)));
        var overview = OpenWith(KingdomMapWindow.AllyToggle);

        // The castle lies 40 tiles off on each axis, inside the reach of less than 100, so the
        // jump goes to the castle's tile and closes the window.
        Touch(overview, new Hex(620, 600));

        Assert.False(overview.IsOpen, $"picked ({overview.CameraPosition.X},{overview.CameraPosition.Y})");
        Assert.True(_game.RunUntil(() => FieldCameraBehaviour.ScreenCenter == new Hex(660, 640)));
    }

    [Fact]
    public void WithoutAnAlliance_TheAllianceFilterSaysSo_AndShowsTheEmptyNotice()
    {
        var overview = OpenWith(KingdomMapWindow.AllyToggle);

        Assert.True(Windows.IsVisible<NoticeMessage>());
        // The notice is told apart from others by the text key left in the container.
        Assert.Equal(KingdomMapWindow.NoAllianceKey, UiParameterContainer.LocaleStringKey);
        Assert.True(overview.Find<RectTransform>(KingdomMapWindow.AllianceEmpty)!.SceneObject.ActiveSelf);
        // Without an alliance there are no members to ask for, so no such request may have gone
        // out.
        Assert.DoesNotContain(_game.Server.Requests, request => request.Path.EndsWith("/" + nameof(AllianceMemberInformation), StringComparison.Ordinal));
    }

    [Fact]
    public void TheLiveList_RowsTheKingdomsLivePlayers_PinsOnlyThoseOnTheMap_AndSortsByPower()
    {
        // 7004 lives in another kingdom and appears nowhere. 7005 has a castle at Hex.NaN, which
        // is no place on the map, so it keeps its row but gets no pin.
        AddUser(7002, Kingdom, new Hex(600, 420), power: 100);
        AddUser(7003, Kingdom, new Hex(610, 430), power: 900);
        AddUser(7004, OtherKingdom, new Hex(620, 440), power: 500);
        AddUser(7005, Kingdom, Hex.NaN, power: 50);
        Managers.UserLiveManager.Upsert([Live(7002, Kingdom), Live(7003, Kingdom), Live(7004, OtherKingdom), Live(7005, Kingdom)]);
        var overview = OpenWith(KingdomMapWindow.LiveToggle);

        Assert.Equal([7002L, 7003L], overview.Live.Pins.Keys.Order());
        // Sorted by id because the order before a choice of sorting is not what is tested; the
        // check after the click compares the rows as they stand.
        Assert.Equal([7002L, 7003L, 7005L], overview.Live.Rows.Select(row => row.UserLive!.Record.UserInstanceId).Order());
        Assert.False(overview.Find<RectTransform>(KingdomMapWindow.LiveEmpty)!.SceneObject.ActiveSelf);

        overview.Click(KingdomMapWindow.LiveSortButton);
        var choice = overview.List.GetAllEntries<MapDropDownEntry>(KingdomMapWindow.LiveSortTable).Single(entry => entry.SortType == OverviewSort.LordPower);
        Assert.Equal(LocaleStringSystem.Text("$str_ui_map_order_lord_power"), choice.Find<TextLabel>(MapDropDownEntry.Tag)!.Text);
        choice.Click(MapDropDownEntry.ClickedControl);

        // Power falls from 900 over 100 to 50, so the strongest comes first, and 7005 takes part
        // in the sorting although it has no pin.
        Assert.Equal([7003L, 7002L, 7005L], overview.Live.Rows.Select(row => row.UserLive!.Record.UserInstanceId));
        Assert.False(overview.Find<RectTransform>("sys_live_sort_list")!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheSortList_OpenedAgain_ReusesItsRowsWithOneClickListenerEach()
    {
        AddUser(7002, Kingdom, new Hex(600, 420), power: 100);
        Managers.UserLiveManager.Upsert([Live(7002, Kingdom)]);
        var overview = OpenWith(KingdomMapWindow.LiveToggle);
        overview.Click(KingdomMapWindow.LiveSortButton);
        // Copied into a list at once, so that the later comparison sets the first rows against the
        // current ones and not one live sequence against itself.
        var first = overview.List.GetAllEntries<MapDropDownEntry>(KingdomMapWindow.LiveSortTable).ToList();

        overview.Click(KingdomMapWindow.LiveSortButton);
        overview.Click(KingdomMapWindow.LiveSortButton);
        overview.Click(KingdomMapWindow.LiveSortButton);
        overview.Click(KingdomMapWindow.LiveSortButton);

        var rows = overview.List.GetAllEntries<MapDropDownEntry>(KingdomMapWindow.LiveSortTable);
        Assert.Equal(first, rows);
        // A listener added at each opening would raise this count, and one click would then choose
        // the sorting several times.
        Assert.All(rows, static row => Assert.Equal(1, EventListeners.Count(row, nameof(MapDropDownEntry.OnClicked))));
    }

    /// <summary>
    /// The only member loaded is R2, below the grades that get rows, so the sorting has nothing to
    /// return and must cope with that. No window is needed: the sorting is called directly on the
    /// player's members.
    /// </summary>
    [Fact]
    public void TheGradeSort_WithNoOfficerLoaded_ChangesNoRow()
    {
        Managers.UserManager.Upsert([Me(Alliance)]);
        Managers.AllianceMemberManager.Upsert([new AllianceMemberDataRecord { InstanceId = 4, AllianceInstanceId = Alliance, UserInstanceId = 7004, AllianceMemberGrade = AllianceMemberGrade.R2 }]);

        Assert.Empty(OverviewSort.Members(My.User!.AllianceMemberCenter.All, OverviewSort.Grade));
    }

    /// <summary>
    /// The three cases are a castle at Hex.NaN, no castle record at all, and a castle on the map.
    /// The first two give different notices and leave the window open; only the third jumps and
    /// closes it.
    /// </summary>
    [Theory]
    [InlineData(true, false, OverviewList<MapLiveEntry>.TargetRetryKey)]
    [InlineData(false, false, OverviewList<MapLiveEntry>.TargetNullKey)]
    [InlineData(false, true, null)]
    public void ARowsMoveIcon_JumpsToItsCastle_OrSaysWhyNot(bool mapOut, bool onMap, string? notice)
    {
        AddUser(7002, Kingdom, mapOut ? Hex.NaN : onMap ? new Hex(600, 420) : null, power: 1);
        Managers.UserLiveManager.Upsert([Live(7002, Kingdom)]);
        var overview = OpenWith(KingdomMapWindow.LiveToggle);

        // Single also asserts that the list holds just this one row.
        Assert.Single(overview.Live.Rows).Click(MapListEntry.MoveIcon);

        Assert.Equal(notice is null, !overview.IsOpen);
        Assert.Equal(notice is not null, Windows.IsVisible<NoticeMessage>());
        if (notice is not null)
        {
            Assert.Equal(notice, UiParameterContainer.LocaleStringKey);
        }
    }

    [Fact]
    public void ARelicNobodyHolds_HasARowButNoPin_AndItsMoveIconOffersTheCardBook()
    {
        // Comes before the window opens, so the title is there for the first filling of the named
        // list, which is the one shown without touching a filter.
        ImportRelic();
        var overview = Windows.Open<KingdomMapWindow>()!;
        _game.RunUntil(() => false, 2);

        Assert.Equal(KingdomMapWindow.TapType.Named, overview.Current);
        var row = Assert.Single(overview.Named.Rows);
        // A pin needs a holder's castle, and this relic has no holder.
        Assert.Empty(overview.Named.Pins.Keys);
        Assert.Equal(LocaleStringSystem.Text("$str_ui_map_filter_named"), row.Find<TextLabel>(MapListEntry.NameText)!.Text);

        row.Click(MapListEntry.MoveIcon);
        // The card book does not open at once: the move icon asks first, and only the answer
        // closes the overview and leads on.
        var message = Windows.All.OfType<OkMessage>().Single(window => window.IsOpen);
        message.PlayOk();
        Assert.True(_game.RunUntil(() => !overview.IsOpen));

        Assert.True(Windows.IsVisible<CardBook>(), string.Join(",", Windows.All.Where(w => w.IsOpen).Select(w => w.GetType().Name)));
        Assert.False(overview.IsOpen);
    }

    [Fact]
    public void AHeldRelic_PinsItsHoldersCastle_AndFollowsAChangeOfHolder()
    {
        ImportRelic();
        AddUser(7002, Kingdom, new Hex(600, 420), power: 1);
        AddUser(7003, Kingdom, new Hex(300, 300), power: 1);
        // Both upserts use id 5, so the second passes the title to another holder instead of
        // adding a second title.
        Managers.UserTitleManager.Upsert([new UserTitleDataRecord { InstanceId = 5, DataKey = RelicKey, UserInstanceId = 7002 }]);
        var overview = Windows.Open<KingdomMapWindow>()!;
        _game.RunUntil(() => false, 2);
        Assert.Equal([RelicKey], overview.Named.Pins.Keys);
        // The pin keeps its key when the holder changes, so only its place on the picture can show
        // the move; the two castles lie far apart to make that plain.
        var pin = PinPoint(overview, OverviewNamedList.PinPrefix + RelicKey);

        Managers.UserTitleManager.Upsert([new UserTitleDataRecord { InstanceId = 5, DataKey = RelicKey, UserInstanceId = 7003 }]);

        Assert.True(_game.RunUntil(() => PinPoint(overview, OverviewNamedList.PinPrefix + RelicKey) != pin));
        Assert.Single(overview.Named.Rows);
    }

    [Theory]
    [InlineData(KingdomMapWindow.LiveToggle, nameof(WorldMapLiveInformation))]
    [InlineData(KingdomMapWindow.NamedToggle, nameof(WorldMapUserTitleInformation))]
    public void AShownList_IsAskedForAgainOnUpdatesAtMostEveryThirtySeconds(string filter, string packet)
    {
        var overview = OpenWith(filter);
        // Bringing up the list asks once, and the later counts build on that.
        const int before = 1;
        Assert.True(_game.RunUntil(() => Asked(packet) == before));

        // Passing time alone asks for nothing; the update made by Refresh does. At 29 seconds it
        // is too early, at 29 + 2 = 31 the list is asked for again, and the update right after
        // that falls into a new wait.
        _game.Host.DeviceTime.Advance(TimeSpan.FromSeconds(29));
        Refresh(overview);
        Assert.Equal(before, Asked(packet));

        _game.Host.DeviceTime.Advance(TimeSpan.FromSeconds(2));
        Refresh(overview);
        Assert.True(_game.RunUntil(() => Asked(packet) == before + 1));

        Refresh(overview);
        // Gives an unwanted request time to arrive before the count is taken.
        _game.RunUntil(() => false, 3);
        Assert.Equal(before + 1, Asked(packet));
    }

    [Fact]
    public void WithTheResourceFilter_ALiftedFingerGoesToTheTouchedTile_AndTheOverlayShows()
    {
        // Same castle and same touch as in the alliance list's test, so the filter alone makes the
        // difference: here the castle within reach is passed over.
        JoinAlliance((2, 7002, AllianceMemberGrade.R4, new Hex(660, 640)));
        var overview = OpenWith(KingdomMapWindow.ResourceToggle);
        Assert.True(overview.Find<RectTransform>(KingdomMapWindow.ResourceOverlay)!.SceneObject.ActiveSelf);

        Touch(overview, new Hex(620, 600));

        Assert.False(overview.IsOpen);
        Assert.InRange(overview.CameraPosition.GetDistance(new Hex(620, 600)), 0, 2);
        // Compared with the tile the window picked, which may lie up to two tiles from the one
        // touched.
        Assert.True(_game.RunUntil(() => FieldCameraBehaviour.ScreenCenter == overview.CameraPosition));
    }

    [Fact]
    public void WhileTheTransferPopupIsOpen_TheBackKeyPassesOverTheOverview_UntilThePopupCloses()
    {
        var overview = Windows.Open<KingdomMapWindow>()!;
        _game.RunUntil(() => false, 2);

        overview.Click(KingdomMapWindow.TransferButton);
        Assert.True(overview.BackButtonIgnore);

        // The flag has to drop with the closing itself, as the game is not run on before the
        // check.
        Windows.Close<KingdomTransferPopup>();
        Assert.False(overview.BackButtonIgnore);
        Assert.True(overview.IsOpen);
    }

    [Fact]
    public void TheKeyButton_OpensTheKeyToTheMarks_OverTheOverview()
    {
        var overview = Windows.Open<KingdomMapWindow>()!;
        _game.RunUntil(() => false, 2);

        overview.Click(KingdomMapWindow.KingdomListButton);

        Assert.True(Windows.IsVisible<KingdomMapKingdomListPopup>());
        Assert.True(overview.IsOpen);
    }

    /// <summary>
    /// Serves as the row's key in the title table, as the title's DataKey and as the key of its
    /// pin, so all three must agree.
    /// </summary>
    private const long RelicKey = 809001;

    /// <summary>
    /// Looks up by member id, not user id, and throws if the row is missing or there twice.
    /// </summary>
    private static MapListEntry Row(IEnumerable<MapAllianceMemberEntry> rows, long member) => rows.Single(row => row.AllianceMember!.Record.InstanceId == member);

    /// <summary>
    /// Works the row's own control instead of setting the selection, so that the marks on the pins
    /// come from the window's handling.
    /// </summary>
    private static void Toggle(MapListEntry row, bool on) => row.Find<Engine.UI.Controls.Toggle>(MapListEntry.SelectToggle)!.IsOn = on;

    /// <summary>
    /// Children already asked to be destroyed are passed over: a replaced pin can still hang there
    /// under the same name, and Single would throw on two.
    /// </summary>
    private static Vector2 PinPoint(UiBehaviour overview, string name) =>
        overview.Find<RectTransform>(KingdomMapWindow.OverlayRoot)!.SceneObject.Children.Single(child => child.Name == name && !child.IsDestroyRequested).GetComponent<RectTransform>()!.AnchoredPosition;

    /// <summary>
    /// Counts from the start of the host, so a test compares with an earlier count.
    /// </summary>
    private int Asked(string packet) => _game.Server.Requests.Count(request => request.Path.EndsWith("/" + packet, StringComparison.Ordinal));

    /// <summary>
    /// Writes the player's record again with the same kingdom and alliance. That sets off an update
    /// without changing what the lists hold, which is what the limit on asking is measured against.
    /// </summary>
    private void Refresh(KingdomMapWindow overview)
    {
        Managers.UserManager.Upsert([Me(Managers.UserManager.FindByInstanceId(GameHost.LocalUser)!.Record.AllianceInstanceId)]);
        _game.RunUntil(() => false, 2);
    }

    /// <summary>
    /// The game runs on twice: once so the window is settled before the filter changes, once so the
    /// list is filled when the caller reads it.
    /// </summary>
    private KingdomMapWindow OpenWith(string filter)
    {
        var overview = Windows.Open<KingdomMapWindow>()!;
        _game.RunUntil(() => false, 2);
        overview.Find<Engine.UI.Controls.Toggle>(filter)!.IsOn = true;
        _game.RunUntil(() => false, 2);
        return overview;
    }

    /// <summary>
    /// The tile is picked when the finger lifts, so the game must run once more after the release
    /// before the result can be read.
    /// </summary>
    private void Touch(UiBehaviour overview, Hex hex)
    {
        Press(overview, hex);
        InputState.Current.ReleaseMouseButton();
        _game.RunUntil(() => false, 1);
    }

    // As a player does, the window is seen before it is touched: a window just opened takes no press for a moment.
    private void Press(UiBehaviour overview, Hex hex)
    {
        Assert.True(_game.RunUntil(() => Engine.Events.EventSystem.TakesPress(overview.SceneObject), 30), "the overview never took a press");
        var picture = overview.Find<RectTransform>(KingdomMapWindow.Picture)!;
        // PointOf gives the tile's offset from the picture's centre at its present size. Adding
        // the centre makes it a local point, which is then turned into a screen point. The mouse
        // moves before the button goes down, so the press starts on the tile.
        InputState.Current.MoveMouse(picture.LocalToScreenPoint(picture.Rect.Center + KingdomMapPicture.PointOf(hex, picture.SizeDelta)));
        InputState.Current.PressMouseButton();
        _game.RunUntil(() => false, 1);
    }

    /// <summary>
    /// Writes the player's alliance first and the member records last, so that users and castles
    /// are known when the members are announced. A null castle leaves the member without one.
    /// </summary>
    private void JoinAlliance(params (long Member, long User, AllianceMemberGrade Grade, Hex? Castle)[] members)
    {
        Managers.UserManager.Upsert([Me(Alliance)]);
        foreach (var (_, user, _, castle) in members.Where(member => member.User != GameHost.LocalUser))
        {
            AddUser(user, Kingdom, castle, power: 1, Alliance);
        }

        // The player gets only a castle here, since AddUser would replace the record that Me has
        // just written.
        foreach (var (_, user, _, castle) in members.Where(member => member.User == GameHost.LocalUser && member.Castle is not null))
        {
            Managers.CastleManager.Upsert([Castle(user, castle!.Value)]);
        }

        Managers.AllianceMemberManager.Upsert([.. members.Select(member => new AllianceMemberDataRecord
        {
            InstanceId = member.Member, AllianceInstanceId = Alliance, UserInstanceId = member.User, AllianceMemberGrade = member.Grade,
        })]);
    }

    /// <summary>
    /// A null castle writes no castle record, while Hex.NaN writes one without a place on the map;
    /// the window treats the two differently.
    /// </summary>
    private void AddUser(long user, long kingdom, Hex? castle, long power, long alliance = 0)
    {
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = user, KingdomInstanceId = kingdom, AllianceInstanceId = alliance, NickName = "Lord" + user }]);
        Managers.PowerManager.Upsert([new PowerDataRecord { UserInstanceId = user, TotalPower = power }]);
        if (castle is { } hex)
        {
            Managers.CastleManager.Upsert([Castle(user, hex)]);
        }
    }

    /// <summary>
    /// Replaces the player's whole record, so anything not set here falls back to its default.
    /// </summary>
    private UserDataRecord Me(long allianceInstanceId) => new() { InstanceId = GameHost.LocalUser, KingdomInstanceId = Kingdom, AllianceInstanceId = allianceInstanceId };

    /// <summary>
    /// The id follows from the user's, 7104 for user 7004, so a second castle for the same user
    /// moves the first.
    /// </summary>
    private static CastleDataRecord Castle(long user, Hex hex) => new() { InstanceId = 100 + user, UserInstanceId = user, Hex = hex };

    private static UserLiveDataRecord Live(long user, long kingdom) => new() { UserInstanceId = user, KingdomInstanceId = kingdom };

    private void ImportRelic()
    {
        // The table row must be in before BuildDummies runs, as the title without a holder is made
        // from it.
        TableRows.Import(DataManager.Instance!.DataCaches.UserTitle, TableRows.Row<UserTitleData>(RelicKey, "<Grade>Relic</Grade><Title>$str_ui_map_filter_named</Title>"));
        Managers.UserTitleManager.BuildDummies();
    }
}
