/*
 * Turns a player's model into the texts of six statistics lists. The popup walks Lists, asks
 * GetOption for the rows of each name and hands every pair to its table of rows, both on the first
 * filling and on each refresh. The row methods are iterators, so a figure is read only when its
 * row is asked for, and a build spread over frames can show later rows newer than earlier ones.
 * Within a list the title is the key of a row: two rows whose titles read alike share one entry,
 * and the later value stays.
 */
using System.Globalization;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// The rows of the lord's statistics lists as (title, value) texts, produced one at a time and each read from the
/// model when it is produced, so that a list can be built across frames.
/// </summary>
public static class LordStatisticsRows
{
    /// <summary>
    /// Each of these names serves twice: GetOption picks the rows by it, and the window's template
    /// gives it to the column that holds them. They must stay distinct, since the switch does not
    /// compile with a repeated constant. A new list needs its name here, a place in Lists, an arm
    /// in GetOption and a section in the template; without the arm it simply yields no rows.
    /// </summary>
    public const string WarStatistics = "sys_warstatistics_list";
    public const string Power = "sys_power_list";
    public const string Troops = "sys_troop_list";
    public const string Resources = "sys_resource_list";
    public const string CityDevelopment = "sys_citydevelopment_list";
    public const string CityDefense = "sys_citydefense_list";

    /// <summary>The lists in the order they are built.</summary>
    public static readonly string[] Lists = [WarStatistics, Power, Troops, Resources, CityDevelopment, CityDefense];

    /// <summary>The rows of a list by its control name; any other name has none.</summary>
    public static IEnumerable<(string Title, string Value)> GetOption(User user, string list)
    {
        // This method is not an iterator itself, so a null player throws at the call and not later
        // at the first row.
        ArgumentNullException.ThrowIfNull(user);
        // Choosing an arm runs none of the row method's body; that starts with the first step of
        // the caller's loop and pauses at each yield, which is what lets the popup stop after any
        // row. Each new loop over a list starts from the top and reads the model again, so a
        // refresh gets current figures. The name must match exactly, case included.
        return list switch
        {
            WarStatistics => WarRows(user),
            Power => PowerRows(user),
            Troops => TroopRows(user),
            Resources => ResourceRows(user),
            CityDevelopment => CityDevelopmentRows(user),
            CityDefense => CityDefenseRows(user),
            _ => [],
        };
    }

    /// <summary>
    /// Whole numbers land here, as C# prefers long to double for an int or a long, so large counts
    /// keep all their digits. N0 groups the digits by the current culture and writes no decimals:
    /// 1234567 reads 1,234,567 in US English.
    /// </summary>
    public static (string Title, string Value) GetValueInfo(string key, long value) => (LocaleStringSystem.Text(key), value.ToString("N0", CultureInfo.CurrentCulture));

    /// <summary>
    /// A float or double lands here and is rounded to a whole number by N0: 12.6 reads 13.
    /// </summary>
    public static (string Title, string Value) GetValueInfo(string key, double value) => (LocaleStringSystem.Text(key), value.ToString("N0", CultureInfo.CurrentCulture));

    /// <summary>A rate written as a percentage, held within 0 to 100 percent.</summary>
    public static (string Title, string Value) GetRateInfo(string key, float rate) =>
        (LocaleStringSystem.Text(key), string.Format(CultureInfo.CurrentCulture, "{0:P}", Math.Clamp(rate, 0f, 1f)));

    /// <summary>
    /// Both texts come from UiHelper by the option, so the option decides the title and how the
    /// number is written. A whole number passed here becomes a float without a cast and is exact up
    /// to 16,777,216; beyond that the last digits may change.
    /// </summary>
    public static (string Title, string Value) GetValueInfo(OptionType option, float value) =>
        (UiHelper.GetOptionTypeNameString(option), UiHelper.GetOptionTypeOnlyValueString(option, value));

    /// <summary>
    /// Yields 11 rows, all of them from the player's statistics; nothing is added up here.
    /// </summary>
    private static IEnumerable<(string, string)> WarRows(User user)
    {
        // Taken once, when the first row is asked for, and kept for the whole walk. The counts are
        // still read row by row, so one that changes between two frames shows its new value in the
        // rows not yet produced.
        var s = user.StatisticsCenter;
        yield return GetValueInfo("$str_ui_total_battle", s.BattleCount);
        yield return GetValueInfo("$str_ui_total_win", s.WinCount);
        yield return GetValueInfo("$str_ui_total_lose", s.LoseCount);
        yield return GetValueInfo("$str_ui_victory_attack_count", s.AttackWinCount);
        yield return GetValueInfo("$str_ui_fail_attack_count", s.AttackLoseCount);
        yield return GetValueInfo("$str_ui_victory_defense_count", s.DefenseWinCount);
        // The same count and format as the kill label at the top of the popup, so the two agree
        // when drawn from the same state.
        yield return GetValueInfo("$str_ui_kill_count", s.KillCount);
        yield return GetValueInfo("$str_title_label_death_counts", s.DeathCount);
        // The rate is a fraction: 0.625 reads as 62.5 percent, and 1.2 is held at 100 percent. The
        // other rows here are plain numbers.
        yield return GetRateInfo("$str_ui_winning_rate_attack", s.WiningRate);
        yield return GetValueInfo("$str_ui_cure_troop", s.TreatmentTroopCount);
        yield return GetValueInfo("$str_ui_scout_count", s.ScoutCount);
    }

    private static IEnumerable<(string, string)> PowerRows(User user)
    {
        // A player without a power record reads 0 everywhere.
        Shared.DataRecords.PowerDataRecord Record() => user.PowerCenter.Active?.Record ?? new Shared.DataRecords.PowerDataRecord();
        // Record() runs again for each of the 8 rows, so a record that arrives or is replaced
        // while the list is being built is used from the next row on. The total is the record's
        // own field and not a sum of the rows below it. The power label at the top of the popup
        // reads user.LordPower instead of this record.
        yield return GetValueInfo("$str_ui_total_power", Record().TotalPower);
        yield return GetValueInfo("$str_ui_power_exp_gain", Record().LordPower);
        yield return GetValueInfo("$str_ui_guardian_power", Record().GuardianPower);
        yield return GetValueInfo("$str_ui_troop_power", Record().TroopPower);
        yield return GetValueInfo("$str_ui_tower_power", Record().BuildingPower);
        yield return GetValueInfo("$str_ui_equip_power", Record().LordGearPower);
        yield return GetValueInfo("$str_ui_research_power", Record().ResearchSkillPower);
        yield return GetValueInfo("$str_ui_heroes_power", Record().HeroesPower);
    }

    /// <summary>
    /// The longest list, with 54 rows: 24 on limits, speeds, presets and training, then six groups
    /// of five combat figures. It is therefore a likely place for the popup to run out of its frame
    /// budget and go on in the next frame.
    /// </summary>
    private static IEnumerable<(string, string)> TroopRows(User user)
    {
        var o = user.OptionValueCenter;
        yield return GetValueInfo(OptionType.OperationCountPlus, o.TotalOperationToopCount);
        // A text key in place of an option sends the figure through N0 as a plain number, past the
        // option's own formatting. The same holds for the other rows here that name a key.
        yield return GetValueInfo("$str_option_squadtrooplimitplus_name", o.MarchTroopLimitQuantity);
        yield return GetValueInfo(OptionType.AllianceRallyMemberCountPlus, o.RallySlotCount);
        yield return GetValueInfo(OptionType.ReinforceSizePlus, o.SupportTroopLimitQuantity);
        yield return GetValueInfo(OptionType.RallySizePlus, o.RallyTroopLimitQuantity);
        yield return GetValueInfo("$str_option_presencesquadtrooplimit_name", o.GarrisonTroopLimitQuantity);
        yield return GetValueInfo(OptionType.LoadagePercent, o.LoadageRate);
        yield return GetValueInfo("$str_option_movespeedscoutsoldierpercent_name", o.BaseScoutMoveSpeed);
        yield return GetValueInfo("$str_option_movespeedtransportsoldierpercent_name", o.BaseCartMoveSpeed);
        // The level is looked up outside the option values, by WatchtowerLevel, when this row is
        // asked for.
        yield return GetValueInfo("$str_title_label_max_watchtower_level_without_penalty_for_scout", (long)WatchtowerLevel(user));
        yield return GetValueInfo(OptionType.TroopPresetCountPlus, o.AvailableTroopPresetCount);
        yield return GetValueInfo(OptionType.LordGearPresetCountPlus, o.AvailableLordGearPresetCount);
        yield return GetValueInfo(OptionType.LordTalentPresetCountPlus, o.LordTalentPagePresetCount);
        // Serves two stretches of rows: the training quantities next, and the combat figures of
        // all troops further down.
        var troop = o.TroopOption;
        // The cast picks the whole-number overload whatever numeric type the quantity has. A
        // fraction would be cut off and not rounded: 99.7 would read 99, where the double overload
        // gives 100.
        yield return GetValueInfo("$str_option_troop_tranning_infantries", (long)troop.FootmanMaxTrainingTroopQuantity);
        yield return GetValueInfo("$str_option_troop_tranning_ranged", (long)troop.RangedMaxTrainingTroopQuantity);
        yield return GetValueInfo("$str_option_troop_tranning_cavalry", (long)troop.RiderMaxTrainingTroopQuantity);
        yield return GetValueInfo("$str_option_troop_tranning_siegeweapon", (long)troop.SiegeWeaponMaxTrainingTroopQuantity);
        yield return GetValueInfo(OptionType.TrainSpeedPercent, o.TroopTrainingSpeedAccelerationRate);
        yield return GetValueInfo(OptionType.TrainDiscountPercent, o.TrainDiscountPercent);
        yield return GetValueInfo(OptionType.WoundingRate, o.WoundingRate);
        yield return GetValueInfo(OptionType.SkyRiderBreakthroughRate, o.SkyRiderBreakThroughRate);
        yield return GetValueInfo(OptionType.ArcherStoppingRate, o.ArcherStoppingRate);
        yield return GetValueInfo(OptionType.MoveSpeedAlwaysPercent, o.MoveSpeedAlwaysPercent);
        yield return GetValueInfo(OptionType.MoveSpeedPvEPercent, o.MoveSpeedPvEPercent);

        // From here each group keeps one order: attack, defence, vitality, damage increase, damage
        // reduction. Keep it when adding a group, since rows are added to the window in the order
        // they are yielded.
        yield return GetValueInfo(OptionType.TroopsAttackPower, troop.AttackPower);
        yield return GetValueInfo(OptionType.TroopsDefensePower, troop.DefensePower);
        yield return GetValueInfo(OptionType.TroopsVitality, troop.Vitality);
        yield return GetValueInfo(OptionType.TroopsDamageIncreaseAgainstArmy, troop.DamageIncreaseAgainstArmy);
        yield return GetValueInfo(OptionType.TroopsDamageReduceAgainstArmy, troop.DamageReduceAgainstArmy);
        // The four troop kinds name their first three figures AttackRate, DefenseRate and
        // VitalityRate, while the groups for all troops and for the campaign army use AttackPower,
        // DefensePower and Vitality. A group copied from one to the other needs its property names
        // changed too.
        var foot = o.FootManOption;
        yield return GetValueInfo(OptionType.FootmanAttackPower, foot.AttackRate);
        yield return GetValueInfo(OptionType.FootmanDefensePower, foot.DefenseRate);
        yield return GetValueInfo(OptionType.FootmanVitality, foot.VitalityRate);
        yield return GetValueInfo(OptionType.FootmanDamageIncreaseAgainstArmy, foot.DamageIncreaseAgainstArmy);
        yield return GetValueInfo(OptionType.FootmanDamageReduceAgainstArmy, foot.DamageReduceAgainstArmy);
        var rider = o.RiderOption;
        yield return GetValueInfo(OptionType.RiderAttackPower, rider.AttackRate);
        yield return GetValueInfo(OptionType.RiderDefensePower, rider.DefenseRate);
        yield return GetValueInfo(OptionType.RiderVitality, rider.VitalityRate);
        yield return GetValueInfo(OptionType.RiderDamageIncreaseAgainstArmy, rider.DamageIncreaseAgainstArmy);
        yield return GetValueInfo(OptionType.RiderDamageReduceAgainstArmy, rider.DamageReduceAgainstArmy);
        var ranged = o.RangedOption;
        yield return GetValueInfo(OptionType.RangedAttackPower, ranged.AttackRate);
        yield return GetValueInfo(OptionType.RangedDefensePower, ranged.DefenseRate);
        yield return GetValueInfo(OptionType.RangedVitality, ranged.VitalityRate);
        yield return GetValueInfo(OptionType.RangedDamageIncreaseAgainstArmy, ranged.DamageIncreaseAgainstArmy);
        yield return GetValueInfo(OptionType.RangedDamageReduceAgainstArmy, ranged.DamageReduceAgainstArmy);
        var siege = o.SiegeWeaponOption;
        yield return GetValueInfo(OptionType.SiegeWeaponAttackPower, siege.AttackRate);
        yield return GetValueInfo(OptionType.SiegeWeaponDefensePower, siege.DefenseRate);
        yield return GetValueInfo(OptionType.SiegeWeaponVitality, siege.VitalityRate);
        yield return GetValueInfo(OptionType.SiegeWeaponDamageIncreaseAgainstArmy, siege.DamageIncreaseAgainstArmy);
        yield return GetValueInfo(OptionType.SiegeWeaponDamageReduceAgainstArmy, siege.DamageReduceAgainstArmy);
        var campaign = o.CampaignArmyOption;
        yield return GetValueInfo(OptionType.CampaignArmyAttackPower, campaign.AttackPower);
        yield return GetValueInfo(OptionType.CampaignArmyDefensePower, campaign.DefensePower);
        yield return GetValueInfo(OptionType.CampaignArmyVitality, campaign.Vitality);
        yield return GetValueInfo(OptionType.CampaignArmyDamageIncreaseAgainstArmy, campaign.DamageIncreaseAgainstArmy);
        yield return GetValueInfo(OptionType.CampaignArmyDamageReduceAgainstArmy, campaign.DamageReduceAgainstArmy);
    }

    /// <summary>
    /// Yields 22 rows. Gathering speed, farm speed and farm storage each run food, wood, stone,
    /// iron and then all.
    /// </summary>
    private static IEnumerable<(string, string)> ResourceRows(User user)
    {
        var r = user.OptionValueCenter.ResourceInfo;
        yield return GetValueInfo(OptionType.GatheringSpeedFoodPercent, r.FoodGatheringSpeedRate);
        yield return GetValueInfo(OptionType.GatheringSpeedWoodPercent, r.WoodGatheringSpeedRate);
        yield return GetValueInfo(OptionType.GatheringSpeedStonePercent, r.StoneGatheringSpeedRate);
        yield return GetValueInfo(OptionType.GatheringSpeedIronPercent, r.IronGatheringSpeedRate);
        yield return GetValueInfo(OptionType.GatheringSpeedAllPercent, r.AllGatheringSpeedRate);
        yield return GetValueInfo(OptionType.GatheringSpeedAlliancePercent, r.AllianceGatheringSpeedRate);
        // The one row of this list not read from ResourceInfo: the ability calculator is asked for
        // the sum when the row is produced, on every refresh as well.
        yield return GetValueInfo(OptionType.GatheringSpeedAllBoost, user.AbilityCalculator.SumAll(OptionType.GatheringSpeedAllBoost));
        yield return GetValueInfo(OptionType.FarmSpeedFoodPercent, r.FoodFarmSpeedRate);
        yield return GetValueInfo(OptionType.FarmSpeedWoodPercent, r.WoodFarmSpeedRate);
        yield return GetValueInfo(OptionType.FarmSpeedStonePercent, r.StoneFarmSpeedRate);
        yield return GetValueInfo(OptionType.FarmSpeedIronPercent, r.IronFarmSpeedRate);
        yield return GetValueInfo(OptionType.FarmSpeedAllPercent, r.AllFarmSpeedRate);
        yield return GetValueInfo(OptionType.FarmStorageFoodPercent, r.FoodFarmStorageRate);
        yield return GetValueInfo(OptionType.FarmStorageWoodPercent, r.WoodFarmStorageRate);
        yield return GetValueInfo(OptionType.FarmStorageStonePercent, r.StoneFarmStorageRate);
        yield return GetValueInfo(OptionType.FarmStorageIronPercent, r.IronFarmStorageRate);
        yield return GetValueInfo(OptionType.FarmStorageAllPercent, r.AllFarmStorageRate);
        yield return GetValueInfo(OptionType.RaidProtectionPercent, r.RaidProtectionRate);
        yield return GetValueInfo(OptionType.TransportVolumePercent, r.TransportVolumeRate);
        yield return GetValueInfo(OptionType.TransportFeePlus, r.TransportFee);
        // The one row of this list titled by a text key, so its value is written by N0 and not by
        // the option's formatting.
        yield return GetValueInfo("$str_option_chaptermaxrewardtimecountplus_shortname", r.ChapterMaxRewardTimeCountPlus);
        yield return GetValueInfo(OptionType.HardCurrencyBonusPlus, r.HardCurrencyBonusPlus);
    }

    /// <summary>
    /// Yields 29 rows. Building and research discounts each come as four Plus rows and then four
    /// Percent rows, in the order food, wood, stone, iron. The titles of the two sets must read
    /// differently, or the second set would overwrite the values of the first.
    /// </summary>
    private static IEnumerable<(string, string)> CityDevelopmentRows(User user)
    {
        var c = user.OptionValueCenter.CityDevelopmentOption;
        yield return GetValueInfo(OptionType.BuildSpeedPercent, c.BuildSpeedRate);
        yield return GetValueInfo(OptionType.BuildDiscountFoodPlus, c.FoodBuildDiscount);
        yield return GetValueInfo(OptionType.BuildDiscountWoodPlus, c.WoodBuildDiscount);
        yield return GetValueInfo(OptionType.BuildDiscountStonePlus, c.StoneBuildDiscount);
        yield return GetValueInfo(OptionType.BuildDiscountIronPlus, c.IronBuildDiscount);
        yield return GetValueInfo(OptionType.BuildDiscountFoodPercent, c.FoodBuildDiscountRate);
        yield return GetValueInfo(OptionType.BuildDiscountWoodPercent, c.WoodBuildDiscountRate);
        yield return GetValueInfo(OptionType.BuildDiscountStonePercent, c.StoneBuildDiscountRate);
        yield return GetValueInfo(OptionType.BuildDiscountIronPercent, c.IronBuildDiscountRate);
        // The option overload takes a float, and the cast lets any numeric type fit it. Whole
        // seconds stay exact up to 16,777,216, about 194 days.
        yield return GetValueInfo(OptionType.FreeCompleteSecondsPlus, (float)c.FreeBuildCompleteSeconds);
        yield return GetValueInfo(OptionType.ResearchSpeedPercent, c.ResearchSpeedRate);
        yield return GetValueInfo(OptionType.ResearchDiscountFoodPlus, c.FoodResearchDiscount);
        yield return GetValueInfo(OptionType.ResearchDiscountWoodPlus, c.WoodResearchDiscount);
        yield return GetValueInfo(OptionType.ResearchDiscountStonePlus, c.StoneResearchDiscount);
        yield return GetValueInfo(OptionType.ResearchDiscountIronPlus, c.IronResearchDiscount);
        yield return GetValueInfo(OptionType.ResearchDiscountFoodPercent, c.FoodResearchDiscountRate);
        yield return GetValueInfo(OptionType.ResearchDiscountWoodPercent, c.WoodResearchDiscountRate);
        yield return GetValueInfo(OptionType.ResearchDiscountStonePercent, c.StoneResearchDiscountRate);
        yield return GetValueInfo(OptionType.ResearchDiscountIronPercent, c.IronResearchDiscountRate);
        yield return GetValueInfo(OptionType.StaminaRecoverSpeedPercent, c.StaminaRecoverSpeedRate);
        yield return GetValueInfo(OptionType.StaminaMaximumPlus, c.StaminaMaximum);
        yield return GetValueInfo(OptionType.TrapSetupDiscountPercent, c.TrapSetupDiscountRate);
        yield return GetValueInfo(OptionType.TreatSpeedPercent, c.TreatSpeedRate);
        yield return GetValueInfo(OptionType.TreatDiscountPercent, c.TreatDiscountRate);
        // Read from the option values themselves, not from the city development part that feeds
        // the rest of this list.
        yield return GetValueInfo(OptionType.TreatWoundedPlus, user.OptionValueCenter.HospitalMaxWoundedQuantity);
        yield return GetValueInfo(OptionType.GearCraftSpeedPercent, c.GearCraftSpeedRate);
        yield return GetValueInfo(OptionType.GearCraftDiscountPercent, c.GearCraftDiscountRate);
        yield return GetValueInfo(OptionType.TimerHelpCountPlus, c.TimerHelpCountPlus);
        yield return GetValueInfo(OptionType.TimerHelpDecreaseSecondsPlus, c.TimerHelpDecreaseSecondsPlus);
    }

    /// <summary>
    /// Yields 13 rows: one for the wall, seven for traps and five for defenders. The defender rows
    /// follow the order of the troop groups; the traps have no defence row.
    /// </summary>
    private static IEnumerable<(string, string)> CityDefenseRows(User user)
    {
        var d = user.OptionValueCenter.CityDefenseOption;
        yield return GetValueInfo(OptionType.CityWallDefensePower, d.WallDefensePower);
        yield return GetValueInfo(OptionType.TrapAttackPower, d.TrapAttackPower);
        yield return GetValueInfo(OptionType.TrapVitality, d.TrapVitality);
        yield return GetValueInfo(OptionType.TrapDamageIncreaseAgainstArmy, d.TrapDamageIncreaseAgainstArmy);
        yield return GetValueInfo(OptionType.TrapDamageReduceAgainstArmy, d.TrapDamageReduceAgainstArmy);
        yield return GetValueInfo(OptionType.TrapSetupSpeedPercent, d.TrapMakingSpeedRate);
        yield return GetValueInfo(OptionType.TrapSetupQueueSizePercent, d.TrapMakingQueueSizeRate);
        yield return GetValueInfo(OptionType.TrapMaximumPercent, d.TrapMaximumRate);
        yield return GetValueInfo(OptionType.DefenderAttackPower, d.DefenderAttackPower);
        yield return GetValueInfo(OptionType.DefenderDefensePower, d.DefenderDefensePower);
        yield return GetValueInfo(OptionType.DefenderVitality, d.DefenderVitality);
        yield return GetValueInfo(OptionType.DefenderDamageIncreaseAgainstArmy, d.DefenderDamageIncreaseAgainstArmy);
        yield return GetValueInfo(OptionType.DefenderDamageReduceAgainstArmy, d.DefenderDamageReduceAgainstArmy);
    }

    /// <summary>
    /// Finds the watchtower by the player's instance id through the building manager, as the level
    /// is not part of the option values. When no such building is found, the whole chain after it
    /// is skipped and the level is 0.
    /// </summary>
    private static int WatchtowerLevel(User user) =>
        GameManager.Required.Managers.BuildingManager.FindByUserAndType(user.Record.InstanceId, BuildingLevelType.WatchTower)?.WatchTowerCenter.ScoutWithNopenaltyWatchTowerLevel ?? 0;
}
