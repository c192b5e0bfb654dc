using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Bench.Chat;

/// <summary>The friend list's friends: each player and the local player follow each other.</summary>
public class FriendListScaleBenchmarks : FriendSectionScaleBenchmark
{
    protected override string DataFolder => "varnis-bench-friend-scale";

    protected override string Toggle => ChatFriendListPopup.FriendToggle;

    protected override string ListName => "sys_friend_list";

    protected override IEnumerable<FriendDataRecord> Relation(long me, long player) =>
        [Record(me, player, FriendRelationshipType.Following), Record(player, me, FriendRelationshipType.Following)];
}
