/*
 * Runs the alliance history window in a hosted game and checks what it asks the server for and
 * what it lists. A case queues the pages to be answered, opens the window through Open, then reads
 * the sent requests, the listed entries and the row controls. Pages have to be queued before the
 * opening, because each history request takes the next one from the shared queue as it is
 * answered. The constructor prepares what an opening depends on: the history kinds, the server's
 * replies and the published user, alliance and membership.
 */
using System.Numerics;
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.Tests.Support;
using Varnis.Client.Tests.UI.BuildingWindows;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Alliance.Windows;

/// <summary>
/// The history window of the local player (7001) of alliance 50, with the sample history kinds, against a loopback
/// server that answers each page with the entries a case has queued for it (none unless queued).
/// </summary>
public sealed class AllianceRecordPopupTests : IDisposable
{
    private const long Me = CityWindowsHost.Me;
    private const long MyAlliance = 50;
    private const long WarKind = 1023;
    private const long NewsKind = 1005;

    private readonly CityWindowsHost _city = new();
    /// <summary>
    /// Answers are taken in the order they were queued, one per history request. Once the queue is
    /// empty, further requests get an empty page, not an error.
    /// </summary>
    private readonly Queue<AllianceRecordDataRecord[]> _pages = new();

    public AllianceRecordPopupTests()
    {
        CityWindowsHost.Sample(CityWindowsHost.Tables.AllianceRecord, "AllianceRecordList.xml");
        // The reply is chosen by the end of the request path, so other requests made by the game
        // get a NoReply and use up no queued page.
        _city.Game.Server.Respond(request => LoopbackReply.Of(request.Path.EndsWith("/" + nameof(AllianceRecordList), StringComparison.Ordinal)
            ? new MyGameDataReply { AllianceRecordDataRecords = _pages.Count > 0 ? _pages.Dequeue() : [] }
            : new NoReply()));
        // The user, alliance and membership records have to name the same alliance. They are
        // upserted first and published together at the end, before any window opens.
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me, KingdomInstanceId = CityWindowsHost.KingdomId, AllianceInstanceId = MyAlliance, InitializeStep = UserInitializeStepType.StepEnd }]);
        Managers.AllianceManager.Upsert([new AllianceDataRecord { AllianceInstanceId = MyAlliance, KingdomInstanceId = CityWindowsHost.KingdomId, LeaderUserInstanceId = Me, Code = "WRD1", Name = "Wardens" }]);
        Managers.AllianceMemberManager.Upsert([new AllianceMemberDataRecord { InstanceId = 501, UserInstanceId = Me, AllianceInstanceId = MyAlliance, AllianceMemberGrade = AllianceMemberGrade.R5 }]);
        _city.Publish();
    }

    private Managers Managers => _city.Managers;

    public void Dispose() => _city.Dispose();

    [Fact]
    public void The_first_opening_asks_for_ten_war_entries_before_now_and_an_empty_answer_shows_the_empty_text()
    {
        // Read before the opening, so that the request's pivot time can be bounded from both sides
        // without fixing the clock.
        var before = CityWindowsHost.Now;
        var window = Open();

        var sent = Assert.IsType<AllianceRecordList>(Assert.Single(_city.Sent(nameof(AllianceRecordList))));
        Assert.Equal((AllianceRecordCategoryType.War, 10), (sent.CategoryType, sent.Count));
        Assert.InRange(sent.PivotTime, before, CityWindowsHost.Now);
        Assert.True(window.IsActive<TextLabel>(AllianceRecordPopup.EmptyText));
        Assert.True(window.Find<Toggle>("sys_tab_war_toggle")!.IsOn);
    }

    [Fact]
    public void A_tab_shows_every_entry_of_its_category_newest_first_and_switching_tabs_removes_the_others()
    {
        // Four entries come in, but two rows are awaited: entry 3 belongs to the news tab and
        // entry 4 to alliance 77. Of the war entries, 2 is one hour old and 1 is three hours old,
        // which gives the order 2, 1.
        _pages.Enqueue([Entry(1, WarKind, 3), Entry(2, WarKind, 1), Entry(3, NewsKind, 2), Entry(4, WarKind, 2, alliance: 77)]);
        var window = Open(rows: 2);

        Assert.Equal([2L, 1L], Shown(window));
        Assert.False(window.IsActive<TextLabel>(AllianceRecordPopup.EmptyText));

        var before = CityWindowsHost.Now;
        // The queue is empty by now, so the request made by this switch brings nothing new. Entry
        // 3 is shown because it came with the first page and is still held.
        window.Find<Toggle>("sys_tab_news_toggle")!.IsOn = true;
        // Current is part of the wait because the war list is not being listed at this moment
        // either; without it the wait would say less about which tab is shown.
        Assert.True(_city.Game.RunUntil(() => !window.Listing && window.Current == AllianceRecordCategoryType.News && Shown(window).Count == 1));
        Assert.Equal([3L], Shown(window));
        Assert.False(window.IsActive<RectTransform>(AllianceRecordPopup.ListName(AllianceRecordCategoryType.War)));
        // The last request is the one for the news tab. It starts from the present, not from the
        // oldest entry already listed.
        Assert.InRange(Assert.IsType<AllianceRecordList>(_city.Sent(nameof(AllianceRecordList))[^1]).PivotTime, before, CityWindowsHost.Now);
    }

    [Fact]
    public void Pulling_past_the_end_asks_for_the_entries_before_the_oldest_shown_once_until_the_list_is_redrawn()
    {
        // A page of ten: a list longer than the view can be pulled past its end.
        _pages.Enqueue([.. Enumerable.Range(1, 10).Select(static i => Entry(i, WarKind, i + 2))]);
        var window = Open(rows: 10);

        // The first call reports a scroll at the top, the next two report the same pull past the
        // end. Only one further request may come from all three.
        Pull(window, 0f);
        Pull(window, 60f);
        Pull(window, 60f);

        Assert.True(_city.Game.RunUntil(() => _city.Sent(nameof(AllianceRecordList)).Count == 2));
        // These extra frames give a third request time to appear before the count is checked
        // again.
        _city.Step(5);
        var pages = _city.Sent(nameof(AllianceRecordList)).Cast<AllianceRecordList>().ToList();
        Assert.Equal(2, pages.Count);
        // Entry i is i + 2 hours old, so the tenth and oldest is 12 hours old and becomes the next
        // pivot. The tolerance is needed because the entries' times and the first pivot come from
        // separate readings of the clock.
        Assert.Equal(pages[0].PivotTime.AddHours(-12), pages[1].PivotTime, TimeSpan.FromSeconds(5));
    }

    [Fact]
    public void A_failed_page_asks_to_try_again_when_the_server_wants_a_retry()
    {
        // Set before the opening, so that the first page already fails with the retry flag.
        _city.Game.Server.Respond(static _ => LoopbackReply.Of(new MyGameDataReply { Error = true, Retry = true, RetryReason = RetryReasonType.Expired }));
        _city.Windows.Open<AllianceRecordPopup>();

        Assert.True(_city.Game.RunUntil(() => UiParameterContainer.LocaleStringKey == AllianceRecordPopup.RetryKey));
    }

    [Fact]
    public void A_row_links_its_tile_only_when_the_entry_has_one()
    {
        // Entry 2 keeps the default position 0, 0, which counts as having no tile.
        _pages.Enqueue([Entry(1, WarKind, 1, x: 480, y: 510), Entry(2, WarKind, 2)]);
        var window = Open(rows: 2);

        var rows = window.Rows.ToDictionary(static r => r.AllianceRecord!.Record.InstanceId);
        Assert.True(rows[1].IsActive<RectTransform>(AllianceRecordEntry.CoordinateLink));
        Assert.False(rows[2].IsActive<RectTransform>(AllianceRecordEntry.CoordinateLink));
        Assert.Equal(rows[1].AllianceRecord!.Result, rows[1].Find<TextLabel>(AllianceRecordEntry.ContentsText)!.Text);
    }

    // A list's entries change one a frame: forty entries take some hundred frames.
    [Fact]
    public void A_long_history_has_rows_only_in_view_newest_first()
    {
        // Because 7 and 40 share no factor, i * 7 % 40 gives 40 different ages from 1 to 40 hours
        // in mixed order. Entry 40 is 1 hour old, entry 23 is 2 and entry 6 is 3, so the expected
        // list starts 40, 23, 6 and no ties can blur it.
        _pages.Enqueue([.. Enumerable.Range(1, 40).Select(static i => Entry(i, WarKind, (i * 7 % 40) + 1))]);
        var window = Open(rows: 40);

        long[] newestFirst = [.. Enumerable.Range(1, 40).OrderBy(static i => (i * 7 % 40) + 1).Select(static i => (long)i)];
        Assert.Equal(newestFirst, Shown(window));
        // Shown covers all 40 entries, while Rows holds just the row objects in use. Those must be
        // few and must match the start of the list.
        Assert.InRange(window.Rows.Count, 1, 9);
        Assert.Equal(newestFirst.Take(window.Rows.Count), window.Rows.Select(static r => r.AllianceRecord!.Record.InstanceId));
    }

    /// <summary>
    /// A larger hoursAgo means an older entry. The time is taken from the host's clock at the
    /// moment of the call.
    /// </summary>
    private static AllianceRecordDataRecord Entry(long id, long kind, int hoursAgo, long alliance = MyAlliance, short x = 0, short y = 0) => new()
    {
        InstanceId = id,
        DataKey = kind,
        AllianceInstanceId = alliance,
        CreateTime = CityWindowsHost.Now.AddHours(-hoursAgo),
        MyTeamUserName = "M" + id,
        EnemyUserName = "E" + id,
        X = x,
        Y = y,
    };

    /// <summary>
    /// Reads the entries listed for the current tab, not the row objects, so entries scrolled out
    /// of view are counted too.
    /// </summary>
    private static List<long> Shown(AllianceRecordPopup window) => [.. window.Entries(window.Current).Select(static e => e.Record.InstanceId)];

    // Opens the window and waits until its first page is listed: that many rows, or the empty text.
    private AllianceRecordPopup Open(int rows = 0)
    {
        var window = _city.Windows.Open<AllianceRecordPopup>()!;
        // Listing has to be over as well, since the entries could otherwise be read halfway
        // through a redraw. With rows at 0 the wait is for the empty text instead of a count.
        Assert.True(_city.Game.RunUntil(() => !window.Listing && (rows == 0 ? window.IsActive<TextLabel>(AllianceRecordPopup.EmptyText) : Shown(window).Count == rows)));
        return window;
    }

    // Drags the content past the end of the list by the distance and reports the scroll.
    private static void Pull(AllianceRecordPopup window, float distance)
    {
        var scroll = window.Find<ScrollView>(AllianceRecordPopup.ScrollViewName)!;
        var content = window.Find<RectTransform>(AllianceRecordPopup.ContentList)!;
        var list = window.Find<RectTransform>(AllianceRecordPopup.ListName(AllianceRecordCategoryType.War))!;
        var viewport = window.Find<RectTransform>(AllianceRecordPopup.ViewportName)!;
        // The end of the list lies at the list height less the view height, or at 0 when the list
        // is shorter. With a list of 1000 in a view of 600, a distance of 60 gives 460. A distance
        // of 0 is a special case that means the top, not the exact end.
        content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, distance == 0f ? 0f : Math.Max(0f, list.Size.Y - viewport.Size.Y) + distance);
        window.ChangeValue(scroll);
    }
}
