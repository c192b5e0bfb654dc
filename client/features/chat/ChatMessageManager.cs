using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// The chat lines of the client: a line once held keeps its first record (a repeat is published again); a deleted
/// one is not added. Each room's lines are also kept in time order, so a room finds its newest lines without
/// filtering and sorting the whole store.
/// </summary>
public sealed class ChatMessageManager() : RecordManager<ChatMessageDataRecord, ChatMessage>(announcesRemovals: true)
{
    private static readonly IComparer<ChatMessage> ByTime = Comparer<ChatMessage>.Create(static (a, b) => a.Record.CreateTime.CompareTo(b.Record.CreateTime));

    private readonly Dictionary<long, List<ChatMessage>> _byRoom = [];

    /// <summary>The room's lines in arrival order, filtered lazily from the live list.</summary>
    public IEnumerable<ChatMessage> FindAllByChatRoom(long roomInstanceId) => All.Where(line => line.Record.ChatRoomInstanceId == roomInstanceId);

    /// <summary>Fills <paramref name="into"/> with the room's newest lines, newest first, at most <paramref name="max"/>; lines of one time keep their arrival order.</summary>
    public void CopyNewest(long roomInstanceId, int max, List<ChatMessage> into)
    {
        into.Clear();
        if (!_byRoom.TryGetValue(roomInstanceId, out var lines))
        {
            return;
        }

        var last = lines.Count - 1;
        while (last >= 0 && into.Count < max)
        {
            // Lines of one time stay in arrival order, so the run is taken oldest first and reversed with the rest.
            var first = last;
            while (first > 0 && lines[first - 1].Record.CreateTime == lines[last].Record.CreateTime)
            {
                first--;
            }

            for (var i = first; i <= last && into.Count < max; i++)
            {
                into.Add(lines[i]);
            }

            last = first - 1;
        }
    }

    public override void Reset()
    {
        base.Reset();
        _byRoom.Clear();
    }

    protected override long KeyOf(ChatMessageDataRecord record) => record.InstanceId;

    protected override bool Removes(ChatMessageDataRecord record) => record.Deleted;

    protected override ChatMessage Create(ChatMessageDataRecord record, IReporter? reporter) => new(record, reporter);

    protected override ChatMessage? UpsertOne(ChatMessageDataRecord record)
    {
        if (FindHeld(record) is { } held)
        {
            return held;
        }

        if (!Admits(record))
        {
            return null;
        }

        var line = AddNew(record);
        if (!_byRoom.TryGetValue(record.ChatRoomInstanceId, out var lines))
        {
            _byRoom[record.ChatRoomInstanceId] = lines = [];
        }

        var at = lines.BinarySearch(line, ByTime);
        if (at < 0)
        {
            at = ~at;
        }

        while (at < lines.Count && lines[at].Record.CreateTime == record.CreateTime)
        {
            at++;
        }

        lines.Insert(at, line);
        return line;
    }
}
