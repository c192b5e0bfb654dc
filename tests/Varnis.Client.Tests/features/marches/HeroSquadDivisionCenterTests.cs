/*
 * Checks what a march reports about its troops: counts, power, load, harvest, model paths and
 * which division is its own. The constructor fills the troop and unit tables with small rows whose
 * numbers the expected results are worked out from. Most tests then use March, which stores march
 * 1 and a division 11 that it both owns and leads, and read the march's DivisionCenter, which
 * combines the division's record with those tables. Tests about a missing or foreign division
 * build their records themselves.
 */
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Marches.MarchesHost;

namespace Varnis.Client.Tests.Features.Marches;

public sealed class HeroSquadDivisionCenterTests : IDisposable
{
    private const long FootmanT1 = 9101;
    private const long FootmanT3 = 9103;
    private const long ArcherT5 = 9205;
    private const long RiderT3 = 9303;
    private const long HeroUnit = 9501;
    private const long MobUnit = 9502;
    private const long CaptainSkills = 9600;
    private const long LoadPercent = 9601;
    private const long LoadBoost = 9602;

    private readonly MarchesHost _host = new();

    /// <summary>
    /// The host is a field and so is created before this body runs; the tables filled here are
    /// reached through the static DataManager.
    /// </summary>
    public HeroSquadDivisionCenterTests()
    {
        var tables = DataManager.Instance!.DataCaches;
        TableRows.Import(
            tables.Troop,
            TableRows.Row<TroopData>(FootmanT1, "<Power>2</Power><Loadage>10</Loadage><Tier>1</Tier><TroopCategory>Infantry</TroopCategory><TroopType>InfantryLight</TroopType>"),
            TableRows.Row<TroopData>(FootmanT3, "<Power>6</Power><Loadage>10</Loadage><Tier>3</Tier><TroopCategory>Infantry</TroopCategory><TroopType>InfantryHeavy</TroopType>"),
            TableRows.Row<TroopData>(ArcherT5, "<Power>20</Power><Loadage>5</Loadage><Tier>5</Tier><TroopCategory>Ranged</TroopCategory><TroopType>RangedArcher</TroopType>"),
            TableRows.Row<TroopData>(RiderT3, "<Power>8</Power><Loadage>20</Loadage><Tier>3</Tier><TroopCategory>Rider</TroopCategory><TroopType>RiderCavalry</TroopType>"));
        TableRows.Import(
            tables.Unit,
            TableRows.Row<UnitData>(HeroUnit, $"<ResourceKey>h_01</ResourceKey><UnitCategory>Hero</UnitCategory><Rarity>Rare</Rarity><CaptainSkill>{CaptainSkills}</CaptainSkill>"),
            TableRows.Row<UnitData>(MobUnit, "<ResourceKey>mob_wolf_01</ResourceKey><UnitCategory>Mob</UnitCategory>"));
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// 100 footmen carry 10 each, so 1000. The percent gives 1000 × 1.1 = 1100 and the boost works
    /// on that result, 1100 × 1.2 = 1320; adding both rates first would give 1300.
    /// </summary>
    [Theory]
    [InlineData(true, 1320)]
    [InlineData(false, 1000)]
    public void The_load_is_raised_by_the_heroes_percent_then_boost_only_while_the_captain_is_found(bool captainFound, long load)
    {
        var tables = DataManager.Instance!.DataCaches;
        // The group's key is the one the hero unit names as its CaptainSkill, and it lists the two
        // abilities by key.
        TableRows.Import(tables.HeroAbilityGroup, TableRows.Row<HeroAbilityGroupData>(CaptainSkills, $"<AbilityKeys><long>{LoadPercent}</long><long>{LoadBoost}</long></AbilityKeys>"));
        TableRows.Import(
            tables.HeroAbility,
            TableRows.Row<HeroAbilityData>(LoadPercent, "<OptionType>LoadagePercent</OptionType><FormulaType>1</FormulaType><Value1>0.1</Value1><MaxLevel>5</MaxLevel>"),
            TableRows.Row<HeroAbilityData>(LoadBoost, "<OptionType>LoadageBoost</OptionType><FormulaType>1</FormulaType><Value1>0.2</Value1><MaxLevel>5</MaxLevel>"));
        var march = March(SchedulePlayPurposeType.Harvest, Troop(FootmanT1, 100));
        // No unit has key 404, so the captain is not found and the abilities stay without effect.
        march.Record.LeaderHeroDataKey = captainFound ? HeroUnit : 404;
        // The hero belongs to the march through division 11, the id March gives its division.
        _host.Managers.HeroManager.Upsert([new HeroDataRecord { InstanceId = 70, Key = HeroUnit, UserInstanceId = Me, StarClass = 1, Level = 1, DivisionInstanceId = 11 }]);
        _host.Managers.HeroAbilityManager.Upsert(
        [
            new HeroAbilityDataRecord { InstanceId = 71, HeroInstanceId = 70, DataKey = LoadPercent, Sp = 1 },
            new HeroAbilityDataRecord { InstanceId = 72, HeroInstanceId = 70, DataKey = LoadBoost, Sp = 1 },
        ]);

        Assert.Equal(load, march.DivisionCenter.TotalLoadage);
        // The hero is listed in both cases: the missing captain changes the load, not the list.
        Assert.Equal([70L], march.HeroCenter.All.Select(static hero => hero.Record.InstanceId));
    }

    [Fact]
    public void Troops_show_the_highest_tier_first_then_by_type_and_a_category_counts_its_first_entry_only()
    {
        var march = March(SchedulePlayPurposeType.CastleBattle, Troop(FootmanT1, 100, dead: 4, wounded: 6), Troop(FootmanT3, 30), Troop(RiderT3, 20), Troop(ArcherT5, 10));
        var center = march.DivisionCenter;

        // Tier 5 comes first and tier 1 last. The two of tier 3 are ordered by type, infantry
        // before rider.
        Assert.Equal([ArcherT5, FootmanT3, RiderT3, FootmanT1], center.Troops!.Select(static t => t.DataKey));
        Assert.Equal([TroopCategory.Ranged, TroopCategory.Infantry, TroopCategory.Rider], center.AllCategories);
        // Infantry is 100, not 130, and not the 30 of the higher tier: the first entry is taken in
        // the record's order, not in the sorted one.
        Assert.Equal((100L, 20L, 10L, 0L), (center.InfantryCount, center.CavarlyCount, center.ArcherCount, center.SiegeWeaponCount));
        // 100 + 30 + 20 + 10 = 160. The 4 dead and 6 wounded are not taken off the total, nor off
        // the power below.
        Assert.Equal((160L, 6L), (center.TotalTroopCount, center.TotalWoundedCount));
        Assert.Equal((10 * 20) + (30 * 6) + (20 * 8) + (100 * 2), center.CurrentPower);
        // The loss counts dead and wounded together: 4 + 6 = 10 footmen of power 2.
        Assert.Equal(10 * 2, center.LossPower);
        // Unlike the category count, the load includes both infantry entries: 1300 + 400 + 50 =
        // 1750.
        Assert.Equal((100 + 30) * 10 + (20 * 20) + (10 * 5), center.TotalLoadage);
        Assert.Equal(("sol/common_inf", "sol/common_cav", "sol/common_arc", string.Empty),
            (center.InfantryPrefabPath, center.CavalryPrefabPath, center.ArcherPrefabPath, center.ArtilleryPrefabPath));
    }

    [Fact]
    public void A_march_carrying_only_wood_reports_its_wood_as_its_whole_harvest()
    {
        var center = March(SchedulePlayPurposeType.Harvest, Troop(FootmanT1, 10)).DivisionCenter;
        // The load is set on the held record itself, without another upsert, and the centre reads
        // it from there.
        center.Active!.Record.LoadedResourceContexts = [new ResourceContext { ResourceType = ResourceType.Wood, Quantity = 1234 }];

        Assert.Equal((1234L, 1234L, 0L, 0L, 0L), (center.WoodQuantity, center.HavestCount, center.FoodQuantity, center.StoneQuantity, center.IronQuantity));
    }

    [Fact]
    public void A_march_without_a_division_answers_nothing()
    {
        var logged = new List<string>();
        // Attached before the march is made, so a message logged while it is being set up would be
        // caught as well.
        LogHelper.OnDebug += logged.Add;
        var center = _host.March(Record(1)).DivisionCenter;

        Assert.Equal((0L, 0L, 0L, 0L, 0L), (center.TotalTroopCount, center.InfantryCount, center.HavestCount, center.TotalLoadage, center.CurrentPower));
        Assert.Null(center.Troops);
        Assert.Equal(string.Empty, center.InfantryPrefabPath);
        // Of all the reads above, just one leaves a message.
        Assert.Equal(["HEROSQUAD DIVISIONCENTER : NO DIVISION FOR Infantry"], logged);
    }

    /// <summary>
    /// The division holds 10 footmen in each case, so a false answer comes from the purpose alone.
    /// </summary>
    [Theory]
    [InlineData(SchedulePlayPurposeType.Scout, false)]
    [InlineData(SchedulePlayPurposeType.Transport, false)]
    [InlineData(SchedulePlayPurposeType.SecretOperationRescueCamp, false)]
    [InlineData(SchedulePlayPurposeType.CastleBattle, true)]
    [InlineData(SchedulePlayPurposeType.Harvest, true)]
    public void Scouts_rescues_and_carts_use_no_troops_even_when_their_record_lists_some(SchedulePlayPurposeType purpose, bool used) =>
        Assert.Equal(used, March(purpose, Troop(FootmanT1, 10)).DivisionCenter.TroopUsed);

    /// <summary>
    /// Ownership needs both the HeroSquad type and the march's id. The second row is owned by march
    /// 1 but led by 5 and still counts; the third is the reverse and does not.
    /// </summary>
    [Theory]
    [InlineData(DivisionOwnerType.HeroSquad, 1L, 1L, true)]
    [InlineData(DivisionOwnerType.HeroSquad, 1L, 5L, true)]
    [InlineData(DivisionOwnerType.HeroSquad, 5L, 1L, false)]
    [InlineData(DivisionOwnerType.Castle, 1L, 1L, false)]
    public void The_active_division_is_the_one_the_march_owns_itself_not_one_it_only_leads(DivisionOwnerType type, long owner, long leader, bool active)
    {
        var march = _host.March(Record(1));
        _host.Managers.DivisionManager.Upsert([new DivisionDataRecord
        {
            InstanceId = 11, UserInstanceId = Me, OwnerType = type, OwnerInstanceId = owner, CurrentOwnerType = type, CurrentOwnerInstanceId = leader, Troops = [Troop(FootmanT1, 10)],
        }]);

        Assert.Equal(active ? 11L : null, march.DivisionCenter.Active?.Record.InstanceId);
        // Use follows the active division: infantry is there only with it, and ranged is false in
        // every row because the division holds just footmen.
        Assert.Equal((active, false), (march.DivisionCenter.Use(TroopCategory.Infantry), march.DivisionCenter.Use(TroopCategory.Ranged)));
    }

    [Fact]
    public void Of_two_divisions_the_march_owns_the_first_held_is_active()
    {
        var march = _host.March(Record(1));
        // Division 12 is listed before 11, so the result shows that the order of storing decides
        // and not the lower id.
        _host.Managers.DivisionManager.Upsert(
        [
            new DivisionDataRecord { InstanceId = 12, UserInstanceId = Me, OwnerType = DivisionOwnerType.HeroSquad, OwnerInstanceId = 1, CurrentOwnerType = DivisionOwnerType.HeroSquad, CurrentOwnerInstanceId = 1, Troops = [Troop(ArcherT5, 5)] },
            new DivisionDataRecord { InstanceId = 11, UserInstanceId = Me, OwnerType = DivisionOwnerType.HeroSquad, OwnerInstanceId = 1, CurrentOwnerType = DivisionOwnerType.HeroSquad, CurrentOwnerInstanceId = 1, Troops = [Troop(FootmanT1, 10)] },
        ]);

        Assert.Equal(12L, march.DivisionCenter.Active!.Record.InstanceId);
        Assert.True(march.DivisionCenter.Use(TroopCategory.Ranged));
    }

    /// <summary>
    /// A hero's path is "hero_3d/" and its resource key. Another unit's folder is the part of the
    /// key before the first underscore, "mob" for mob_wolf_01. An unknown key gives an empty path.
    /// No division is stored, so the path depends on the march's leader key alone.
    /// </summary>
    [Theory]
    [InlineData(HeroUnit, "hero_3d/h_01")]
    [InlineData(MobUnit, "mob/mob_wolf_01")]
    [InlineData(404, "")]
    public void The_leaders_model_is_a_heros_under_its_folder_and_any_other_units_under_its_key_prefix(long leader, string path)
    {
        var record = Record(1);
        record.LeaderHeroDataKey = leader;

        Assert.Equal(path, _host.March(record).DivisionCenter.TroopLeaderPrefabPath);
    }

    private HeroSquad March(SchedulePlayPurposeType purpose, params DivisionTroop[] troops)
    {
        var march = _host.March(Record(1, purpose));
        _host.Managers.DivisionManager.Upsert([new DivisionDataRecord
        {
            InstanceId = 11, UserInstanceId = Me, OwnerType = DivisionOwnerType.HeroSquad, OwnerInstanceId = 1, CurrentOwnerType = DivisionOwnerType.HeroSquad, CurrentOwnerInstanceId = 1, Troops = troops,
        }]);
        return march;
    }

    /// <summary>
    /// Dead and wounded are given beside the count, which is not lowered by them.
    /// </summary>
    private static DivisionTroop Troop(long key, long count, long dead = 0, long wounded = 0) => new() { DataKey = key, Count = count, DeathCount = dead, WoundedCount = wounded };
}
