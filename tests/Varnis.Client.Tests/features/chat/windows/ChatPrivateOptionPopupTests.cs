/*
 * Checks the options popup of a private room with two members, the local player (membership 951)
 * and the other one (952). Open stores the user, room and memberships, makes the room active and
 * waits for both rows; each test then selects a row or clicks, lets the host run and looks at the
 * buttons or at the requests the loopback server recorded.
 */
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Chat;

/// <summary>The options of private room 95 shared with player 9700; the loopback server agrees to everything.</summary>
public sealed class ChatPrivateOptionPopupTests : IDisposable
{
    private const long Room = 95;
    private const long Other = 9700;

    private readonly GameHost _game = new();

    public ChatPrivateOptionPopupTests()
    {
        _game.EnterCity();
        _game.Server.Respond(static _ => LoopbackReply.Of(new MyGameDataReply()));
    }

    public void Dispose() => _game.Dispose();

    private Managers Managers => _game.Game.Managers;

    private ChatPrivateOptionPopup Open()
    {
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Other, NickName = "Vera", KingdomInstanceId = My.User!.Record.KingdomInstanceId }]);
        Managers.ChatRoomManager.Upsert([new ChatRoomDataRecord { InstanceId = Room, Privacy = ChatRoomPrivacyType.Private }]);
        Managers.ChatMemberManager.Upsert(
        [
            new ChatMemberDataRecord { InstanceId = 951, RoomInstanceId = Room, UserInstanceId = GameHost.LocalUser, Role = ChatMemberRoleType.Member },
            new ChatMemberDataRecord { InstanceId = 952, RoomInstanceId = Room, UserInstanceId = Other, Role = ChatMemberRoleType.Member },
        ]);
        // The popup is opened without naming a room, so the active room is set beforehand.
        My.User!.ChatRoomCenter.Active = Managers.ChatRoomManager.FindByInstanceId(Room)!;
        var popup = UiSystem.Instance!.Open<ChatPrivateOptionPopup>()!;
        // The result is not asserted here; if a row were missing, the Single lookup in the calling
        // test would throw.
        _game.RunUntil(() => popup.Rows.Count == 2, 30);
        return popup;
    }

    [Theory]
    [InlineData(951L, false)]
    [InlineData(952L, true)]
    public void Block_is_offered_for_the_other_member_only(long membership, bool offered)
    {
        var popup = Open();

        popup.Rows.Single(row => row.ChatMember!.Record.InstanceId == membership).SetSelectStatus(true);
        _game.RunUntil(static () => false, 3);

        // The pattern is false for a missing object as well as for a hidden one, so 951 only
        // requires that no block button shows.
        Assert.Equal(offered, popup.Find(ChatPrivateOptionPopup.BlockButton) is { ActiveSelf: true });
        // Unlike the check above, this one needs the object to exist and be inactive, since null
        // does not match the pattern.
        Assert.True(popup.Find(ChatPrivateOptionPopup.UnblockButton) is { ActiveSelf: false });
        Assert.True(popup.Find(ChatPrivateOptionPopup.Menu) is { ActiveSelf: true });
    }

    [Fact]
    public void Blocking_the_other_player_leaves_for_the_kingdom_room_and_nothing_is_sent_without_a_selection()
    {
        var popup = Open();
        // Nothing is selected yet, so this click must send nothing; the run of 20 gives a wrong
        // request time to appear before the list is searched.
        popup.Click(ChatPrivateOptionPopup.BlockButton);
        _game.RunUntil(static () => false, 20);
        Assert.DoesNotContain(_game.Server.Requests, static r => r.Path.EndsWith("/FriendBlocking", StringComparison.Ordinal));

        // The same button is clicked again with row 952 selected, so the selection is the only
        // difference between the silent click and the one that blocks.
        popup.Rows.Single(static row => row.ChatMember!.Record.InstanceId == 952).SetSelectStatus(true);
        popup.Click(ChatPrivateOptionPopup.BlockButton);

        Assert.True(_game.RunUntil(() => !popup.IsOpen, 60), "the options stayed open after the block");
        // Other can stand inside the property pattern because it is a constant; the packet must
        // name the user id 9700, not the membership id 952.
        Assert.Contains(_game.Server.Requests.Where(static r => r.Path.EndsWith("/FriendBlocking", StringComparison.Ordinal)), static r => r.Packet is FriendBlocking { UserInstanceId: Other });
        Assert.NotEqual(Room, My.User!.ChatRoomCenter.Active.Record.InstanceId);
    }
}
