using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer;

/// <summary>
/// The records of a player as tests, the demo and the hub read them from outside the answers: each a copy made under
/// the player's lock, so that it never shows an answer half done. The snapshot does not go through these: each state
/// writes its own records there.
/// </summary>
public static class SamplePlayerReads
{
    public static CastleDataRecord Castle(this SamplePlayer player) => Read(player, static p => p.CastleState.Record());

    /// <summary>The castle's buff item information: which shield and which anti-scout item are up, 0 for none.</summary>
    public static CastleBuffStackableInformationDataRecord CastleBuffs(this SamplePlayer player) => Read(player, static p => p.CastleState.BuffRecord());

    public static BuildingDataRecord[] Buildings(this SamplePlayer player) => Read(player, static p => p.Construction.Buildings());

    /// <summary>One of the city's buildings as it stands now, or null when the city has none of that id.</summary>
    public static BuildingDataRecord? Building(this SamplePlayer player, long instanceId) => Read(player, p => p.Construction.Building(instanceId));

    /// <summary>The city's default construction worker: idle, or carrying out its job.</summary>
    public static ConstructionWorkerDataRecord Worker(this SamplePlayer player) => Read(player, static p => p.Construction.Worker(SamplePlayer.WorkerInstanceId));

    /// <summary>The city's temporary expansion worker: closed until the player opens it.</summary>
    public static ConstructionWorkerDataRecord ExpansionWorker(this SamplePlayer player) => Read(player, static p => p.Construction.Worker(SamplePlayer.ExpansionWorkerInstanceId));

    /// <summary>The resource fields: a food field of level 1 in the first slot to start with, last emptied when the city was made.</summary>
    public static MovableResourceDataRecord[] Fields(this SamplePlayer player) => Read(player, static p => p.Construction.MovableRecords<MovableResourceDataRecord>());

    public static MovableMilitaryCampDataRecord[] Camps(this SamplePlayer player) => Read(player, static p => p.Construction.MovableRecords<MovableMilitaryCampDataRecord>());

    public static MovableHealingWardDataRecord[] Wards(this SamplePlayer player) => Read(player, static p => p.Construction.MovableRecords<MovableHealingWardDataRecord>());

    /// <summary>The record of a movable building of that kind, or null when the city holds none of that id.</summary>
    public static object? MovableRecord(this SamplePlayer player, ConstructionTargetType targetType, long instanceId) =>
        Read(player, p => p.Construction.FindMovable(targetType, instanceId)?.Record());

    /// <summary>The academy's record: no research runs to start with.</summary>
    public static AcademyDataRecord Academy(this SamplePlayer player) => Read(player, static p => p.AcademyState.Record(ResearchTables.SkillKeys));

    public static ResearchSkillDataRecord[] ResearchSkills(this SamplePlayer player) => Read(player, static p => p.AcademyState.SkillRecords());

    public static ResearchCategoryDataRecord[] ResearchCategories(this SamplePlayer player) => Read(player, static p => p.AcademyState.OpenCategoryRecords(p));

    /// <summary>The four barracks' records with their jobs.</summary>
    public static BarracksDataRecord[] Barracks(this SamplePlayer player) => Read(player, static p => p.Army.BarracksRecords());

    /// <summary>One barracks' record as it stands now, or null when the player has none of that id.</summary>
    public static BarracksDataRecord? Barracks(this SamplePlayer player, long instanceId) => Read(player, p => p.Army.BarracksOf(instanceId)?.Record());

    /// <summary>The player's troops of four categories and three tiers, a few of them wounded, and its traps.</summary>
    public static TroopDataRecord[] Troops(this SamplePlayer player) => Read(player, static p => p.Army.Records());

    /// <summary>The healthy troops of a kind at home; 0 for a kind the player has none of.</summary>
    public static long TroopCount(this SamplePlayer player, long key) => Read(player, p => p.Army.CountOf(key));

    public static HospitalDataRecord Hospital(this SamplePlayer player) => Read(player, static p => p.HospitalState.Record());

    public static TrapDataRecord Trap(this SamplePlayer player) => Read(player, static p => p.TrapState.Record());

    /// <summary>The player's guardian at level 2 of 3; the runes held pay for level 3.</summary>
    public static GuardianDataRecord Guardian(this SamplePlayer player) =>
        Read(player, static p => p.GuardianState.Record(p.UserId, p.CurrentKingdom.InstanceId));

    public static GuardianSkillDataRecord[] GuardianSkills(this SamplePlayer player) => Read(player, static p => p.GuardianState.Skills());

    public static TradingPostDataRecord TradingPost(this SamplePlayer player, DateTime now) => Read(player, p => p.TradingPostState.Record(p.UserId, now));

    public static VaultDataRecord Vault(this SamplePlayer player) => Read(player, static p => p.VaultState.Record(p.UserId));

    public static TradeShipDataRecord TradeShip(this SamplePlayer player) => Read(player, static p => p.TradeShipState.Record(p.UserId));

    public static UserProsperityDataRecord Prosperity(this SamplePlayer player) => Read(player, static p => p.ProsperityState.Record(p.UserId));

    /// <summary>The forge's record: crafting when the server starts, free once its piece is taken.</summary>
    public static BlacksmithDataRecord Forge(this SamplePlayer player) => Read(player, static p => p.GearState.Forge());

    public static LordGearDataRecord[] LordGears(this SamplePlayer player) => Read(player, static p => p.GearState.Gears());

    public static GemDataRecord[] Gems(this SamplePlayer player) => Read(player, static p => p.GearState.Gems());

    public static GemRecipeDataRecord[] GemRecipes(this SamplePlayer player) => Read(player, static p => p.GearState.GemRecipes());

    public static PointDataRecord[] Points(this SamplePlayer player) => Read(player, static p => p.Inventory.PointRecords());

    /// <summary>The items held, a used-up one among them as a record of quantity 0.</summary>
    public static StackableDataRecord[] Items(this SamplePlayer player) => Read(player, static p => p.Inventory.ItemRecords());

    public static PremiumStackableDataRecord[] PremiumItems(this SamplePlayer player) => player.Inventory.PremiumItems();

    /// <summary>Rewards already received, each with its reason: a login reward, a daily quest's and a main quest's.</summary>
    public static RewardDataRecord[] Rewards(this SamplePlayer player) => player.Inventory.Rewards();

    private static T Read<T>(SamplePlayer player, Func<SamplePlayer, T> read)
    {
        lock (player.Gate)
        {
            return read(player);
        }
    }
}
