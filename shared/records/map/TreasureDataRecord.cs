/*
 * Places a treasure on the map with its quantity and expiry, and links it to an owning hero squad
 * rather than to a user.
 */
using Varnis.Shared.HexLibrary;

namespace Varnis.Shared.DataRecords;

public sealed class TreasureDataRecord
{
    public bool Cleared { get; set; }
    public long DataKey { get; set; }
    public bool Deleted { get; set; }
    public DateTime ExpireTime { get; set; }
    public Hex Hex { get; set; }
    public long InstanceId { get; set; }
    public long OwnerHeroSquadInstanceId { get; set; }
    public long Quantity { get; set; }
}
