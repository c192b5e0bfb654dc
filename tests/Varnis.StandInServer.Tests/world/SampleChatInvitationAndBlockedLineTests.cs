/*
 * Signs in to a demo world whose chat holds an open invitation and a line by a blocked player,
 * then accepts the invitation. The ids of the kingdom room, the room's owner and the blocked
 * player are read from the sign-in reply, and the later checks look records up by them. The join
 * comes last because it turns the player's Invitee role into Member.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.World;

/// <summary>
/// A sample chat that also holds a room a friend invites the sample player to and a kingdom line of the player it
/// blocks: both come with the sign-in, and the invitation answers as any other.
/// </summary>
public sealed class SampleChatInvitationAndBlockedLineTests : ServerSession
{
    protected override StandInServerOptions Options => new()
    {
        Seed = StandInServerOptions.DemoSeed,
        TimeProvider = new ManualTimeProvider(Start),
        InvitedAndBlockedInChat = true,
    };

    [Fact]
    public async Task The_sign_in_brings_the_invitation_and_the_blocked_players_line_and_the_invitation_is_accepted()
    {
        var signIn = await Exchange(new FirstGameData());
        var me = SamplePlayer.UserInstanceId;
        var kingdom = Assert.Single(signIn.KingdomDataRecords!).ChatRoomInstanceId;

        Assert.Contains(signIn.ChatRoomDataRecords!, static room => room is { InstanceId: SampleChat.InvitingRoomInstanceId, Privacy: ChatRoomPrivacyType.Closed });
        var members = signIn.ChatMemberDataRecords!.Where(static member => member.RoomInstanceId == SampleChat.InvitingRoomInstanceId).ToList();
        // Single also proves that the player is listed once in the room.
        Assert.Equal(ChatMemberRoleType.Invitee, members.Single(member => member.UserInstanceId == me).Role);
        var owner = members.Single(static member => member.Role == ChatMemberRoleType.Owner).UserInstanceId;
        // The inviter has to be related to the player in the world's chat, not a stranger.
        Assert.NotEqual(FriendRelationshipType.None, Server.World.Chat.RelationOf(me, owner));

        var blocked = signIn.FriendDataRecords!.Single(f => f.UserInstanceId == me && f.Relationship == FriendRelationshipType.Blocking).TargetUserInstanceId;
        // A message names its sender by membership, not by user, so the blocked player's
        // membership of the kingdom room has to be found first.
        var theirs = signIn.ChatMemberDataRecords!.Single(member => member.RoomInstanceId == kingdom && member.UserInstanceId == blocked);
        Assert.Contains(signIn.ChatMessageDataRecords!, line => line.ChatRoomInstanceId == kingdom && line.MemberInstanceId == theirs.InstanceId);

        Assert.False((await Exchange(new ChatRoomJoining { RoomInstanceId = SampleChat.InvitingRoomInstanceId })).Error);
        // Read from the world, since a reply without an error doesn't show that the role was
        // changed.
        Assert.Equal(ChatMemberRoleType.Member, Server.World.Chat.FindMember(SampleChat.InvitingRoomInstanceId, me)!.Role);
    }
}
