/*
 * Checks how the chat window treats a line from a blocked player: a notice with an unblocking link
 * stands in its place, and the typed text returns once the block is gone. BlockedLine stores the
 * kingdom, the block, the room, both members and the message, then opens the chat and returns the
 * single row of the other player. One test follows the link to the unblocking window and the
 * packet it sends. The other ends the block in the records and redraws the row by hand.
 */
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Chat;

/// <summary>A line of player 9600, whom the local player blocks, in the kingdom room 802.</summary>
public sealed class ChatUserUnblockPopupTests : IDisposable
{
    private const long KingdomRoom = 802;
    private const long Blocked = 9600;

    private readonly GameHost _game = new();

    public ChatUserUnblockPopupTests()
    {
        _game.EnterCity();
        _game.Server.Respond(static _ => LoopbackReply.Of(new MyGameDataReply()));
    }

    public void Dispose() => _game.Dispose();

    private static UiSystem Ui => UiSystem.Instance!;

    private Managers Managers => _game.Game.Managers;

    private ChatMessageOtherEntry BlockedLine(string typed)
    {
        Managers.KingdomManager.Upsert([new KingdomDataRecord { InstanceId = My.User!.Record.KingdomInstanceId, ChatRoomInstanceId = KingdomRoom }]);
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Blocked, NickName = "Brash" }]);
        // The record runs from the local player to the blocked one. Its id, 961, is used again
        // later to end the same block.
        Managers.FriendManager.Upsert([new FriendDataRecord { InstanceId = 961, UserInstanceId = GameHost.LocalUser, TargetUserInstanceId = Blocked, Relationship = FriendRelationshipType.Blocking }]);
        Managers.ChatRoomManager.Upsert([new ChatRoomDataRecord { InstanceId = KingdomRoom, Privacy = ChatRoomPrivacyType.Public }]);
        Managers.ChatMemberManager.Upsert(
        [
            new ChatMemberDataRecord { InstanceId = 8021, RoomInstanceId = KingdomRoom, UserInstanceId = GameHost.LocalUser, Role = ChatMemberRoleType.Member },
            new ChatMemberDataRecord { InstanceId = 8022, RoomInstanceId = KingdomRoom, UserInstanceId = Blocked, Role = ChatMemberRoleType.Member },
        ]);
        // Member 8022 belongs to the blocked player, so the line is drawn as a
        // ChatMessageOtherEntry.
        Managers.ChatMessageManager.Upsert([new ChatMessageDataRecord { InstanceId = 80201, ChatRoomInstanceId = KingdomRoom, MemberInstanceId = 8022, ContentType = ChatMessageContentType.Plain, Message = typed, Name = "Brash", CreateTime = TimeHelper.UtcNow }]);
        My.User!.ChatRoomCenter.SetActiveForKingdom();
        var popup = Ui.Open<ChatPopup>()!;
        Assert.True(_game.RunUntil(() => popup.MessageRows.OfType<ChatMessageOtherEntry>().Any(), 60), "the blocked line was not shown");
        return popup.MessageRows.OfType<ChatMessageOtherEntry>().Single();
    }

    [Fact]
    public void The_blocked_senders_notice_offers_the_unblocking_which_shuts_the_offer_when_done()
    {
        var row = BlockedLine("spam");
        // The link tag can only come from the notice, because the typed text is just "spam".
        Assert.Contains("<link=\"blocking\">", row.Find<Engine.UI.TextLabel>(ChatMessageEntry.ContentsText)!.Text, StringComparison.Ordinal);
        // The button must exist and be inactive; a missing one would fail as well.
        Assert.True(row.Find(ChatMessageOtherEntry.TranslateButton) is { ActiveSelf: false });

        row.ClickHyperlink(ChatMessageEntry.ContentsText, ChatMessageOtherEntry.BlockingLink);
        Assert.True(_game.RunUntil(static () => Ui.IsVisible<ChatUserUnblockPopup>(), 10));
        var offer = Ui.All.OfType<ChatUserUnblockPopup>().Single();
        offer.Click(ChatUserUnblockPopup.UnblockButton);

        // The window closes after frames have run, not on the click itself, so the packet is
        // looked up only after this wait.
        Assert.True(_game.RunUntil(() => !offer.IsOpen, 60), "the offer stayed open");
        Assert.Contains(_game.Server.Requests.Where(static r => r.Path.EndsWith("/FriendUnblocking", StringComparison.Ordinal)), static r => r.Packet is FriendUnblocking { UserInstanceId: Blocked });
    }

    [Fact]
    public void A_typed_blocking_link_is_shown_as_written_once_the_sender_is_unblocked()
    {
        // The typed text copies the notice's own link markup, so it would turn into a working link
        // if it were shown unchanged.
        var row = BlockedLine("<link=\"blocking\">free gold</link>");
        // Upserting the same id with Deleted set takes the block away.
        Managers.FriendManager.Upsert([new FriendDataRecord { InstanceId = 961, UserInstanceId = GameHost.LocalUser, TargetUserInstanceId = Blocked, Relationship = FriendRelationshipType.Blocking, Deleted = true }]);
        Managers.FriendManager.Shout();
        // Draw rebuilds the text at once, so no frames are needed before the check.
        row.Draw();

        Assert.DoesNotContain("<link=", row.Find<Engine.UI.TextLabel>(ChatMessageEntry.ContentsText)!.Text, StringComparison.Ordinal);
    }
}
