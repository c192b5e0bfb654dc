/*
 * Drives the settings window of one group room inside a hosted game and checks what it shows for
 * each role and which chat packets its controls send. The constructor enters the city and has the
 * loopback server answer requests with an empty reply. Each test calls Open, which stores the room
 * and its members, makes the room active and only then opens the window. The test then works a
 * control, runs frames until a request or the closing is seen, and reads the packets back through
 * ChatRequests.
 */
using Engine.UI.Controls;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Chat;

/// <summary>
/// The settings of group room 70, made active for the local player, with the members the case names; the loopback
/// server agrees to everything.
/// </summary>
public sealed class ChatRoomSettingPopupTests : IDisposable
{
    private const long Room = 70;
    private const long MyMembership = 701;

    private readonly GameHost _game = new();

    public ChatRoomSettingPopupTests()
    {
        _game.EnterCity();
        _game.Server.Respond(static _ => LoopbackReply.Of(new MyGameDataReply()));
    }

    public void Dispose() => _game.Dispose();

    private static UiSystem Ui => UiSystem.Instance!;

    private Managers Managers => _game.Game.Managers;

    /// <summary>My role first, then the others' roles in the room's member order (ids 702, 703, ...).</summary>
    private ChatRoomSettingPopup Open(ChatRoomPrivacyType privacy, params ChatMemberRoleType[] roles)
    {
        Managers.ChatRoomManager.Upsert([new ChatRoomDataRecord { InstanceId = Room, Privacy = privacy, Title = "Wolves", Description = "den" }]);
        // Ids count up from a role's position: index 0 is the local player with membership 701,
        // index 1 is user 9301 with membership 702. The leaving test names its expected successor
        // by this numbering.
        Managers.ChatMemberManager.Upsert([.. roles.Select(static (role, i) => new ChatMemberDataRecord
        {
            InstanceId = MyMembership + i,
            RoomInstanceId = Room,
            UserInstanceId = i == 0 ? GameHost.LocalUser : 9300 + i,
            Role = role,
        })]);
        var rooms = My.User!.ChatRoomCenter;
        rooms.Active = Managers.ChatRoomManager.FindByInstanceId(Room)!;
        return Ui.Open<ChatRoomSettingPopup>()!;
    }

    /// <summary>
    /// Waits for the first chat request, then runs ten more frames so that a surplus second one is
    /// caught too. The result of the first wait is dropped on purpose, which lets a test assert
    /// that nothing was sent.
    /// </summary>
    private List<Packet> Sent(int frames = 60)
    {
        _game.RunUntil(() => ChatRequests().Count > 0, frames);
        _game.RunUntil(static () => false, 10);
        return ChatRequests();
    }

    /// <summary>
    /// Filters by path so that other traffic of the running game does not disturb the counts.
    /// </summary>
    private List<Packet> ChatRequests() =>
        [.. _game.Server.Requests.Where(static r => r.Path.Contains("/ChatRoom", StringComparison.Ordinal) || r.Path.Contains("/ChatMember", StringComparison.Ordinal)).Select(static r => r.Packet!)];

    [Theory]
    [InlineData(ChatMemberRoleType.Owner, true, true)]
    [InlineData(ChatMemberRoleType.Manager, true, false)]
    [InlineData(ChatMemberRoleType.Member, false, false)]
    public void The_search_switch_is_the_owners_and_managers_and_delete_the_owners(ChatMemberRoleType role, bool switchable, bool deletable)
    {
        var popup = Open(ChatRoomPrivacyType.Closed, role);

        // The pattern is false both for a missing object and for an inactive one, so a control
        // that must not show may be either.
        Assert.Equal(switchable, popup.Find(ChatRoomSettingPopup.SearchToggle) is { ActiveSelf: true });
        Assert.Equal(!switchable, popup.Find(ChatRoomSettingPopup.SearchInactiveToggle) is { ActiveSelf: true });
        Assert.Equal(deletable, popup.Find(ChatRoomSettingPopup.DeleteButton) is { ActiveSelf: true });
        Assert.Equal(!deletable, popup.Find(ChatRoomSettingPopup.DeleteInactiveButton) is { ActiveSelf: true });
        Assert.True(popup.Find(ChatRoomSettingPopup.OutButton) is { ActiveSelf: true });
        // Open was given a Closed room, so whichever of the two switches is shown must stand on.
        Assert.True(popup.Find<Toggle>(switchable ? ChatRoomSettingPopup.SearchToggle : ChatRoomSettingPopup.SearchInactiveToggle)!.IsOn);
    }

    [Theory]
    [InlineData(ChatRoomPrivacyType.Public)]
    [InlineData(ChatRoomPrivacyType.Closed)]
    [InlineData(ChatRoomPrivacyType.Unlisted)]
    public void Showing_the_rooms_search_state_sends_nothing(ChatRoomPrivacyType privacy)
    {
        var popup = Open(privacy, ChatMemberRoleType.Owner);

        // Only Closed shows as on; Public and Unlisted both show the switch off.
        Assert.Equal(privacy == ChatRoomPrivacyType.Closed, popup.Find<Toggle>(ChatRoomSettingPopup.SearchToggle)!.IsOn);
        Assert.Empty(Sent(frames: 20));
    }

    [Theory]
    [InlineData(ChatRoomPrivacyType.Unlisted, ChatRoomPrivacyType.Closed)]
    [InlineData(ChatRoomPrivacyType.Closed, ChatRoomPrivacyType.Unlisted)]
    public void A_tap_on_the_search_switch_sends_the_room_with_the_other_privacy(ChatRoomPrivacyType held, ChatRoomPrivacyType sent)
    {
        var popup = Open(held, ChatMemberRoleType.Manager);

        var toggle = popup.Find<Toggle>(ChatRoomSettingPopup.SearchToggle)!;
        // Flipping the current value works from either start: with Unlisted held the switch goes
        // from off to on, and Closed must be sent.
        toggle.IsOn = !toggle.IsOn;

        var modifying = Assert.IsType<ChatRoomModifying>(Assert.Single(Sent()));
        Assert.Equal((Room, "Wolves", "den", sent), (modifying.RoomInstanceId, modifying.Title, modifying.Description, modifying.Privacy));
    }

    /// <summary>
    /// In the second case the members are 701 owner, 702 member, 703 and 704 managers; the first
    /// manager, 703, wins over the earlier member 702. In the third, invitee 702 is passed over for
    /// member 703. Guests and invitees cannot inherit, so the fourth case deletes the room, while
    /// the plain member of the first case just leaves.
    /// </summary>
    [Theory]
    [InlineData(new[] { ChatMemberRoleType.Member, ChatMemberRoleType.Owner }, "ChatRoomLeaving", 0L)]
    [InlineData(new[] { ChatMemberRoleType.Owner, ChatMemberRoleType.Member, ChatMemberRoleType.Manager, ChatMemberRoleType.Manager }, "ChatMemberRoleChanging ChatRoomLeaving", MyMembership + 2)]
    [InlineData(new[] { ChatMemberRoleType.Owner, ChatMemberRoleType.Invitee, ChatMemberRoleType.Member }, "ChatMemberRoleChanging ChatRoomLeaving", MyMembership + 2)]
    [InlineData(new[] { ChatMemberRoleType.Owner, ChatMemberRoleType.Guest, ChatMemberRoleType.Invitee }, "ChatRoomDeletion", 0L)]
    public void Leaving_hands_an_owners_room_to_the_first_manager_else_member_else_deletes_it(ChatMemberRoleType[] roles, string requests, long successor)
    {
        var popup = Open(ChatRoomPrivacyType.Closed, roles);

        popup.Click(ChatRoomSettingPopup.OutButton);
        // The closing marks the end of the whole exchange, so the requests are read only after it.
        Assert.True(_game.RunUntil(() => !popup.IsOpen));

        var sent = ChatRequests();
        Assert.Equal(requests, string.Join(' ', sent.Select(static p => p.GetType().Name)));
        // A packet of another type maps to 0, which is not the room's id and so fails the check.
        Assert.All(sent, static p => Assert.Equal(Room, p switch { ChatRoomLeaving l => l.RoomInstanceId, ChatRoomDeletion d => d.RoomInstanceId, ChatMemberRoleChanging c => c.RoomInstanceId, _ => 0 }));
        // The joined names above already fix the order, so a role change can only be the first
        // packet. Cases without one skip this check, and their successor of 0 is not compared.
        if (sent[0] is ChatMemberRoleChanging change)
        {
            Assert.Equal((successor, ChatMemberRoleType.Owner), (change.MemberInstanceId, change.Role));
        }
    }

    [Fact]
    public void The_owners_delete_leaves_the_room_without_handing_it_on()
    {
        var popup = Open(ChatRoomPrivacyType.Closed, ChatMemberRoleType.Owner, ChatMemberRoleType.Manager);

        popup.Click(ChatRoomSettingPopup.DeleteButton);
        Assert.True(_game.RunUntil(() => !popup.IsOpen));

        // A manager is present who could take the room over, yet neither a role change nor a
        // ChatRoomDeletion may go out.
        Assert.Equal([nameof(ChatRoomLeaving)], ChatRequests().Select(static p => p.GetType().Name));
    }
}
