/*
 * Asks for live world map information in a single ranking order.
 */
using Varnis.Shared.DataRecords;

namespace Varnis.Packets;

public sealed class WorldMapLiveInformation : Packet
{
    public RankDataRecord.OrderByType OrderByType { get; set; }
}
