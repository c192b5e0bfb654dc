/*
 * Checks where the chat window puts its date rows between messages. Show stores the kingdom,
 * writer, room, members and messages, makes the kingdom room active and opens the popup; Order
 * then turns the popup's visible children into a string that a case can spell out. Lines are
 * written as "day/hour", the day counted from today, and a date row reads "date:day".
 */
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Chat;

/// <summary>The kingdom room 803's lines in the chat window, written by player 9601 on one or two local days.</summary>
public sealed class ChatDateRowsTests : IDisposable
{
    private const long KingdomRoom = 803;
    private const long Writer = 9601;

    private readonly GameHost _game = new();

    public ChatDateRowsTests()
    {
        _game.EnterCity();
        _game.Server.Respond(static _ => LoopbackReply.Of(new MyGameDataReply()));
    }

    public void Dispose() => _game.Dispose();

    private Managers Managers => _game.Game.Managers;

    // Each line is named by its day offset and its hour, local noon-based so no line crosses midnight by accident.
    private ChatPopup Show(params (int Day, int Hour)[] lines)
    {
        Managers.KingdomManager.Upsert([new KingdomDataRecord { InstanceId = My.User!.Record.KingdomInstanceId, ChatRoomInstanceId = KingdomRoom }]);
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Writer, NickName = "Ann" }]);
        Managers.ChatRoomManager.Upsert([new ChatRoomDataRecord { InstanceId = KingdomRoom, Privacy = ChatRoomPrivacyType.Public }]);
        Managers.ChatMemberManager.Upsert(
        [
            new ChatMemberDataRecord { InstanceId = 8031, RoomInstanceId = KingdomRoom, UserInstanceId = GameHost.LocalUser, Role = ChatMemberRoleType.Member },
            new ChatMemberDataRecord { InstanceId = 8032, RoomInstanceId = KingdomRoom, UserInstanceId = Writer, Role = ChatMemberRoleType.Member },
        ]);
        var today = TimeHelper.UtcNow.ToLocalTime().Date.AddHours(12);
        // The hour is applied as a distance from noon: "-1/9" goes back one day and then three
        // hours, to yesterday 09:00 local time, and is stored as UTC.
        Managers.ChatMessageManager.Upsert([.. lines.Select((line, i) => new ChatMessageDataRecord
        {
            InstanceId = 80300 + i,
            ChatRoomInstanceId = KingdomRoom,
            MemberInstanceId = 8032,
            ContentType = ChatMessageContentType.Plain,
            Message = line.Day + "/" + line.Hour,
            Name = "Ann",
            CreateTime = today.AddDays(line.Day).AddHours(line.Hour - 12).ToUniversalTime(),
        })]);
        // The active room is set before the popup opens, as the popup shows the lines of that
        // room.
        My.User!.ChatRoomCenter.SetActiveForKingdom();
        var popup = UiSystem.Instance!.Open<ChatPopup>()!;
        // MessageRows holds message rows without the date rows, so the count can be compared with
        // the number of lines given.
        Assert.True(_game.RunUntil(() => popup.MessageRows.Count == lines.Length, 60), "the lines were not shown");
        return popup;
    }

    /// <summary>
    /// Reads the children in display order and skips hidden ones and those about to be destroyed. A
    /// date row gives its distance from today in days, a message its text, and anything else "?",
    /// which makes an unexpected row fail the comparison.
    /// </summary>
    private static string Order(ChatPopup popup) => string.Join(" ", popup.ShownMessageList!.Find(ChatPopupMessageRoot.Items)!.Children
        .Where(static child => child is { ActiveSelf: true, IsDestroyRequested: false })
        .Select(static child => child.GetComponent<ChatDateEntry>() is { } date ? "date:" + (date.DateTime - TimeHelper.UtcNow.ToLocalTime().Date).Days
            : child.GetComponent<ChatMessageEntry>()?.ChatMessage?.Record.Message ?? "?"));

    /// <summary>
    /// The first day shown gets no date row, so three days give two. Lines of the same day share
    /// one row, as the three of today do in the first case.
    /// </summary>
    [Theory]
    [InlineData("-1/9 -1/10 0/9 0/10 0/11", "-1/9 -1/10 date:0 0/9 0/10 0/11")]
    [InlineData("0/9 0/10", "0/9 0/10")]
    [InlineData("-2/9 -1/9 0/9", "-2/9 date:-1 -1/9 date:0 0/9")]
    public void A_date_row_stands_above_each_later_days_lines(string written, string shown)
    {
        var lines = written.Split(' ').Select(static part => part.Split('/')).Select(static p => (int.Parse(p[0]), int.Parse(p[1]))).ToArray();

        var popup = Show(lines);

        Assert.Equal(shown, Order(popup));
    }
}
