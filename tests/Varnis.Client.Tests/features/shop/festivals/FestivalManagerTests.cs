/*
 * Tests how the festival manager creates, updates and drops festivals as records arrive. Records
 * are matched by instance id, except that the server's biweekly record takes over the festival the
 * client made under id 0. Upsert changes the kept list at once, and the announcements are checked
 * after Shout.
 */
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Shop.Festivals;

public sealed class FestivalManagerTests : IDisposable
{
    private readonly FestivalHost _host = new();

    private FestivalManager Manager => _host.Managers.FestivalManager;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_servers_biweekly_record_takes_over_the_client_made_festival_in_place()
    {
        // Even a kingdom record without real dates makes the client's own biweekly festival.
        _host.Kingdom(DateTime.MinValue, DateTime.MinValue);
        var made = Assert.Single(Manager.All);

        Manager.Upsert([new FestivalDataRecord { DataKey = 12, InstanceId = 40 }]);
        // The kingdom record comes again to show that no second biweekly festival is made once the
        // server's has taken over.
        _host.Kingdom(DateTime.MinValue, DateTime.MinValue);

        Assert.Same(made, Assert.Single(Manager.All));
        Assert.Same(made, Manager.FindByInstanceId(40));
        Assert.Null(Manager.FindByInstanceId(0));
    }

    [Fact]
    public void A_deleted_or_unknown_record_of_no_kept_festival_changes_nothing_and_announces_nothing()
    {
        var announced = 0;
        Manager.OnUpsert += _ => announced++;
        Manager.OnRemove += _ => announced++;

        // The first record deletes a festival that was never kept, and the second names a data key
        // without a row. The empty batch after them must be harmless too.
        Manager.Upsert([new FestivalDataRecord { DataKey = 11, InstanceId = 1, Deleted = true }, new FestivalDataRecord { DataKey = 999, InstanceId = 2 }]);
        Manager.Upsert([]);
        _host.Managers.Shout();

        Assert.Empty(Manager.All);
        Assert.Equal(0, announced);
    }

    [Theory]
    [InlineData(11L, true)]
    [InlineData(999L, false)]
    public void A_kept_festival_is_removed_by_its_deleted_record_or_a_record_naming_no_row(long dataKey, bool deleted)
    {
        var festival = _host.Festival(11, 1);
        IReadOnlyList<Festival>? removed = null;
        Manager.OnRemove += list => removed = [.. list];

        // Instance 1 is the kept festival in both cases. It goes either because the record is
        // deleted or because 999 names no festival row.
        Manager.Upsert([new FestivalDataRecord { DataKey = dataKey, InstanceId = 1, Deleted = deleted }]);
        _host.Managers.Shout();

        Assert.Empty(Manager.All);
        Assert.Equal([festival], removed);
    }

    [Fact]
    public void A_new_record_of_the_same_festival_renews_its_kind_object()
    {
        var festival = _host.Festival(11, 1);
        var kind = festival.FestivalByTpe;

        // The instance id stays 1 while the data key moves from 11 to 13, so the festival object
        // remains and only its kind object is replaced, here by a boss raid.
        Manager.Upsert([new FestivalDataRecord { DataKey = 13, InstanceId = 1 }]);

        Assert.IsType<BossRaidPointFestival>(festival.FestivalByTpe);
        Assert.NotSame(kind, festival.FestivalByTpe);
    }
}
