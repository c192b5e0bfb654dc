/*
 * Runs the attendance window in a city session against a loopback server, with the server time set
 * to a known morning. Open writes the login reward record that names the next day's row, publishes
 * it and opens the window, which then builds its slots or stays shut. Taking the reward sends a
 * LoginRewardGet request; the tests follow the command until it ends, then check the marks on the
 * slot and the delay before the window closes.
 */
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Shop.Windows;

/// <summary>The attendance window over a new players' series of 7 days (keys 1001..1007) and an everyday one of 9 (2001..2009).</summary>
public sealed class AttendanceWeekTests : IDisposable
{
    /// <summary>
    /// Record times are counted back from this moment's date, so "today" in the tests doesn't
    /// depend on the machine's clock.
    /// </summary>
    private static readonly DateTime Now = new(2026, 5, 1, 10, 0, 0, DateTimeKind.Utc);

    private readonly GameHost _game = new();
    private readonly RecordingWindows _windows = new();

    public AttendanceWeekTests()
    {
        _game.EnterCity();
        ClientWindows.Current = _windows;
        TimeHelper.SetServerTime(Now);
        var tables = DataManager.Instance!.DataCaches;
        // The rewards of both series point at this item, so its row has to be in the table for
        // them to resolve.
        TableRows.Import(tables.Stackable, TableRows.Row<StackableData>(200101, "<Rarity>Rare</Rarity><IconPath>stackable/rss/stackable_food_01</IconPath>"));
        TableRows.Import(
            tables.LoginReward,
            [.. Enumerable.Range(1, 7).Select(day => Series(1000 + day, day, LoginRewardType.New)), .. Enumerable.Range(1, 9).Select(day => Series(2000 + day, day, LoginRewardType.Loop))]);
    }

    private static Managers Managers => GameManager.Instance!.Managers;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Six days go to the regular list and the remainder to the last one: 7 days give 6 and 1, 9
    /// days give 6 and 3. With key 1007 today is day 7, so the six regular slots are all marked as
    /// past and today's mark sits in the last list.
    /// </summary>
    [Theory]
    [InlineData(1003, 6, 1)]
    [InlineData(2003, 6, 3)]
    [InlineData(1007, 6, 1)]
    public void The_series_fills_six_regular_slots_and_the_rest_as_last_days_marking_the_days_before_today(long nextKey, int regular, int last)
    {
        var window = Open(nextKey)!;

        var slots = Slots(window);
        Assert.Equal(regular, slots.Count(s => s is AttendanceRewardEntry));
        Assert.Equal(last, slots.Count(s => s is AttendanceLastRewardEntry));
        Assert.Equal(Enumerable.Range(1, regular + last), slots.Select(s => s.Day));
        // Today is the day of the row the record names next, not a calendar day: key 2003 makes it
        // day 3, so days 1 and 2 are checked and locked.
        var today = Managers.LoginRewardManager.All.Single().Data!.Day;
        foreach (var slot in slots)
        {
            Assert.Equal(slot.Day < today, Shown(slot, slot is AttendanceRewardEntry ? AttendanceRewardEntry.Check : AttendanceLastRewardEntry.Check));
            Assert.Equal(slot.Day < today, Shown(slot, slot is AttendanceRewardEntry ? AttendanceRewardEntry.Lock : AttendanceLastRewardEntry.Lock));
            Assert.Equal(slot.Day == today, Shown(slot, slot is AttendanceRewardEntry ? AttendanceRewardEntry.Today : AttendanceLastRewardEntry.Today));
            Assert.Equal(slot.Day + " day", Text(slot, AttendanceRewardRow.DayText));
        }
    }

    /// <summary>
    /// In the first case the last reward was taken today, so none is due although its row exists.
    /// In the second one is due, but key 9999 has no row.
    /// </summary>
    [Theory]
    [InlineData(0, 1003)]
    [InlineData(-1, 9999)]
    public void Without_a_reward_due_or_its_row_the_window_does_not_open(int lastRewardDaysAgo, long nextKey)
    {
        Assert.Null(Open(nextKey, lastRewardDaysAgo));
        Assert.False(UiSystem.Instance!.IsVisible<AttendanceWeek>());
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Taking_marks_the_slot_only_on_success_and_closes_a_moment_after_the_request_ended(bool refused, bool marked)
    {
        // The path's ending picks out the reward request; other traffic gets an empty reply, so
        // the refusal can't touch it.
        _game.Server.Respond(request => LoopbackReply.Of(request.Path.EndsWith("/" + nameof(LoginRewardGet), StringComparison.Ordinal)
            ? new MyGameDataReply { Error = refused, Result = refused ? "AlreadyReceived" : string.Empty }
            : new NoReply()));
        var window = Open(1003)!;
        var slot = Slots(window).Single(s => s.Day == 3);

        // The second click must not send again, which the count of requests below confirms.
        window.Click(AttendanceWeek.TakenButton);
        window.Click(AttendanceWeek.TakenButton);
        Assert.False(window.Find<Engine.UI.Controls.Button>(AttendanceWeek.TakenButton)!.Interactable);
        // The slot is still unmarked here: the mark waits for the reply and isn't set by the
        // click.
        Assert.False(Shown(slot, AttendanceRewardEntry.Check));
        // An inactive command system means the request has ended, so the closing delay is measured
        // from here.
        Assert.True(_game.RunUntil(() => CommandSystem.Instance is { Active: false }));

        Assert.Equal(marked, Shown(slot, AttendanceRewardEntry.Check));
        Assert.Equal(!marked, Shown(slot, AttendanceRewardEntry.Today));
        Assert.Single(_game.Server.Requests, r => r.Path.EndsWith("/" + nameof(LoginRewardGet), StringComparison.Ordinal));
        // The window is still open after 1.3 s and gone after 1.7 s, so the delay lies between the
        // two. It closes after a refusal too.
        _game.Host.RunFor(1.3f);
        Assert.True(UiSystem.Instance!.IsVisible<AttendanceWeek>());
        _game.Host.RunFor(0.4f);
        Assert.False(UiSystem.Instance.IsVisible<AttendanceWeek>());
    }

    [Fact]
    public void A_lone_last_day_slot_keeps_its_size_instead_of_filling_its_row()
    {
        var window = Open(1003)!;
        _game.Host.Step();

        var row = window.Find(AttendanceWeek.LastRewardList)!.GetComponent<Engine.UI.RectTransform>()!.Rect.Width;
        var slot = Slots(window).OfType<AttendanceLastRewardEntry>().Single().SceneObject.GetComponent<Engine.UI.RectTransform>()!.Rect.Width;
        // Day 7 is alone in its row, and a stretched slot would be as wide as the row; half the
        // row's width is the limit. The lower bound of 1 rejects a slot that was never laid out.
        Assert.InRange(slot, 1f, row / 2f);
    }

    [Fact]
    public void A_slow_reply_keeps_the_window_open_and_unmarked_until_it_came()
    {
        using var replyHeld = new ManualResetEventSlim();
        _game.Server.Respond(request =>
        {
            if (!request.Path.EndsWith("/" + nameof(LoginRewardGet), StringComparison.Ordinal))
            {
                return LoopbackReply.Of(new NoReply());
            }

            // The server's answer is held until the test sets the event. The limit of 30 s keeps a
            // failed test from blocking the server for good.
            replyHeld.Wait(TimeSpan.FromSeconds(30));
            return LoopbackReply.Of(new MyGameDataReply());
        });
        var window = Open(1003)!;
        var slot = Slots(window).Single(s => s.Day == 3);

        window.Click(AttendanceWeek.TakenButton);
        // Two seconds is longer than the closing delay, so a window that counted from the click
        // would already be gone.
        _game.Host.RunFor(2f);
        Assert.True(UiSystem.Instance!.IsVisible<AttendanceWeek>());
        Assert.False(Shown(slot, AttendanceRewardEntry.Check));

        replyHeld.Set();
        Assert.True(_game.RunUntil(() => CommandSystem.Instance is { Active: false }));
        Assert.True(Shown(slot, AttendanceRewardEntry.Check));
        // The delay starts over at the reply: again open after 1.3 s and closed by 1.7 s.
        _game.Host.RunFor(1.3f);
        Assert.True(UiSystem.Instance.IsVisible<AttendanceWeek>());
        _game.Host.RunFor(0.4f);
        Assert.False(UiSystem.Instance.IsVisible<AttendanceWeek>());
    }

    /// <summary>
    /// The day doubles as the reward's amount, so day 3 gives three of the item.
    /// </summary>
    private static string Series(long key, int day, LoginRewardType type) =>
        TableRows.Row<LoginRewardData>(key, $"<Day>{day}</Day><LoginRewardType>{type}</LoginRewardType><StackableCount>{day}</StackableCount><StackableDataKey>200101</StackableDataKey>");

    /// <summary>
    /// By default the last reward dates from yesterday at midnight, which leaves one due today. The
    /// record must be published before the window opens, and the step afterwards lets a window that
    /// refuses to open shut itself; that case comes back as null.
    /// </summary>
    private AttendanceWeek? Open(long nextKey, int lastRewardDaysAgo = -1)
    {
        Managers.LoginRewardManager.Upsert([new LoginRewardDataRecord { InstanceId = 1, UserInstanceId = GameHost.LocalUser, NextLoginRewardDataKey = nextKey, LastRewardTime = Now.Date.AddDays(lastRewardDaysAgo) }]);
        Managers.Shout();
        var window = UiSystem.Instance!.Open<AttendanceWeek>();
        _game.Host.Step();
        return window is { IsOpen: true } ? window : null;
    }

    /// <summary>
    /// The regular slots come before the last ones, so the days read 1 upwards without sorting.
    /// </summary>
    private static List<AttendanceRewardRow> Slots(AttendanceWeek window) =>
        [.. window.List.GetAllEntries<AttendanceRewardEntry>(AttendanceWeek.RewardList), .. window.List.GetAllEntries<AttendanceLastRewardEntry>(AttendanceWeek.LastRewardList)];

    /// <summary>
    /// A missing part counts as not shown, so a misspelt name would pass a check that expects
    /// false.
    /// </summary>
    private static bool Shown(AttendanceRewardRow slot, string name) => slot.Find(name) is { ActiveSelf: true };

    private static string Text(AttendanceRewardRow slot, string name) => slot.Find<Engine.UI.TextLabel>(name)!.Text;
}
