using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Chat;

/// <summary>
/// The kingdom room 806 with the local player (member 8061) and "Cid" (user 9606, member 8062) seated, its lines, and
/// the chat window showing them.
/// </summary>
internal sealed class KingdomRoomLines
{
    public const long Room = 806;
    public const long Writer = 9606;
    public const long MyMember = 8061;
    public const long WriterMember = 8062;

    private readonly GameHost _game;
    private long _nextLine = 80601;

    public KingdomRoomLines(GameHost game)
    {
        _game = game;
        Managers.KingdomManager.Upsert([new KingdomDataRecord { InstanceId = My.User!.Record.KingdomInstanceId, ChatRoomInstanceId = Room }]);
        Managers.ChatRoomManager.Upsert([new ChatRoomDataRecord { InstanceId = Room, Privacy = ChatRoomPrivacyType.Public }]);
        Managers.ChatMemberManager.Upsert(
        [
            new ChatMemberDataRecord { InstanceId = MyMember, RoomInstanceId = Room, UserInstanceId = GameHost.LocalUser, Role = ChatMemberRoleType.Member },
            new ChatMemberDataRecord { InstanceId = WriterMember, RoomInstanceId = Room, UserInstanceId = Writer, Role = ChatMemberRoleType.Member },
        ]);
    }

    private Managers Managers => _game.Game.Managers;

    /// <summary>Cid's user record, without which his lines show no picture, name or VIP level.</summary>
    public void KnownWriter(int vip = 3) => Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Writer, NickName = "Cid", Vip = vip }]);

    public void Line(ChatMessageContentType type, bool mine, TimeSpan age, string? content = null, string message = "hello", string? name = null) =>
        Managers.ChatMessageManager.Upsert([new ChatMessageDataRecord
        {
            InstanceId = _nextLine++, ChatRoomInstanceId = Room, MemberInstanceId = mine ? MyMember : WriterMember,
            ContentType = type, Content = content, Message = message, Name = name ?? (mine ? "me" : "Cid"), CreateTime = TimeHelper.UtcNow - age,
        }]);

    /// <summary>The chat window on the kingdom room, once every line has its row.</summary>
    public ChatPopup Open()
    {
        My.User!.ChatRoomCenter.SetActiveForKingdom();
        var popup = UiSystem.Instance!.Open<ChatPopup>()!;
        var lines = Managers.ChatMessageManager.All.Count();
        Assert.True(_game.RunUntil(() => popup.MessageRows.Count == lines && popup.ShownMessageList is { Rebuilding: false, Visible: true }, 60), "the lines were not shown");
        return popup;
    }
}
