using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer;

/// <summary>
/// The chat of the sample kingdom: its rooms (the kingdom's, the alliance's, group and private ones), who belongs to
/// each with which role and state, their lines and the players' friend relations. The sample player's share is filled
/// at first use from the kingdom's people; every other seeded player joins the kingdom's and its alliance's rooms at
/// its own first use. Each player is shown only the rooms it belongs to. To read and change under the world's lock.
/// </summary>
public sealed class SampleChat : IPlayerPart
{
    /// <summary>The longest line the chat input takes; a longer one is refused.</summary>
    public const int MaxMessageLength = 200;

    /// <summary>How many of each room's newest lines a sign-in brings, and how many the chat keeps of a room.</summary>
    public const int LinesAtSignIn = 40;

    /// <summary>The longest group room title taken.</summary>
    public const int MaxTitleLength = 30;

    public const long GroupRoomInstanceId = 7_300_001;
    public const long MutedRoomInstanceId = 7_300_002;
    public const long PrivateRoomInstanceId = 7_300_003;
    public const long InvitingRoomInstanceId = 7_300_004;

    private const long KingdomRoomBase = 7_100_000;
    private const long AllianceRoomBase = 7_200_000;

    private readonly List<ChatRoomDataRecord> _rooms = [];
    private readonly List<ChatMemberDataRecord> _members = [];
    private readonly Dictionary<long, ChatRoomLines> _lines = [];
    private readonly List<ChatRoomLines> _linesInRoomOrder = [];
    private int _linesAdded;
    private readonly List<FriendDataRecord> _friends = [];
    private readonly HashSet<long> _seeded = [];
    private long _nextId = 7_500_001;
    private bool _worldSeeded;

    public static long KingdomRoomId(long kingdomInstanceId) => KingdomRoomBase + kingdomInstanceId;

    public static long AllianceRoomId(long allianceInstanceId) => allianceInstanceId == 0 ? 0 : AllianceRoomBase + allianceInstanceId;

    public IReadOnlyList<ChatRoomDataRecord> Rooms => _rooms;

    public IReadOnlyList<ChatMemberDataRecord> Members => _members;

    public IReadOnlyList<FriendDataRecord> Friends => _friends;

    /// <summary>
    /// Whether the sample player's share also holds a closed room a friend owns and invites it to, and a line in the
    /// kingdom's room from the player it blocks.
    /// </summary>
    public bool InvitedAndBlocked { get; set; }

    /// <summary>The kingdom's players the sample player's seeded rooms and relations are made with.</summary>
    public List<UserDataRecord> People { get; } = [];

    /// <summary>Each room's newest lines, at most <see cref="LinesAtSignIn"/> a room, oldest first.</summary>
    public IEnumerable<ChatMessageDataRecord> NewestLines() => _linesInRoomOrder.SelectMany(static room => room.Kept);

    /// <summary>The rooms the user has a membership of, whatever its role or state, the deleted ones left out.</summary>
    public IEnumerable<ChatRoomDataRecord> RoomsOf(long userInstanceId) =>
        _rooms.Where(room => !room.Deleted && FindMember(room.InstanceId, userInstanceId) is not null);

    /// <summary>The memberships of the rooms the user belongs to.</summary>
    public IEnumerable<ChatMemberDataRecord> MembersSeenBy(long userInstanceId)
    {
        var rooms = RoomsOf(userInstanceId).Select(static room => room.InstanceId).ToHashSet();
        return _members.Where(member => rooms.Contains(member.RoomInstanceId));
    }

    /// <summary>The newest lines of the rooms the user belongs to, at most <see cref="LinesAtSignIn"/> a room.</summary>
    public IEnumerable<ChatMessageDataRecord> NewestLinesSeenBy(long userInstanceId)
    {
        var rooms = RoomsOf(userInstanceId).Select(static room => room.InstanceId).ToHashSet();
        return _linesInRoomOrder.Where(room => room.Kept.Count > 0 && rooms.Contains(room.Kept[0].ChatRoomInstanceId)).SelectMany(static room => room.Kept);
    }

    /// <summary>The relations either way between the user and anyone.</summary>
    public IEnumerable<FriendDataRecord> FriendsOf(long userInstanceId) =>
        _friends.Where(f => f.UserInstanceId == userInstanceId || f.TargetUserInstanceId == userInstanceId);

    /// <summary>The rooms the player belongs to, their memberships and newest lines, and its relations; its share filled first.</summary>
    void IPlayerPart.Write(MyGameDataReply reply, AnswerContext context)
    {
        var userId = context.Player.UserId;
        Seed(context.World, context.Player, context.UtcNow);
        reply.ChatRoomDataRecords = [.. RoomsOf(userId)];
        reply.ChatMemberDataRecords = [.. MembersSeenBy(userId)];
        reply.ChatMessageDataRecords = [.. NewestLinesSeenBy(userId)];
        reply.FriendDataRecords = [.. FriendsOf(userId)];
    }

    /// <summary>The users the player meets in its rooms and relations, itself left out.</summary>
    public IEnumerable<UserDataRecord> PeopleSeenBy(WorldStore world, long userInstanceId)
    {
        var ids = MembersSeenBy(userInstanceId).Select(static member => member.UserInstanceId)
            .Concat(FriendsOf(userInstanceId).SelectMany(static f => new[] { f.UserInstanceId, f.TargetUserInstanceId }))
            .Where(id => id != userInstanceId).Distinct();
        return ids.Select(id => UserOf(world, id)).OfType<UserDataRecord>();
    }

    /// <summary>A seeded player's user as it is now, else the kingdom's record of that user.</summary>
    public static UserDataRecord? UserOf(WorldStore world, long userInstanceId) =>
        world.SeededPlayer(userInstanceId)?.User() ?? world.Map.People.FindUser(userInstanceId);

    /// <summary>The room's kept lines, oldest first: its newest <see cref="LinesAtSignIn"/>.</summary>
    public IEnumerable<ChatMessageDataRecord> LinesOf(long roomInstanceId) => _lines.TryGetValue(roomInstanceId, out var room) ? room.Kept : [];

    public ChatRoomDataRecord? FindRoom(long roomInstanceId) => _rooms.Find(room => room.InstanceId == roomInstanceId);

    /// <summary>The user's membership of the room, whatever its role or state; none when the user never belonged.</summary>
    public ChatMemberDataRecord? FindMember(long roomInstanceId, long userInstanceId) =>
        _members.Find(member => member.RoomInstanceId == roomInstanceId && member.UserInstanceId == userInstanceId);

    internal ChatMessageDataRecord AddLine(long roomInstanceId, ChatMemberDataRecord member, string? name, ChatMessageContentType type, string? message, string? content, DateTime createTime)
    {
        if (!_lines.TryGetValue(roomInstanceId, out var room))
        {
            room = new ChatRoomLines();
            _lines.Add(roomInstanceId, room);
            _linesInRoomOrder.Add(room);
        }

        var line = new ChatMessageDataRecord
        {
            InstanceId = _nextId++,
            ChatRoomInstanceId = roomInstanceId,
            MemberInstanceId = member.InstanceId,
            Name = name,
            ContentType = type,
            Message = message,
            Content = content,
            CreateTime = createTime,
            MessageIndex = room.NextIndex,
        };
        room.Add(line);
        _linesAdded++;
        return line;
    }

    /// <summary>Changes the record of one player toward another, made at the first change.</summary>
    internal FriendDataRecord SetRelation(long from, UserDataRecord to, Func<FriendRelationshipType, FriendRelationshipType> change)
    {
        if (_friends.Find(f => f.UserInstanceId == from && f.TargetUserInstanceId == to.InstanceId) is not { } record)
        {
            record = new FriendDataRecord { InstanceId = _nextId++, UserInstanceId = from, TargetUserInstanceId = to.InstanceId };
            _friends.Add(record);
        }

        record.Relationship = change(record.Relationship);
        return record;
    }

    /// <summary>What one player has set toward another; none without a live record.</summary>
    public FriendRelationshipType RelationOf(long from, long to) =>
        _friends.Find(f => !f.Deleted && f.UserInstanceId == from && f.TargetUserInstanceId == to)?.Relationship ?? FriendRelationshipType.None;

    /// <summary>True when either player blocks the other.</summary>
    public bool Blocks(long one, long other) =>
        _friends.Any(f => !f.Deleted && (f.Relationship & FriendRelationshipType.Blocking) != 0
            && ((f.UserInstanceId == one && f.TargetUserInstanceId == other) || (f.UserInstanceId == other && f.TargetUserInstanceId == one)));

    /// <summary>The private room the two players share, if any.</summary>
    public ChatRoomDataRecord? FindPrivateRoom(long one, long other) =>
        _rooms.Find(room => room.Privacy == ChatRoomPrivacyType.Private && !room.Deleted
            && FindMember(room.InstanceId, one) is not null && FindMember(room.InstanceId, other) is not null);

    internal (ChatRoomDataRecord Room, ChatMemberDataRecord[] Members) AddPrivateRoom(long one, UserDataRecord other, long kingdom)
    {
        var room = FindRoom(Room(_nextId++, ChatRoomPrivacyType.Private, null, kingdom, 0))!;
        return (room, [Member(room.InstanceId, one, ChatMemberRoleType.Member), Member(room.InstanceId, other.InstanceId, ChatMemberRoleType.Member)]);
    }

    /// <summary>
    /// Fills the sample player's rooms once, then makes the player a member of its kingdom's room and of its
    /// alliance's, once a player.
    /// </summary>
    internal void Seed(WorldStore world, SamplePlayer player, DateTime now)
    {
        if (!_worldSeeded)
        {
            _worldSeeded = true;
            SeedSamplePlayer(world, now);
            _seeded.Add(world.Player.UserId);
        }

        if (!_seeded.Add(player.UserId))
        {
            return;
        }

        var kingdom = KingdomRoomId(player.CurrentKingdom.InstanceId);
        if (FindRoom(kingdom) is null)
        {
            Room(kingdom, ChatRoomPrivacyType.System, "Kingdom", player.CurrentKingdom.InstanceId, 0);
        }

        Member(kingdom, player.UserId, ChatMemberRoleType.Member);
        if (player.Alliance.InstanceId != 0)
        {
            EnterAllianceRoom(player.UserId, player.Alliance.InstanceId, player.CurrentKingdom.InstanceId);
        }
    }

    /// <summary>
    /// Makes the user a member of the alliance's room, the room made at its first member; a membership held before
    /// (left, say) is taken up again. Gives the room and the membership.
    /// </summary>
    internal (ChatRoomDataRecord Room, ChatMemberDataRecord Member) EnterAllianceRoom(long userInstanceId, long allianceInstanceId, long kingdom)
    {
        var id = AllianceRoomId(allianceInstanceId);
        var room = FindRoom(id) ?? FindRoom(Room(id, ChatRoomPrivacyType.System, "Alliance", kingdom, allianceInstanceId))!;
        room.Deleted = false;
        if (FindMember(id, userInstanceId) is { } held)
        {
            held.Role = ChatMemberRoleType.Member;
            held.State = ChatMemberStateType.Normal;
            held.Deleted = false;
            return (room, held);
        }

        return (room, Member(id, userInstanceId, ChatMemberRoleType.Member));
    }

    /// <summary>Makes a group room with its owner.</summary>
    internal (ChatRoomDataRecord Room, ChatMemberDataRecord Owner) AddGroupRoom(long owner, string title, string? description, ChatRoomPrivacyType privacy, long kingdom)
    {
        var room = FindRoom(Room(_nextId++, privacy, title, kingdom, 0))!;
        room.Description = description;
        return (room, Member(room.InstanceId, owner, ChatMemberRoleType.Owner));
    }

    /// <summary>The user's membership of the room, made with the role when it never belonged.</summary>
    internal ChatMemberDataRecord Membership(long roomInstanceId, long userInstanceId, ChatMemberRoleType role) =>
        FindMember(roomInstanceId, userInstanceId) ?? Member(roomInstanceId, userInstanceId, role);

    private void SeedSamplePlayer(WorldStore world, DateTime now)
    {
        var player = world.Player;
        var me = SamplePlayer.UserInstanceId;
        var allies = world.Map.People.MembersOf(player.Alliance.InstanceId).Take(4).ToList();
        var strangers = world.Map.People.Users.Where(user => user.AllianceInstanceId != player.Alliance.InstanceId || player.Alliance.InstanceId == 0)
            .OrderBy(static user => user.InstanceId).Take(5).ToList();
        People.AddRange(allies.Concat(strangers).DistinctBy(static user => user.InstanceId));

        var kingdom = Room(KingdomRoomId(player.CurrentKingdom.InstanceId), ChatRoomPrivacyType.System, "Kingdom", player.CurrentKingdom.InstanceId, 0);
        var mine = Member(kingdom, me, ChatMemberRoleType.Member);
        var speakers = strangers.Take(2).Select(user => (User: user, Member: Member(kingdom, user.InstanceId, ChatMemberRoleType.Member))).ToList();
        AddLine(kingdom, mine, null, ChatMessageContentType.System, "$str_ui_common_system", null, now.AddHours(-2));
        foreach (var (user, member) in speakers)
        {
            AddLine(kingdom, member, user.NickName, ChatMessageContentType.Plain, "Hello from " + user.NickName, null, now.AddMinutes(-30 + _linesAdded));
        }

        if (player.Alliance.InstanceId != 0)
        {
            var alliance = Room(AllianceRoomId(player.Alliance.InstanceId), ChatRoomPrivacyType.System, "Alliance", player.CurrentKingdom.InstanceId, player.Alliance.InstanceId);
            Member(alliance, me, ChatMemberRoleType.Member);
            foreach (var ally in allies)
            {
                var member = Member(alliance, ally.InstanceId, ChatMemberRoleType.Member);
                AddLine(alliance, member, ally.NickName, ChatMessageContentType.AllianceJoining, null,
                    "<ChatContentAllianceJoining><UserName>" + System.Security.SecurityElement.Escape(ally.NickName) + "</UserName></ChatContentAllianceJoining>", now.AddHours(-1).AddMinutes(_linesAdded));
            }
        }

        var group = Room(GroupRoomInstanceId, ChatRoomPrivacyType.Public, "Hunters", player.CurrentKingdom.InstanceId, 0);
        Member(group, me, ChatMemberRoleType.Owner);
        foreach (var (user, index) in People.Take(3).Select(static (user, index) => (user, index)))
        {
            Member(group, user.InstanceId, index == 0 ? ChatMemberRoleType.Manager : ChatMemberRoleType.Member);
        }

        var quiet = Room(MutedRoomInstanceId, ChatRoomPrivacyType.Closed, "Quiet corner", player.CurrentKingdom.InstanceId, 0);
        if (People.FirstOrDefault() is { } host)
        {
            Member(quiet, host.InstanceId, ChatMemberRoleType.Owner);
        }

        Member(quiet, me, ChatMemberRoleType.Member, ChatMemberStateType.Muted);

        if (strangers.FirstOrDefault() is { } neighbour)
        {
            var whisper = Room(PrivateRoomInstanceId, ChatRoomPrivacyType.Private, null, player.CurrentKingdom.InstanceId, 0);
            Member(whisper, me, ChatMemberRoleType.Member);
            var theirs = Member(whisper, neighbour.InstanceId, ChatMemberRoleType.Member);
            AddLine(whisper, theirs, neighbour.NickName, ChatMessageContentType.Plain, "Need help?", null, now.AddMinutes(-5));
        }

        SeedFriends(me, strangers);
        if (InvitedAndBlocked && strangers.Count >= 5)
        {
            SeedInvitationAndBlockedLine(kingdom, me, strangers[1], strangers[4], now);
        }
    }

    private void SeedInvitationAndBlockedLine(long kingdom, long me, UserDataRecord friend, UserDataRecord blocked, DateTime now)
    {
        var watch = Room(InvitingRoomInstanceId, ChatRoomPrivacyType.Closed, "Night watch", FindRoom(kingdom)!.KingdomInstanceId, 0);
        var owner = Member(watch, friend.InstanceId, ChatMemberRoleType.Owner);
        Member(watch, me, ChatMemberRoleType.Invitee);
        AddLine(watch, owner, friend.NickName, ChatMessageContentType.Plain, "Join us on the walls tonight", null, now.AddMinutes(-20));
        var theirs = Member(kingdom, blocked.InstanceId, ChatMemberRoleType.Member);
        AddLine(kingdom, theirs, blocked.NickName, ChatMessageContentType.Plain, "Anyone selling iron?", null, now.AddMinutes(-10));
    }

    /// <summary>One relation in each state: a friend, a request sent, one received and a blocked player.</summary>
    private void SeedFriends(long me, IReadOnlyList<UserDataRecord> strangers)
    {
        if (strangers.Count < 5)
        {
            return;
        }

        Relation(me, strangers[1].InstanceId, FriendRelationshipType.Following);
        Relation(strangers[1].InstanceId, me, FriendRelationshipType.Following);
        Relation(me, strangers[2].InstanceId, FriendRelationshipType.Following);
        Relation(strangers[3].InstanceId, me, FriendRelationshipType.Following);
        Relation(me, strangers[4].InstanceId, FriendRelationshipType.Blocking);
    }

    private void Relation(long from, long to, FriendRelationshipType relationship) =>
        _friends.Add(new FriendDataRecord { InstanceId = _nextId++, UserInstanceId = from, TargetUserInstanceId = to, Relationship = relationship });

    private long Room(long id, ChatRoomPrivacyType privacy, string? title, long kingdom, long alliance)
    {
        _rooms.Add(new ChatRoomDataRecord { InstanceId = id, Privacy = privacy, Title = title, KingdomInstanceId = kingdom, AllianceInstanceId = alliance });
        return id;
    }

    private ChatMemberDataRecord Member(long room, long user, ChatMemberRoleType role, ChatMemberStateType state = ChatMemberStateType.Normal)
    {
        var member = new ChatMemberDataRecord { InstanceId = _nextId++, RoomInstanceId = room, UserInstanceId = user, Role = role, State = state };
        _members.Add(member);
        return member;
    }
}
