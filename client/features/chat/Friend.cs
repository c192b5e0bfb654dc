using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// The local player's relation with one other player: the local player's record toward them and theirs toward the
/// local player, either of which may be missing.
/// </summary>
public sealed class Friend
{
    public Friend(FriendDataRecord? record, FriendDataRecord? targetRecord)
    {
        Record = record;
        TargetRecord = targetRecord;
        UserCenter = new FriendUserCenter(this);
    }

    public event Action<Friend>? OnRecordChanged;

    /// <summary>The local player's record toward the other player.</summary>
    public FriendDataRecord? Record { get; set; }

    /// <summary>The other player's record toward the local player.</summary>
    public FriendDataRecord? TargetRecord { get; set; }

    public FriendUserCenter UserCenter { get; }

    public long TargetUserInstanceId => TargetRecord?.UserInstanceId ?? Record?.TargetUserInstanceId ?? 0;

    public FriendType State
    {
        get
        {
            var mine = Record?.Relationship;
            var theirs = TargetRecord?.Relationship;
            if (Has(mine, FriendRelationshipType.Blocking))
            {
                return FriendType.Blocking;
            }

            if (Has(theirs, FriendRelationshipType.Blocking))
            {
                return FriendType.Blocked;
            }

            var iFollow = Has(mine, FriendRelationshipType.Following);
            var theyFollow = Has(theirs, FriendRelationshipType.Following);
            if (iFollow && theyFollow)
            {
                return FriendType.Friend;
            }

            if (iFollow && TargetRecord is null)
            {
                return FriendType.Requesting;
            }

            if (Record is null && theyFollow)
            {
                return FriendType.Requested;
            }

            if (mine == FriendRelationshipType.Refused)
            {
                return FriendType.Refused;
            }

            return theirs == FriendRelationshipType.Refused ? FriendType.Refusing : FriendType.Nothing;
        }
    }

    public bool IsFriend => State == FriendType.Friend;

    public bool Following => State == FriendType.Requesting;

    public bool WaitFriend => Following;

    public bool FriendRequestSended => Following;

    public bool Follower => State == FriendType.Requested;

    public bool FriendRequestReceived => Follower;

    /// <summary>The local player blocks the other (not the other way round, which is <see cref="FriendType.Blocked"/>).</summary>
    public bool Blocked => State == FriendType.Blocking;

    public void Shout() => OnRecordChanged?.Invoke(this);

    private static bool Has(FriendRelationshipType? relationship, FriendRelationshipType flag) => relationship is { } value && (value & flag) == flag;
}
