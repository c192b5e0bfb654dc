using Varnis.Shared.HexLibrary;

namespace Varnis.Packets;

/// <summary>A developer's cheat request; no client code sends it.</summary>
public sealed class CheatMonsterSquadCreationAtTile : Packet
{
    public long MonsterSquadDataKey { get; set; }

    public Hex Hex { get; set; }
}
