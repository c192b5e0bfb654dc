/*
 * Checks how a chat member answers from its role and state, how its manager merges records of the
 * same membership, and how a member reaches its user, friend relation and room. Each test upserts
 * into the managers of a ChatModelFixture, whose room starts with MyMembership and
 * OtherMembership. Upserts are announced through OnUpsert when Shout is called, not one by one.
 */
using Varnis.Data;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Chat.ChatModelFixture;

namespace Varnis.Client.Tests.Features.Chat;

public sealed class ChatMemberTests : IDisposable
{
    private readonly ChatModelFixture _chat = new();

    public void Dispose() => _chat.Dispose();

    /// <summary>
    /// States are flags and can combine. A kicked or banned member still counts as joined, but no
    /// longer as muted even with that flag set. Kicked members and leavers can be invited again; a
    /// banned member can't.
    /// </summary>
    [Theory]
    [InlineData(ChatMemberRoleType.Owner, ChatMemberStateType.Normal, true, false, false, false)]
    [InlineData(ChatMemberRoleType.Manager, ChatMemberStateType.Muted, true, true, false, false)]
    [InlineData(ChatMemberRoleType.Member, ChatMemberStateType.Muted | ChatMemberStateType.Kicked, true, false, true, true)]
    [InlineData(ChatMemberRoleType.Member, ChatMemberStateType.Muted | ChatMemberStateType.Banned, true, false, false, false)]
    [InlineData(ChatMemberRoleType.Invitee, ChatMemberStateType.Normal, false, false, false, false)]
    [InlineData(ChatMemberRoleType.Guest, ChatMemberStateType.Normal, false, false, false, false)]
    [InlineData(ChatMemberRoleType.Leaver, ChatMemberStateType.Normal, false, false, false, true)]
    public void RoleAndState_GiveTheMembershipTests(ChatMemberRoleType role, ChatMemberStateType state, bool joined, bool muted, bool kicked, bool invitable)
    {
        _chat.Managers.ChatMemberManager.Upsert([new ChatMemberDataRecord { InstanceId = 30, RoomInstanceId = Room, UserInstanceId = 3, Role = role, State = state }]);

        var member = _chat.Managers.ChatMemberManager.FindByInstanceId(30)!;
        Assert.Equal((joined, muted, kicked, invitable), (member.Joined, member.Muted, member.Kicked, member.Invitable));
    }

    [Fact]
    public void TwoRecordsOfOneMembership_EndOnOneObject_PublishedOnce_AndADeletedOneStays()
    {
        var manager = _chat.Managers.ChatMemberManager;
        // Flushes what the fixture left pending, so that the list below collects only this test's
        // changes.
        manager.Shout();
        var published = new List<long>();
        manager.OnUpsert += changed => published.AddRange(changed.Select(static m => m.Record.InstanceId));

        manager.Upsert(
        [
            new ChatMemberDataRecord { InstanceId = 30, RoomInstanceId = Room, UserInstanceId = 3, Role = ChatMemberRoleType.Member },
            new ChatMemberDataRecord { InstanceId = 30, RoomInstanceId = Room, UserInstanceId = 3, Role = ChatMemberRoleType.Leaver, Deleted = true },
        ]);
        manager.Shout();

        // Both records carry id 30 and arrive in one batch, so one object is announced once, with
        // the later role. Its Deleted flag doesn't remove it from either lookup.
        Assert.Equal([30], published);
        var member = Assert.Single(manager.FindByUserInstanceId(3));
        Assert.True(member.Leaver);
        Assert.Equal([MyMembership, OtherMembership, 30], manager.FindByChatRoomInstanceId(Room).Select(static m => m.Record.InstanceId));
    }

    [Fact]
    public void TheCenters_FindTheUser_TheRelation_AndTheRoomOnceHeld()
    {
        var member = _chat.Managers.ChatMemberManager.FindByInstanceId(OtherMembership)!;
        Assert.Null(member.ChatRoomCenter.Active);
        Assert.False(member.FriendCenter.Blocking);

        // The same member object is asked before and after these upserts, so a centre must not
        // hold on to its first, empty answer. The relation runs from Me to Other, which sets
        // Blocking but not Blocked.
        _chat.Relation(Me, Other, FriendRelationshipType.Blocking);
        _chat.Managers.ChatRoomManager.Upsert([new ChatRoomDataRecord { InstanceId = Room }]);

        Assert.Equal("other", member.UserCenter.Active?.Record.NickName);
        Assert.True(member.FriendCenter.Blocking);
        Assert.False(member.FriendCenter.Blocked);
        Assert.Equal(Room, member.ChatRoomCenter.Active?.Record.InstanceId);
    }
}
