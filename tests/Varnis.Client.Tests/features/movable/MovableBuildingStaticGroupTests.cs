/*
 * Covers the two managers that turn slot-group table rows into locked and spoiled groups and
 * follow which of them the player has opened. A group counts as open once a record with its key
 * exists, and publishing then announces it through OnUnlock. Locked groups also signal when the
 * hall is high enough to open them, while spoiled groups are priced in items by the number opened
 * so far. The tests note announcements in one list, so the order between the two managers can be
 * compared too.
 */
using Varnis.Client.Tests.Features.City;
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Movable;

/// <summary>
/// The city's slot groups as the table describes them: the open group (71), two locked groups needing a level-2 (72)
/// and a level-3 (73) hall, two spoiled groups (74, 75); the first spoiled opening costs 2 of item 880, the second 5.
/// </summary>
public sealed class MovableBuildingStaticGroupTests : IDisposable
{
    private const long Item = 880;

    private readonly MovableFixture _movable = new();
    private readonly List<string> _heard = [];
    /// <summary>
    /// Ids for group and item records, started apart from the fixture's own, which begin at 500.
    /// </summary>
    private long _nextId = 700;

    public MovableBuildingStaticGroupTests()
    {
        // These rows must be in place before Build below, which makes the groups from them. Keys
        // 71 and 72 repeat the fixture's rows, now with a hall requirement on 72.
        TableRows.Import(
            CityFixture.Tables.MovableBuildingSlotGroup,
            TableRows.Row<MovableBuildingSlotGroupData>(71, "<SlotGroupType>Open</SlotGroupType>"),
            TableRows.Row<MovableBuildingSlotGroupData>(72, "<SlotGroupType>LockedGroup1</SlotGroupType><RequiredBuildingLevelType>Hall</RequiredBuildingLevelType><RequiredBuildingLevel>2</RequiredBuildingLevel>"),
            TableRows.Row<MovableBuildingSlotGroupData>(73, "<SlotGroupType>LockedGroup2</SlotGroupType><RequiredBuildingLevelType>Hall</RequiredBuildingLevelType><RequiredBuildingLevel>3</RequiredBuildingLevel>"),
            TableRows.Row<MovableBuildingSlotGroupData>(74, "<SlotGroupType>SpoiledGroup1</SlotGroupType>"),
            TableRows.Row<MovableBuildingSlotGroupData>(75, "<SlotGroupType>SpoiledGroup2</SlotGroupType>"));
        TableRows.Import(
            CityFixture.Tables.SpoiledSlotOpen,
            TableRows.Row<SpoiledSlotOpenData>(1, $"<Count>1</Count><RequiredStackableKey>{Item}</RequiredStackableKey><RequiredStackableQuantity>2</RequiredStackableQuantity>"),
            TableRows.Row<SpoiledSlotOpenData>(2, $"<Count>2</Count><RequiredStackableKey>{Item}</RequiredStackableKey><RequiredStackableQuantity>5</RequiredStackableQuantity>"));
        TableRows.Import(CityFixture.Tables.Stackable, TableRows.Row<StackableData>(Item, string.Empty));
        foreach (var manager in new IRecordManager[] { Locked, Spoiled })
        {
            manager.Reset();
            manager.Initialize(null);
        }
        Locked.Build();
        Spoiled.Build();
        // Attached after Build, so nothing raised while building reaches the list.
        Locked.OnUnlock += list => _heard.Add("locked " + string.Join(",", list.Select(static group => group.Data.Key)));
        Spoiled.OnUnlock += list => _heard.Add("spoiled " + string.Join(",", list.Select(static group => group.Data.Key)));
    }

    private MovableBuildingLockedGroupManager Locked => _movable.Managers.MovableBuildingLockedGroupManager;

    private MovableBuildingSpoiledGroupManager Spoiled => _movable.Managers.MovableBuildingSpoiledGroupManager;

    public void Dispose() => _movable.Dispose();

    [Fact]
    public void TheTableGivesEachManagerItsOwnKind_InTableOrder()
    {
        Assert.Equal([72L, 73L], Locked.All.Select(static group => group.Data.Key));
        Assert.Equal([74L, 75L], Spoiled.All.Select(static group => group.Data.Key));
        Assert.Equal("lockedgroup1", Locked.All[0].SlotName);
    }

    [Fact]
    public void AReplyOpeningGroups_AnnouncesThemInRecordOrder_TheLockedOnesAPassLater_AndTheOpenGroupNothing()
    {
        // The keys are out of table order on purpose: the announcement must read 73,72 as the
        // records came, not 72,73. Key 71 belongs to neither manager and stays silent.
        Open(73, 72, 71, 75);
        PublishTwice();

        Assert.Equal(["spoiled 75", "locked 73,72"], _heard);
        Assert.True(Locked.FindByDataKey(72)!.IsUnlocked);
        Assert.False(Spoiled.FindByDataKey(74)!.IsUnlocked);
    }

    [Fact]
    public void ReturningToTheCity_AnnouncesEveryOpenGroupAgain()
    {
        Open(72, 74);
        PublishTwice();
        // Clears the first announcements, so what remains comes from the scene change alone,
        // without another publish.
        _heard.Clear();

        GameStateHelper.ChangeSubScene(new LobbySubScene());

        Assert.Equal(["locked 72", "spoiled 74"], _heard);
    }

    /// <summary>
    /// Hall 2 meets only group 72; hall 3 meets 72, which needs 2, as well as 73, which needs 3. No
    /// group is opened, so the second level-up end raises the same groups again and hall 3 yields
    /// 72, 73, 72, 73.
    /// </summary>
    [Theory]
    [InlineData(1, new long[0])]
    [InlineData(2, new[] { 72L })]
    [InlineData(3, new[] { 72L, 73L })]
    public void EveryLevelUpEnd_ReRaisesEveryClosedGroupWhoseHallLevelIsReached(int hall, long[] ready)
    {
        var hallBuilding = _movable.City.Building(BuildingLevelType.Hall, hall);
        var enabled = new List<long>();
        foreach (var group in Locked.All)
        {
            group.OnEnableUnlock += g => enabled.Add(g.Data.Key);
        }

        GameStateHelper.EndBuildingLevelUp(hallBuilding);
        GameStateHelper.EndBuildingLevelUp(hallBuilding);

        Assert.Equal([.. ready, .. ready], enabled);
    }

    [Fact]
    public void AnOpenLockedGroup_IsNotReadyAgain()
    {
        // Hall 3 satisfies group 72, so only its being open can keep it quiet. No publish runs in
        // between: the record alone has to count.
        var hall = _movable.City.Building(BuildingLevelType.Hall, 3);
        Open(72);
        var enabled = new List<long>();
        Locked.FindByDataKey(72)!.OnEnableUnlock += g => enabled.Add(g.Data.Key);

        GameStateHelper.EndBuildingLevelUp(hall);

        Assert.Empty(enabled);
    }

    /// <summary>
    /// Columns are groups opened before, items held, price, affordable. The first opening costs 2
    /// and the second 5, and holding exactly 5 is enough. After two openings there is no third
    /// price row, so the price is 0, yet 99 items still do not make it affordable.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 2, true)]
    [InlineData(0, 1, 2, false)]
    [InlineData(1, 4, 5, false)]
    [InlineData(1, 5, 5, true)]
    [InlineData(2, 99, 0, false)]
    public void ASpoiledOpening_IsPricedByHowManyWereOpenedBefore(int opened, long held, int price, bool affordable)
    {
        Open([.. new long[] { 74, 75 }.Take(opened)]);
        _movable.Managers.StackableManager.Upsert([new StackableDataRecord { InstanceId = _nextId++, Key = Item, Quantity = held, UserInstanceId = CityFixture.Me }]);
        // The last group, 75, is asked in each case: its price follows the number opened, not its
        // own place, so it costs 2 while none is open.
        var next = Spoiled.All[^1];

        Assert.Equal(price, next.NeedStackableQuantity);
        Assert.Equal(affordable, next.EnableUnlockState);
        Assert.Equal(!affordable, next.NeedItemLacking);
    }

    /// <summary>
    /// Adds one record per key in a single Upsert, as one server reply would; with no keys it
    /// passes an empty list.
    /// </summary>
    private void Open(params long[] keys) => _movable.Managers.MovableBuildingSlotGroupManager.Upsert(
        [.. keys.Select(key => new MovableBuildingSlotGroupDataRecord { InstanceId = _nextId++, Key = key, UserInstanceId = CityFixture.Me })]);

    // The locked groups' manager publishes before the slot groups', so it announces a pass later.
    private void PublishTwice()
    {
        _movable.City.Publish();
        _movable.City.Publish();
    }
}
