/*
 * Checks how the slot manager ties city slots to the local player's movable buildings and reports
 * occupants coming and going. Building records enter through the fixture, publishing carries them
 * to the slots, and the manager's two events are written to a list whose content and order the
 * tests compare. Whether a slot may be built on is a separate matter, decided by its group's
 * record.
 */
using Varnis.Client.Tests.Features.City;
using Varnis.Data;

namespace Varnis.Client.Tests.Features.Movable;

/// <summary>The city's two slots (one of the open group, one of a locked group) following the local player's buildings.</summary>
public sealed class MovableBuildingSlotTests : IDisposable
{
    private readonly MovableFixture _movable = new();
    private readonly List<string> _events = [];

    public MovableBuildingSlotTests()
    {
        // The slots come from the table rows the fixture has already imported. The handlers are
        // attached after Build, so the list holds only what later publishes announce.
        Slots.Reset();
        Slots.Initialize(null);
        Slots.Build();
        Slots.OnBuilt += list => _events.Add("built " + string.Join(",", list.Select(static slot => slot.SlotData.Key)));
        Slots.OnTearDown += list => _events.Add("torn " + string.Join(",", list.Select(static slot => slot.SlotData.Key)));
    }

    private MovableBuildingSlotManager Slots => _movable.Managers.MovableBuildingSlotManager;

    private MovableBuildingSlot Open => Slots.FindByKey(MovableFixture.OpenSlot)!;

    public void Dispose() => _movable.Dispose();

    // Buildings are published in one pass and their slots announce the change in the next.
    private void Publish()
    {
        _movable.City.Publish();
        _movable.City.Publish();
    }

    [Fact]
    public void AfterBuilding_EverySlotIsEmpty_AndClosedUntilTheServersGroupRecordArrives()
    {
        Assert.Equal([MovableFixture.OpenSlot, MovableFixture.LockedSlot], Slots.All.Select(static slot => slot.SlotData.Key));
        Assert.All(Slots.All, static slot => Assert.False(slot.Built));
        Assert.False(Open.BuildEnable);

        // Group 71 has the Open type, which only the first slot shares; the other slot waits for a
        // record of group 72.
        _movable.Group(71);

        Assert.True(Open.BuildEnable);
        Assert.False(Slots.FindByKey(MovableFixture.LockedSlot)!.BuildEnable);
    }

    [Fact]
    public void ABuildingComingAndGoing_IsAnnouncedOnceEach_AndAnotherPlayersChangesNothing()
    {
        _movable.Camp(0, user: CityFixture.Other, id: 5);
        Publish();
        Assert.False(Open.Built);

        // A level-0 camp already counts as occupying the slot.
        var camp = _movable.Camp(0, id: 6);
        Publish();
        Assert.True(Open.Built);
        Assert.True(Open.BuildCenter.Active == camp);

        // The same id at a higher level is an update of the occupant, so it must add no second
        // "built" event.
        _movable.Camp(1, id: 6);
        Publish();
        _movable.Camp(1, id: 6, deleted: true);
        Publish();

        Assert.False(Open.Built);
        Assert.Null(Open.BuildCenter.Active);
        Assert.Equal(["built " + MovableFixture.OpenSlot, "torn " + MovableFixture.OpenSlot], _events);
    }

    [Fact]
    public void ALateDeletionOfAnEarlierOccupant_LeavesTheSlotToItsNewBuilding()
    {
        _movable.Field(1, id: 7);
        Publish();
        var camp = _movable.Camp(1, id: 8);
        Publish();
        Assert.Equal(8, Open.Record.InstanceId);

        // The slot now records id 8, so the deletion of id 7 must neither clear it nor raise a
        // "torn" event. Replacing one occupant by another is announced as a second "built" alone.
        _movable.Field(1, id: 7, deleted: true);
        Publish();

        Assert.Equal(8, Open.Record.InstanceId);
        Assert.True(Open.BuildCenter.Active == camp);
        Assert.Equal(["built " + MovableFixture.OpenSlot, "built " + MovableFixture.OpenSlot], _events);
    }

    [Fact]
    public void AWardAndACampInOneSlot_ShowTheWard()
    {
        // Both buildings claim the slot before the same publish, so the slot has to choose one of
        // them.
        _movable.Camp(1, id: 10);
        var ward = _movable.Ward(1, id: 11);
        Publish();

        Assert.True(Open.BuildCenter.Active == ward);
    }
}
