/*
 * Pairs each tile with the monster squad data key to create there.
 */
using Varnis.Shared.HexLibrary;

namespace Varnis.Packets;

public sealed class MonsterSquadCreationAtTile : Packet
{
    public (Hex Hex, long MonsterSquadDataKey)[]? CreationInfos { get; set; }
}
