/*
 * Places a boss monster on the map by hex, with an escaping flag and separate expiry and explosion
 * times.
 */
using Varnis.Shared.HexLibrary;

namespace Varnis.Shared.DataRecords;

public sealed class BossMonsterADataRecord
{
    public long DataKey { get; set; }
    public bool Deleted { get; set; }
    public bool Escaping { get; set; }
    public DateTime ExpireTime { get; set; }
    public DateTime ExplosionTime { get; set; }
    public Hex Hex { get; set; }
    public long InstanceId { get; set; }
}
