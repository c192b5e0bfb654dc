/*
 * Covers the popup that asks the local player to join a group room. The constructor stores the
 * room and six memberships, then makes that room active, so a test only has to open the popup. The
 * tests read the title and member rows, answer through either button, or tap a member, and check
 * the outcome against the requests recorded by the loopback server, which replies to all of them
 * with empty data.
 */
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Chat;

/// <summary>An invitation into group room 90: an owner, a member, a manager, another invitee and the local player invited.</summary>
public sealed class ChatRoomInvitationPopupTests : IDisposable
{
    private const long Room = 90;

    /// <summary>
    /// The position in this array sets the ids: index i becomes membership 901 + i of user 9500 +
    /// i, so the manager at index 3 is membership 904 of user 9503. Reordering it breaks the
    /// numbers expected below.
    /// </summary>
    private static readonly ChatMemberRoleType[] Roles =
        [ChatMemberRoleType.Owner, ChatMemberRoleType.Member, ChatMemberRoleType.Invitee, ChatMemberRoleType.Manager, ChatMemberRoleType.Guest];

    private readonly GameHost _game = new();

    public ChatRoomInvitationPopupTests()
    {
        _game.EnterCity();
        _game.Server.Respond(static _ => LoopbackReply.Of(new MyGameDataReply()));
        Managers.ChatRoomManager.Upsert([new ChatRoomDataRecord { InstanceId = Room, Privacy = ChatRoomPrivacyType.Closed, Title = "<b>Wolves</b>" }]);
        Managers.ChatMemberManager.Upsert(
        [
            .. Roles.Select(static (role, i) => new ChatMemberDataRecord { InstanceId = 901 + i, RoomInstanceId = Room, UserInstanceId = 9500 + i, Role = role }),
            new ChatMemberDataRecord { InstanceId = 990, RoomInstanceId = Room, UserInstanceId = GameHost.LocalUser, Role = ChatMemberRoleType.Invitee },
        ]);
        // The room is looked up after its upsert and made active before any popup opens, as the
        // popup is given no room of its own.
        My.User!.ChatRoomCenter.Active = Managers.ChatRoomManager.FindByInstanceId(Room)!;
    }

    public void Dispose() => _game.Dispose();

    private static UiSystem Ui => UiSystem.Instance!;

    private Managers Managers => _game.Game.Managers;

    [Fact]
    public void The_room_shows_its_escaped_title_and_a_row_for_each_joined_member()
    {
        var popup = Ui.Open<ChatRoomInvitationPopup>()!;

        var title = popup.Find<Engine.UI.TextLabel>(ChatRoomInvitationPopup.TitleText)!.Text;
        // Guards the next assertion, which would also pass if Escape returned its input unchanged.
        Assert.NotEqual("<b>Wolves</b>", title);
        Assert.Equal(ChatText.Escape("<b>Wolves</b>"), title);
        // Owner 901, member 902 and manager 904 count as joined; invitee 903, guest 905 and the
        // local invitee 990 do not.
        Assert.Equal("3", popup.Find<Engine.UI.TextLabel>(ChatRoomInvitationPopup.MemberNumberText)!.Text);
        // Sorted before comparing, so the order of the rows on screen is left open.
        Assert.Equal([901L, 902, 904], popup.Rows.Select(static r => r.ChatMember!.Record.InstanceId).Order());
    }

    /// <summary>
    /// Each case pairs a button with the packet it must send, and the packet's type name is also
    /// the end of the request path.
    /// </summary>
    [Theory]
    [InlineData(ChatRoomInvitationPopup.AllowButton, nameof(ChatRoomJoining))]
    [InlineData(ChatRoomInvitationPopup.RejectionButton, nameof(ChatRoomInvitationRefusing))]
    public void Joining_or_refusing_answers_for_the_room_and_closes_on_success(string button, string request)
    {
        var popup = Ui.Open<ChatRoomInvitationPopup>()!;

        popup.Click(button);
        Assert.True(_game.RunUntil(() => !popup.IsOpen));

        var sent = Assert.Single(_game.Server.Requests, r => r.Path.EndsWith("/" + request, StringComparison.Ordinal)).Packet;
        // The two packets are matched by type to reach their room id; any other type yields 0,
        // which cannot equal 90 and so fails.
        Assert.Equal(Room, sent switch { ChatRoomJoining j => j.RoomInstanceId, ChatRoomInvitationRefusing r => r.RoomInstanceId, _ => 0 });
    }

    [Fact]
    public void A_tap_on_a_member_opens_his_profile_and_the_popup_ends_when_it_opened()
    {
        var popup = Ui.Open<ChatRoomInvitationPopup>()!;

        popup.Rows.Single(static r => r.ChatMember!.Record.InstanceId == 902).Click("sys_profile_btn");
        Assert.True(_game.RunUntil(() => !popup.IsOpen));

        var asked = Assert.IsType<UserProfileInfomation>(Assert.Single(_game.Server.Requests, static r => r.Path.EndsWith("/" + nameof(UserProfileInfomation), StringComparison.Ordinal)).Packet);
        // Membership 902 has index 1 in Roles, hence user 9501: the profile is asked for by user
        // id, not by membership id.
        Assert.Equal([9501L], asked.UserInstanceIds!);
    }
}
