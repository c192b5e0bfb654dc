namespace Varnis.Client;

/// <summary>The memberships of a room, read afresh from the member store at every call.</summary>
public sealed class ChatRoomChatMemberCenter(ChatRoom owner)
{
    public IEnumerable<ChatMember> All =>
        GameManager.Required.Managers.ChatMemberManager.FindByChatRoomInstanceId(owner.Record.InstanceId) ?? [];

    public ChatMember? MyMember => All.FirstOrDefault(static member => member.Record.UserInstanceId == My.UserInstanceId);

    public ChatMember? Owner => All.FirstOrDefault(static member => member.Owner);

    public IEnumerable<ChatMember> Managers => All.Where(static member => member.Manager);

    public IEnumerable<ChatMember> Members => All.Where(static member => member.Member);

    public IEnumerable<ChatMember> Invitees => All.Where(static member => member.Invitee);

    public IEnumerable<ChatMember> Guests => All.Where(static member => member.Guest);

    public IEnumerable<ChatMember> Others
    {
        get
        {
            var mine = MyMember;
            return All.Where(member => !ReferenceEquals(member, mine));
        }
    }

    /// <summary>The other members' names, escaped, joined by ", "; a user not yet held adds an empty name.</summary>
    public string OtherNames => string.Join(", ", All
        .Where(static member => member.Record.UserInstanceId != My.UserInstanceId)
        .Select(static member => ChatText.Escape(member.UserCenter.Active?.Name.NickNameWithAllianceCode)));
}
