/*
 * Checks the resource building managers, which take the same movable records but cap what a field
 * holds at its storage and count it in whole units. Tests upsert records and read the field, or
 * publish to have events raised. A notice held by Reserver tells when a field becomes gainable; it
 * fires only when the clock has been advanced and Reserver.Tick is then called. The last tests
 * cover the player's totals and the single producer.
 */
using Varnis.Client.Tests.Features.City;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Movable.Gathering;

/// <summary>
/// Food fields seen from the gathering side, over the movable fixture's rows: 600 an hour and 1,200 storage at level 1,
/// 1,850 an hour and no storage at level 2; a wood field of 999 an hour and 9,999 storage.
/// </summary>
public sealed class ResourceBuildingTests : IDisposable
{
    private readonly MovableFixture _movable = new();
    /// <summary>
    /// Upsert matches records by instance id, so each new field needs an id of its own or it would
    /// update an earlier one.
    /// </summary>
    private long _nextId = 900;

    public void Dispose() => _movable.Dispose();

    private ResourceBuildingManager Buildings => _movable.Managers.ResourceBuildingManager;

    /// <summary>
    /// 50 s at 600 an hour is 8.33 and counts as 8. 9,000 s would give 1,500 but stops at the
    /// storage of 1,200, and level 2, with a storage of 0, holds nothing. The cap works only
    /// upwards: a last access 60 s in the future gives -10.
    /// </summary>
    [Theory]
    [InlineData(1, 50, 8, false)]
    [InlineData(1, 61, 10, true)]
    [InlineData(1, 90 * 60, 900, true)]
    [InlineData(1, 9000, 1200, true)]
    [InlineData(2, 3600, 0, false)]
    [InlineData(0, 3600, 0, false)]
    [InlineData(1, -60, -10, false)]
    public void WhatAFieldHolds_IsWholeUnitsUpToItsStorage_AndGainableAfterAMinute(int level, int secondsAgo, long quantity, bool gainable)
    {
        var field = Field(level, CityFixture.Now - TimeSpan.FromSeconds(secondsAgo));

        Assert.Equal(quantity, field.AcquirableQuantity);
        Assert.Equal(gainable, field.GainEnableState);
        Assert.Equal(TimeSpan.FromSeconds(60), field.RequireTimeForOneUnit);
    }

    [Fact]
    public void AWaitingField_IsAnnouncedGainableWhenItsNoticeFallsDue_AndACollectionSeenLaterIsAnnouncedOnce()
    {
        var field = Field(1, CityFixture.Now - TimeSpan.FromSeconds(30));
        var heard = new List<string>();
        field.OnAcquireEnable += _ => heard.Add("enable");
        field.OnAcquireComplete += _ => heard.Add("complete");

        _movable.City.Publish();
        Assert.NotNull(Reserver.Find(field));
        // The notice falls due 60 s after the publish, not 60 s after the last access: at 59 s the
        // field was last accessed 89 s ago and still nothing is heard.
        _movable.City.Advance(TimeSpan.FromSeconds(59));
        Reserver.Tick();
        Assert.Empty(heard);
        _movable.City.Advance(TimeSpan.FromSeconds(1));
        Reserver.Tick();
        Assert.Equal(["enable"], heard);

        // A later last access time on the same id is how a collection shows. The second publish
        // finds nothing new, so "complete" is heard once, and a fresh notice is reserved.
        Buildings.Upsert([Record(field.Record.InstanceId, 1, CityFixture.Now)]);
        _movable.City.Publish();
        _movable.City.Publish();

        Assert.Equal(["enable", "complete"], heard);
        Assert.NotNull(Reserver.Find(field));
    }

    [Fact]
    public void ADeletedRecord_RemovesAHeldField_ButOneNeverSeenStaysAndNeverPublishes()
    {
        var held = Field(1, CityFixture.Now);
        _movable.City.Publish();
        var removed = new List<ResourceBuilding>();
        Buildings.OnRemove += list => removed.AddRange(list);

        Buildings.Upsert([Record(held.Record.InstanceId, 1, CityFixture.Now, deleted: true), Record(_nextId++, 1, CityFixture.Now, deleted: true)]);
        // Single holds because the held field has already left the list, while the record that
        // arrived deleted was added and stays.
        var ghost = Buildings.All.Single();
        var changes = 0;
        ghost.OnRecordChanged += _ => changes++;
        _movable.City.Publish();

        Assert.Equal([held], removed);
        Assert.True(ghost.Record.Deleted);
        Assert.Equal(0, changes);
    }

    [Fact]
    public void ThePlayersTotals_CountOnlyTheirOwnFields_ByResource()
    {
        Field(1, CityFixture.Now - TimeSpan.FromHours(1));
        Field(2, CityFixture.Now);
        Field(1, CityFixture.Now - TimeSpan.FromHours(1), user: CityFixture.Other);
        Buildings.Upsert([Record(_nextId++, 1, CityFixture.Now - TimeSpan.FromHours(1), ResourceType.Wood)]);
        var center = _movable.City.MyUser.ResourceBuildingCenter;

        // Food levels are 1 + 2 and the hourly rate is 600 + 1,850; level 2 adds no storage.
        Assert.Equal((3L, 1200L, 2450), (center.TotalFoodBuildingLevel, center.TotalFoodMaxQuantity, center.TotalFoodQuantityPerHour));
        Assert.Equal((1L, 9999L, 999), (center.TotalWoodBuildingLevel, center.TotalWoodMaxQuantity, center.TotalWoodQuantityPerHour));
        // The hour-old food and wood fields count; the level 2 field does not.
        Assert.Equal(2, center.GainEnableCount);
    }

    [Fact]
    public void TheProducer_IsThePlayersFirst_AtLevelOne_AndIsNeverRemoved()
    {
        var producers = _movable.Managers.ResourceProducerManager;
        producers.Upsert([Record(_nextId++, 7, CityFixture.Now), Record(_nextId++, 3, CityFixture.Now)]);
        var first = producers.All[0];
        // The deletion is ignored: both producers remain, and the first reports level 1 although
        // its record says 7.
        producers.Upsert([Record(first.Record.InstanceId, 7, CityFixture.Now, deleted: true)]);
        _movable.City.Publish();

        Assert.Same(first, My.ResourceProducer);
        Assert.Equal(1, first.Level);
        Assert.Equal(2, producers.All.Count);
    }

    private ResourceBuilding Field(int level, DateTime lastAccess, long user = CityFixture.Me)
    {
        var record = Record(_nextId++, level, lastAccess, user: user);
        Buildings.Upsert([record]);
        return Buildings.FindByInstanceId(record.InstanceId)!;
    }

    private static MovableResourceDataRecord Record(long id, int level, DateTime lastAccess, ResourceType resource = ResourceType.Food, long user = CityFixture.Me, bool deleted = false) => new()
    {
        InstanceId = id, Level = level, LastAccessTime = lastAccess, ResourceType = resource, UserInstanceId = user, Deleted = deleted,
        MovableBuildingLevelType = resource == ResourceType.Wood ? MovableBuildingLevelType.WoodResource : MovableBuildingLevelType.FoodResource,
    };
}
