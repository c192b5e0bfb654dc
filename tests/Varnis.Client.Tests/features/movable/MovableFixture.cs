/*
 * Prepares the tables and records that the movable building tests share. Creating it builds the
 * city fixture and then imports the rows for building kinds, costs, requirements, effects, slots
 * and slot groups. Its helper methods upsert a record into the matching manager, and those for
 * buildings and workers return the live object the manager holds for it. Tests may import further
 * rows afterwards. Disposing it disposes the city fixture, which supplies the managers.
 */
using Varnis.Client.Tests.Features.City;
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Movable;

/// <summary>
/// The city fixture (a realm where a gold buys 100 food or wood, a second costs half a gold, 300 free seconds) with
/// the rows of the movable kinds: a camp whose level-L step costs L × 1,000 food and L × 10 minutes up to level 3,
/// built from a level-0 row of 500 food and 1 minute that needs a level-2 hall, and food fields of 600 an hour.
/// </summary>
internal sealed class MovableFixture : IDisposable
{
    /// <summary>
    /// Table keys of the two slots: the first belongs to the Open group type, the second to
    /// LockedGroup1. Buildings go into the open slot unless a test names another.
    /// </summary>
    public const long OpenSlot = 9001;
    public const long LockedSlot = 9002;

    /// <summary>
    /// Gives an id to records whose test does not choose one. Tests pass an id themselves when a
    /// later call must update or delete the same building.
    /// </summary>
    private long _nextId = 500;

    public MovableFixture()
    {
        // Keys 1, 2 and 3 are the ones Camp, Field and Ward put into their records. The base
        // quantity is what the hall's extra allowance is added to.
        TableRows.Import(
            CityFixture.Tables.MovableBuilding,
            TableRows.Row<MovableBuildingData>(1, "<MovableBuildingLevelType>MilitaryCamp</MovableBuildingLevelType><MovableBuildingType>MovableMilitaryCamp</MovableBuildingType><BaseLimitQuantity>1</BaseLimitQuantity><DisplayName>$str_lobby_army_tent</DisplayName>"),
            TableRows.Row<MovableBuildingData>(2, "<MovableBuildingLevelType>FoodResource</MovableBuildingLevelType><MovableBuildingType>MovableResource</MovableBuildingType><BaseLimitQuantity>2</BaseLimitQuantity>"),
            TableRows.Row<MovableBuildingData>(3, "<MovableBuildingLevelType>HealingWard</MovableBuildingLevelType><MovableBuildingType>MovableHealingWard</MovableBuildingType><BaseLimitQuantity>1</BaseLimitQuantity>"));
        // A row's level is the level a step starts from, so level 0 is the first build. Camps have
        // no level-3 row, which the test of a missing cost relies on, and fields and wards have no
        // level-0 row, so their build cost must be derived from level 1.
        TableRows.Import(
            CityFixture.Tables.MovableBuildingCost,
            Cost(1, "MilitaryCamp", 0, food: 500, minutes: 1),
            Cost(2, "MilitaryCamp", 1, food: 1000, minutes: 10),
            Cost(3, "MilitaryCamp", 2, food: 2000, minutes: 20),
            Cost(4, "FoodResource", 1, food: 100, minutes: 5),
            Cost(5, "FoodResource", 2, food: 200, minutes: 10),
            Cost(6, "HealingWard", 1, food: 100, minutes: 10));
        // The camp's levels jump from 1 to 3 so that the highest level differs from what counting
        // rows would give. The rows with hall 0 ask for no real hall level; they mark the top
        // level.
        TableRows.Import(
            CityFixture.Tables.MovableBuildingRequisite,
            Requisite(1, "MilitaryCamp", 0, hall: 2),
            Requisite(2, "MilitaryCamp", 1, hall: 3),
            Requisite(3, "MilitaryCamp", 3, hall: 0),
            Requisite(4, "FoodResource", 1, hall: 4),
            Requisite(5, "FoodResource", 2, hall: 0));
        // The wood row shares level 1 with the first food row, so a lookup by level alone would be
        // ambiguous. Level 2 yields more but has capacity 0, which gives the effect lines one rise
        // and one fall.
        TableRows.Import(
            CityFixture.Tables.Resource,
            TableRows.Row<MovableResourceData>(1, "<Level>1</Level><ResourceType>Food</ResourceType><QuantityPerHour>600</QuantityPerHour><MaxQuantity>1200</MaxQuantity><LordExp>5</LordExp><Power>10</Power>"),
            TableRows.Row<MovableResourceData>(2, "<Level>2</Level><ResourceType>Food</ResourceType><QuantityPerHour>1850</QuantityPerHour><MaxQuantity>0</MaxQuantity><LordExp>7</LordExp><Power>20</Power>"),
            TableRows.Row<MovableResourceData>(3, "<Level>1</Level><ResourceType>Wood</ResourceType><QuantityPerHour>999</QuantityPerHour><MaxQuantity>9999</MaxQuantity>"));
        TableRows.Import(
            CityFixture.Tables.Ward,
            TableRows.Row<MovableHealingWardData>(1, "<Level>1</Level><MaxWoundedQuantity>100</MaxWoundedQuantity>"),
            TableRows.Row<MovableHealingWardData>(2, "<Level>2</Level><MaxWoundedQuantity>250</MaxWoundedQuantity>"));
        TableRows.Import(
            CityFixture.Tables.MovableBuildingSlot,
            TableRows.Row<MovableBuildingSlotData>(OpenSlot, "<SlotGroupType>Open</SlotGroupType>"),
            TableRows.Row<MovableBuildingSlotData>(LockedSlot, "<SlotGroupType>LockedGroup1</SlotGroupType>"));
        // These two groups have no hall requirement; tests that need one import the keys again.
        TableRows.Import(
            CityFixture.Tables.MovableBuildingSlotGroup,
            TableRows.Row<MovableBuildingSlotGroupData>(71, "<SlotGroupType>Open</SlotGroupType>"),
            TableRows.Row<MovableBuildingSlotGroupData>(72, "<SlotGroupType>LockedGroup1</SlotGroupType>"));
    }

    /// <summary>
    /// As an initializer this runs before the constructor's body, so the city fixture exists before
    /// the movable rows are imported.
    /// </summary>
    public CityFixture City { get; } = new();

    public Managers Managers => City.Managers;

    /// <summary>
    /// Upserting an id that is already present updates that camp, and deleted: true sends its
    /// removal. Callers that delete ignore the returned value, since the lookup's result is only
    /// declared non-null, not checked.
    /// </summary>
    public MovableMilitaryCamp Camp(int level, long user = CityFixture.Me, long slot = OpenSlot, long? id = null, bool deleted = false)
    {
        var record = new MovableMilitaryCampDataRecord
        {
            InstanceId = id ?? _nextId++, Key = 1, Level = level, UserInstanceId = user, MovableBuildingSlotDataKey = slot,
            MovableBuildingLevelType = MovableBuildingLevelType.MilitaryCamp, Deleted = deleted,
        };
        Managers.MovableMilitaryCampManager.Upsert([record]);
        return Managers.MovableMilitaryCampManager.FindByInstanceId(record.InstanceId)!;
    }

    /// <summary>
    /// Works as Camp does, with a food field's type and resource set; without a given time, the
    /// last access is the fixture's present moment.
    /// </summary>
    public MovableResource Field(int level, DateTime? lastAccess = null, long user = CityFixture.Me, long slot = OpenSlot, long? id = null, bool deleted = false)
    {
        var record = new MovableResourceDataRecord
        {
            InstanceId = id ?? _nextId++, Key = 2, Level = level, UserInstanceId = user, MovableBuildingSlotDataKey = slot, Deleted = deleted,
            MovableBuildingLevelType = MovableBuildingLevelType.FoodResource, MovableBuildingType = MovableBuildingType.MovableResource,
            ResourceType = ResourceType.Food, LastAccessTime = lastAccess ?? CityFixture.Now,
        };
        Managers.MovableResourceManager.Upsert([record]);
        return Managers.MovableResourceManager.FindByInstanceId(record.InstanceId)!;
    }

    /// <summary>
    /// Works as Camp does, for a healing ward.
    /// </summary>
    public MovableHealingWard Ward(int level, long user = CityFixture.Me, long slot = OpenSlot, long? id = null, bool deleted = false)
    {
        var record = new MovableHealingWardDataRecord
        {
            InstanceId = id ?? _nextId++, Key = 3, Level = level, UserInstanceId = user, MovableBuildingSlotDataKey = slot, Deleted = deleted,
            MovableBuildingLevelType = MovableBuildingLevelType.HealingWard,
        };
        Managers.MovableHealingWardManager.Upsert([record]);
        return Managers.MovableHealingWardManager.FindByInstanceId(record.InstanceId)!;
    }

    /// <summary>A worker of the local player running a job on the building for <paramref name="left"/>.</summary>
    public ConstructionWorker Worker(long id, IMovableBuilding target, ConstructionActionType action, TimeSpan left, ConstructionTargetType? type = null, long user = CityFixture.Me)
    {
        // The end is fixed from the time left and the start is always 10 minutes before it. With 3
        // minutes left the job began 7 minutes ago; with an hour left the start lies 50 minutes
        // ahead, so only the remaining time is meaningful there.
        var end = CityFixture.Now + left;
        Managers.ConstructionWorkerManager.Upsert(
        [
            new ConstructionWorkerDataRecord
            {
                InstanceId = id, UserInstanceId = user, Type = ConstructionWorkerType.DefaultGivenPermanent, ActionType = action,
                TargetType = type ?? target.ConstructionTargetType, TargetInstanceId = target.MovableRecord.InstanceId,
                StartTime = end - TimeSpan.FromMinutes(10), EndTime = end,
            },
        ]);
        return Managers.ConstructionWorkerManager.FindByInstanceId(id)!;
    }

    /// <summary>
    /// The record's existence is what opens the group, so there is no further state to set. The key
    /// is that of the group's table row, not of a slot.
    /// </summary>
    public void Group(long key, long user = CityFixture.Me) =>
        Managers.MovableBuildingSlotGroupManager.Upsert([new MovableBuildingSlotGroupDataRecord { InstanceId = _nextId++, Key = key, UserInstanceId = user }]);

    /// <summary>
    /// The hall level serves as the row key too. Invariant formatting keeps the numbers in the XML
    /// independent of the machine's culture.
    /// </summary>
    public void Halls(params (int Level, int Camps, int Food)[] rows) =>
        TableRows.Import(CityFixture.Tables.Hall, [.. rows.Select(row => TableRows.Row<HallData>(row.Level, FormattableString.Invariant(
            $"<Level>{row.Level}</Level><PlusArmyTentLimitQuantity>{row.Camps}</PlusArmyTentLimitQuantity><PlusFoodResourceLimitQuantity>{row.Food}</PlusFoodResourceLimitQuantity>")))]);

    public void Dispose() => City.Dispose();

    /// <summary>
    /// Minutes go into the table as they are; code under test turns them into seconds. The extra
    /// text takes further XML elements, such as item requirements.
    /// </summary>
    private static string Cost(long key, string kind, int level, int food, int minutes, string extra = "") => TableRows.Row<MovableBuildingCostData>(key, FormattableString.Invariant(
        $"<MovableBuildingLevelType>{kind}</MovableBuildingLevelType><Level>{level}</Level><FoodCost>{food}</FoodCost><TimeCost>{minutes}</TimeCost>{extra}"));

    private static string Requisite(long key, string kind, int level, int hall) => TableRows.Row<MovableBuildingRequisiteData>(key, FormattableString.Invariant(
        $"<MovableBuildingLevelType>{kind}</MovableBuildingLevelType><Level>{level}</Level><RequiredBuildingLevelType>Hall</RequiredBuildingLevelType><RequiredBuildingLevel>{hall}</RequiredBuildingLevel>"));

    /// <summary>The camp's cost rows again with an item requirement on its level-1 step.</summary>
    public static void CampItems(string items) => TableRows.Import(
        CityFixture.Tables.MovableBuildingCost,
        Cost(1, "MilitaryCamp", 0, food: 500, minutes: 1),
        Cost(2, "MilitaryCamp", 1, food: 1000, minutes: 10, items));
}
