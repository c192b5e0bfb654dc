/*
 * Checks what a ChangeLog hands a member: TakeSince returns the records changed since that
 * member's mark and moves the mark on, while Record lets old entries go beyond a limit.
 */
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Tests.World;

public sealed class ChangeLogTests
{
    [Fact]
    public void AMemberGetsWhatChangedSinceItsMark_EachRecordInItsLatestState_AndANewMemberEverything()
    {
        var log = new ChangeLog();
        log.Record(new PointDataRecord { InstanceId = 1, Quantity = 10 }, 1);
        log.MarkSynced("a");
        log.Record(new PointDataRecord { InstanceId = 2, Quantity = 20 }, 2);
        log.Record(new PointDataRecord { InstanceId = 2, Quantity = 25 }, 2);

        var forA = log.TakeSince("a").ToReply();
        var forB = log.TakeSince("b").ToReply();

        // Member "a" was marked after record 1, so it gets just record 2, once and at its last
        // quantity of 25. "b" has no mark and gets both.
        Assert.Equal([(2L, 25L)], forA.PointDataRecords.Select(p => (p.InstanceId, p.Quantity)));
        Assert.Equal([(1L, 10L), (2L, 25L)], forB.PointDataRecords.Select(p => (p.InstanceId, p.Quantity)));
        Assert.Empty(log.TakeSince("a").ToReply().PointDataRecords);
    }

    [Fact]
    public void RecordsMadeWithoutEndLetTheOldestGo()
    {
        var log = new ChangeLog();

        for (var id = 1; id <= ChangeLog.MaxRecords + 1; id++)
        {
            log.Record(new RewardDataRecord { InstanceId = id }, id);
        }

        // Going one past the limit may drop more than one record, up to about a tenth of them, but
        // the newest must survive.
        Assert.InRange(log.Count, ChangeLog.MaxRecords * 9 / 10, ChangeLog.MaxRecords);
        Assert.Equal(ChangeLog.MaxRecords + 1, log.TakeSince("new").ToReply().RewardDataRecords[^1].InstanceId);
    }
}
