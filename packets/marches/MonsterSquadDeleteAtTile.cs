/*
 * Lists the tiles whose monster squads are to be deleted, by hex only.
 */
using Varnis.Shared.HexLibrary;

namespace Varnis.Packets;

public sealed class MonsterSquadDeleteAtTile : Packet
{
    public Hex[]? Hices { get; set; }
}
