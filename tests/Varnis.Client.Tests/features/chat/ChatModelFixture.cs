/*
 * Builds the signed-in model the chat tests work on. The host comes first, then the local player
 * is set complete, then the two users go in, and last the memberships that refer to them by id.
 * Tests add lines and relations through the helpers, which upsert into the managers without
 * calling Shout, so a test that waits for an announcement has to shout itself.
 */
using Varnis.Client.Tests.Model;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Chat;

/// <summary>A signed-in client holding the local player and one other player, each with a membership of room 50.</summary>
internal sealed class ChatModelFixture : IDisposable
{
    public const long Me = 1;
    public const long Other = 2;
    public const long MyMembership = 11;
    public const long OtherMembership = 12;
    public const long Room = 50;

    private readonly ModelHost _host = new(logRecords: false);
    /// <summary>
    /// Lines made here take ids from 100 upwards, so two lines of one fixture cannot replace each
    /// other.
    /// </summary>
    private long _nextLine = 100;

    public ChatModelFixture()
    {
        My.SetComplete(Me);
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me, NickName = "me" }, new UserDataRecord { InstanceId = Other, NickName = "other", Vip = 4 }]);
        Managers.ChatMemberManager.Upsert(
        [
            new ChatMemberDataRecord { InstanceId = MyMembership, RoomInstanceId = Room, UserInstanceId = Me },
            new ChatMemberDataRecord { InstanceId = OtherMembership, RoomInstanceId = Room, UserInstanceId = Other },
        ]);
    }

    public Managers Managers => _host.Managers;

    public ModelHost Host => _host;

    /// <summary>
    /// Hands back the object the manager holds under the new id, not the record just written, so a
    /// test sees what the manager made of it.
    /// </summary>
    public ChatMessage Line(ChatMessageContentType type, string? content = null, string? message = null, long member = OtherMembership, string? name = "other")
    {
        var record = new ChatMessageDataRecord
        {
            InstanceId = _nextLine++,
            ChatRoomInstanceId = Room,
            MemberInstanceId = member,
            ContentType = type,
            Content = content,
            Message = message,
            Name = name,
        };
        Managers.ChatMessageManager.Upsert([record]);
        return Managers.ChatMessageManager.FindByInstanceId(record.InstanceId)!;
    }

    public void Relation(long from, long to, FriendRelationshipType relationship, bool deleted = false, long id = 0) =>
        Managers.FriendManager.Upsert([new FriendDataRecord { InstanceId = id, UserInstanceId = from, TargetUserInstanceId = to, Relationship = relationship, Deleted = deleted }]);

    public void Dispose() => _host.Dispose();
}
