using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Tests.World;

public sealed class RecordSetTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(300)]
    public void Each_kind_lands_in_its_array_in_the_order_added_typed_and_untyped_alike(int points)
    {
        var set = new RecordSet();
        for (var id = 1; id <= points; id++)
        {
            if (id % 3 == 0)
            {
                set.AddUntyped(new PointDataRecord { InstanceId = id });
            }
            else
            {
                set.Add(new PointDataRecord { InstanceId = id });
            }
        }
        set.Add(new UserDataRecord { InstanceId = 7 });

        var reply = set.ToReply();

        Assert.Equal(Enumerable.Range(1, points).Select(id => (long)id), reply.PointDataRecords.Select(p => p.InstanceId));
        Assert.Equal(7, Assert.Single(reply.UserDataRecords).InstanceId);
        Assert.Equal(points + 1, set.Count);
    }

    [Fact]
    public void A_reply_taken_earlier_keeps_its_records_when_more_are_added()
    {
        var set = new RecordSet();
        for (var id = 1; id <= 4; id++)
        {
            set.Add(new PointDataRecord { InstanceId = id });
        }

        var first = set.ToReply();
        set.Add(new PointDataRecord { InstanceId = 5 });
        var second = set.ToReply();

        Assert.Equal([1L, 2, 3, 4], first.PointDataRecords.Select(p => p.InstanceId));
        Assert.Equal([1L, 2, 3, 4, 5], second.PointDataRecords.Select(p => p.InstanceId));
    }

    [Fact]
    public void A_record_class_the_reply_has_no_array_for_throws()
    {
        var set = new RecordSet();

        Assert.Throws<ArgumentException>(() => set.Add(new object()));
        Assert.Throws<ArgumentException>(() => set.AddUntyped("text"));
    }
}
