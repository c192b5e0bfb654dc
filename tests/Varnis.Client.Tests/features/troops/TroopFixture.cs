/*
 * Sets up the troop and barracks tables and puts records into the managers for the troop tests.
 * The constructor imports the table rows once the city exists; Troop and Barracks then upsert a
 * record and return the object the manager holds for it. Neither publishes the change, so a test
 * that needs the managers' events must publish through City itself. Generated instance ids come
 * from one counter shared by both methods, and disposing the fixture disposes the city.
 */
using Varnis.Client.Tests.Features.City;
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Troops;

/// <summary>
/// A city (<see cref="CityFixture"/>) with troop rows of four categories and four tiers (key = category base + tier:
/// footmen 1000, rangers 2000, riders 3000, siege weapons 4000), two trap rows and barracks levels 1 to 3 that unlock
/// one tier each.
/// </summary>
internal sealed class TroopFixture : IDisposable
{
    public const long Footman1 = 1001;
    public const long SpikesTrap3 = 30103;
    public const long SpikesTrap1 = 30101;

    /// <summary>
    /// Shared by troops and barracks, so their generated ids do not meet. Ids that a test passes in
    /// are not checked against it.
    /// </summary>
    private long _nextId = 500;

    public TroopFixture()
    {
        // City's property initializer runs before this body, so the city is already there when the
        // rows are imported.
        var rows = new List<string>();
        foreach (var (category, type, first) in new[] { ("Infantry", "InfantryLight", 1000), ("Ranged", "RangedArcher", 2000), ("Rider", "RiderCavalry", 3000), ("SiegeWeapon", "SiegeWeaponGolem", 4000) })
        {
            for (var tier = 1; tier <= 4; tier++)
            {
                // Values grow with the tier so that tiers can be told apart: rider tier 3 is key
                // 3003, costs 150 food and 150 wood, takes 3 seconds and has attack 30.
                rows.Add(TableRows.Row<TroopData>(first + tier, $"<DisplayName>{category}{tier}</DisplayName><FoodCost>{50 * tier}</FoodCost><WoodCost>{50 * tier}</WoodCost>"
                    + $"<SummoningTimeSeconds>{tier}</SummoningTimeSeconds><Tier>{tier}</Tier><TroopCategory>{category}</TroopCategory><TroopType>{type}</TroopType><AttackPower>{10 * tier}</AttackPower>"));
            }
        }

        // The higher trap tier is imported first, so a list that comes out lowest first cannot
        // just be repeating this order.
        rows.Add(TableRows.Row<TroopData>(SpikesTrap3, "<Tier>3</Tier><TroopCategory>Trap</TroopCategory><TroopType>AntiPersonnelTrap</TroopType>"));
        rows.Add(TableRows.Row<TroopData>(SpikesTrap1, "<Tier>1</Tier><TroopCategory>Trap</TroopCategory><TroopType>AntiPersonnelTrap</TroopType>"));
        // A second tier 1 infantry row outside the footmen's key block: category and tier together
        // do not identify a single row here.
        rows.Add(TableRows.Row<TroopData>(10001, "<Tier>1</Tier><TroopCategory>Infantry</TroopCategory><TroopType>InfantryLight</TroopType>"));
        TableRows.Import(CityFixture.Tables.Troop, [.. rows]);
        var levels = new List<string>();
        foreach (var (type, first, key) in new[] { ("Infantry", 1000, 16000), ("Archer", 2000, 3000), ("Cavalry", 3000, 8000), ("Artillery", 4000, 4000) })
        {
            for (var level = 1; level <= 3; level++)
            {
                // Cavalry level 2, for example, is key 8002, trains up to 200 and unlocks troop
                // 3002. No level unlocks a tier 4 troop.
                levels.Add(TableRows.Row<BarracksData>(key + level, $"<Level>{level}</Level><BarracksType>{type}</BarracksType><MaxTrainingTroopQuantity>{100 * level}</MaxTrainingTroopQuantity>"
                    + $"<UnlockedTroopKeys><long>{first + level}</long></UnlockedTroopKeys>"));
            }
        }

        TableRows.Import(CityFixture.Tables.Barracks, [.. levels]);
    }

    public CityFixture City { get; } = new();

    public Managers Managers => City.Managers;

    public User Me => City.MyUser;

    public Troop Troop(long key, long count, long wounded = 0, long user = CityFixture.Me, long? id = null)
    {
        var record = new TroopDataRecord { InstanceId = id ?? _nextId++, UserInstanceId = user, DataKey = key, Count = count, UnableCount = wounded };
        Managers.TroopManager.Upsert([record]);
        return Managers.TroopManager.FindByInstanceId(record.InstanceId)!;
    }

    /// <summary>The player's barracks of that kind at that building level, with a job of <paramref name="key"/> ending after <paramref name="left"/>.</summary>
    public Barracks Barracks(BuildingLevelType kind, int level, long key = 0, TimeSpan? left = null, long oldKey = 0, long user = CityFixture.Me, long quantity = 10)
    {
        City.Building(kind, level, user);
        // A barracks already held for this user and kind lends its instance id, so a second call
        // updates that barracks instead of adding another.
        var held = Managers.BarracksManager.FindByType(user, kind);
        // The start is set 20 minutes before the end, so by default the job is halfway through at
        // CityFixture.Now. A negative left gives a job that has already ended.
        var end = CityFixture.Now + (left ?? TimeSpan.FromMinutes(10));
        var record = new BarracksDataRecord
        {
            InstanceId = held?.Record.InstanceId ?? _nextId++,
            UserInstanceId = user,
            BuildingLevelType = kind,
            TrainingTroopKey = key,
            OldTroopKey = oldKey,
            TrainingTroopQuantity = quantity,
            TrainingTroopStartTime = end - TimeSpan.FromMinutes(20),
            TrainingTroopEndTime = end,
        };
        Managers.BarracksManager.Upsert([record]);
        return Managers.BarracksManager.FindByInstanceId(record.InstanceId)!;
    }

    public void Dispose() => City.Dispose();
}
