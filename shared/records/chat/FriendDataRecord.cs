/*
 * Stores a relationship from one user to a target user, so the two user ids are not
 * interchangeable.
 */
using Varnis.Data;

namespace Varnis.Shared.DataRecords;

public sealed class FriendDataRecord
{
    public bool Deleted { get; set; }
    public long InstanceId { get; set; }
    public FriendRelationshipType Relationship { get; set; }
    public long TargetUserInstanceId { get; set; }
    public long UserInstanceId { get; set; }
}
