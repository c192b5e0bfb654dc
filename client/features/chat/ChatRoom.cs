using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// One chat room: the kingdom or alliance room (known by the id their records carry), a group room or a private
/// two-person room, with its memberships and its newest lines.
/// </summary>
public sealed class ChatRoom : RecordObject<ChatRoom, ChatRoomDataRecord>
{
    private readonly ChatRoomChatMemberCenter _chatMemberCenter;
    private readonly ChatRoomChatMessageCenter _chatMessageCenter;

    public ChatRoom(ChatRoomDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter)
    {
        _chatMemberCenter = new ChatRoomChatMemberCenter(this);
        _chatMessageCenter = new ChatRoomChatMessageCenter(this);
    }

    public ChatRoomChatMemberCenter ChatMemberCenter => _chatMemberCenter;

    public ChatRoomChatMessageCenter ChatMessageCenter => _chatMessageCenter;

    public bool KingdomChatRoom => My.Kingdom is { } kingdom && kingdom.Record.ChatRoomInstanceId == Record.InstanceId;

    public bool AllianceChatRoom => My.Alliance is { } alliance && alliance.Record.ChatRoomInstanceId == Record.InstanceId;

    public bool GroupChatRoom => Record.Privacy is not (ChatRoomPrivacyType.Private or ChatRoomPrivacyType.System);

    public bool PrivateChatRoom => Record.Privacy == ChatRoomPrivacyType.Private;

    public bool SystemChatRoom => Record.Privacy == ChatRoomPrivacyType.System;

    public bool Leaved => ChatMemberCenter.All.Any(static member => member.Record.UserInstanceId == My.UserInstanceId && member.Leaver);

    public bool DisplayableChatRoom =>
        !Record.Deleted && !Record.Archived
        && (KingdomChatRoom || AllianceChatRoom || ChatMemberCenter.MyMember is { Guest: false, Kicked: false, Leaver: false });

    /// <summary>The room's name as the tabs and lists show it; players' names and typed titles are escaped.</summary>
    public string Title
    {
        get
        {
            if (AllianceChatRoom)
            {
                return ChatText.Escape(My.Alliance?.Name.NameWithTag);
            }

            if (KingdomChatRoom)
            {
                return string.Format("[{0}] {1}", My.Kingdom?.Record.Number, ChatText.Escape(Record.Title));
            }

            if (!PrivateChatRoom)
            {
                return ChatText.Escape(Record.Title);
            }

            var other = ChatMemberCenter.All.FirstOrDefault(static member => member.Record.UserInstanceId != My.UserInstanceId);
            return ChatText.Escape(other?.UserCenter.Active?.Name.NickNameWithAllianceCode);
        }
    }

    public DateTime LastChatTime => ChatMessageCenter.All is [{ } newest, ..] ? newest.Record.CreateTime : DateTime.MinValue;

    /// <summary>The two newest lines, newest first, whoever wrote them.</summary>
    public IEnumerable<ChatMessage> LastOthersTwoLine => ChatMessageCenter.All.Take(2);

    /// <summary>The lines newer than the read mark that others wrote; every cached one when the mark is not among them.</summary>
    public int NewChatMessagesCount
    {
        get
        {
            var mark = My.User?.Profile.GetLatestChatMessage(Record.InstanceId) ?? 0;
            var count = 0;
            foreach (var line in ChatMessageCenter.All)
            {
                if (line.Record.InstanceId == mark)
                {
                    break;
                }

                if (!line.MyMessage)
                {
                    count++;
                }
            }

            return count;
        }
    }

    /// <summary>Marks the newest cached line as read.</summary>
    public void UpdateLatestMessage()
    {
        if (ChatMessageCenter.All is not [{ } newest, ..] || My.User?.Profile is not { } profile)
        {
            return;
        }

        if (profile.GetLatestChatMessage(Record.InstanceId) != newest.Record.InstanceId)
        {
            profile.SetLatestChatMessage(Record.InstanceId, newest.Record.InstanceId);
        }
    }
}
