/*
 * Places a user's outpost on the map and links it to a hero squad by HeroSquadInstanceId.
 */
using Varnis.Shared.HexLibrary;

namespace Varnis.Shared.DataRecords;

public sealed class OutpostDataRecord
{
    public DateTime CreateTime { get; set; }
    public bool Deleted { get; set; }
    public long HeroSquadInstanceId { get; set; }
    public Hex Hex { get; set; }
    public long InstanceId { get; set; }
    public bool Serverless { get; set; }
    public long UserInstanceId { get; set; }
}
