/*
 * Holds one secret operation mission of a user, with its expiry, clear flag and the hero squad
 * tied to it.
 */
namespace Varnis.Shared.DataRecords;

public sealed class SecretOperationMissionDataRecord
{
    public bool Clear { get; set; }
    public bool Deleted { get; set; }
    public DateTime ExpireTime { get; set; }
    public long HeroSquadInstanceId { get; set; }
    public long InstanceId { get; set; }
    public long SecretOperationMissionDataKey { get; set; }
    public long UserInstanceId { get; set; }
}
