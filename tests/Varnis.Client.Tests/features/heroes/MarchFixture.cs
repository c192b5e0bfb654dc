/*
 * Prepares the tables, settings and records a march needs and gives tests short calls to change
 * them. The constructor imports the table rows first, then upserts the kingdom, the user, the
 * castle and the hall, and signs the user in last. After that, a test adds troops, heroes,
 * abilities or marches under way through the helpers, which write records to the managers as a
 * server reply would. Objects are then read back from the managers, so tests work with the
 * client's own instances. The builder takes up a new march limit only when UpdateMarchLimitCount
 * runs, which WithTroops does and HallLevel does not.
 */
using System.Text;
using Varnis.Client.Tests.Model;
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Heroes;

/// <summary>
/// A headless client whose local player has a castle at (100, 100) of level 1 with a hall of march limit 1,000 (2,000
/// at level 2), a realm of speed ratio 1 and five troop kinds: infantry of tiers 1 and 2, riders, ranged and siege
/// weapons of tier 1; the hero tables hold whatever a test adds.
/// </summary>
internal sealed class MarchFixture : IDisposable
{
    public const long Me = 1;
    public const long KingdomId = 7;
    public const long Footman = 101;
    public const long Knight = 102;
    public const long Rider = 201;
    public const long Archer = 301;
    public const long Catapult = 401;
    /// <summary>
    /// The hall keeps one instance id, so setting its level again updates the same building and
    /// does not add a second.
    /// </summary>
    public const long HallId = 50;

    public static readonly Hex CastleTile = new(100, 100);

    private readonly ModelHost _host = new(logRecords: false);
    /// <summary>
    /// Heroes and abilities draw from the same counter, so no two of them made by one fixture share
    /// an id.
    /// </summary>
    private long _nextId = 1000;

    public MarchFixture(bool withHall = true, bool withCastle = true)
    {
        // The key 3 must match RealmDataKey of the kingdom below, through which the user reaches
        // these speed ratios.
        TableRows.Import(Tables.Realm, TableRows.Row<RealmData>(3, "<BasePvPMoveSpeedRatio>1</BasePvPMoveSpeedRatio><BaseHarvestMoveSpeedRatio>1</BaseHarvestMoveSpeedRatio><BasePvEMoveSpeedRatio>1</BasePvEMoveSpeedRatio>"));
        // Power, load and speed differ between the kinds, so an order by any of them has one
        // answer. Only footmen have attack and defence values; the others keep the default of 0.
        TableRows.Import(
            Tables.Troop,
            Troop(Footman, "Infantry", "InfantryLight", 1, power: 3, load: 10, speed: 10, attack: 2, defense: 5),
            Troop(Knight, "Infantry", "InfantryHeavy", 2, power: 6, load: 30, speed: 12),
            Troop(Rider, "Rider", "RiderCavalry", 1, power: 4, load: 5, speed: 15),
            Troop(Archer, "Ranged", "RangedArcher", 1, power: 5, load: 0, speed: 9),
            Troop(Catapult, "SiegeWeapon", "SiegeWeaponGolem", 1, power: 8, load: 20, speed: 5));
        TableRows.Import(
            Tables.Building,
            TableRows.Row<BuildingData>(1, "<BuildingLevelType>Hall</BuildingLevelType><BuildingType>Hall</BuildingType><HasLevel>true</HasLevel>"),
            TableRows.Row<BuildingData>(2, "<BuildingLevelType>GuardianTemple</BuildingLevelType><BuildingType>GuardianTemple</BuildingType><HasLevel>true</HasLevel>"));
        // Level 2 has the smaller limit, which lets a test lower the limit by raising the hall.
        TableRows.Import(
            Tables.Hall,
            TableRows.Row<HallData>(1, "<Level>1</Level><SquadTroopLimit>1000</SquadTroopLimit>"),
            TableRows.Row<HallData>(2, "<Level>2</Level><SquadTroopLimit>800</SquadTroopLimit>"));
        // Each star above the first is worth 500 hero power and each level above the first 20.
        // BaseOperationCount allows three marches at once.
        Settings(("HeroPowerBaseStarPoint", 500), ("HeroPowerBaseLvPoint", 20), ("BaseOperationCount", 3));
        Managers.KingdomManager.Upsert([new KingdomDataRecord { InstanceId = KingdomId, RealmDataKey = 3 }]);
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me, KingdomInstanceId = KingdomId }]);
        if (withCastle)
        {
            Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 9001, UserInstanceId = Me, Level = 1, Hex = CastleTile }]);
        }

        // Without the hall record the march limit is 0.
        if (withHall)
        {
            HallLevel(1);
        }

        My.SetComplete(Me);
    }

    public Managers Managers => _host.Managers;

    public static ClientDataCaches Tables => DataManager.Instance!.DataCaches;

    public User MyUser => Managers.UserManager.FindByInstanceId(Me)!;

    public UserHeroSquadBuilderCenter Builder => MyUser.HeroSquadBuilderCenter;

    public static string Troop(long key, string category, string type, int tier, int power, int load, float speed, int attack = 0, int defense = 0) =>
        TableRows.Row<TroopData>(key, $"<TroopCategory>{category}</TroopCategory><TroopType>{type}</TroopType><Tier>{tier}</Tier><Power>{power}</Power>"
            + $"<Loadage>{load}</Loadage><SquadMovingTilePerMinute>{speed}</SquadMovingTilePerMinute><AttackPower>{attack}</AttackPower><DefensePower>{defense}</DefensePower>");

    public static void Settings(params (string Name, double Value)[] rows) =>
        DataManager.Instance!.SettingsDataCaches.BaseLordSettings.Import(Encoding.UTF8.GetBytes(
            "<ArrayOfBaseLordSettingsData>"
            + string.Concat(rows.Select(row => $"<BaseLordSettingsData><Name>{row.Name}</Name><Value>{row.Value}</Value></BaseLordSettingsData>"))
            + "</ArrayOfBaseLordSettingsData>"));

    /// <summary>
    /// Writes the building record only; a builder already in use keeps its limit until
    /// UpdateMarchLimitCount is called.
    /// </summary>
    public void HallLevel(int level) =>
        Managers.BuildingManager.Upsert([new BuildingDataRecord { InstanceId = HallId, UserInstanceId = Me, BuildingLevelType = BuildingLevelType.Hall, Level = level }]);

    /// <summary>Puts troops of these kinds on hand and has the builder take the march limit and the counts.</summary>
    public UserHeroSquadBuilderCenter WithTroops(params (long Key, long Count)[] troops)
    {
        // The instance id is derived from the kind, so a later call for the same kind replaces its
        // count and does not add to it.
        Managers.TroopManager.Upsert([.. troops.Select(troop => new TroopDataRecord { InstanceId = 600 + troop.Key, DataKey = troop.Key, Count = troop.Count, UserInstanceId = Me })]);
        Builder.UpdateMarchLimitCount();
        return Builder;
    }

    /// <summary>
    /// Returns the hero the manager made from the record, the same object the builder and the
    /// player's lists use. A division other than 0 marks the hero as being on a march.
    /// </summary>
    public Hero Hero(long unit, int starClass = 1, int level = 1, long division = 0)
    {
        var record = new HeroDataRecord { InstanceId = _nextId++, Key = unit, StarClass = starClass, Level = level, UserInstanceId = Me, DivisionInstanceId = division };
        Managers.HeroManager.Upsert([record]);
        return Managers.HeroManager.FindByInstanceId(record.InstanceId)!;
    }

    public void Ability(Hero hero, long abilityKey, int sp) =>
        Managers.HeroAbilityManager.Upsert([new HeroAbilityDataRecord { InstanceId = _nextId++, HeroInstanceId = hero.Record.InstanceId, DataKey = abilityKey, Sp = sp }]);

    /// <summary>Marches out, each of one division; enough of them use up every march slot.</summary>
    public void MarchesOut(int count)
    {
        // The ids start at 700 on each call, so a second call overwrites the first marches:
        // calling with 2 and then 3 leaves three out, not five. The end time lies an hour ahead,
        // so the marches are still under way while the test runs.
        for (var i = 0; i < count; i++)
        {
            Managers.HeroSquadManager.Upsert([new HeroSquadDataRecord { InstanceId = 700 + i, UserInstanceId = Me, HeroSquadState = HeroSquadStateType.Moving, StateChangeEndTime = TimeHelper.UtcNow.AddHours(1) }]);
        }
    }

    public void Dispose() => _host.Dispose();
}
