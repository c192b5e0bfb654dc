/*
 * Asks for the user's rank in one ordering; Global defaults to false.
 */
using Varnis.Shared.DataRecords;

namespace Varnis.Packets;

public sealed class UserRank : Packet
{
    public bool Global { get; set; }

    public RankDataRecord.OrderByType OrderBy { get; set; }
}
