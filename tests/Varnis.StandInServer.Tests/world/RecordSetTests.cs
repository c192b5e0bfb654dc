/*
 * Fills a RecordSet with records of several classes and checks the reply it builds: which array
 * each record lands in, in what order, and how it serializes. ToReply can be called more than once
 * on a set, and Add may follow it, so one test holds an early reply against later additions.
 */
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Tests.World;

public sealed class RecordSetTests
{
    /// <summary>
    /// The sizes run from a single record through 4 and 5 to 300, so the array has to grow several
    /// times without losing or reordering records.
    /// </summary>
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
            // Every third id goes through AddUntyped, so the two ways of adding alternate within
            // one array: for 4 points, 1 and 2 are typed, 3 untyped and 4 typed.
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
        // Count spans the kinds: the points plus the one user record.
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
        // Added after the first reply was taken; if that reply shared a growing array or count
        // with the set, the fifth record could show up in it.
        set.Add(new PointDataRecord { InstanceId = 5 });
        var second = set.ToReply();

        Assert.Equal([1L, 2, 3, 4], first.PointDataRecords.Select(p => p.InstanceId));
        Assert.Equal([1L, 2, 3, 4, 5], second.PointDataRecords.Select(p => p.InstanceId));
    }

    [Fact]
    public void Kinds_added_in_turn_and_in_any_order_make_the_bytes_of_the_reply_filled_directly()
    {
        var set = new RecordSet();
        // Six kinds, more than a set first makes room for, the last of the reply's properties first, each added to in turn.
        for (var id = 1; id <= 3; id++)
        {
            // The ids carry a distinct tens digit per kind, so a record that strays into another
            // array changes the bytes.
            set.Add(new UserDataRecord { InstanceId = id });
            set.Add(new PowerDataRecord { BuildingPower = 10 + id });
            set.Add(new PointDataRecord { InstanceId = 20 + id });
            set.Add(new ConstructionWorkerDataRecord { InstanceId = 30 + id });
            set.Add(new BuildingDataRecord { InstanceId = 40 + id });
            set.Add(new BossMonsterADataRecord { InstanceId = 50 + id });
        }

        var direct = new MyGameDataReply
        {
            BossMonsterADataRecords = [new() { InstanceId = 51 }, new() { InstanceId = 52 }, new() { InstanceId = 53 }],
            BuildingDataRecord = [new() { InstanceId = 41 }, new() { InstanceId = 42 }, new() { InstanceId = 43 }],
            ConstructionWorkerDataRecords = [new() { InstanceId = 31 }, new() { InstanceId = 32 }, new() { InstanceId = 33 }],
            PointDataRecords = [new() { InstanceId = 21 }, new() { InstanceId = 22 }, new() { InstanceId = 23 }],
            PowerDataRecords = [new() { BuildingPower = 11 }, new() { BuildingPower = 12 }, new() { BuildingPower = 13 }],
            UserDataRecords = [new() { InstanceId = 1 }, new() { InstanceId = 2 }, new() { InstanceId = 3 }],
        };

        // Comparing bytes also covers the arrays that were never added to: they must serialize
        // just as in a reply where they were left unset.
        Assert.Equal(PacketSerializer.Serialize(direct), PacketSerializer.Serialize(set.ToReply()));
        // Three rounds of six kinds make 18.
        Assert.Equal(18, set.Count);
    }

    [Fact]
    public void A_record_class_the_reply_has_no_array_for_throws()
    {
        var set = new RecordSet();

        // Both ways of adding must refuse at the call itself, before any reply is built.
        Assert.Throws<ArgumentException>(() => set.Add(new object()));
        Assert.Throws<ArgumentException>(() => set.AddUntyped("text"));
    }
}
