/*
 * Measures the chat's room tab as it lists many rooms over several frames. Fill writes users,
 * rooms, memberships and lines into the client's managers, tied together only by ids computed from
 * the same index. Open selects the tab, StepOpening steps frames until the listing stops, and
 * OpenListed reuses both before checking the count.
 */
using Varnis.Bench.App;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Bench.Chat;

/// <summary>
/// The chat window's room tab over <see cref="Rooms"/> group and private rooms of the player, each with another member
/// and a line; the tab lists them within a time budget a frame, so the opening lasts until they are listed.
/// </summary>
public class ChatRoomListScaleBenchmarks : ListScaleBenchmark
{
    private const long FirstRoom = 7_800_000;
    private const long FirstOther = 7_850_000;

    [BenchmarkDotNet.Attributes.Params(10, 200)]
    public int Rooms { get; set; }

    protected override string DataFolder => "varnis-bench-chat-room-scale";

    protected override string ScrollViewName => InstanceChatRoomRoot.Scroll;

    protected override UiBehaviour Open()
    {
        var chat = UiSystem.Instance!.Open<ChatPopup>()!;
        chat.SelectTab(ChatCategory.Instance);
        return chat;
    }

    protected override void StepOpening(UiBehaviour window)
    {
        var rooms = ((ChatPopup)window).InstanceRoomList;
        // The first frame is stepped unconditionally, since the list may not report Updating
        // before it. After that the loop ends once Updating is false, at once if there is no list,
        // or at 600 frames.
        for (var frame = 0; frame < 600 && (frame == 0 || rooms?.Updating == true); frame++)
        {
            Host.Step();
        }
    }

    protected override UiBehaviour OpenListed()
    {
        var chat = (ChatPopup)Open();
        StepOpening(chat);
        Host.StepFrames(30);
        // StepOpening can also end at its frame limit or without a list, so the count is checked
        // here and a short list throws instead of being measured.
        if (chat.InstanceRoomList is not { } rooms || Listed(rooms) < Rooms)
        {
            throw new InvalidOperationException($"the room tab lists {(chat.InstanceRoomList is { } list ? Listed(list) : 0)} rooms, not {Rooms}");
        }

        return chat;
    }

    protected override void Fill()
    {
        var managers = GameManager.Instance!.Managers;
        var me = My.User!.Record;
        managers.UserManager.Upsert([.. Enumerable.Range(0, Rooms).Select(i => new UserDataRecord { InstanceId = FirstOther + i, NickName = "friend " + i, KingdomInstanceId = me.KingdomInstanceId })]);
        managers.ChatRoomManager.Upsert([.. Enumerable.Range(0, Rooms).Select(i => new ChatRoomDataRecord
        {
            InstanceId = FirstRoom + i, Privacy = i % 2 == 0 ? ChatRoomPrivacyType.Private : ChatRoomPrivacyType.Public, Title = "room " + i,
        })]);
        // Two memberships a room take ids in steps of two: room index 3 gets 7,900,006 for the
        // player and 7,900,007 for the other member, so neighbouring rooms do not overlap.
        managers.ChatMemberManager.Upsert([.. Enumerable.Range(0, Rooms).SelectMany(i => new[]
        {
            new ChatMemberDataRecord { InstanceId = FirstRoom + (2L * i) + 100_000, RoomInstanceId = FirstRoom + i, UserInstanceId = me.InstanceId, Role = ChatMemberRoleType.Member },
            new ChatMemberDataRecord { InstanceId = FirstRoom + (2L * i) + 100_001, RoomInstanceId = FirstRoom + i, UserInstanceId = FirstOther + i, Role = ChatMemberRoleType.Member },
        })]);
        var now = TimeHelper.UtcNow;
        // Each line names the odd-offset membership, so the other member is its sender. Room 0's
        // line is the newest and each later room's is a minute older.
        managers.ChatMessageManager.Upsert([.. Enumerable.Range(0, Rooms).Select(i => new ChatMessageDataRecord
        {
            InstanceId = FirstRoom + i + 300_000, ChatRoomInstanceId = FirstRoom + i, MemberInstanceId = FirstRoom + (2L * i) + 100_001, ContentType = ChatMessageContentType.Plain,
            Message = "hello " + i, Name = "friend " + i, CreateTime = now.AddMinutes(-i),
        })]);
        managers.Shout();
        Host.StepFrames(10);
    }

    private static int Listed(InstanceChatRoomRoot rooms) => rooms.Listed.Count;
}
