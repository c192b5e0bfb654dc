using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Integration.Tests.Support;
using Varnis.Packets;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Features.Chat;

/// <summary>
/// Two whole games against one stand-in world, each signed in as its own player: a line written in the alliance
/// room reaches the other's strip escaped and is read there; an invitation into a group room is accepted and the
/// owner's leaving hands it to the other; a private chat is opened by one, answered by the other, and reopened
/// without a second room; a player blocked from the alliance list moves to the blocked players; a megaphone line
/// shows on both banners for its price in gold; a member muted from the room's member administration can no longer
/// write there; a friend request asked and accepted from the lord windows, then a block that turns the other's lines
/// into the notice line; a second kingdom line within the pause stays unsent, and the first is translated.
/// </summary>
public sealed class ChatTwoClientTests
{
    /// <summary>
    /// Read anew at each use, never kept, because the instance belongs to whichever member's game
    /// is current.
    /// </summary>
    private static UiSystem Windows => UiSystem.Instance!;

    /// <summary>
    /// The line carries a tag that must be escaped and a sprite that must survive, and member-2
    /// first sees it in the strip, then reads it in the window.
    /// </summary>
    [Fact]
    public async Task A_line_in_the_alliance_room_reaches_the_other_escaped_and_reading_clears_its_mark()
    {
        await using var world = await Started();
        var (member1, member2) = (world.Member1, world.Member2);
        // Both players must hold the alliance room before the chat opens, or there would be no
        // alliance tab to choose.
        await OneAlliance(world);

        // OneAlliance has run both games, so the member is chosen explicitly before the static
        // lookups below.
        member1.Enter();
        var pointer1 = new ScreenPointer(member1);
        pointer1.Tap(Window<ChatPreviewPanel>()!, ChatPreviewPanel.IconButton);
        Assert.True(world.RunUntil(member1, () => Window<ChatPopup>() is not null), "member-1's chat did not open");
        pointer1.Tap(Window<ChatPopup>()!.Tab(ChatCategory.Alliance)!, ChatTabEntry.SelectButton);
        Assert.True(world.RunUntil(member1, () => Window<ChatPopup>() is { CurrentTab: ChatCategory.Alliance }), "member-1's chat did not show the alliance");
        Write(pointer1, "<b>hi</b><sprite=3>");

        var pointer2 = new ScreenPointer(member2);
        // The unread mark is awaited before the strip is switched to the alliance, so it is seen
        // before anything on member-2's side has read the room.
        Assert.True(world.RunUntil(member2, () => Window<ChatPreviewPanel>()!.IsActive<RectTransform>(ChatPreviewPanel.UnreadMark(ChatCategory.Alliance))), "member-2's strip does not mark the alliance");
        pointer2.Tap(Window<ChatPreviewPanel>()!, ChatPreviewPanel.TypeButton(ChatCategory.Alliance));
        // The bold tags come out as &lt;b> while <sprite=3> passes unchanged: escaping applies to
        // the markup and not to the game's own sprites.
        Assert.True(world.RunUntil(member2, () => Newest().EndsWith(" : &lt;b>hi&lt;/b><sprite=3>", StringComparison.Ordinal)), "member-2's strip shows " + Newest());

        pointer2.Tap(Window<ChatPreviewPanel>()!, ChatPreviewPanel.IconButton);
        // The strip was switched to the alliance above, and the window is expected to open on that
        // same tab without a further tap.
        Assert.True(world.RunUntil(member2, () => Window<ChatPopup>() is { CurrentTab: ChatCategory.Alliance, MessageRows.Count: > 0 }), "member-2's chat did not open on the alliance");
        Assert.True(world.RunUntil(member2, () => !Window<ChatPreviewPanel>()!.IsActive<RectTransform>(ChatPreviewPanel.UnreadMark(ChatCategory.Alliance))), "reading left the mark");
        // The mark could be hidden for other reasons, so the room's own count of new messages is
        // checked as well.
        Assert.Equal(0, AllianceRoom()!.NewChatMessagesCount);
    }

    /// <summary>
    /// Follows one group room through its life: made by member-1 with a friend chosen, accepted by
    /// member-2, then left by its owner. The room's instance id is what links the two clients'
    /// views of it.
    /// </summary>
    [Fact]
    public async Task An_invitation_is_accepted_and_the_owners_leaving_hands_the_room_to_the_other()
    {
        await using var world = await Started();
        var (member1, member2) = (world.Member1, world.Member2);
        // Each player follows the other, which makes them friends; one following alone is only a
        // request. The friend list offered at room creation depends on it.
        Assert.False(Reply(await world.SendAsAsync(world.Server.Player, new FriendFollowing { UserInstanceId = world.SecondPlayer.UserId })).Error);
        Assert.False(Reply(await world.SendAsAsync(world.SecondPlayer, new FriendFollowing { UserInstanceId = world.Server.Player.UserId })).Error);

        member1.Enter();
        var pointer1 = new ScreenPointer(member1);
        Assert.True(world.RunUntil(member1, () => ParameterCenterFriend(world.SecondPlayer.UserId)), "member-1 never held member-2 as a friend");
        var create = Windows.Open<ChatRoomCreatePopup>()!;
        // The rows are filled after the window opens, so the friend's row is awaited before Single
        // picks it.
        Assert.True(world.RunUntil(member1, () => create.Rows.Any(row => row.User?.Record.InstanceId == world.SecondPlayer.UserId)), "the friend is not listed");
        pointer1.Tap(create.Rows.Single(row => row.User?.Record.InstanceId == world.SecondPlayer.UserId), ChatMemberCheckListEntry.Toggle);
        create.Find<InputField>(ChatRoomCreatePopup.TitleInput)!.Text = "Scouts";
        pointer1.Tap(create, ChatRoomCreatePopup.CreateButton);
        Assert.True(world.RunUntil(member1, () => Window<ChatPopup>() is { ActiveChatRoom.GroupChatRoom: true, CurrentTab: ChatCategory.Instance }), "the chat did not open on the new room's list");
        // Kept as a plain id because each game has its own room object; the id is the same on both
        // sides.
        var roomId = Window<ChatPopup>()!.ActiveChatRoom!.Record.InstanceId;

        member2.Enter();
        var pointer2 = new ScreenPointer(member2);
        // Member-2 holds the room as an invitee before joining, so the room can be listed and
        // chosen although it is not yet a member.
        Assert.True(world.RunUntil(member2, () => Room(roomId)?.ChatMemberCenter.MyMember?.Record.Role == ChatMemberRoleType.Invitee), "member-2 never held the invitation");
        pointer2.Tap(Window<ChatPreviewPanel>()!, ChatPreviewPanel.IconButton);
        Assert.True(world.RunUntil(member2, () => Window<ChatPopup>() is not null), "member-2's chat did not open");
        pointer2.Tap(Window<ChatPopup>()!.Tab(ChatCategory.Instance)!, ChatTabEntry.SelectButton);
        Assert.True(world.RunUntil(member2, () => Window<ChatPopup>()!.RoomRows.Any(row => row.ChatRoom?.Record.InstanceId == roomId)), "the invited room is not listed");
        pointer2.Tap(Window<ChatPopup>()!.RoomRows.Single(row => row.ChatRoom?.Record.InstanceId == roomId), InstanceChatRoomEntry.SelectButton);
        // Choosing a room one is only invited to asks for an answer first, and only the allow
        // button turns the invitee into a joined member.
        Assert.True(world.RunUntil(member2, () => Window<ChatRoomInvitationPopup>() is not null), "the invited room did not ask for an answer");
        pointer2.Tap(Window<ChatRoomInvitationPopup>()!, ChatRoomInvitationPopup.AllowButton);
        Assert.True(world.RunUntil(member2, () => Room(roomId)?.ChatMemberCenter.MyMember is { Joined: true }), "member-2 did not join");

        member1.Enter();
        // Member-1 must learn of the joining before it leaves, so that there is a member known on
        // both sides to take the room over.
        Assert.True(world.RunUntil(member1, () => Room(roomId)?.ChatMemberCenter.Members.Any(m => m.Record.UserInstanceId == world.SecondPlayer.UserId) == true), "member-1 never saw member-2 join");
        Assert.True(world.RunUntil(member1, () => Window<ChatPopup>()!.RoomRows.Any(row => row.ChatRoom?.Record.InstanceId == roomId)), "member-1's room list lacks the room");
        pointer1.Tap(Window<ChatPopup>()!.RoomRows.Single(row => row.ChatRoom?.Record.InstanceId == roomId), InstanceChatRoomEntry.SelectButton);
        // The settings button shows only once the group room has been chosen from the list, so its
        // appearance also confirms the choice.
        Assert.True(world.RunUntil(member1, () => Window<ChatPopup>()!.IsActive<RectTransform>(ChatPopup.RoomSettingButton)), "the group room offers no settings");
        pointer1.Tap(Window<ChatPopup>()!, ChatPopup.RoomSettingButton);
        Assert.True(world.RunUntil(member1, () => Window<ChatPopup>()!.IsActive<RectTransform>(ChatPopup.RoomSetting)), "the room's settings panel did not show");
        pointer1.Tap(Window<ChatPopup>()!, ChatPopup.RoomOptionButton);
        Assert.True(world.RunUntil(member1, () => Window<ChatGroupOptionPopup>() is not null), "the room's options did not open");
        pointer1.Tap(Window<ChatGroupOptionPopup>()!, ChatGroupOptionPopup.ChatRoomSettingButton);
        Assert.True(world.RunUntil(member1, () => Window<ChatRoomSettingPopup>() is not null), "the room's settings did not open");
        pointer1.Tap(Window<ChatRoomSettingPopup>()!, ChatRoomSettingPopup.OutButton);
        // The settings window closing is member-1's sign that the leaving went through; only then
        // is member-2 examined.
        Assert.True(world.RunUntil(member1, () => Window<ChatRoomSettingPopup>() is null), "the settings did not close after leaving");

        // Member-2 did nothing to become owner: the role arrives by push once the former owner has
        // left.
        Assert.True(world.RunUntil(member2, () => Room(roomId)?.ChatMemberCenter.Owner?.Record.UserInstanceId == world.SecondPlayer.UserId), "member-2 did not become the owner");
        // The leaver's own membership may come in a later push than the handover.
        Assert.True(world.RunUntil(member2, () => Room(roomId)!.ChatMemberCenter.All.SingleOrDefault(m => m.Record.UserInstanceId == world.Server.Player.UserId)?.Record.Role == ChatMemberRoleType.Leaver), "member-2 was not told that member-1 left");
    }

    /// <summary>
    /// Both sides open the chat with the same command, but only the first opening makes a room; the
    /// second must find the one that came with the pushed line.
    /// </summary>
    [Fact]
    public async Task A_private_chat_goes_both_ways_and_reopening_it_makes_no_second_room()
    {
        await using var world = await Started();
        var (member1, member2) = (world.Member1, world.Member2);

        member1.Enter();
        CommandSystem.Instance!.Play<PrivateChattingOpener>(world.SecondPlayer.UserId);
        Assert.True(world.RunUntil(member1, () => Window<ChatPopup>() is { ActiveChatRoom.PrivateChatRoom: true }), "member-1's private room did not open");
        Write(new ScreenPointer(member1), "psst");

        member2.Enter();
        // The list pattern demands exactly one line, and a room not yet held gives null, which
        // fails the pattern and keeps the wait going.
        Assert.True(world.RunUntil(member2, () => My.User!.ChatRoomCenter.FindPrivate(world.Server.Player.UserId)?.ChatMessageCenter.All is [{ Record.Message: "psst" }]), "member-2 never got the line");
        CommandSystem.Instance!.Play<PrivateChattingOpener>(world.Server.Player.UserId);
        // One row at opening shows that member-2 was taken to the room with the line already in
        // it, not to a new empty one.
        Assert.True(world.RunUntil(member2, () => Window<ChatPopup>() is { ActiveChatRoom.PrivateChatRoom: true, MessageRows.Count: 1 }), "member-2's private room did not open");
        Write(new ScreenPointer(member2), "here");

        member1.Enter();
        Assert.True(world.RunUntil(member1, () => Window<ChatPopup>()!.MessageRows.Any(static row => row is ChatMessageOtherEntry { ChatMessage.Record.Message: "here" })), "member-1 never saw the answer");
        // On member-1's side only private rooms with two members are counted, since it may hold
        // others; on member-2's side there must be just one private room altogether.
        Assert.Single(My.User!.ChatRoomCenter.All, static room => room.PrivateChatRoom && room.ChatMemberCenter.All.Count() == 2);
        member2.Enter();
        Assert.Single(My.User!.ChatRoomCenter.All, static room => room.PrivateChatRoom);
    }

    /// <summary>
    /// Follows a block through three places: the request heard by the world, the relation held by
    /// both games, and the lists of the open chat window.
    /// </summary>
    [Fact]
    public async Task A_player_blocked_from_the_alliance_list_moves_to_the_blocked_players()
    {
        await using var world = await Started();
        var (member1, member2) = (world.Member1, world.Member2);
        await OneAlliance(world);
        var other = world.SecondPlayer.UserId;

        member1.Enter();
        var pointer1 = new ScreenPointer(member1);
        pointer1.Tap(Window<ChatPreviewPanel>()!, ChatPreviewPanel.IconButton);
        // The tab is awaited as active and not merely present, since the tap needs it visible.
        Assert.True(world.RunUntil(member1, () => Window<ChatPopup>()?.Tab(ChatCategory.Alliance) is { SceneObject.ActiveSelf: true }), "member-1's chat shows no alliance tab");
        var chat = Window<ChatPopup>()!;
        pointer1.Tap(chat.Tab(ChatCategory.Alliance)!, ChatTabEntry.SelectButton);
        pointer1.Tap(chat, ChatPopup.UserListShowButton);
        // The test takes the categories by position: index 1 holds the alliance's players and
        // index 2 the blocked ones.
        Assert.True(world.RunUntil(member1, () => chat.UserListShown && chat.UserListCategories.Count == 3), "the user list did not show");
        pointer1.Tap(chat.UserListCategories[1], ChatUserListCategoryEntry.BackgroundButton);
        Assert.True(world.RunUntil(member1, () => chat.AllianceUserEntities.Any(row => row.UserInstanceId == other)), "member-2 is not among the alliance's players");
        pointer1.Tap(chat.AllianceUserEntities.Single(row => row.UserInstanceId == other), ChatUserEntry.BackgroundButton);
        Assert.True(world.RunUntil(member1, () => Window<ChatPopupMenu>() is not null), "the player's menu did not open");
        pointer1.Tap(Window<ChatPopupMenu>()!, ChatPopupMenu.BlockButton);

        // Checked on the server's side first, so that a failure tells an unsent request apart from
        // an unanswered one.
        Assert.True(world.RunUntil(member1, () => Heard<FriendBlocking>(world).Any(block => block.UserInstanceId == other)), "the world never heard the block");
        Assert.True(world.RunUntil(member1, () => GameManager.Instance!.Managers.FriendManager.All.Any(f => f.Blocked && f.TargetUserInstanceId == other)), "member-1 never held the block");
        // An empty list satisfies All, which is right here: the blocked player may have been the
        // only row.
        Assert.True(world.RunUntil(member1, () => chat.AllianceUserEntities.All(row => row.UserInstanceId != other)), "the blocked player stayed among the alliance's players");
        var blocked = chat.UserListCategories[2];
        Assert.False(blocked.Opened);
        // Removing the row can shift the headings beneath it, so the tap waits until this one has
        // stopped moving; otherwise it could land where the heading no longer is.
        pointer1.WaitUntilStill(blocked, ChatUserListCategoryEntry.BackgroundButton);
        pointer1.Tap(blocked, ChatUserListCategoryEntry.BackgroundButton);
        Assert.True(world.RunUntil(member1, () => chat.BlockUserEntities.Any(row => row.UserInstanceId == other)), "the blocked player is not among the blocked players");
        member2.Enter();
        // Only the existence of a relation is checked on the blocked side, not which state it has.
        Assert.True(world.RunUntil(member2, () => GameManager.Instance!.Managers.FriendManager.All.Any(f => f.TargetUserInstanceId == world.Server.Player.UserId)), "member-2 was not told of the relation");
    }

    /// <summary>
    /// Takes the relation from none through request and friendship to a block, reading it on both
    /// sides, and then shows what the block does to a kingdom line.
    /// </summary>
    [Fact]
    public async Task A_friend_request_from_the_lord_window_is_accepted_there_and_a_block_turns_the_others_lines_into_the_notice_line()
    {
        await using var world = await Started();
        var (member1, member2) = (world.Member1, world.Member2);
        var (first, second) = (world.Server.Player.UserId, world.SecondPlayer.UserId);

        member1.Enter();
        var pointer1 = new ScreenPointer(member1);
        PlayWhenFree<UserProfileOpener>(world, member1, second);
        Assert.True(world.RunUntil(member1, () => Window<LordInfoElse>()?.IsActive<RectTransform>(LordInfoElse.FriendButton) == true), "member-1 is not offered to ask member-2");
        pointer1.Tap(Window<LordInfoElse>()!, LordInfoElse.FriendButton);
        Assert.True(world.RunUntil(member1, () => Heard<FriendFollowing>(world).Any(f => f.UserInstanceId == second)), "the world never heard the request");
        // The button going away is the client's answer to its own request, awaited apart from the
        // world having heard it.
        Assert.True(world.RunUntil(member1, () => !Window<LordInfoElse>()!.IsActive<RectTransform>(LordInfoElse.FriendButton)), "the request is still offered");

        member2.Enter();
        var pointer2 = new ScreenPointer(member2);
        // The profile window is opened only once the request is held, so that it offers accepting
        // and not asking.
        Assert.True(world.RunUntil(member2, () => Relation(first) == FriendType.Requested), "member-2 never held the request");
        PlayWhenFree<UserProfileOpener>(world, member2, first);
        Assert.True(world.RunUntil(member2, () => Window<LordInfoElse>()?.IsActive<RectTransform>(LordInfoElse.AcceptFriendButton) == true), "member-2 is not offered to accept");
        pointer2.Tap(Window<LordInfoElse>()!, LordInfoElse.AcceptFriendButton);
        Assert.True(world.RunUntil(member2, () => Relation(first) == FriendType.Friend), "member-2 never became member-1's friend");

        member1.Enter();
        Assert.True(world.RunUntil(member1, () => Relation(second) == FriendType.Friend), "member-1 never held the friendship");
        // The window opened at the start is still open on member-1's side and has to redraw itself
        // for the friendship before it offers the block.
        Assert.True(world.RunUntil(member1, () => Window<LordInfoElse>()?.IsActive<RectTransform>(LordInfoElse.BlockButton) == true), "member-1 is not offered the block");
        pointer1.Tap(Window<LordInfoElse>()!, LordInfoElse.BlockButton);
        Assert.True(world.RunUntil(member1, () => Relation(second) == FriendType.Blocking), "member-1 never held the block");
        Assert.True(world.RunUntil(member1, () => Window<LordInfoElse>()!.IsActive<RectTransform>(LordInfoElse.UnblockButton)), "the unblock is not offered");

        member2.Enter();
        // Sent straight to the world as the second player, because only the reception on
        // member-1's side is under test. My.Kingdom is read while member-2's game is current.
        Assert.False(Reply(await world.SendAsAsync(world.SecondPlayer, new ChatMessaging { RoomInstanceId = My.Kingdom!.Record.ChatRoomInstanceId, Message = "still here" })).Error);
        member1.Enter();
        Assert.True(world.RunUntil(member1, () => KingdomLine("still here") is not null), "member-1 never got member-2's line");
        // The sender's membership may come in a later push than the line.
        Assert.True(world.RunUntil(member1, () => KingdomLine("still here") is { BlockingMessage: true }), "member-2's line is not shown as from a blocked player");
        // Fetched again after the waits, when the line is known to be there and marked as blocked.
        var line = KingdomLine("still here")!;
        // The display text is a link to the notice and must not contain the written words,
        // although the record still holds them.
        Assert.DoesNotContain("still here", line.ChatWindowMessage, StringComparison.Ordinal);
        Assert.StartsWith("<link=\"blocking\">", line.ChatWindowMessage, StringComparison.Ordinal);
    }

    /// <summary>
    /// The price is read from the world's own account of the player, so a client that only drew a
    /// smaller number would not pass.
    /// </summary>
    [Fact]
    public async Task A_megaphone_line_shows_on_both_banners_and_costs_its_writer_the_price_in_gold()
    {
        await using var world = await Started();
        var (member1, member2) = (world.Member1, world.Member2);
        var before = Gold(world.Server.Player);

        member1.Enter();
        var pointer1 = new ScreenPointer(member1);
        pointer1.Tap(Window<ChatPreviewPanel>()!, ChatPreviewPanel.IconButton);
        // Waits for the megaphone to be offered as well as for the kingdom tab, since the button
        // is tapped at once.
        Assert.True(world.RunUntil(member1, () => Window<ChatPopup>() is { CurrentTab: ChatCategory.Kingdom, EnableMegaphone: true }), "member-1's kingdom chat offers no megaphone");
        pointer1.Tap(Window<ChatPopup>()!, ChatPopup.MegaphoneButton);
        Assert.True(Window<ChatPopup>()!.ActiveMegaphone);
        Write(pointer1, "Hear me");
        // With the megaphone active, sending first asks for the price; the line goes out only
        // after the ok below.
        Assert.True(world.RunUntil(member1, () => Window<OkCancelMessage>() is not null), "no price was asked");
        pointer1.Tap(Window<OkCancelMessage>()!, "ok_button");

        // The price is 100, so a purse of 1000 would have to read 900. The message is built before
        // the wait begins and shows the difference at that moment.
        Assert.True(world.RunUntil(member1, () => Gold(world.Server.Player) == before - 100), "the world took " + (before - Gold(world.Server.Player)) + " gold");
        Assert.True(world.RunUntil(member1, () => Banner()?.Contains("Hear me", StringComparison.Ordinal) == true), "member-1's banner does not show the line");
        member2.Enter();
        Assert.True(world.RunUntil(member2, () => Banner()?.Contains("Hear me", StringComparison.Ordinal) == true), "member-2's banner does not show the line");
        // Checked again after both banners have shown the line, so that a second charge on the way
        // to member-2 would be noticed.
        Assert.Equal(before - 100, Gold(world.Server.Player));
    }

    /// <summary>
    /// The mute is checked in three layers: the window holds the text back, the world refuses a
    /// request sent past the game, and the game reports a refusal of its own forced command.
    /// </summary>
    [Fact]
    public async Task A_member_muted_through_the_administration_window_cannot_send_there_from_the_window_nor_by_a_forced_request()
    {
        await using var world = await Started();
        var (member1, member2) = (world.Member1, world.Member2);
        var other = world.SecondPlayer.UserId;
        // The room and the joining are prepared by direct requests, since inviting and accepting
        // through the windows has its own test.
        var created = Reply(await world.SendAsAsync(world.Server.Player, new ChatRoomCreation
        {
            Title = "Scouts",
            UserInstanceIds = [other],
            Privacy = ChatRoomPrivacyType.Public,
        }));
        Assert.False(created.Error);
        var roomId = Assert.Single(created.ChatRoomDataRecords).InstanceId;
        Assert.False(Reply(await world.SendAsAsync(world.SecondPlayer, new ChatRoomJoining { RoomInstanceId = roomId })).Error);

        member1.Enter();
        var pointer1 = new ScreenPointer(member1);
        // The administration window lists members, so member-1 must already know member-2 as
        // joined, not just invited.
        Assert.True(world.RunUntil(member1, () => Room(roomId)?.ChatMemberCenter.Members.Any(m => m.Record.UserInstanceId == other && m.Joined) == true), "member-1 never held member-2 as a joined member");
        OpenOn(world, member1, roomId);
        pointer1.Tap(Window<ChatPopup>()!, ChatPopup.RoomSettingButton);
        Assert.True(world.RunUntil(member1, () => Window<ChatPopup>()!.IsActive<RectTransform>(ChatPopup.RoomSetting)), "the room's setting menu did not open");
        pointer1.Tap(Window<ChatPopup>()!, ChatPopup.RoomOptionButton);
        Assert.True(world.RunUntil(member1, () => Window<ChatGroupOptionPopup>() is not null), "the room's options did not open");
        pointer1.Tap(Window<ChatGroupOptionPopup>()!, ChatGroupOptionPopup.MemberAdministrationButton);
        Assert.True(world.RunUntil(member1, () => Window<ChatMemberAdministrationPopup>() is not null), "the member administration did not open");
        var administration = Window<ChatMemberAdministrationPopup>()!;
        // The toggle opens the list of ordinary members; the row is awaited as active in the
        // scene, because it may exist while its section is closed.
        pointer1.Tap(administration, "sys_member_list_tgl");
        Assert.True(world.RunUntil(member1, () => MemberRow(administration, other) is { SceneObject.ActiveInHierarchy: true }), "member-2 is not among the room's members");
        pointer1.Tap(MemberRow(administration, other)!, ChatMemberFaceRow.Toggle);
        Assert.True(world.RunUntil(member1, () => administration.IsActive<RectTransform>(ChatMemberAdministrationPopup.ForbidChatButton)), "no mute was offered over member-2");
        pointer1.Tap(administration, ChatMemberAdministrationPopup.ForbidChatButton);

        // The state is a set of flags, so the mute is tested with a mask and other flags may be
        // set beside it.
        Assert.True(world.RunUntil(member1, () => (world.Server.World.ChatMemberState(roomId, other) & ChatMemberStateType.Muted) != 0), "the world never muted member-2");
        Assert.True(world.RunUntil(member1, () => administration.IsActive<RectTransform>(ChatMemberAdministrationPopup.AllowChatButton)), "member-1's window does not offer to lift the mute");
        member2.Enter();
        Assert.True(world.RunUntil(member2, () => Room(roomId)?.ChatMemberCenter.MyMember is { Muted: true }), "member-2 never held its mute");
        OpenOn(world, member2, roomId);
        // Counted after the room is open and just before writing, so the comparison below covers
        // this attempt alone.
        var heard = Heard<ChatMessaging>(world).Count();
        Write(new ScreenPointer(member2), "let me speak");

        Assert.True(world.RunUntil(member2, () => Window<NoticeMessage>() is not null), "no notice of the mute");
        Assert.Equal("let me speak", Window<ChatPopup>()!.InputText);
        // The count is unchanged, so the notice came from the window's own check and no request
        // left the game.
        Assert.Equal(heard, Heard<ChatMessaging>(world).Count());
        Assert.True(Reply(await world.SendAsAsync(world.SecondPlayer, new ChatMessaging { RoomInstanceId = roomId, Message = "forced" })).Error);

        // The game's own request past the window's check: the world refuses it, and the refusal is told.
        Window<NoticeMessage>()!.Close();
        // The first notice has to be gone before the forced command, or the wait for the second
        // would be met by the old one.
        Assert.True(world.RunUntil(member2, () => Window<NoticeMessage>() is null), "the mute's notice did not close");
        CommandSystem.Instance!.Play<Varnis.Client.Commands.ChatMessage>(Room(roomId), "forced too");
        Assert.True(world.RunUntil(member2, () => Window<NoticeMessage>() is not null), "the refusal was not told");
        Assert.Equal("$str_msg_error_request_failed", UiParameterContainer.LocaleStringKey);
        Assert.True(Heard<ChatMessaging>(world).Any(static m => m.Message == "forced too"), "the forced request never reached the world");
        // Neither forced text may appear in member-2's room, whether it was refused on the direct
        // way or through the game.
        Assert.DoesNotContain(Room(roomId)!.ChatMessageCenter.All, static line => line.Record.Message is "forced" or "forced too");
    }

    /// <summary>
    /// Shows the pause by counting requests at the world, and the translation on the other member's
    /// row of the same line.
    /// </summary>
    [Fact]
    public async Task A_second_kingdom_line_within_the_pause_is_not_sent_and_the_other_translates_the_first()
    {
        await using var world = await Started();
        var (member1, member2) = (world.Member1, world.Member2);

        member1.Enter();
        var pointer1 = new ScreenPointer(member1);
        pointer1.Tap(Window<ChatPreviewPanel>()!, ChatPreviewPanel.IconButton);
        Assert.True(world.RunUntil(member1, () => Window<ChatPopup>() is { CurrentTab: ChatCategory.Kingdom }), "member-1's chat did not open on the kingdom");
        // A base count, since earlier messages may already be among the world's requests; only the
        // growth from here on matters.
        var heard = Heard<ChatMessaging>(world).Count();
        Write(pointer1, "good morning");
        Assert.True(world.RunUntil(member1, () => Window<ChatPopup>()!.MessageRows.Any(static row => row is ChatMessageMyEntry { ChatMessage.Record.Message: "good morning" })), "member-1's line did not come back");
        Write(pointer1, "again");
        Assert.Equal("again", Window<ChatPopup>()!.InputText);
        // The first line raised the count by one and the second left it there, so with 0 heard
        // before, 1 is expected and not 2.
        Assert.Equal(heard + 1, Heard<ChatMessaging>(world).Count());

        member2.Enter();
        Configuration.TranslationEndPoint = world.Server.BaseAddress.ToString();
        Configuration.TranslationSubscriptionKey = StandInTranslator.DefaultKey;
        var pointer2 = new ScreenPointer(member2);
        pointer2.Tap(Window<ChatPreviewPanel>()!, ChatPreviewPanel.IconButton);
        // The row must be active in the scene, because its translate button is tapped next.
        Assert.True(world.RunUntil(member2, () => OtherRow("good morning") is { SceneObject.ActiveInHierarchy: true }), "member-2's kingdom chat lacks member-1's line");
        var row = OtherRow("good morning")!;
        pointer2.Tap(row, ChatMessageOtherEntry.TranslateButton);

        Assert.True(world.RunUntil(member2, () => row.ChatMessage is { IsTranslated: true, TranslatedChatMessage: not null }), "the line was not translated");
        Assert.Equal(StandInTranslator.Translated("good morning", TranslationSystem.TargetLanguage), row.ChatMessage!.TranslatedChatMessage);
        // Still one more than at the start: translating a line sends no chat message to the room.
        Assert.Equal(heard + 1, Heard<ChatMessaging>(world).Count());
    }

    /// <summary>
    /// Brings both players into one alliance by direct requests: the first founds it, the second
    /// asks to join, the first permits it. Ends only when both games hold the alliance room, which
    /// the alliance tests need.
    /// </summary>
    private static async Task OneAlliance(TwoClientWorld world)
    {
        var founded = Reply(await world.SendAsAsync(world.Server.Player, Alliance()));
        var allianceId = Assert.Single(founded.AllianceDataRecords!).AllianceInstanceId;
        Assert.False(Reply(await world.SendAsAsync(world.SecondPlayer, new AllianceJoining { AllianceInstanceId = allianceId })).Error);
        // Needed because the alliance is founded with recruiting by permission: joining alone
        // leaves only a request. The request is named by the second player's membership id, not
        // the user id.
        Assert.False(Reply(await world.SendAsAsync(world.Server.Player, new AllianceJoiningPermission { AllianceMemberInstanceId = world.SecondPlayer.Ids.Membership })).Error);
        Assert.True(world.RunUntil(world.Member2, () => AllianceRoom() is not null), "member-2 never held the alliance room");
        Assert.True(world.RunUntil(world.Member1, () => AllianceRoom() is not null), "member-1 never held the alliance room");
    }

    // The chat opened on the group room, as the room list's row leaves it.
    private static void OpenOn(TwoClientWorld world, BootedGame member, long roomId)
    {
        // The list flag is cleared and the active room set before the window opens, so that it
        // opens on the room itself. Expects the member's game to be current and the room to be
        // held already.
        My.User!.ChatRoomCenter.InstanceChatRoomList = false;
        My.User.ChatRoomCenter.Active = Room(roomId)!;
        Windows.Open<ChatPopup>();
        // The id is captured and then compared because a pattern accepts only constants. The input
        // box is awaited too, since the callers write or open the settings next.
        Assert.True(world.RunUntil(member, () => Window<ChatPopup>() is { ActiveChatRoom.Record.InstanceId: var shown } && shown == roomId && Window<ChatPopup>()!.IsActive<RectTransform>(ChatPopup.InputBox)), "the chat did not open on the room");
    }

    // Another command of the game (a sync, a sign-in step) may still be running; the player would tap again.
    private static void PlayWhenFree<T>(TwoClientWorld world, BootedGame member, params object?[] args)
        where T : Command
    {
        // A command played under the opening cover is not what a player could do, so the cover is
        // waited out first.
        Assert.True(world.RunUntil(member, static () => !Windows.IsVisible<OpeningEndCover>()), "the opening cover stayed");
        // The condition itself plays the command: Play gives null while it cannot start, so it is
        // tried on each poll until one try succeeds, and then the wait ends without a second
        // start.
        Assert.True(world.RunUntil(member, () => CommandSystem.Instance!.Play<T>(args) is not null), typeof(T).Name + " never started");
    }

    /// <summary>
    /// Null while the current game holds no relation to that user, which differs from all states
    /// and so keeps the waits going.
    /// </summary>
    private static FriendType? Relation(long userInstanceId) => GameManager.Instance!.Managers.FriendManager.FindByTargetUserInstanceId(userInstanceId)?.State;

    /// <summary>
    /// Looks through the kingdom rooms of the current game only and gives the first line with
    /// exactly this raw text, or null while it has not arrived.
    /// </summary>
    private static Varnis.Client.ChatMessage? KingdomLine(string message) =>
        My.User?.ChatRoomCenter.All.Where(static room => room.KingdomChatRoom).SelectMany(static room => room.ChatMessageCenter.All).FirstOrDefault(line => line.Record.Message == message);

    /// <summary>
    /// Finds a displayed row and not a record, so the line must come from another player and the
    /// chat must be open.
    /// </summary>
    private static ChatMessageOtherEntry? OtherRow(string message) =>
        Window<ChatPopup>()?.MessageRows.OfType<ChatMessageOtherEntry>().FirstOrDefault(row => row.ChatMessage?.Record.Message == message);

    private static ChatMemberListEntry? MemberRow(ChatMemberAdministrationPopup administration, long userInstanceId) =>
        administration.RowsOf("sys_member_list").FirstOrDefault(row => row.ChatMember?.Record.UserInstanceId == userInstanceId);

    /// <summary>
    /// Reads the world's player directly, without either game. Single expects exactly one gold
    /// entry and throws otherwise.
    /// </summary>
    private static long Gold(SamplePlayer player) => player.Points().Single(static point => point.Key == ItemKey.Point.Gold).Quantity;

    private static string? Banner() => Window<Megaphone>()?.Find<TextLabel>(Megaphone.ContentText)?.Text;

    /// <summary>
    /// Takes a snapshot of the server's requests at each call, so a poll sees new ones. Packets of
    /// both players are included, without telling who sent them.
    /// </summary>
    private static IEnumerable<T> Heard<T>(TwoClientWorld world)
        where T : Packet => world.Server.Requests.Snapshot().Select(static r => r.Packet).OfType<T>();

    private static async Task<TwoClientWorld> Started()
    {
        var world = await TwoClientWorld.StartAsync();
        Assert.True(world.RunUntil(world.Member1, () => world.Member1.InCity && Window<ChatPreviewPanel>() is not null), "member-1 never reached its city");
        // Comparing the user id makes sure the second game is signed in as the second player; two
        // games with the same player would make the tests meaningless.
        Assert.True(world.RunUntil(world.Member2, () => world.Member2.InCity && Window<ChatPreviewPanel>() is not null && My.UserInstanceId == world.SecondPlayer.UserId), "member-2 never reached its city as its own player");
        return world;
    }

    /// <summary>
    /// Expects the chat to be open in the current game and the pointer to belong to that same game.
    /// Returns right after the tap, so callers must await the outcome themselves.
    /// </summary>
    private static void Write(ScreenPointer pointer, string text)
    {
        var chat = Window<ChatPopup>()!;
        chat.Find<InputField>(ChatPopup.TextInput)!.Text = text;
        pointer.Tap(chat, ChatPopup.SendButton);
    }

    private static string Newest() => Window<ChatPreviewPanel>()!.Find<TextLabel>(ChatPreviewPanel.NewestText)!.Text ?? string.Empty;

    /// <summary>
    /// Null before the user or the room exists, which lets OneAlliance wait on it from either game.
    /// </summary>
    private static ChatRoom? AllianceRoom() => My.User?.ChatRoomCenter.All.FirstOrDefault(static room => room.AllianceChatRoom);

    private static ChatRoom? Room(long id) => GameManager.Instance!.Managers.ChatRoomManager.FindByInstanceId(id);

    /// <summary>
    /// True only for a completed friendship; a request or a block is also an entry in the manager
    /// but does not count.
    /// </summary>
    private static bool ParameterCenterFriend(long userInstanceId) =>
        GameManager.Instance!.Managers.FriendManager.All.Any(f => f.IsFriend && f.TargetUserInstanceId == userInstanceId);

    /// <summary>
    /// Fails on a missing reply or one of another type, so the callers can go on to its Error flag
    /// and records.
    /// </summary>
    private static MyGameDataReply Reply(Packet? packet) => Assert.IsType<MyGameDataReply>(packet);

    /// <summary>
    /// The recruit type matters here: with Permission, OneAlliance has to permit the second
    /// player's request before that player is a member.
    /// </summary>
    private static AllianceCreation Alliance() => new()
    {
        AllianceName = "Wardens",
        AllianceCode = "WRD1",
        AllianceRecruitType = AllianceRecruitType.Permission,
        LanguageCode = "all",
        Motto = "Together",
        BannerDataKey = 1,
        BannerColorDataKey = 1,
        EmblemDataKey = 1,
        EmblemColorDataKey = 1,
    };

    /// <summary>
    /// Looks only in the game that is current at the call, and returns null unless a window of the
    /// type is open and active in the scene. Waits for closing rely on that null.
    /// </summary>
    private static T? Window<T>()
        where T : UiBehaviour => Windows.All.OfType<T>().FirstOrDefault(static window => window.IsOpen && window.SceneObject.ActiveInHierarchy);
}
