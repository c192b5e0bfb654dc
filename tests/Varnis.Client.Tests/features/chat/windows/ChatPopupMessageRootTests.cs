/*
 * Checks how the chat window's message list shows, extends, rebuilds and reuses its rows. Write
 * puts numbered lines into the kingdom room, Open shows the window and waits until the list is
 * built, and DragPastTheOldest asks for older lines as a reader would. Shown turns the rows back
 * into line numbers, so the expected order can be read directly. The list keeps unused rows in a
 * pool, and several tests compare row objects or the total row count to tell reuse from new rows.
 * The real clock is wrapped so that one test can make frames seem slow.
 */
using System.Numerics;
using Engine.UI.Controls;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Chat;

/// <summary>The kingdom room 804's line list in the chat window, its lines written by player 9602 on one local day.</summary>
public sealed class ChatPopupMessageRootTests : IDisposable
{
    private const long KingdomRoom = 804;
    private const long Writer = 9602;
    private const long WriterMember = 8042;
    /// <summary>
    /// Line i has the id 80400 + i, so subtracting this gives the line's number back.
    /// </summary>
    private const long FirstLine = 80400;

    private readonly GameHost _game;
    private SlowingRealClock _clock = null!;

    public ChatPopupMessageRootTests()
    {
        // The clock field is filled inside this callback while the host is being built, wrapping
        // the host's own real clock; it must not be used before that.
        _game = new GameHost(devices: devices => devices with { RealClock = _clock = new SlowingRealClock(devices.RealClock) });
        _game.EnterCity();
        _game.Server.Respond(static _ => LoopbackReply.Of(new MyGameDataReply()));
        Managers.KingdomManager.Upsert([new KingdomDataRecord { InstanceId = My.User!.Record.KingdomInstanceId, ChatRoomInstanceId = KingdomRoom }]);
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Writer, NickName = "Ann" }]);
        Managers.ChatRoomManager.Upsert([new ChatRoomDataRecord { InstanceId = KingdomRoom, Privacy = ChatRoomPrivacyType.Public }]);
        // The lines name their writer by membership and not by user, so the writer needs a member
        // record in the room besides the user record.
        Managers.ChatMemberManager.Upsert(
        [
            new ChatMemberDataRecord { InstanceId = 8041, RoomInstanceId = KingdomRoom, UserInstanceId = GameHost.LocalUser, Role = ChatMemberRoleType.Member },
            new ChatMemberDataRecord { InstanceId = WriterMember, RoomInstanceId = KingdomRoom, UserInstanceId = Writer, Role = ChatMemberRoleType.Member },
        ]);
    }

    public void Dispose() => _game.Dispose();

    private Managers Managers => _game.Game.Managers;

    // Line i is i minutes after local noon of today, so none crosses midnight and the newest has the highest number.
    private void Write(int from, int count) => Managers.ChatMessageManager.Upsert([.. Enumerable.Range(from, count).Select(i => new ChatMessageDataRecord
    {
        InstanceId = FirstLine + i,
        ChatRoomInstanceId = KingdomRoom,
        MemberInstanceId = WriterMember,
        ContentType = ChatMessageContentType.Plain,
        Message = "line " + i,
        Name = "Ann",
        CreateTime = TimeHelper.UtcNow.ToLocalTime().Date.AddHours(12).AddMinutes(i).ToUniversalTime(),
    })]);

    /// <summary>
    /// Needs at least one line written beforehand: the wait ends when there are rows, the rebuild
    /// is over and the list is visible. Tests that compare rows would otherwise catch a half-built
    /// list.
    /// </summary>
    private ChatPopup Open()
    {
        My.User!.ChatRoomCenter.SetActiveForKingdom();
        var popup = UiSystem.Instance!.Open<ChatPopup>()!;
        Assert.True(_game.RunUntil(() => popup.MessageRows.Count > 0 && popup.ShownMessageList is { Rebuilding: false, Visible: true }, 60), "the lines were not shown");
        return popup;
    }

    private static string Shown(ChatPopup popup) => string.Join(" ", popup.MessageRows.Select(static row => row.ChatMessage!.Record.InstanceId - FirstLine));

    // The reader pulls the list down beyond its oldest line; the list's scroll raises the change in its next frame.
    private void DragPastTheOldest(ChatPopupMessageRoot list)
    {
        var scroll = list.Find<ScrollView>(ChatPopupMessageRoot.Scroll)!;
        var content = scroll.Content!;
        // The offset is the content's own height plus 200, so it passes the oldest line however
        // many rows are shown.
        content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, -(content.Size.Y + 200f));
        var before = list.CurrentVisibleLine;
        // CurrentVisibleLine is the number of lines asked for and rises before the rows exist, so
        // callers wait for the rows themselves.
        Assert.True(_game.RunUntil(() => list.CurrentVisibleLine > before, 10), "the drag asked for no more lines");
    }

    [Fact]
    public void A_room_of_50_lines_shows_its_7_newest_then_7_more_at_each_drag_past_the_oldest_up_to_the_40_kept()
    {
        Write(0, 50);
        var popup = Open();
        var list = popup.ShownMessageList!;
        Assert.Equal("43 44 45 46 47 48 49", Shown(popup));

        DragPastTheOldest(list);
        Assert.True(_game.RunUntil(() => popup.MessageRows.Count == 14, 120), "a drag did not add 7 lines: " + popup.MessageRows.Count);
        Assert.Equal("36 37 38 39 40 41 42 43 44 45 46 47 48 49", Shown(popup));

        // The row count goes 14, 21, 28, 35, then 40 where 42 would pass the limit, and the fifth
        // drag adds none. That is why the result of the wait is not checked here.
        for (var i = 0; i < 5; i++)
        {
            var shown = popup.MessageRows.Count;
            DragPastTheOldest(list);
            _game.RunUntil(() => popup.MessageRows.Count > shown, 120);
        }

        Assert.Equal(ChatRoomChatMessageCenter.MaxLength, popup.MessageRows.Count);
        Assert.Equal(10, popup.MessageRows[0].ChatMessage!.Record.InstanceId - FirstLine);
    }

    // The frame's share is measured on the engine's real clock, which a headless host moves only between frames: past
    // its first 7 lines, a rebuild in a frame the clock sees run long goes on a line a frame.
    [Fact]
    public void A_rebuild_past_its_frame_budget_on_the_engines_clock_goes_on_in_the_next_frames_and_shows_every_line()
    {
        Write(0, 20);
        var popup = Open();
        var list = popup.ShownMessageList!;
        var rebuildingFrames = 0;

        // Switched on before the drag, so that the rebuild it starts already runs on the slowed
        // clock.
        _clock.Slow = true;
        DragPastTheOldest(list);
        // Counts the frames that begin with the rebuild still going on and stops once all 14 rows
        // stand; 120 frames bound the loop if that never happens.
        for (var frame = 0; frame < 120 && !(list is { Rebuilding: false, Visible: true } && popup.MessageRows.Count == 14); frame++)
        {
            rebuildingFrames += list.Rebuilding ? 1 : 0;
            _game.Host.Step();
        }

        _clock.Slow = false;
        // With a LineStep of 7 this is 14 - 7 - 1 = 6. Frames that pass inside the drag helper are
        // not part of the count.
        Assert.Equal(14 - ChatPopupMessageRoot.LineStep - 1, rebuildingFrames);
        Assert.Equal("6 7 8 9 10 11 12 13 14 15 16 17 18 19", Shown(popup));
    }

    [Fact]
    public void A_new_line_keeps_the_rows_of_the_lines_shown_and_comes_last()
    {
        Write(0, 5);
        var popup = Open();
        // Remembers the row objects by line id. Assert.Same later compares the objects themselves,
        // so a row rebuilt with the same content would fail.
        var before = popup.MessageRows.ToDictionary(static row => row.ChatMessage!.Record.InstanceId);

        Write(5, 1);
        Assert.True(_game.RunUntil(() => popup.MessageRows.Count == 6, 120), "the new line was not shown");

        Assert.Equal("0 1 2 3 4 5", Shown(popup));
        Assert.All(popup.MessageRows.Take(5), row => Assert.Same(before[row.ChatMessage!.Record.InstanceId], row));
    }

    [Fact]
    public void Hiding_the_list_starts_it_over_at_7_lines_with_the_rows_kept_for_the_next_showing()
    {
        Write(0, 20);
        var popup = Open();
        var list = popup.ShownMessageList!;
        DragPastTheOldest(list);
        Assert.True(_game.RunUntil(() => popup.MessageRows.Count == 14, 120));
        // Taken while 14 rows are shown. AllEntities also counts parked rows, so the same number
        // after 7 are shown again means that none was destroyed and none was added.
        var rows = list.AllEntities.Count;

        list.SetVisible(false);

        // The count goes back as soon as the list is hidden, not at its next showing.
        Assert.Equal(ChatPopupMessageRoot.LineStep, list.CurrentVisibleLine);
        Assert.False(list.Visible);
        list.SetVisible(true);
        Assert.True(_game.RunUntil(() => list is { Rebuilding: false, Visible: true } && popup.MessageRows.Count == 7, 120), "the list did not start over at 7 lines");
        Assert.Equal(rows, list.AllEntities.Count);
    }

    [Fact]
    public void An_empty_room_parks_every_row_the_room_before_left()
    {
        // The window first shows three lines, since Open waits for rows; these are the rows that
        // the empty room has to put away.
        Write(0, 3);
        var popup = Open();
        var list = popup.ShownMessageList!;
        Managers.ChatRoomManager.Upsert([new ChatRoomDataRecord { InstanceId = 805, Privacy = ChatRoomPrivacyType.Public }]);
        var empty = Managers.ChatRoomManager.FindByInstanceId(805)!;

        list.SetData(My.User, empty);
        list.SetVisible(true);
        _game.RunUntil(static () => false, 5);

        Assert.Empty(popup.MessageRows);
        // The three rows still exist although none is shown, so they were parked for reuse and not
        // destroyed.
        Assert.Equal(3, list.AllEntities.Count);
    }

    [Fact]
    public void A_row_of_the_same_line_and_kind_is_reused_without_reopening_another_kind_is_replaced_and_date_rows_are_any_pooled()
    {
        Write(0, 2);
        var popup = Open();
        var list = popup.ShownMessageList!;
        var rows = popup.MessageRows.ToList();
        var opened = 0;
        // Counts how often the row is opened; the comparison is there because the handler has to
        // return a bool, and it is true each time.
        rows[0].OnActivated += () => ++opened > 0;
        var line = rows[0].ChatMessage!;

        // AddFromPool takes a reused row out of the list it is given, so it gets a copy and rows
        // stays complete for the next step.
        var pool = new List<SubUiBehaviour>(rows);
        var kept = list.AddFromPool<ChatMessageOtherEntry>(pool, ChatPopupMessageRoot.Items, line, static _ => { });
        Assert.Same(rows[0], kept);
        Assert.Equal(0, opened);
        Assert.DoesNotContain(rows[0], pool);

        pool = [.. rows];
        // The same line is asked for as the player's own kind of row. The pooled row is of the
        // other kind, so a new one is made and the old one stays in the pool.
        var mine = list.AddFromPool<ChatMessageMyEntry>(pool, ChatPopupMessageRoot.Items, line, row => row.ChatMessage = line);
        Assert.NotNull(mine);
        Assert.NotSame(rows[0], mine);
        Assert.Contains(rows[0], pool);

        var date = list.AddFromPool<ChatDateEntry>(pool, ChatPopupMessageRoot.Items, static _ => { });
        // Date rows are asked for without a line, so a pooled row of that type is enough for the
        // second call to return the same object.
        pool = [.. pool, date!];
        Assert.Same(date, list.AddFromPool<ChatDateEntry>(pool, ChatPopupMessageRoot.Items, static _ => { }));
    }
}
