/*
 * Merges lord records into a LordManager with Upsert and checks which one FindByUser returns for
 * an owner. The lookups are placed between merges and direct edits, so an index that is not kept
 * in step gives a wrong answer.
 */
using Varnis.Client.Tests.Features.Lord;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Model.Records;

/// <summary>A player's first record, looked up through the owner index, follows every merge and removal.</summary>
public sealed class RecordManagerFindByUserTests : IDisposable
{
    /// <summary>
    /// Has to differ from LordHost.Me and LordHost.Other, as it serves as an owner without records.
    /// </summary>
    private const long Third = 9_999;

    private readonly LordHost _host = new();

    public void Dispose() => _host.Dispose();

    private LordManager Lords => _host.Managers.LordManager;

    private static LordDataRecord Lord(long id, long user, bool deleted = false) => new() { InstanceId = id, UserInstanceId = user, Deleted = deleted };

    [Fact]
    public void The_first_arrival_of_each_owner_is_found_and_an_unknown_owner_finds_none()
    {
        Lords.Upsert([Lord(1, LordHost.Other), Lord(2, LordHost.Me), Lord(3, LordHost.Me)]);

        Assert.Equal(2, Lords.FindByUser(LordHost.Me)!.Record.InstanceId);
        Assert.Equal(1, Lords.FindByUser(LordHost.Other)!.Record.InstanceId);
        Assert.Null(Lords.FindByUser(Third));
    }

    [Fact]
    public void A_lookup_after_a_merge_sees_the_moved_owner_the_removal_and_the_new_arrival()
    {
        Lords.Upsert([Lord(1, LordHost.Me), Lord(2, LordHost.Other)]);
        // Asked before the next merge, so an index built by this lookup would be out of date if
        // the merge left it alone.
        Assert.Equal(1, Lords.FindByUser(LordHost.Me)!.Record.InstanceId);

        Lords.Upsert([Lord(1, Third)]);
        Assert.Null(Lords.FindByUser(LordHost.Me));
        Assert.Equal(1, Lords.FindByUser(Third)!.Record.InstanceId);

        Lords.Upsert([Lord(2, LordHost.Other, deleted: true), Lord(4, LordHost.Me)]);
        Assert.Null(Lords.FindByUser(LordHost.Other));
        Assert.Equal(4, Lords.FindByUser(LordHost.Me)!.Record.InstanceId);
    }

    [Fact]
    public void A_record_given_another_owner_in_place_is_not_found_under_the_old_one()
    {
        Lords.Upsert([Lord(1, LordHost.Me), Lord(2, LordHost.Me)]);
        var first = Lords.FindByUser(LordHost.Me)!;

        // Written straight to the record with no merge, so the lookup itself has to see that
        // record 1 no longer matches and go on to record 2.
        first.Record.UserInstanceId = Third;

        Assert.Equal(2, Lords.FindByUser(LordHost.Me)!.Record.InstanceId);
    }
}
