/*
 * Runs the shared friend-section benchmark on the block list, giving each player a single Blocking
 * record made with the local player first and no record for the opposite direction.
 */
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Bench.Chat;

/// <summary>The friend list's blocked players: the local player blocks each.</summary>
public class BlockListScaleBenchmarks : FriendSectionScaleBenchmark
{
    protected override string DataFolder => "varnis-bench-block-scale";

    protected override string Toggle => ChatFriendListPopup.BlockToggle;

    protected override string ListName => "sys_block_list";

    protected override IEnumerable<FriendDataRecord> Relation(long me, long player) =>
        [Record(me, player, FriendRelationshipType.Blocking)];
}
