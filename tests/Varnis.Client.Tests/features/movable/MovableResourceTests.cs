/*
 * Checks how a movable food field fills with time and how it is collected, announced, deleted and
 * looked up. Tests place fields with a last access time set back from the fixture's clock and read
 * the figures derived from that gap. Record changes reach the manager's lookup at once, while its
 * events wait for City.Publish. The GameStateHelper events are static and outlive a test, so their
 * handlers are removed in finally blocks.
 */
using Varnis.Client.Tests.Support;
using Varnis.Client.Tests.Features.City;
using Varnis.Data;

namespace Varnis.Client.Tests.Features.Movable;

/// <summary>A food field of 600 an hour and 1,200 storage at level 1 (1,850 and no storage at level 2) filling over time.</summary>
public sealed class MovableResourceTests : IDisposable
{
    private readonly MovableFixture _movable = new();

    public void Dispose() => _movable.Dispose();

    /// <summary>
    /// The quantity is the hours passed times the hourly rate: 61 s at 600 an hour is 61 / 3600 *
    /// 600 = 10.1666. Exactly 60 s is not enough to collect. Storage does not cap the figure, so
    /// 9,000 s gives 1,500 against a storage of 1,200. Level 2 has no storage and is not full even
    /// at 18,500.
    /// </summary>
    [Theory]
    [InlineData(1, 1800, 300.0, true, false)]
    [InlineData(1, 60, 10.0, false, false)]
    [InlineData(1, 61, 10.1666, true, false)]
    [InlineData(1, 7200, 1200.0, true, true)]
    [InlineData(1, 9000, 1500.0, true, true)]
    [InlineData(0, 1800, 0.0, false, false)]
    [InlineData(2, 36000, 18500.0, true, false)]
    [InlineData(1, -60, -10.0, false, false)]
    public void AField_FillsByTheHour_AndMayBeCollectedAfterAMinute(int level, int secondsAgo, double quantity, bool acquirable, bool full)
    {
        var field = _movable.Field(level, lastAccess: CityFixture.Now - TimeSpan.FromSeconds(secondsAgo));

        Assert.Equal(secondsAgo, field.PastSeconds, 3);
        Assert.Equal(quantity, field.AcquirableQuantity, 3);
        Assert.Equal(acquirable, field.Acquirable);
        Assert.Equal(full, field.Full);
    }

    [Fact]
    public void TheTimeToFull_UsesTheBonusRaisedFigures()
    {
        // A bonus of 1 adds 100 percent: 600 an hour becomes 1,200, so the storage of 1,200 fills
        // in 1 hour, not 2, and 30 minutes remain after the first 30.
        _movable.City.Bonus(OptionType.FarmSpeedFoodPercent, 1f);
        var field = _movable.Field(1, lastAccess: CityFixture.Now - TimeSpan.FromMinutes(30));

        Assert.Equal(1200, field.QuantityPerHour);
        Assert.Equal(1200, field.MaxStorageQuantity);
        Assert.Equal(1.0, field.RequiredTimeFullQuantity);
        Assert.Equal(TimeSpan.FromMinutes(30), field.RemainTimeToAcquirableMaxQuantity);
        Assert.Equal(TimeSpan.Zero, _movable.Field(0).RemainTimeToAcquirableMaxQuantity);
    }

    [Fact]
    public void ACollection_MarksEveryFieldAndAnnouncesTheCollectedOne()
    {
        var before = CityFixture.Now - TimeSpan.FromHours(1);
        var first = _movable.Field(1, lastAccess: before);
        var second = _movable.Field(1, lastAccess: before);
        var collected = new List<MovableResource>();
        GameStateHelper.OnMovableResourceDoing += collected.Add;
        try
        {
            GameStateHelper.DoMovableResource(first);
        }
        finally
        {
            GameStateHelper.OnMovableResourceDoing -= collected.Add;
        }

        Assert.Equal([first], collected);
        // The second field was not passed in, yet it is marked too and keeps its old access time
        // as the previous one.
        Assert.Equal(CityFixture.Now, second.AcquireRequestTime);
        Assert.Equal(before, second.PreviousLastAccessTime);
    }

    [Fact]
    public void TheLongTick_AnnouncesEveryField_EvenNone()
    {
        var announced = new List<int>();
        // Counts while the event is raised, so the list holds the number of fields at each tick.
        void Count(IEnumerable<MovableResource> fields) => announced.Add(fields.Count());
        GameStateHelper.OnMovableResourceBegin += Count;
        try
        {
            _movable.Managers.MovableResourceManager.OnLongTick();
            _movable.Field(1);
            _movable.Managers.MovableResourceManager.OnLongTick();
        }
        finally
        {
            GameStateHelper.OnMovableResourceBegin -= Count;
        }

        Assert.Equal([0, 1], announced);
    }

    [Fact]
    public void ADeletedField_LeavesItsManagerAtOnce_AndIsPublishedAsChangedThenRemoved()
    {
        var field = _movable.Field(1, id: 77);
        // Flushes the news of the added field, so that the handlers below hear only its deletion.
        _movable.City.Publish();
        var events = new List<string>();
        field.OnRecordChanged += _ => events.Add("changed");
        _movable.Managers.MovableResourceManager.OnUpsert += list => events.Add("upsert " + list.Count);
        _movable.Managers.MovableResourceManager.OnRemove += list => events.Add("remove " + list.Count);

        _movable.Field(1, id: 77, deleted: true);
        Assert.Null(_movable.Managers.MovableResourceManager.FindBySlot(MovableFixture.OpenSlot));
        _movable.City.Publish();

        Assert.Equal(["changed", "upsert 1", "remove 1"], events);
    }

    /// <summary>
    /// Stone has no row in the point table imported here, so its balance is null although the
    /// player holds 30; the undefined value 99 gives null too.
    /// </summary>
    [Theory]
    [InlineData(ResourceType.Food, 11L)]
    [InlineData(ResourceType.Wood, 12L)]
    [InlineData(ResourceType.Stone, null)]
    [InlineData((ResourceType)99, null)]
    public void AFieldsBalance_IsTheOwnersPointOfItsResource_EachTimeItIsAsked(ResourceType resource, long? balance)
    {
        TableRows.Import(
            CityFixture.Tables.Point,
            TableRows.Row<PointData>(ItemKey.Point.Food, "<Type>Resource</Type><SubType>Food</SubType>"),
            TableRows.Row<PointData>(ItemKey.Point.Wood, "<Type>Resource</Type><SubType>Wood</SubType>"));
        _movable.City.Points(food: 10, wood: 20, stone: 30);
        var field = _movable.Field(1);
        field.Record.ResourceType = resource;

        Assert.Equal(balance, field.PointCenter.Active?.Record.InstanceId);
        Assert.Equal(balance, field.PointCenter.Active?.Record.InstanceId);
    }

    [Fact]
    public void TheSlotLookup_SeesOnlyTheLocalPlayersField()
    {
        // Only the owner differs between the two fields, so the null shows a filter by player, not
        // just by slot.
        _movable.Field(1, user: CityFixture.Other);
        Assert.Null(_movable.Managers.MovableResourceManager.FindBySlot(MovableFixture.OpenSlot));

        var mine = _movable.Field(1);
        Assert.Same(mine, _movable.Managers.MovableResourceManager.FindBySlot(MovableFixture.OpenSlot));
    }
}
