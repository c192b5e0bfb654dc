namespace Varnis.Client;

/// <summary>
/// A room's newest lines, newest first, at most <see cref="MaxLength"/>. It is rebuilt when the published lines
/// include one of this room; a room taken out of the client stops listening.
/// </summary>
public sealed class ChatRoomChatMessageCenter
{
    public const int MaxLength = 40;

    private readonly ChatRoom _owner;
    private readonly List<ChatMessage> _orderedCache = [];
    private readonly ChatMessageManager? _lines;

    public ChatRoomChatMessageCenter(ChatRoom owner)
    {
        _owner = owner;
        _lines = GameManager.Required.Managers.ChatMessageManager;
        if (_lines is not null)
        {
            _lines.OnUpsert += OnLinesPublished;
            Rebuild();
        }
    }

    public IReadOnlyList<ChatMessage> All => _orderedCache;

    /// <summary>Stops following the lines (the room was taken out).</summary>
    public void Detach()
    {
        if (_lines is not null)
        {
            _lines.OnUpsert -= OnLinesPublished;
        }
    }

    private void OnLinesPublished(IReadOnlyList<ChatMessage> published)
    {
        var room = _owner.Record.InstanceId;
        foreach (var line in published)
        {
            if (line.Record.ChatRoomInstanceId == room)
            {
                Rebuild();
                return;
            }
        }
    }

    private void Rebuild() => _lines?.CopyNewest(_owner.Record.InstanceId, MaxLength, _orderedCache);
}
