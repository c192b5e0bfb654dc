/*
 * Checks how a player's troop records are sorted, counted and published. Tests enter records
 * through TroopFixture and read them from the local player's TroopCenter or from the TroopManager
 * by owner. Upserted records can be read at once, but OnUpsert and the hospital announcement wait
 * for City.Publish, so the order of upserts and publishings matters in those tests. The marches
 * and divisions entered here feed the totals that include soldiers away from home.
 */
using Varnis.Client.Tests.Features.City;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Troops;

public sealed class TroopStockTests : IDisposable
{
    private readonly TroopFixture _troops = new();

    public void Dispose() => _troops.Dispose();

    private UserTroopCenter Center => _troops.Me.TroopCenter;

    [Fact]
    public void CategoriesTotalsAndTraps_AreCountedApart_AndATrapIsNeverFound()
    {
        // A record with a count of 0 still belongs in the footmen list, though it adds nothing to
        // the total.
        _troops.Troop(TroopFixture.Footman1, 0);
        _troops.Troop(1002, 5);
        _troops.Troop(3001, 7, wounded: 2);
        _troops.Troop(TroopFixture.SpikesTrap3, 3);
        _troops.Troop(TroopFixture.SpikesTrap1, 4);
        // These 100 rangers belong to the other player, so the local ranger total must stay 0.
        _troops.Troop(2001, 100, user: CityFixture.Other);

        Assert.Equal([TroopFixture.Footman1, 1002L], Center.Footman.Select(static troop => troop.Record.DataKey));
        // The total is 5 + 7 + 0 = 12: the 7 traps and the 2 wounded are not part of it.
        Assert.Equal((5L, 7L, 0L, 12L, 2L), (Center.FootmanTotalCount, Center.RiderTotalCount, Center.RangerTotalCount, Center.TotalCount, Center.TotalInjuredCount));
        Assert.Equal([TroopFixture.SpikesTrap1, TroopFixture.SpikesTrap3], Center.APTraps.Select(static trap => trap.Record.DataKey));
        Assert.Equal(new Dictionary<long, long> { [TroopFixture.SpikesTrap3] = 3, [TroopFixture.SpikesTrap1] = 4 }, Center.AllTrap);
        Assert.Null(Center.Find(TroopFixture.SpikesTrap3));
        Assert.Equal(3001L, Center.Find(3001)!.Record.DataKey);
        Assert.Equal(12L, My.Troops.TotalQuantity);
    }

    [Fact]
    public void WoundedTroops_IncludeThoseWithNoneHealthy_AndATroopWithoutItsRowIsLeftOut()
    {
        _troops.Troop(2002, 0, wounded: 4);
        // This key has no row in the troop table, so neither its 50 healthy nor its 9 wounded
        // reach a total.
        _troops.Troop(999_999, 50, wounded: 9);

        Assert.Equal([2002L], Center.WoundedTroops.Select(static troop => troop.Record.DataKey));
        Assert.Equal((4L, 0L), (Center.TotalInjuredCount, Center.TotalCount));
        Assert.Null(Center.Find(999_999));
    }

    [Fact]
    public void AllTroop_WalksTheMarchesFirst_ThenAddsTheTroopsAtHome()
    {
        _troops.Troop(3001, 20);
        _troops.Troop(3002, 0);
        // March 78 gets no division and must simply add nothing to the walk.
        _troops.Managers.HeroSquadManager.Upsert([Squad(77), Squad(78)]);
        _troops.Managers.DivisionManager.Upsert(
        [
            new DivisionDataRecord { InstanceId = 88, OwnerType = DivisionOwnerType.HeroSquad, OwnerInstanceId = 77, Troops = [new DivisionTroop { DataKey = 2001, Count = 5 }, new DivisionTroop { DataKey = 3001, Count = 30 }] },
        ]);

        // Key 2001 comes first because the marches are walked first. Key 3001 sums 30 marching and
        // 20 at home, 3002 with none is left out, and UseCount covers the 5 + 30 on the march.
        Assert.Equal([KeyValuePair.Create(2001L, 5L), KeyValuePair.Create(3001L, 50L)], Center.AllTroop);
        Assert.Equal(35L, Center.UseCount);
    }

    [Fact]
    public void ARecordTwiceInOneReply_IsPublishedOnce_AndItsCountChangeIsSeenUntilThePublishing()
    {
        var published = new List<int>();
        var manager = _troops.Managers.TroopManager;
        manager.OnUpsert += troops => published.Add(troops.Count);
        // The same instance id twice in one call: the later count of 4 wins, and the listener
        // hears of one troop.
        manager.Upsert([new TroopDataRecord { InstanceId = 1, UserInstanceId = CityFixture.Me, DataKey = 1001, Count = 3 }, new TroopDataRecord { InstanceId = 1, UserInstanceId = CityFixture.Me, DataKey = 1001, Count = 4 }]);
        var troop = manager.FindByInstanceId(1)!;

        Assert.True(troop.IsChangeCount);
        _troops.City.Publish();
        Assert.False(troop.IsChangeCount);
        // Nothing changed since the last publishing, so this one must not reach the listener
        // again.
        _troops.City.Publish();

        Assert.Equal([1], published);
        Assert.Same(troop, manager.FindByDataKey(CityFixture.Me, 1001));
        Assert.Equal(4L, troop.Count);
    }

    [Fact]
    public void APublishingWithChangedTroops_AnnouncesTheHospitalWhileTheLocalPlayerHasWounded()
    {
        var begun = 0;
        GameStateHelper.OnHospitalBegin += _ => begun++;
        _troops.Managers.HospitalManager.Upsert([new HospitalDataRecord { InstanceId = 9, UserInstanceId = CityFixture.Me }]);
        _troops.Troop(1001, 5);
        // Troops changed but nobody is wounded yet, so nothing is announced.
        _troops.City.Publish();
        _troops.Troop(1002, 5, wounded: 1);
        _troops.City.Publish();
        // The wounded soldier is still there, but no troop changed since the last publishing, so
        // the count stays at 1.
        _troops.City.Publish();
        // A change to another player's troops is enough for the second announcement, because the
        // local player still has his wounded soldier.
        _troops.Troop(2001, 1, user: CityFixture.Other);
        _troops.City.Publish();

        Assert.Equal(2, begun);
    }

    [Fact]
    public void AnotherPlayersTroops_AreKeptInTheirOwnList()
    {
        // Both records share data key 1001 and differ in owner and instance id, so a list keyed by
        // troop kind alone would mix them up.
        _troops.Troop(1001, 5, id: 1);
        _troops.Troop(1001, 6, user: CityFixture.Other, id: 2);

        Assert.Equal([1L], _troops.Managers.TroopManager.FindAllByUser(CityFixture.Me).Select(static troop => troop.Record.InstanceId));
        Assert.Equal([2L], _troops.Managers.TroopManager.FindAllByUser(CityFixture.Other).Select(static troop => troop.Record.InstanceId));
        _troops.Managers.TroopManager.Reset();
        Assert.Empty(_troops.Managers.TroopManager.FindAllByUser(CityFixture.Me));
    }

    /// <summary>
    /// The state change ends an hour after the fixture's clock, so the march is still under way
    /// when the troops are counted.
    /// </summary>
    private static HeroSquadDataRecord Squad(long id) => new() { InstanceId = id, UserInstanceId = CityFixture.Me, StateChangeEndTime = CityFixture.Now + TimeSpan.FromHours(1) };

    /// <summary>
    /// A null category gives the same result as a trap or an army, so a caller need not test for
    /// null first.
    /// </summary>
    [Theory]
    [InlineData(TroopCategory.Infantry, "$str_troop_infantry")]
    [InlineData(TroopCategory.Rider, "$str_troop_rider")]
    [InlineData(TroopCategory.Trap, "")]
    [InlineData(TroopCategory.Army, "")]
    [InlineData(null, "")]
    public void TheCategoryDescription_NamesOnlyTheFourCombatCategories(TroopCategory? category, string text)
    {
        Assert.Equal(text, TempCodeRefuge.GetTroopCategoryDescription(category));
    }
}
