/*
 * Tests chat room rows and the list that orders them against a headless GameHost, by writing
 * records into the managers and reading the widgets back. The constructor enters the city and
 * stores the user records; a test then calls Room, adds messages with Line where it needs them,
 * and builds a row with Row or a whole InstanceChatRoomRoot. Records must exist before a row is
 * bound if it is to show them at once, while later ones reach it through frames run by the game.
 * The fixture is rebuilt for every test case, but UiSystem and UiParameterContainer are reached
 * statically.
 */
using Core;
using Engine.Objects;
using Engine.UI;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Chat;

/// <summary>
/// The room list and its rows for a player with the five other players "amy" to "eve"; each room is given the
/// number of others it holds, the first ones of that list. The texts are not loaded here, so an age shows its key.
/// </summary>
public sealed class InstanceChatRoomEntryTests : IDisposable
{
    /// <summary>
    /// The position in this array fixes the user id through Other: "amy" is 9701 and "eve" is 9705.
    /// Expected texts such as "amy, bob" depend on this order.
    /// </summary>
    private static readonly string[] Names = ["amy", "bob", "cat", "dan", "eve"];

    private readonly GameHost _game;
    /// <summary>
    /// Assigned inside the devices callback below, not by the constructor body itself, hence the
    /// null-forgiving initialiser. It behaves as a normal clock until a test sets Slow.
    /// </summary>
    private SlowingRealClock _clock = null!;
    /// <summary>
    /// One counter serves both member and message records, so no two of them get the same id within
    /// a test. Room ids are chosen by the tests and stay far below it.
    /// </summary>
    private long _nextRecord = 1000;

    public InstanceChatRoomEntryTests()
    {
        // The callback wraps the host's own real clock rather than replacing it, so the test keeps
        // a handle on the clock the engine reads.
        _game = new GameHost(devices: devices => devices with { RealClock = _clock = new SlowingRealClock(devices.RealClock) });
        _game.EnterCity();
        // Only ids 9701 to 9705 get a user record. Room relies on this when it seats members from
        // 9801 on, whose names cannot be found.
        Managers.UserManager.Upsert([.. Names.Select(static (name, i) => new UserDataRecord { InstanceId = Other(i), NickName = name })]);
    }

    public void Dispose() => _game.Dispose();

    private Managers Managers => _game.Game.Managers;

    private static SceneObject Layer => UiSystem.Instance!.GetLayerCanvas(UiLayers.Popup)!.SceneObject;

    private static long Other(int index) => 9701 + index;

    /// <summary>
    /// Stores a room, the local player's membership and the given number of others, then returns
    /// the manager's own room object. Asking for more than five others would seat members without a
    /// user record, just as othersKnown: false does on purpose.
    /// </summary>
    private ChatRoom Room(long id, ChatRoomPrivacyType privacy, int others, bool left = false, bool othersKnown = true)
    {
        Managers.ChatRoomManager.Upsert([new ChatRoomDataRecord { InstanceId = id, Privacy = privacy, Title = "room " + id }]);
        // With left set, the local player still has a member record, but as Leaver; that role is
        // what makes the list drop the room.
        var me = new ChatMemberDataRecord { InstanceId = _nextRecord++, RoomInstanceId = id, UserInstanceId = GameHost.LocalUser, Role = left ? ChatMemberRoleType.Leaver : ChatMemberRoleType.Member };
        // The others take ids in ascending order after the local player's, because the collection
        // expression runs the Select once, from front to back.
        Managers.ChatMemberManager.Upsert([me, .. Enumerable.Range(0, others).Select(i => new ChatMemberDataRecord
        {
            InstanceId = _nextRecord++, RoomInstanceId = id, UserInstanceId = othersKnown ? Other(i) : 9801 + i, Role = ChatMemberRoleType.Member,
        })]);
        return Managers.ChatRoomManager.FindByInstanceId(id)!;
    }

    /// <summary>
    /// Adds a message written by the room's first other member, so it counts as unread for the
    /// local player. The room needs at least one other member, since First throws on an empty
    /// sequence. The age is turned into a creation time by subtracting it from the current UTC
    /// time.
    /// </summary>
    private void Line(ChatRoom room, TimeSpan ago, string text)
    {
        var writer = room.ChatMemberCenter.Others.First().Record.InstanceId;
        Managers.ChatMessageManager.Upsert([new ChatMessageDataRecord
        {
            InstanceId = _nextRecord++, ChatRoomInstanceId = room.Record.InstanceId, MemberInstanceId = writer, ContentType = ChatMessageContentType.Plain,
            Message = text, Name = "amy", CreateTime = TimeHelper.UtcNow - ago,
        }]);
        Settle();
    }

    // Records are published at the frame's end.
    private void Settle() => _game.RunUntil(static () => false, 2);

    /// <summary>
    /// Makes a row under the popup layer, or rebinds the one passed in, which is how the tests
    /// imitate a list recycling its rows. Data is set before Open, so the row opens with its room
    /// already bound.
    /// </summary>
    private static InstanceChatRoomEntry Row(ChatRoom room, InstanceChatRoomEntry? reused = null)
    {
        var row = reused ?? RowLists.Make<InstanceChatRoomEntry>(RowLists.SubFolder + "instance_chat_room_entry", Layer, new Logging(nameof(InstanceChatRoomEntryTests)))!;
        row.SetData(room);
        row.Open();
        return row;
    }

    private static string Text(InstanceChatRoomEntry row, string name) => row.Find<TextLabel>(name)!.Text;

    /// <summary>
    /// Reads which picture layout is active and counts the lit small pictures, numbered from 1 to
    /// MultiThumbnailCount.
    /// </summary>
    private static (bool Single, bool Multi, int Thumbnails) Faces(InstanceChatRoomEntry row) =>
        (row.IsActive<Image>(InstanceChatRoomEntry.SingleThumbnail), row.IsActive<RectTransform>(InstanceChatRoomEntry.MultiThumbnailRoot),
            Enumerable.Range(1, InstanceChatRoomEntry.MultiThumbnailCount).Count(n => row.IsActive<Image>(InstanceChatRoomEntry.MultiThumbnail(n))));

    /// <summary>
    /// The number of others picks the layout, not the privacy: one gives the single picture, more
    /// give the group, none gives neither. With five others the pictures stop at 4 while the text
    /// still joins five names. An unknown user keeps his picture active but has an empty name.
    /// </summary>
    [Theory]
    [InlineData(ChatRoomPrivacyType.Private, 1, true, true, false, 0, "amy")]
    [InlineData(ChatRoomPrivacyType.Private, 1, false, true, false, 0, "")]
    [InlineData(ChatRoomPrivacyType.Public, 1, true, true, false, 0, "amy")]
    [InlineData(ChatRoomPrivacyType.Closed, 5, true, false, true, 4, "amy, bob, cat, dan, eve")]
    [InlineData(ChatRoomPrivacyType.Public, 0, true, false, false, 0, "")]
    [InlineData(ChatRoomPrivacyType.Private, 0, true, false, false, 0, "")]
    public void One_other_member_shows_his_picture_and_name_and_more_show_up_to_four_pictures_and_the_joined_names(
        ChatRoomPrivacyType privacy, int others, bool othersKnown, bool single, bool multi, int thumbnails, string name)
    {
        var row = Row(Room(40, privacy, others, othersKnown: othersKnown));

        Assert.Equal((single, multi, thumbnails), Faces(row));
        Assert.Equal(name, Text(row, InstanceChatRoomEntry.MemberNameText));
        Assert.True(row.IsActive<RectTransform>(InstanceChatRoomEntry.RoomRoot));
        Assert.False(row.IsActive<RectTransform>(InstanceChatRoomEntry.CreateRoot));
    }

    [Fact]
    public void A_reused_row_shows_only_as_many_pictures_as_its_new_room_has_other_members()
    {
        // Five others light all four small pictures, so the rebinding below has two to switch off.
        var row = Row(Room(41, ChatRoomPrivacyType.Public, 5));

        Row(Room(42, ChatRoomPrivacyType.Public, 2), row);

        Assert.Equal((false, true, 2), Faces(row));
        Assert.Equal("amy, bob", Text(row, InstanceChatRoomEntry.MemberNameText));
    }

    /// <summary>
    /// For a System room the row swaps RoomRoot for CreateRoot, and its two other members make no
    /// difference to that.
    /// </summary>
    [Fact]
    public void A_system_room_shows_the_other_face_of_the_row()
    {
        var row = Row(Room(43, ChatRoomPrivacyType.System, 2));

        Assert.False(row.IsActive<RectTransform>(InstanceChatRoomEntry.RoomRoot));
        Assert.True(row.IsActive<RectTransform>(InstanceChatRoomEntry.CreateRoot));
    }

    /// <summary>
    /// Units are cut down, never rounded up: 90 s is 1 minute, 3599 s is 59 minutes, and 23 h 59
    /// min is still 23 hours. Days are the largest unit, so 400 days stay 400. A negative age, as
    /// from a creation time ahead of the clock, counts as 0 seconds.
    /// </summary>
    [Theory]
    [InlineData(0d, "$str_ui_ago_s", 0)]
    [InlineData(-5d, "$str_ui_ago_s", 0)]
    [InlineData(59d, "$str_ui_ago_s", 59)]
    [InlineData(90d, "$str_ui_ago_m", 1)]
    [InlineData(3599d, "$str_ui_ago_m", 59)]
    [InlineData(61 * 60d, "$str_ui_ago_h", 1)]
    [InlineData(((23 * 60) + 59) * 60d, "$str_ui_ago_h", 23)]
    [InlineData(25 * 3600d, "$str_ui_ago_d", 1)]
    [InlineData(400 * 86400d, "$str_ui_ago_d", 400)]
    public void A_lines_age_is_told_in_its_largest_whole_unit(double seconds, string key, int count) =>
        Assert.Equal((key, count), InstanceChatRoomEntry.Age(TimeSpan.FromSeconds(seconds)));

    [Fact]
    public void The_row_shows_the_newest_line_its_age_and_the_unread_count_and_a_room_without_lines_none()
    {
        var room = Room(44, ChatRoomPrivacyType.Private, 1);
        Line(room, TimeSpan.FromHours(2), "older");
        Line(room, TimeSpan.FromMinutes(61), "<b>newest</b>");

        var row = Row(room);

        // The expected text is taken from the message at the front of All, so this also requires
        // the room's messages to be held newest first.
        Assert.Equal(room.ChatMessageCenter.All.First().ChatOverviewMessage, Text(row, InstanceChatRoomEntry.LineText));
        Assert.DoesNotContain("<b>", Text(row, InstanceChatRoomEntry.LineText), StringComparison.Ordinal);
        Assert.Equal("$str_ui_ago_h", Text(row, InstanceChatRoomEntry.LeastTimeText));
        Assert.True(row.IsActive<RectTransform>(InstanceChatRoomEntry.RedDot));
        // Both lines come from the other member and neither has been read, which gives 2.
        Assert.Equal("2", Text(row, InstanceChatRoomEntry.RedDotCount));

        // Binding the same row to a room without messages must clear the text, the age and the red
        // dot left from room 44.
        Row(Room(45, ChatRoomPrivacyType.Private, 1), row);

        Assert.Equal((string.Empty, string.Empty), (Text(row, InstanceChatRoomEntry.LineText), Text(row, InstanceChatRoomEntry.LeastTimeText)));
        Assert.False(row.IsActive<RectTransform>(InstanceChatRoomEntry.RedDot));
    }

    [Fact]
    public void A_new_line_redraws_the_row()
    {
        var room = Room(46, ChatRoomPrivacyType.Private, 1);
        var row = Row(room);

        // The row is not bound again after this, so the text can only change through the row's own
        // reaction to the published message.
        Line(room, TimeSpan.Zero, "hello");

        Assert.True(_game.RunUntil(() => Text(row, InstanceChatRoomEntry.LineText) == "hello", 10));
    }

    /// <summary>
    /// The relation is worked out from two one-way records. Following from my side alone is a
    /// request sent, from his side alone a request received, and from both sides a friendship;
    /// Blocking from my side marks him blocked. The flags exclude one another in these cases.
    /// </summary>
    [Theory]
    [InlineData(null, null, false, false, false, false)]
    [InlineData(FriendRelationshipType.Following, null, false, false, false, true)]
    [InlineData(null, FriendRelationshipType.Following, false, false, true, false)]
    [InlineData(FriendRelationshipType.Following, FriendRelationshipType.Following, false, true, false, false)]
    [InlineData(FriendRelationshipType.Blocking, null, true, false, false, false)]
    public void A_private_rooms_picture_opens_the_other_players_menu_with_the_relation_held(
        FriendRelationshipType? mine, FriendRelationshipType? theirs, bool blocked, bool friend, bool received, bool sent)
    {
        // Null stands for no record at all in that direction. The two records have different ids,
        // 1 and 2, so the second does not replace the first.
        if (mine is { } relationship)
        {
            Managers.FriendManager.Upsert([new FriendDataRecord { InstanceId = 1, UserInstanceId = GameHost.LocalUser, TargetUserInstanceId = Other(0), Relationship = relationship }]);
        }

        if (theirs is { } back)
        {
            Managers.FriendManager.Upsert([new FriendDataRecord { InstanceId = 2, UserInstanceId = Other(0), TargetUserInstanceId = GameHost.LocalUser, Relationship = back }]);
        }

        var row = Row(Room(47, ChatRoomPrivacyType.Private, 1));

        row.Click(InstanceChatRoomEntry.IconButton);

        // The click hands its data to the menu through this static property, so it is read only
        // after the click.
        var bag = UiParameterContainer.ChatMenuPropertyBag!;
        Assert.True(UiSystem.Instance!.IsVisible<ChatPopupMenu>());
        Assert.Equal((Other(0), blocked, friend, received, sent, false, false), (bag.UserInstanceId, bag.Blocked, bag.Friend, bag.FriendRequestReceived, bag.FriendRequestSended, bag.InChatRoom, bag.InRoomCreation));
        // The menu is placed at the centre of the icon button in screen coordinates.
        Assert.Equal(row.Find<RectTransform>(InstanceChatRoomEntry.IconButton)!.GetScreenRect().Center, new System.Numerics.Vector2(bag.Position.X, bag.Position.Y));
    }

    /// <summary>
    /// Privacy decides here rather than head count: a Public room with a single other member opens
    /// nothing. A Private room needs the user record, which is missing in the last case.
    /// </summary>
    [Theory]
    [InlineData(ChatRoomPrivacyType.Public, 1, true)]
    [InlineData(ChatRoomPrivacyType.Closed, 3, true)]
    [InlineData(ChatRoomPrivacyType.Private, 1, false)]
    public void The_picture_of_a_group_room_or_of_a_private_room_whose_player_is_not_held_opens_no_menu(ChatRoomPrivacyType privacy, int others, bool othersKnown)
    {
        // The property is static and may still hold the bag of an earlier test, which would make
        // the null check below fail.
        UiParameterContainer.ChatMenuPropertyBag = null;
        var row = Row(Room(49, privacy, others, othersKnown: othersKnown));

        row.Click(InstanceChatRoomEntry.IconButton);

        Assert.Null(UiParameterContainer.ChatMenuPropertyBag);
        Assert.False(UiSystem.Instance!.IsVisible<ChatPopupMenu>());
    }

    [Fact]
    public void The_list_leaves_out_rooms_left_puts_rooms_without_lines_last_and_hides_rows_left_over()
    {
        var quiet = Room(50, ChatRoomPrivacyType.Private, 1);
        var older = Room(51, ChatRoomPrivacyType.Public, 2);
        var newer = Room(52, ChatRoomPrivacyType.Public, 3);
        // This room gets the newest message of all, so it would head the list if the Leaver role
        // did not exclude it.
        var left = Room(53, ChatRoomPrivacyType.Public, 2, left: true);
        Line(older, TimeSpan.FromHours(1), "a");
        Line(newer, TimeSpan.FromMinutes(1), "b");
        Line(left, TimeSpan.Zero, "c");
        var root = RowLists.Make<InstanceChatRoomRoot>(RowLists.SubFolder + "instance_chat_room_root", Layer, new Logging(nameof(InstanceChatRoomEntryTests)))!;
        root.Open();

        // The rooms are passed in neither the expected order nor its reverse. Rows may be placed
        // over several frames, so the rows are read once Updating has turned false.
        root.SetUpdate([quiet, older, newer, left]);
        Assert.True(_game.RunUntil(() => !root.Updating, 10));
        // ToList copies the ids now; a lazy query would be evaluated after the second SetUpdate
        // and see the rebound rows.
        var firstRows = root.AllEntries.Select(static row => row.ChatRoom!.Record.InstanceId).ToList();
        root.SetUpdate([older]);
        Assert.True(_game.RunUntil(() => !root.Updating, 10));

        Assert.Equal([52L, 51L, 50L], firstRows);
        Assert.Equal([51L], root.AllEntries.Where(static row => row.SceneObject.ActiveSelf).Select(static row => row.ChatRoom!.Record.InstanceId));
        Assert.Equal([51L], root.Listed.Select(static room => room.Record.InstanceId));
        // The two surplus rows are deactivated but kept, so three rows exist while one is shown.
        Assert.Equal(3, root.List.GetAllEntries<InstanceChatRoomEntry>(InstanceChatRoomRoot.Items).Count);
    }

    // The frame's share is measured on the engine's real clock, which a headless host moves only between frames: a
    // frame the clock sees run long places a row and goes on in the next.
    [Fact]
    public void A_listing_past_its_frame_budget_on_the_engines_clock_places_a_row_a_frame_in_the_rooms_order()
    {
        var quiet = Room(60, ChatRoomPrivacyType.Private, 1);
        var older = Room(61, ChatRoomPrivacyType.Public, 2);
        var newer = Room(62, ChatRoomPrivacyType.Public, 3);
        Line(older, TimeSpan.FromHours(1), "a");
        Line(newer, TimeSpan.FromMinutes(1), "b");
        var root = RowLists.Make<InstanceChatRoomRoot>(RowLists.SubFolder + "instance_chat_room_root", Layer, new Logging(nameof(InstanceChatRoomEntryTests)))!;
        root.Open();
        var placed = new List<int>();

        // Slowed only after the rooms and messages are settled, so that just the listing runs over
        // its budget.
        _clock.Slow = true;
        root.SetUpdate([quiet, older, newer]);
        // The limit of 10 ends the loop if the listing never finishes, and the assertion on the
        // counts then fails instead of the test hanging.
        while (root.Updating && placed.Count < 10)
        {
            placed.Add(root.AllEntries.Count);
            _game.Host.Step();
        }

        _clock.Slow = false;
        // Counts are taken before each step. Nothing is placed by SetUpdate itself, each frame
        // adds one row, and the final 3 shows that Updating stays true for one more frame after
        // the last row.
        Assert.Equal([0, 1, 2, 3], placed);
        Assert.Equal([62L, 61L, 60L], root.AllEntries.Select(static row => row.ChatRoom!.Record.InstanceId));
    }
}
