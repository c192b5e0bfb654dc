/*
 * Groups one player's option bonuses into small read-only views, so the center and the windows can
 * ask for a named number instead of an option type. Each group keeps the player given to its
 * constructor, and a property read goes through S to that player's current calculator, so a group
 * stays usable while bonuses change. Beyond the plain sums, some properties add a second option,
 * an alliance setting or a building row, and the Troop group also reads the barracks. Two readings
 * take another route: FreeBuildCompleteSeconds goes back to the player's UserOptionValueCenter,
 * and ChapterMaxRewardTimeCountPlus looks at the local player.
 */
using Varnis.Data;

namespace Varnis.Client;

/// <summary>The nine groups of option sums by category that the lord statistics window lists; they cache nothing.</summary>
public sealed partial class UserOptionValueCenter
{
    /// <summary>The base of the groups: the sums of one player's calculator, read anew at each call.</summary>
    public abstract class OptionGroup(User user)
    {
        /// <summary>
        /// Derived groups read the player through this property and not through their own
        /// constructor parameter, which would make the compiler store the reference a second time.
        /// </summary>
        protected User User { get; } = user;

        /// <summary>
        /// The calculator is fetched from the player on each call and must not be kept in a field,
        /// or a pinned or replaced calculator would go unnoticed. Inside a group the name S binds
        /// to this inherited method, not to the outer class's S.
        /// </summary>
        protected float S(OptionType type) => User.AbilityCalculator.SumAll(type);

        /// <summary>
        /// A setting that is not found counts as 0, so a misspelled name gives no error, only a sum
        /// without its base. The outer class has a private twin of this lookup; keep the two alike.
        /// </summary>
        protected static double AllianceSetting(string name) => DataManager.Required.SettingsDataCaches.BaseAllianceSettings.Find(name)?.Value ?? 0;
    }

    /// <summary>
    /// Footman options only: what the Troop and CampaignArmy groups sum is not mixed in, so a
    /// caller that wants a combined figure has to add it. Ranged, Rider and SiegeWeapon offer the
    /// same five names over their own options, so a new reading here probably belongs there too.
    /// </summary>
    public sealed class FootMan(User user) : OptionGroup(user)
    {
        public float AttackRate => S(OptionType.FootmanAttackPower);

        public float DamageIncreaseAgainstArmy => S(OptionType.FootmanDamageIncreaseAgainstArmy);

        public float DamageReduceAgainstArmy => S(OptionType.FootmanDamageReduceAgainstArmy);

        public float DefenseRate => S(OptionType.FootmanDefensePower);

        public float VitalityRate => S(OptionType.FootmanVitality);
    }

    public sealed class Ranged(User user) : OptionGroup(user)
    {
        public float AttackRate => S(OptionType.RangedAttackPower);

        public float DamageIncreaseAgainstArmy => S(OptionType.RangedDamageIncreaseAgainstArmy);

        public float DamageReduceAgainstArmy => S(OptionType.RangedDamageReduceAgainstArmy);

        public float DefenseRate => S(OptionType.RangedDefensePower);

        public float VitalityRate => S(OptionType.RangedVitality);
    }

    public sealed class Rider(User user) : OptionGroup(user)
    {
        public float AttackRate => S(OptionType.RiderAttackPower);

        public float DamageIncreaseAgainstArmy => S(OptionType.RiderDamageIncreaseAgainstArmy);

        public float DamageReduceAgainstArmy => S(OptionType.RiderDamageReduceAgainstArmy);

        public float DefenseRate => S(OptionType.RiderDefensePower);

        public float VitalityRate => S(OptionType.RiderVitality);
    }

    public sealed class SiegeWeapon(User user) : OptionGroup(user)
    {
        public float AttackRate => S(OptionType.SiegeWeaponAttackPower);

        public float DamageIncreaseAgainstArmy => S(OptionType.SiegeWeaponDamageIncreaseAgainstArmy);

        public float DamageReduceAgainstArmy => S(OptionType.SiegeWeaponDamageReduceAgainstArmy);

        public float DefenseRate => S(OptionType.SiegeWeaponDefensePower);

        public float VitalityRate => S(OptionType.SiegeWeaponVitality);
    }

    /// <summary>
    /// Draws on two sources: the option sums come from the calculator, while the batch sizes come
    /// from the barracks themselves.
    /// </summary>
    public sealed class Troop(User user) : OptionGroup(user)
    {
        public float AttackPower => S(OptionType.TroopsAttackPower);

        public float DamageIncreaseAgainstArmy => S(OptionType.TroopsDamageIncreaseAgainstArmy);

        public float DamageReduceAgainstArmy => S(OptionType.TroopsDamageReduceAgainstArmy);

        public float DefensePower => S(OptionType.TroopsDefensePower);

        public float Vitality => S(OptionType.TroopsVitality);

        /// <summary>The largest batch of each barracks; 0 without the barracks.</summary>
        public int FootmanMaxTrainingTroopQuantity => User.BarracksCenter.Footman?.MaxTrainingProductionQuantity ?? 0;

        /// <summary>
        /// The number is passed on as the barracks gives it, with no option added here.
        /// </summary>
        public int RangedMaxTrainingTroopQuantity => User.BarracksCenter.Ranger?.MaxTrainingProductionQuantity ?? 0;

        public int RiderMaxTrainingTroopQuantity => User.BarracksCenter.Rider?.MaxTrainingProductionQuantity ?? 0;

        public int SiegeWeaponMaxTrainingTroopQuantity => User.BarracksCenter.SiegeWeapon?.MaxTrainingProductionQuantity ?? 0;
    }

    public sealed class CampaignArmy(User user) : OptionGroup(user)
    {
        public float AttackPower => S(OptionType.CampaignArmyAttackPower);

        public float DamageIncreaseAgainstArmy => S(OptionType.CampaignArmyDamageIncreaseAgainstArmy);

        public float DamageReduceAgainstArmy => S(OptionType.CampaignArmyDamageReduceAgainstArmy);

        public float DefensePower => S(OptionType.CampaignArmyDefensePower);

        public float Vitality => S(OptionType.CampaignArmyVitality);
    }

    public sealed class CityDefense(User user) : OptionGroup(user)
    {
        public float DefenderAttackPower => S(OptionType.DefenderAttackPower);

        public float DefenderDamageIncreaseAgainstArmy => S(OptionType.DefenderDamageIncreaseAgainstArmy);

        public float DefenderDamageReduceAgainstArmy => S(OptionType.DefenderDamageReduceAgainstArmy);

        public float DefenderDefensePower => S(OptionType.DefenderDefensePower);

        public float DefenderVitality => S(OptionType.DefenderVitality);

        public float TrapAttackPower => S(OptionType.TrapAttackPower);

        public float TrapDamageIncreaseAgainstArmy => S(OptionType.TrapDamageIncreaseAgainstArmy);

        public float TrapDamageReduceAgainstArmy => S(OptionType.TrapDamageReduceAgainstArmy);

        public float TrapVitality => S(OptionType.TrapVitality);

        /// <summary>
        /// A flat number of traps. MaxTrapSetupQuantity adds it after scaling, so it is not
        /// enlarged by the rate below.
        /// </summary>
        public float TrapMakingQueueSize => S(OptionType.TrapSetupQueueSizePlus);

        /// <summary>
        /// A fraction of the base quantity: 0.5 on a base of 100 adds 50.
        /// </summary>
        public float TrapMakingQueueSizeRate => S(OptionType.TrapSetupQueueSizePercent);

        public float TrapMakingSpeedRate => S(OptionType.TrapSetupSpeedPercent);

        /// <summary>
        /// The center's TrapMaximumQuantity adds 1 to this and multiplies, so it has to stay a
        /// fraction.
        /// </summary>
        public float TrapMaximumRate => S(OptionType.TrapMaximumPercent);

        /// <summary>
        /// TotalCityWallDefense adds 1 to this and multiplies the wall's level value by it: 0.5 on
        /// 1000 gives 1500. Returning a percentage or an absolute value here would change that
        /// result.
        /// </summary>
        public float WallDefensePower => S(OptionType.CityWallDefensePower);
    }

    public sealed class CityDevelopment(User user) : OptionGroup(user)
    {
        /// <summary>
        /// An amount in units of the resource. BuildingResourceDiscountCost adds it to the cost, so
        /// a negative sum is what makes building cheaper.
        /// </summary>
        public float FoodBuildDiscount => S(OptionType.BuildDiscountFoodPlus);

        public float WoodBuildDiscount => S(OptionType.BuildDiscountWoodPlus);

        public float IronBuildDiscount => S(OptionType.BuildDiscountIronPlus);

        public float StoneBuildDiscount => S(OptionType.BuildDiscountStonePlus);

        /// <summary>
        /// A fraction that BuildingResourceDiscountCost adds to 1 before multiplying: -0.25 leaves
        /// three quarters of the cost.
        /// </summary>
        public float FoodBuildDiscountRate => S(OptionType.BuildDiscountFoodPercent);

        public float WoodBuildDiscountRate => S(OptionType.BuildDiscountWoodPercent);

        public float IronBuildDiscountRate => S(OptionType.BuildDiscountIronPercent);

        public float StoneBuildDiscountRate => S(OptionType.BuildDiscountStonePercent);

        public float FoodResearchDiscount => S(OptionType.ResearchDiscountFoodPlus);

        public float WoodResearchDiscount => S(OptionType.ResearchDiscountWoodPlus);

        public float IronResearchDiscount => S(OptionType.ResearchDiscountIronPlus);

        public float StoneResearchDiscount => S(OptionType.ResearchDiscountStonePlus);

        public float FoodResearchDiscountRate => S(OptionType.ResearchDiscountFoodPercent);

        public float WoodResearchDiscountRate => S(OptionType.ResearchDiscountWoodPercent);

        public float IronResearchDiscountRate => S(OptionType.ResearchDiscountIronPercent);

        public float StoneResearchDiscountRate => S(OptionType.ResearchDiscountStonePercent);

        public float GearCraftDiscountRate => S(OptionType.GearCraftDiscountPercent);

        public float MaintenanceDiscountRate => S(OptionType.MaintenanceDiscountPercent);

        public float StaminaMaximum => S(OptionType.StaminaMaximumPlus);

        /// <summary>
        /// Acts as a divisor in StaminaRecoverySpeed: a larger sum shortens the recovery time.
        /// </summary>
        public float StaminaRecoverSpeedRate => S(OptionType.StaminaRecoverSpeedPercent);

        public float TrapSetupDiscountRate => S(OptionType.TrapSetupDiscountPercent);

        public float TreatDiscountRate => S(OptionType.TreatDiscountPercent);

        public float TreatSpeedRate => S(OptionType.TreatSpeedPercent);

        public float TreatWoundedRate => S(OptionType.TreatWoundedPercent);

        /// <summary>
        /// The shared build-and-research option counts in full here and again in ResearchSpeedRate.
        /// The bonuses add up and do not multiply: 0.25 and 0.125 give 0.375. BuildSpeedBonus in
        /// the center computes the same sum, so change both together.
        /// </summary>
        public float BuildSpeedRate => S(OptionType.BuildSpeedPercent) + S(OptionType.BuildAndResearchSpeedPercent);

        public float ResearchSpeedRate => S(OptionType.ResearchSpeedPercent) + S(OptionType.BuildAndResearchSpeedPercent);

        /// <summary>The option plus the forge row of the forge building's level (nothing when no row has that level).</summary>
        public float GearCraftSpeedRate
        {
            get
            {
                // Null when the player has no forge building.
                var level = User.BuildingCenter.Blacksmith?.Record.Level;
                // A null level equals no row's level, so without a forge no row is found and only
                // the option remains.
                var row = DataManager.Required.DataCaches.Blacksmith.Values.FirstOrDefault(data => data.Level == level);
                // Both parts are fractions and are added, as CraftingTime does before it works out
                // a duration.
                return S(OptionType.GearCraftSpeedPercent) + (row?.GearCraftSpeedPercent ?? 0f);
            }
        }

        /// <summary>
        /// Already cut to whole seconds by the center; the double type brings back no fraction.
        /// </summary>
        public double FreeBuildCompleteSeconds => User.OptionValueCenter.FreeCompleteSeconds;

        /// <summary>
        /// The base setting is included, so this is the full count and not only the bonus. The cut
        /// comes after the addition: 5 and 0.5 give 5, while 5.5 and 0.5 give 6.
        /// </summary>
        public float TimerHelpCountPlus => (float)Math.Truncate(AllianceSetting("BaseTimerHelpCount") + S(OptionType.TimerHelpCountPlus));

        /// <summary>
        /// Base and bonus are added first and then cut toward zero, as for the help count.
        /// </summary>
        public float TimerHelpDecreaseSecondsPlus => (float)Math.Truncate(AllianceSetting("BaseTimerHelpAmount") + S(OptionType.TimerHelpDecreaseSecondsPlus));
    }

    public sealed class Resource(User user) : OptionGroup(user)
    {
        /// <summary>
        /// Applies to all four resources. The center adds it to the rate of the single resource
        /// before multiplying, so 0.25 and 0.5 make a factor of 1.75.
        /// </summary>
        public float AllFarmSpeedRate => S(OptionType.FarmSpeedAllPercent);

        public float AllFarmStorageRate => S(OptionType.FarmStorageAllPercent);

        public float AllGatheringSpeedRate => S(OptionType.GatheringSpeedAllPercent);

        public float AllianceGatheringSpeedRate => S(OptionType.GatheringSpeedAlliancePercent);

        public float FoodFarmSpeedRate => S(OptionType.FarmSpeedFoodPercent);

        public float WoodFarmSpeedRate => S(OptionType.FarmSpeedWoodPercent);

        public float IronFarmSpeedRate => S(OptionType.FarmSpeedIronPercent);

        public float StoneFarmSpeedRate => S(OptionType.FarmSpeedStonePercent);

        public float FoodFarmStorageRate => S(OptionType.FarmStorageFoodPercent);

        public float WoodFarmStorageRate => S(OptionType.FarmStorageWoodPercent);

        public float IronFarmStorageRate => S(OptionType.FarmStorageIronPercent);

        public float StoneFarmStorageRate => S(OptionType.FarmStorageStonePercent);

        public float FoodGatheringSpeedRate => S(OptionType.GatheringSpeedFoodPercent);

        public float WoodGatheringSpeedRate => S(OptionType.GatheringSpeedWoodPercent);

        public float IronGatheringSpeedRate => S(OptionType.GatheringSpeedIronPercent);

        public float StoneGatheringSpeedRate => S(OptionType.GatheringSpeedStonePercent);

        public float RaidProtectionRate => S(OptionType.RaidProtectionPercent);

        public float TransportFee => S(OptionType.TransportFeePlus);

        public float TransportVolumeRate => S(OptionType.TransportVolumePercent);

        /// <summary>
        /// Cut toward zero, so a fractional bonus shows only its whole part.
        /// </summary>
        public float HardCurrencyBonusPlus => MathF.Truncate(S(OptionType.HardCurrencyBonusPlus));

        /// <summary>From the local player's VIP level, whoever owns the group: the matching row with the greatest key.</summary>
        public double ChapterMaxRewardTimeCountPlus
        {
            get
            {
                var tables = DataManager.Required.DataCaches;
                // Checked before any lookup: with either table empty or no local player there is
                // no level to match, and the answer is 0.
                if (tables.Vip.Values.Count == 0 || tables.VipAbility.Values.Count == 0 || My.User is not { } me)
                {
                    return 0;
                }

                // The level comes from the local player's points, not from the User property.
                var level = me.PointCenter.VipLevel;
                // The level must match a row exactly; there is no fallback to a lower level.
                var keys = tables.Vip.Values.FirstOrDefault(row => row.Vip == level)?.AbilityKeys;
                // Matching abilities are not summed; the one with the greatest key wins, even if
                // its value is smaller. With key 3 worth 5 and key 7 worth 2, the result is 2. No
                // match gives 0.
                return keys is null ? 0
                    : tables.VipAbility.Values.Where(row => keys.Contains(row.Key) && row.OptionType == OptionType.ChapterMaxRewardTimeCountPlus)
                        .OrderBy(row => row.Key).LastOrDefault()?.Value ?? 0;
            }
        }
    }
}
