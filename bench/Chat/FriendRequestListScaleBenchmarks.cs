using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Bench.Chat;

/// <summary>The friend list's received requests: each player follows the local player, who has not answered.</summary>
public class FriendRequestListScaleBenchmarks : FriendSectionScaleBenchmark
{
    protected override string DataFolder => "varnis-bench-friend-request-scale";

    protected override string Toggle => ChatFriendListPopup.RequestToggle;

    protected override string ListName => "sys_friend_request_list";

    protected override IEnumerable<FriendDataRecord> Relation(long me, long player) =>
        [Record(player, me, FriendRelationshipType.Following)];
}
