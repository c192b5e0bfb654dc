/*
 * Pairs each tile with the resource type of the treasure to create.
 */
using Varnis.Data;
using Varnis.Shared.HexLibrary;

namespace Varnis.Packets;

public sealed class TreasureCreationAtTile : Packet
{
    public (Hex Hex, ResourceType ResourceType)[]? CreationInfos { get; set; }
}
