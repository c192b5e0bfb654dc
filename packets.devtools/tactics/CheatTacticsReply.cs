using Varnis.Data;

namespace Varnis.Packets;

/// <summary>The server carried out a tactics cheat; names which one.</summary>
public sealed class CheatTacticsReply : ReplyPacket
{
    public CheatTacticsType CheatTacticsType { get; set; }
}
