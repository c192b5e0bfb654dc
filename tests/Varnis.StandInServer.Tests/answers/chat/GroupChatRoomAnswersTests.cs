/*
 * Plays chat rooms between three signed-in players and checks who sees what and who may do what.
 * Most tests call Created, which signs all three in and makes a room owned by the given account;
 * the others then join, are invited, speak or are kicked through As. Results are read from the
 * replies, from the next UpdatingGameData of another player and from the membership records in
 * Server.World.Chat. A membership outlives its end as a record with the role Leaver or the state
 * Kicked, and several tests rest on this.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Chat;

/// <summary>
/// Two seeded players and a third: each sees only the rooms it belongs to, a line reaches the other members' updates,
/// and the group room requests follow the roles of the sender.
/// </summary>
public sealed class GroupChatRoomAnswersTests : ServerSession
{
    private const string First = "sample-member-0001";
    private const string Second = "sample-member-0002";
    private const string Third = "sample-member-0003";

    private static readonly long SecondUser = SamplePlayerIds.Of(2).User;
    private static readonly long ThirdUser = SamplePlayerIds.Of(3).User;

    /// <summary>
    /// The first account is the session's own sample player, who also has the sample rooms; the
    /// second and third are added here.
    /// </summary>
    protected override StandInServerOptions Options => new()
    {
        TimeProvider = new ManualTimeProvider(Start),
        OtherPlayers = [SamplePlayerBuilder.Member(2).Build(), SamplePlayerBuilder.Member(3).Build()],
    };

    /// <summary>
    /// Who sends the request under test: the first player as Owner, the second in the two other
    /// cases.
    /// </summary>
    public enum Actor
    {
        Owner,
        Manager,
        Member,
    }

    [Fact]
    public async Task A_seeded_player_holds_the_kingdom_room_but_not_the_sample_players_own_rooms()
    {
        var sample = await As(First, new FirstGameData());
        var second = await As(Second, new FirstGameData());

        var kingdom = Assert.Single(sample.KingdomDataRecords!).ChatRoomInstanceId;
        Assert.Contains(sample.ChatRoomDataRecords!, room => room.InstanceId == SampleChat.GroupRoomInstanceId);
        // An exact list, so the kingdom's room must be the only one the second player gets.
        Assert.Equal([kingdom], second.ChatRoomDataRecords!.Select(static room => room.InstanceId));
        Assert.Contains(second.ChatMemberDataRecords!, member => member.RoomInstanceId == kingdom && member.UserInstanceId == SecondUser);
        Assert.All(second.ChatMessageDataRecords!, line => Assert.Equal(kingdom, line.ChatRoomInstanceId));
        Assert.Empty(second.FriendDataRecords!);
        Assert.DoesNotContain(second.ChatMemberDataRecords!, member => member.RoomInstanceId == SampleChat.PrivateRoomInstanceId);
    }

    [Fact]
    public async Task A_line_reaches_the_updates_of_the_rooms_members_and_no_one_elses()
    {
        var kingdom = Assert.Single((await As(First, new FirstGameData())).KingdomDataRecords!).ChatRoomInstanceId;
        await As(Second, new FirstGameData());

        var spoken = Assert.Single((await As(First, new ChatMessaging { RoomInstanceId = kingdom, Message = "hello all" })).ChatMessageDataRecords!);
        // The second player does not belong to this room, so the list of heard lines must hold the
        // kingdom line and nothing more.
        await As(First, new ChatMessaging { RoomInstanceId = SampleChat.GroupRoomInstanceId, Message = "hunters only" });

        var heard = (await As(Second, new UpdatingGameData())).ChatMessageDataRecords ?? [];
        Assert.Equal([spoken.InstanceId], heard.Select(static line => line.InstanceId));
    }

    [Fact]
    public async Task A_line_brings_its_senders_membership_and_user_to_a_member_who_signed_in_before_the_sender()
    {
        // The first player signs in before the sender does and has not synced since. The line
        // therefore has to bring the sender's membership and user along with it.
        var kingdom = Assert.Single((await As(First, new FirstGameData())).KingdomDataRecords!).ChatRoomInstanceId;
        await As(Second, new FirstGameData());
        var sender = Server.World.Chat.FindMember(kingdom, SecondUser)!;

        await As(Second, new ChatMessaging { RoomInstanceId = kingdom, Message = "new here" });

        var heard = await As(First, new UpdatingGameData());
        Assert.Contains(heard.ChatMemberDataRecords ?? [], member => member.InstanceId == sender.InstanceId);
        Assert.Contains(heard.UserDataRecords ?? [], user => user.InstanceId == SecondUser);
    }

    [Fact]
    public async Task The_alliance_room_follows_the_alliance_membership()
    {
        await As(First, new FirstGameData());
        await As(Second, new FirstGameData());
        await As(First, Alliance());
        // The id comes from the alliance, so it can only be asked for after the alliance has been
        // created.
        var room = SampleChat.AllianceRoomId(Server.Player.Alliance.InstanceId);
        await As(Second, new AllianceJoining { AllianceInstanceId = Server.Player.Alliance.InstanceId });
        // Joining takes two steps here: the alliance recruits by permission, so the second
        // player's request waits until the first allows it.
        await As(First, new AllianceJoiningPermission { AllianceMemberInstanceId = SamplePlayerIds.Of(2).Membership });

        var joined = await As(Second, new UpdatingGameData());
        Assert.Contains(joined.ChatRoomDataRecords!, r => r.InstanceId == room && r.Privacy == ChatRoomPrivacyType.System);
        // Sorted by user id before comparing; the expected pair is written in ascending order.
        Assert.Equal([SamplePlayer.UserInstanceId, SecondUser], joined.ChatMemberDataRecords!.Where(m => m.RoomInstanceId == room).Select(static m => m.UserInstanceId).Order());

        await As(First, new ChatMessaging { RoomInstanceId = room, Message = "<b>hi</b><sprite=3>" });
        // The sync above has already delivered the earlier news, so exactly one line is left to
        // hear.
        Assert.Equal("<b>hi</b><sprite=3>", Assert.Single((await As(Second, new UpdatingGameData())).ChatMessageDataRecords!).Message);

        await As(Second, new AllianceLeaving());
        // Leaving the alliance ends the membership in its room but keeps the record, now with the
        // role Leaver.
        Assert.Equal(ChatMemberRoleType.Leaver, Server.World.Chat.FindMember(room, SecondUser)!.Role);
        await As(First, new ChatMessaging { RoomInstanceId = room, Message = "gone" });
        // Spoken after the second player left, so it must not arrive, and the next request shows
        // that a Leaver cannot speak either.
        Assert.Empty((await As(Second, new UpdatingGameData())).ChatMessageDataRecords ?? []);
        Assert.True((await As(Second, new ChatMessaging { RoomInstanceId = room, Message = "back?" })).Error);
    }

    [Fact]
    public async Task An_invitation_is_accepted_and_when_the_owner_hands_over_and_leaves_the_other_owns_the_room()
    {
        var room = await Created(First, ChatRoomPrivacyType.Unlisted);
        // An unlisted room cannot be joined uninvited. The same request is taken further down,
        // once the invitation stands.
        Assert.True((await As(Second, new ChatRoomJoining { RoomInstanceId = room })).Error);

        Assert.False((await As(First, new ChatRoomMemberInviting { RoomInstanceId = room, UserInstanceIds = [SecondUser] })).Error);
        var invited = await As(Second, new UpdatingGameData());
        Assert.Equal("Scouts", Assert.Single(invited.ChatRoomDataRecords!).Title);
        Assert.Equal(ChatMemberRoleType.Invitee, invited.ChatMemberDataRecords!.Single(static m => m.UserInstanceId == SecondUser).Role);

        Assert.False((await As(Second, new ChatRoomJoining { RoomInstanceId = room })).Error);
        // This is the server's own record, not a snapshot: the later check reads the new role from
        // it without looking it up again.
        var second = Server.World.Chat.FindMember(room, SecondUser)!;
        Assert.Equal(ChatMemberRoleType.Member, second.Role);

        // Ownership is handed over before the leaving, so the leaving itself has no new owner to
        // choose.
        Assert.False((await As(First, new ChatMemberRoleChanging { RoomInstanceId = room, MemberInstanceId = second.InstanceId, Role = ChatMemberRoleType.Owner })).Error);
        Assert.False((await As(First, new ChatRoomLeaving { RoomInstanceId = room })).Error);

        Assert.Equal((ChatMemberRoleType.Owner, ChatMemberRoleType.Leaver), (second.Role, Server.World.Chat.FindMember(room, SamplePlayer.UserInstanceId)!.Role));
        var handed = await As(Second, new UpdatingGameData());
        Assert.Contains(handed.ChatMemberDataRecords!, m => m.UserInstanceId == SamplePlayer.UserInstanceId && m.Role == ChatMemberRoleType.Leaver);
        Assert.Contains(handed.ChatMemberDataRecords!, m => m.UserInstanceId == SecondUser && m.Role == ChatMemberRoleType.Owner);

        Assert.False((await As(Second, new ChatRoomLeaving { RoomInstanceId = room })).Error);
        // When the last member leaves, the room is marked as deleted but can still be found by its
        // id.
        Assert.True(Server.World.Chat.FindRoom(room)!.Deleted);
    }

    [Fact]
    public async Task An_owner_leaving_hands_the_room_to_its_first_manager_before_any_member()
    {
        var room = await Created(First, ChatRoomPrivacyType.Public);
        // The second player joins before the third, so going by the order of joining would pick
        // the second. The third is made manager next, and that role has to count for more.
        await As(Second, new ChatRoomJoining { RoomInstanceId = room });
        await As(Third, new ChatRoomJoining { RoomInstanceId = room });
        await As(First, new ChatMemberRoleChanging { RoomInstanceId = room, MemberInstanceId = Server.World.Chat.FindMember(room, ThirdUser)!.InstanceId, Role = ChatMemberRoleType.Manager });

        await As(First, new ChatRoomLeaving { RoomInstanceId = room });

        Assert.Equal((ChatMemberRoleType.Member, ChatMemberRoleType.Owner), (Server.World.Chat.FindMember(room, SecondUser)!.Role, Server.World.Chat.FindMember(room, ThirdUser)!.Role));
    }

    /// <summary>
    /// A public room takes the player in as Member, a closed one only as Guest who waits to be let
    /// in, and an unlisted one refuses.
    /// </summary>
    [Theory]
    [InlineData(ChatRoomPrivacyType.Public, false, ChatMemberRoleType.Member)]
    [InlineData(ChatRoomPrivacyType.Closed, false, ChatMemberRoleType.Guest)]
    [InlineData(ChatRoomPrivacyType.Unlisted, true, null)]
    public async Task Joining_uninvited_depends_on_the_rooms_privacy(ChatRoomPrivacyType privacy, bool refused, ChatMemberRoleType? role)
    {
        var room = await Created(First, privacy);

        Assert.Equal(refused, (await As(Second, new ChatRoomJoining { RoomInstanceId = room })).Error);

        // After a refusal there is no membership record at all, and the expected role is then
        // null.
        Assert.Equal(role, Server.World.Chat.FindMember(room, SecondUser)?.Role);
    }

    [Fact]
    public async Task A_guests_asking_is_accepted_by_an_invitation_and_a_kicked_member_cannot_join_again_uninvited()
    {
        var room = await Created(First, ChatRoomPrivacyType.Closed);
        await As(Second, new ChatRoomJoining { RoomInstanceId = room });
        // The second player has already asked to join and is a Guest, so the invitation completes
        // the entry at once: the role becomes Member, not Invitee.
        await As(First, new ChatRoomMemberInviting { RoomInstanceId = room, UserInstanceIds = [SecondUser] });
        var second = Server.World.Chat.FindMember(room, SecondUser)!;
        Assert.Equal(ChatMemberRoleType.Member, second.Role);

        Assert.False((await As(First, new ChatMemberKicking { RoomInstanceId = room, MemberInstanceId = second.InstanceId })).Error);
        Assert.True((await As(Second, new ChatMessaging { RoomInstanceId = room, Message = "hey" })).Error);
        // The kick stays on the membership as a state, and this is what bars the way back,
        // although joining uninvited had been possible before.
        Assert.Equal(RefusalCodes.ChatRestricted, (await As(Second, new ChatRoomJoining { RoomInstanceId = room })).Result);
        // State is a set of flags, so it is tested for Kicked rather than compared as a whole. The
        // kicked player is told of it by the next sync.
        Assert.True((await As(Second, new UpdatingGameData())).ChatMemberDataRecords!.Single(static m => m.UserInstanceId == SecondUser).State.HasFlag(ChatMemberStateType.Kicked));
    }

    /// <summary>
    /// Toward a plain member a manager may do what the owner may, apart from giving away the
    /// ownership. A plain member may do none of it.
    /// </summary>
    [Theory]
    [InlineData(Actor.Owner, "kick", false)]
    [InlineData(Actor.Owner, "mute", false)]
    [InlineData(Actor.Owner, "manager", false)]
    [InlineData(Actor.Manager, "kick", false)]
    [InlineData(Actor.Manager, "mute", false)]
    [InlineData(Actor.Manager, "manager", false)]
    [InlineData(Actor.Manager, "owner", true)]
    [InlineData(Actor.Member, "kick", true)]
    [InlineData(Actor.Member, "mute", true)]
    [InlineData(Actor.Member, "manager", true)]
    public async Task What_one_may_do_to_a_plain_member_follows_ones_role(Actor actor, string action, bool refused)
    {
        var room = await Created(First, ChatRoomPrivacyType.Public);
        await As(Second, new ChatRoomJoining { RoomInstanceId = room });
        await As(Third, new ChatRoomJoining { RoomInstanceId = room });
        var target = Server.World.Chat.FindMember(room, ThirdUser)!;
        // The second player joined as plain Member, so only the Manager cases need this step.
        if (actor == Actor.Manager)
        {
            await As(First, new ChatMemberRoleChanging { RoomInstanceId = room, MemberInstanceId = Server.World.Chat.FindMember(room, SecondUser)!.InstanceId, Role = ChatMemberRoleType.Manager });
        }

        Packet request = action switch
        {
            "kick" => new ChatMemberKicking { RoomInstanceId = room, MemberInstanceId = target.InstanceId },
            "mute" => new ChatRoomMemberMute { RoomInstanceId = room, MemberInstanceId = target.InstanceId },
            "manager" => new ChatMemberRoleChanging { RoomInstanceId = room, MemberInstanceId = target.InstanceId, Role = ChatMemberRoleType.Manager },
            _ => new ChatMemberRoleChanging { RoomInstanceId = room, MemberInstanceId = target.InstanceId, Role = ChatMemberRoleType.Owner },
        };
        // Role and state are copied now because target is the live record, which the request may
        // change.
        var before = (target.Role, target.State);

        var reply = await As(actor == Actor.Owner ? First : Second, request);

        Assert.Equal(refused, reply.Error);
        // Checked both ways: a refused request must leave role and state alone, and one that is
        // taken must change one of them.
        Assert.Equal(refused, (target.Role, target.State) == before);
    }

    [Fact]
    public async Task A_manager_cannot_touch_the_owner_and_a_muted_member_is_let_speak_again()
    {
        var room = await Created(First, ChatRoomPrivacyType.Public);
        await As(Second, new ChatRoomJoining { RoomInstanceId = room });
        var owner = Server.World.Chat.FindMember(room, SamplePlayer.UserInstanceId)!;
        var second = Server.World.Chat.FindMember(room, SecondUser)!;
        await As(First, new ChatMemberRoleChanging { RoomInstanceId = room, MemberInstanceId = second.InstanceId, Role = ChatMemberRoleType.Manager });

        // The manager's rights end at the owner, who cannot be kicked, and at the room, which
        // cannot be deleted.
        Assert.Equal(RefusalCodes.NoRight, (await As(Second, new ChatMemberKicking { RoomInstanceId = room, MemberInstanceId = owner.InstanceId })).Result);
        Assert.Equal(RefusalCodes.NoRight, (await As(Second, new ChatRoomDeletion { RoomInstanceId = room })).Result);

        await As(First, new ChatRoomMemberMute { RoomInstanceId = room, MemberInstanceId = second.InstanceId });
        // The role of manager does not protect from a mute: while it lasts, speaking is refused.
        Assert.Equal(RefusalCodes.ChatRestricted, (await As(Second, new ChatMessaging { RoomInstanceId = room, Message = "hm" })).Result);
        // Asked while the mute still holds; placed after the unmute below, this would test another
        // case.
        Assert.Equal(RefusalCodes.NoRight, (await As(Second, new ChatRoomModifying { RoomInstanceId = room, Title = "Mine", Privacy = ChatRoomPrivacyType.Public })).Result);
        await As(First, new ChatRoomMemberUnmute { RoomInstanceId = room, MemberInstanceId = second.InstanceId });
        Assert.False((await As(Second, new ChatMessaging { RoomInstanceId = room, Message = "thanks" })).Error);
    }

    /// <summary>
    /// A title may have 30 characters but not 31, and one that is blank or holds only invisible
    /// characters does not count as a title. System and Private are refused even with a fit title.
    /// </summary>
    [Theory]
    [InlineData("", ChatRoomPrivacyType.Closed, false)]
    [InlineData("   ", ChatRoomPrivacyType.Closed, false)]
    [InlineData("\u202E\u200B\u3164", ChatRoomPrivacyType.Closed, false)]
    [InlineData("012345678901234567890123456789", ChatRoomPrivacyType.Closed, true)]
    [InlineData("0123456789012345678901234567890", ChatRoomPrivacyType.Closed, false)]
    [InlineData("Scouts", ChatRoomPrivacyType.System, false)]
    [InlineData("Scouts", ChatRoomPrivacyType.Private, false)]
    public async Task A_room_is_made_only_with_a_fit_title_and_of_a_group_kind(string title, ChatRoomPrivacyType privacy, bool made)
    {
        await As(First, new FirstGameData());
        var rooms = Server.World.Chat.Rooms.Count;

        Assert.Equal(!made, (await As(First, new ChatRoomCreation { Title = title, Privacy = privacy })).Error);

        Assert.Equal(made ? rooms + 1 : rooms, Server.World.Chat.Rooms.Count);
        if (made)
        {
            // A new room is added at the end of the list.
            Assert.Equal(title, Server.World.Chat.Rooms[^1].Title);
        }
    }

    /// <summary>
    /// Without a title the number of invited users has to fit the kind: exactly one for a private
    /// room, two for a public one. The crossed pairs and an empty list are refused.
    /// </summary>
    [Theory]
    [InlineData(ChatRoomPrivacyType.Private, 1, ChatRoomPrivacyType.Private)]
    [InlineData(ChatRoomPrivacyType.Public, 2, ChatRoomPrivacyType.Public)]
    [InlineData(ChatRoomPrivacyType.Private, 0, null)]
    [InlineData(ChatRoomPrivacyType.Private, 2, null)]
    [InlineData(ChatRoomPrivacyType.Public, 1, null)]
    public async Task An_untitled_room_is_private_with_one_user_and_open_with_more(ChatRoomPrivacyType sent, int users, ChatRoomPrivacyType? made)
    {
        await As(First, new FirstGameData());
        await As(Second, new FirstGameData());
        await As(Third, new FirstGameData());
        var rooms = Server.World.Chat.Rooms.Count;

        // Takes none, one or both of the other players, depending on the case.
        var reply = await As(First, new ChatRoomCreation { Privacy = sent, UserInstanceIds = [.. new[] { SecondUser, ThirdUser }.Take(users)] });

        Assert.Equal(made is null, reply.Error);
        Assert.Equal(made is null ? rooms : rooms + 1, Server.World.Chat.Rooms.Count);
        if (made is { } privacy)
        {
            Assert.Equal(privacy, Server.World.Chat.Rooms[^1].Privacy);
        }
    }

    [Theory]
    [InlineData("self", RefusalCodes.OwnTarget)]
    [InlineData("nobody", RefusalCodes.NoTarget)]
    [InlineData("blocked", RefusalCodes.ChatRestricted)]
    [InlineData("twice", RefusalCodes.AlreadyDoing)]
    [InlineData("by a member", RefusalCodes.NoRight)]
    public async Task An_invitation_that_cannot_be_made_changes_nothing(string whom, string refusal)
    {
        var room = await Created(First, ChatRoomPrivacyType.Public);
        await As(Second, new ChatRoomJoining { RoomInstanceId = room });
        var sender = whom == "by a member" ? Second : First;
        // The last arm serves "blocked" and "by a member": the third player is outside the room,
        // so being in it already cannot be the reason for the refusal. In "twice" the second
        // player has already joined.
        long invited = whom switch
        {
            "self" => SamplePlayer.UserInstanceId,
            "nobody" => 42,
            "twice" => SecondUser,
            _ => ThirdUser,
        };
        if (whom == "blocked")
        {
            // The block goes from the invited player toward the one who invites, and it is the
            // inviter who is then refused.
            await As(Third, new FriendBlocking { UserInstanceId = SamplePlayer.UserInstanceId });
        }

        // Counted for this room only, so that an added membership record would show.
        var members = Server.World.Chat.Members.Count(m => m.RoomInstanceId == room);

        Assert.Equal(refusal, (await As(sender, new ChatRoomMemberInviting { RoomInstanceId = room, UserInstanceIds = [invited] })).Result);

        Assert.Equal(members, Server.World.Chat.Members.Count(m => m.RoomInstanceId == room));
    }

    [Fact]
    public async Task A_refused_invitation_leaves_the_invitee_outside_and_it_may_be_invited_again()
    {
        var room = await Created(First, ChatRoomPrivacyType.Unlisted);
        await As(First, new ChatRoomMemberInviting { RoomInstanceId = room, UserInstanceIds = [SecondUser] });

        Assert.False((await As(Second, new ChatRoomInvitationRefusing { RoomInstanceId = room })).Error);
        // Refusing keeps the record with the role Leaver, as leaving does.
        Assert.Equal(ChatMemberRoleType.Leaver, Server.World.Chat.FindMember(room, SecondUser)!.Role);
        // No invitation stands any more, so refusing it again is an error.
        Assert.True((await As(Second, new ChatRoomInvitationRefusing { RoomInstanceId = room })).Error);

        // A player who refused is not barred, unlike one who was kicked: a new invitation turns
        // the Leaver back into an Invitee.
        Assert.False((await As(First, new ChatRoomMemberInviting { RoomInstanceId = room, UserInstanceIds = [SecondUser] })).Error);
        Assert.Equal(ChatMemberRoleType.Invitee, Server.World.Chat.FindMember(room, SecondUser)!.Role);
    }

    [Fact]
    public async Task A_rooms_title_and_description_lose_their_controls_and_direction_marks_when_made_and_changed()
    {
        await As(First, new FirstGameData());
        var made = Assert.Single((await As(First, new ChatRoomCreation { Title = "\u202EScouts\u0007", Description = "ride\u2067 at\r\ndawn", Privacy = ChatRoomPrivacyType.Public })).ChatRoomDataRecords!);
        // A description keeps its line break, with "\r\n" turned into "\n", whereas a chat line
        // loses it. The direction marks and the bell character are gone from both texts.
        Assert.Equal(("Scouts", "ride at\ndawn"), (made.Title, made.Description));

        var changed = Assert.Single((await As(First, new ChatRoomModifying { RoomInstanceId = made.InstanceId, Title = "Rid\u200Fers", Description = "\u0000", Privacy = ChatRoomPrivacyType.Public })).ChatRoomDataRecords!);

        // A description with nothing left is stored as empty and the change is taken; a title like
        // that would be refused.
        Assert.Equal(("Riders", string.Empty), (changed.Title, changed.Description));
    }

    /// <summary>
    /// Signs in all three players and gives the id of a new room titled "Scouts", owned by the
    /// given account. As everyone signs in before the room exists, the syncs that follow can show
    /// what happened in it.
    /// </summary>
    private async Task<long> Created(string account, ChatRoomPrivacyType privacy)
    {
        await As(First, new FirstGameData());
        await As(Second, new FirstGameData());
        await As(Third, new FirstGameData());
        var reply = await As(account, new ChatRoomCreation { Title = "Scouts", Privacy = privacy, Description = string.Empty });
        var room = Assert.Single(reply.ChatRoomDataRecords!);
        // The reply holds one membership, the maker's own, and it is the owner's.
        Assert.Equal(ChatMemberRoleType.Owner, Assert.Single(reply.ChatMemberDataRecords!).Role);
        return room.InstanceId;
    }


    /// <summary>
    /// Recruits by permission, so a player who wants to join has to be let in with
    /// AllianceJoiningPermission.
    /// </summary>
    private static AllianceCreation Alliance() => new()
    {
        AllianceName = "Wardens",
        AllianceCode = "WRD1",
        AllianceRecruitType = AllianceRecruitType.Permission,
        LanguageCode = "all",
        Motto = "Together",
        Notice = "Welcome",
        BannerDataKey = 1,
        BannerColorDataKey = 2,
        EmblemDataKey = 1,
        EmblemColorDataKey = 1,
    };
}
