using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer;

/// <summary>
/// One room's newest lines, oldest first, at most <see cref="SampleChat.LinesAtSignIn"/> (as many as a client keeps
/// of a room): an older line is let go of as a new one comes, so adding costs the same however long the room has
/// talked. The room's line numbers go on counting every line ever added.
/// </summary>
internal sealed class ChatRoomLines
{
    private readonly List<ChatMessageDataRecord> _kept = new(SampleChat.LinesAtSignIn + 1);
    private int _added;

    /// <summary>The kept lines, oldest first by creation time.</summary>
    public IReadOnlyList<ChatMessageDataRecord> Kept => _kept;

    /// <summary>The number the next line of the room takes, from 1.</summary>
    public int NextIndex => _added + 1;

    public void Add(ChatMessageDataRecord line)
    {
        _added++;

        // Lines nearly always come newest; a seeded line with an earlier time walks back over at most the kept few.
        var at = _kept.Count;
        while (at > 0 && _kept[at - 1].CreateTime > line.CreateTime)
        {
            at--;
        }

        _kept.Insert(at, line);
        if (_kept.Count > SampleChat.LinesAtSignIn)
        {
            _kept.RemoveAt(0);
        }
    }
}
