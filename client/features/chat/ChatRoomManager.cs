using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// The chat rooms of the client. An archived or deleted record removes its room, which is announced as changed and
/// as removed. <see cref="Dummy"/> stands in wherever a room must be given and none is held.
/// </summary>
public sealed class ChatRoomManager() : RecordManager<ChatRoomDataRecord, ChatRoom>(announcesRemovals: true)
{
    private ChatRoom? _dummy;

    public ChatRoom Dummy => _dummy ??= new ChatRoom(new ChatRoomDataRecord(), Logger.Reporter);

    public override void Initialize(IReporter? reporter)
    {
        base.Initialize(reporter);
        _dummy = null;
    }

    protected override long KeyOf(ChatRoomDataRecord record) => record.InstanceId;

    protected override bool Removes(ChatRoomDataRecord record) => record.Archived || record.Deleted;

    protected override ChatRoom Create(ChatRoomDataRecord record, IReporter? reporter) => new(record, reporter);

    protected override void OnRemoving(ChatRoom value) => value.ChatMessageCenter.Detach();
}
