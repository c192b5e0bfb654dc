/*
 * Combines three inputs into finished numbers: the player's option sums, the base values of the
 * kingdom's realm row and the level rows of the player's buildings. Public members fetch what they
 * need through the private helpers at the end, which turn a missing building, table, setting or
 * option into 0, and then apply the bonuses. Some formulas are handed to rule classes in Shared,
 * and the rest are written out here. Rounding differs from member to member, so it has to be
 * checked before two results are compared or added. The option groups are built once with the
 * player and exposed as properties.
 */
using Core;
using Varnis.Data;
using Varnis.Shared;

namespace Varnis.Client;

/// <summary>
/// Turns the player's option bonuses into the numbers the windows and commands use: durations, costs, production,
/// limits. Nothing is cached; each option sum reads the player's calculator anew (one pinned calculator between
/// <see cref="UserAbilityCenter.TempLock"/> and <see cref="UserAbilityCenter.TempUnlock"/>). The arithmetic is
/// single precision unless a member says otherwise, evaluated left to right as written, since the server
/// computes the same way. A duration whose speed is zero (an empty realm row) is 0.
/// </summary>
public sealed partial class UserOptionValueCenter
{
    /// <summary>
    /// Turns the minutes that Duration gets from work over speed into seconds.
    /// </summary>
    public const int Minute2Second = 60;

    private readonly User _owner;
    private readonly Logging _logger;
    private readonly CampaignArmy _campaignArmy;
    private readonly CityDefense _cityDefense;
    private readonly CityDevelopment _cityDevelopment;
    private readonly FootMan _footMan;
    private readonly Ranged _ranged;
    private readonly Resource _resource;
    private readonly Rider _rider;
    private readonly SiegeWeapon _siegeWeapon;
    private readonly Troop _troop;

    /// <summary>
    /// Needs an owner whose Record is already set, because the log name is built from its id. The
    /// groups only store the reference, so the player's calculator and buildings are not read until
    /// a property is used.
    /// </summary>
    public UserOptionValueCenter(User owner, IReporter? reporter)
    {
        _owner = owner;
        _logger = new Logging(string.Format("{0}:{1}", owner.Record.InstanceId, nameof(UserOptionValueCenter)), reporter);
        _campaignArmy = new CampaignArmy(owner);
        _cityDefense = new CityDefense(owner);
        _cityDevelopment = new CityDevelopment(owner);
        _footMan = new FootMan(owner);
        _ranged = new Ranged(owner);
        _resource = new Resource(owner);
        _rider = new Rider(owner);
        _siegeWeapon = new SiegeWeapon(owner);
        _troop = new Troop(owner);
    }

    public CampaignArmy CampaignArmyOption => _campaignArmy;

    public CityDefense CityDefenseOption => _cityDefense;

    public CityDevelopment CityDevelopmentOption => _cityDevelopment;

    public FootMan FootManOption => _footMan;

    public Ranged RangedOption => _ranged;

    public Resource ResourceInfo => _resource;

    public Rider RiderOption => _rider;

    public SiegeWeapon SiegeWeaponOption => _siegeWeapon;

    public Troop TroopOption => _troop;

    /// <summary>The realm row of the player's kingdom; an empty row while the kingdom is not known.</summary>
    public RealmData RealmData => _owner.KingdomCenter.Active?.RealmData ?? new RealmData();

    /// <summary>
    /// While the kingdom is unknown this comes from a freshly made realm row, so it holds that
    /// type's default.
    /// </summary>
    public int BaseScoutCost => RealmData.BaseScoutCost;

    public double BaseScoutMoveSpeed => RealmData.BaseScoutMoveSpeed;

    public double BaseCartMoveSpeed => RealmData.BaseCartMoveSpeed;

    public double BaseFreeCompleteSeconds => RealmData.BaseFreeCompleteSeconds;

    /// <summary>
    /// The fraction of the setting is dropped, and a missing setting gives 0.
    /// </summary>
    public int BaseLordTalentPresetCount => (int)LordSetting("BaseLordTalentPresetCount");

    /// <summary>
    /// A bare sum: 0.25 stands for a quarter more, and the formulas below add the 1 themselves.
    /// </summary>
    public float FarmSpeedAllPercent => S(OptionType.FarmSpeedAllPercent);

    public float FarmStorageAllPercent => S(OptionType.FarmStorageAllPercent);

    public float GatheringSpeedAllPercent => S(OptionType.GatheringSpeedAllPercent);

    public float LoadageRate => S(OptionType.LoadagePercent);

    public float MoveSpeedAlwaysPercent => S(OptionType.MoveSpeedAlwaysPercent);

    public float MoveSpeedPvEPercent => S(OptionType.MoveSpeedPvEPercent);

    public float TrainDiscountPercent => S(OptionType.TrainDiscountPercent);

    public float WoundingRate => S(OptionType.WoundingRate);

    public float ArcherStoppingRate => S(OptionType.ArcherStoppingRate);

    public float SkyRiderBreakThroughRate => S(OptionType.SkyRiderBreakthroughRate);

    /// <summary>
    /// Base and bonus are added before the fraction is cut. The CityDevelopment group shows this
    /// same value.
    /// </summary>
    public long FreeCompleteSeconds => (long)(BaseFreeCompleteSeconds + S(OptionType.FreeCompleteSecondsPlus));

    /// <summary>
    /// A time and not a rate: the base is divided by the bonus factor and rounded up, so 300 with a
    /// bonus of 0.5 gives 200. A bonus of -1 makes the divisor 0, and Whole turns the resulting
    /// non-finite value into 0.
    /// </summary>
    public int StaminaRecoverySpeed => Whole(MathF.Ceiling(RealmData.BaseStaminaRecoverTime / (1f + S(OptionType.StaminaRecoverSpeedPercent))));

    public float TroopTrainingSpeedAccelerationRate => S(OptionType.TrainSpeedPercent);

    public double TroopTrainingSpeed => RealmData.BaseTrainSpeed * (1f + TroopTrainingSpeedAccelerationRate);

    public double TroopTreatmentSpeed
    {
        get
        {
            var hospital = Buildings.Hospital;
            // The hospital's own bonus counts only while the building is enabled; otherwise the
            // realm's base and the options decide alone. The capacity in
            // HospitalMaxWoundedQuantity does not depend on this flag.
            var treatment = hospital is { Enable: true } && Tables is { } tables ? hospital.CurrentLevelData(tables.Hospital)?.IncreaseTreatmentSpeed ?? 0f : 0f;
            return TroopTreatmentRules.Speed(RealmData.BaseTreatSpeed, treatment, S(OptionType.TreatSpeedPercent));
        }
    }

    public double TrapSetupSpeed => RealmData.BaseTrapSetupSpeed * (1f + S(OptionType.TrapSetupSpeedPercent));

    public long MarchTroopLimitQuantity
    {
        get
        {
            // A missing or disabled hall gives a base of 0, yet the flat option below still
            // counts.
            var limit = LevelRow(Buildings.Hall, static tables => tables.Hall)?.SquadTroopLimit ?? 0;
            // The flat part is added before scaling, so both factors enlarge it, and percent and
            // boost multiply each other. A limit of 1000 with 200 flat, 0.5 percent and 0.25 boost
            // gives 1200 * 1.5 * 1.25 = 2250.
            return (long)((limit + S(OptionType.SquadTroopLimitPlus)) * (S(OptionType.SquadTroopLimitPercent) + 1f) * (S(OptionType.SquadTroopLimitBoost) + 1f));
        }
    }

    /// <summary>
    /// There is no percentage here. Without an enabled hall of war only the option's flat number is
    /// left.
    /// </summary>
    public long RallyTroopLimitQuantity => (long)((LevelRow(Buildings.HallOfWar, static tables => tables.HallOfWar)?.AssembleTroopCountMax ?? 0) + S(OptionType.RallySizePlus));

    public long SupportTroopLimitQuantity => (long)((LevelRow(Buildings.HallOfAlliance, static tables => tables.HallOfAlliance)?.BackupForceCountMax ?? 0) + S(OptionType.ReinforceSizePlus));

    /// <summary>
    /// Works on two limits that are already whole numbers: 300 and 500 with a bonus of 0.5 give
    /// 1200. A change to either limit carries over to this one.
    /// </summary>
    public long GarrisonTroopLimitQuantity => (long)((S(OptionType.GarrisonCountPercent) + 1f) * (SupportTroopLimitQuantity + RallyTroopLimitQuantity));

    /// <summary>
    /// Without an enabled wall the base is 0, and the bonus cannot raise it.
    /// </summary>
    public long TotalCityWallDefense =>
        (long)((LevelRow(Buildings.CityWall, static tables => tables.CityWall)?.WallDefensePower ?? 0) * (CityDefenseOption.WallDefensePower + 1f));

    public long StaminaMaximumStorage => (long)(S(OptionType.StaminaMaximumPlus) + RealmData.BaseStaminaMaximum);

    /// <summary>
    /// Each part is cut to a whole number before the addition, so 1.5 and 1.5 give 2. The preset
    /// counts for gear and troops add first and would give 3.
    /// </summary>
    public int TotalOperationToopCount => (int)S(OptionType.OperationCountPlus) + (int)LordSetting("BaseOperationCount");

    public int RallySlotCount => (int)S(OptionType.AllianceRallyMemberCountPlus) + (int)AllianceSetting("BaseRallyMemberCount");

    /// <summary>
    /// The cut comes after the addition, so two fractions can together make one more preset.
    /// </summary>
    public int AvailableLordGearPresetCount => (int)(LordSetting("BaseUnlockedLordGearPresetCount") + S(OptionType.LordGearPresetCountPlus));

    public int AvailableTroopPresetCount => (int)(LordSetting("BaseUnlockedTroopPresetCount") + S(OptionType.TroopPresetCountPlus));

    public int LordTalentPagePresetCount => BaseLordTalentPresetCount + (int)S(OptionType.LordTalentPresetCountPlus);

    public long TransportVolume
    {
        get
        {
            // The level row is read without asking whether the building is enabled. The value
            // stays null when the tables, the building or its row are missing.
            var volume = Tables is { } tables ? Buildings.AuctionHouse?.CurrentLevelData(tables.AuctionHouse)?.TransportVolume : null;
            // Rounded up, where many neighbours cut: 1001 with a bonus of 0.5 gives 1501.5 and so
            // 1502.
            return volume is { } v ? (long)MathF.Ceiling((S(OptionType.TransportVolumePercent) + 1f) * v) : 0;
        }
    }

    /// <summary>The build speed bonus that shortens building jobs.</summary>
    public float BuildSpeedBonus => S(OptionType.BuildSpeedPercent) + S(OptionType.BuildAndResearchSpeedPercent);

    /// <summary>The seconds a building job of <paramref name="time"/> work takes; none when the realm's build speed is not above 0.</summary>
    public float? BuildingSeconds(long time) => Shared.BuildingJobRules.BuildSeconds(time, BuildSpeedBonus, RealmData.BaseBuildSpeed);

    /// <summary>
    /// For callers that need a plain number: a build speed that allows no duration becomes 0, which
    /// then looks the same as a job that takes no time. Use BuildingSeconds where the two must be
    /// told apart.
    /// </summary>
    public float BuildingTime(long time) => BuildingSeconds(time) ?? 0f;

    /// <summary>The research speed bonus of the options.</summary>
    public float ResearchSpeedBonus => S(OptionType.ResearchSpeedPercent) + S(OptionType.BuildAndResearchSpeedPercent);

    /// <summary>The seconds a research of <paramref name="timeCost"/> minutes takes; none when the realm's research speed is not above 0.</summary>
    public float? ResearchSeconds(int timeCost) => Shared.ResearchRules.ResearchSeconds(timeCost, ResearchSpeedBonus, RealmData.BaseResearchSpeed);

    /// <summary>
    /// The result is a duration in seconds, not a speed. The realm's base is narrowed to single
    /// precision before the multiplication, in line with the arithmetic of the class.
    /// </summary>
    public float ResearchSpeed(long time) =>
        Duration(time, (ResearchSpeedBonus + 1f) * (float)RealmData.BaseResearchSpeed);

    public float AllianceResearchSpeed(long time) => Shared.AllianceResearchRules.ResearchSeconds(time, RealmData.BaseResearchSpeed, S(OptionType.AllianceResearchSpeedPercent));

    public long CraftingTime(long workLoadSeconds)
    {
        // The forge's share is read whether or not the building is enabled, and is 0 without the
        // building or its row.
        var forge = Tables is { } tables ? Buildings.Blacksmith?.CurrentLevelData(tables.Blacksmith)?.GearCraftSpeedPercent ?? 0f : 0f;
        // The forge bonus joins the option sum before the rule sees it, so the two add up. No
        // result from the rule becomes 0, and a fraction of a second is dropped.
        return (long)(Shared.LordGearForgeRules.CraftSeconds(workLoadSeconds, S(OptionType.GearCraftSpeedPercent) + forge, RealmData.BaseGearCraftSpeed) ?? 0f);
    }

    /// <summary>The cost after the build discounts; unchanged without them or for a resource other than the four.</summary>
    public int BuildingResourceDiscountCost(int resourceCost, ResourceType resourceType)
    {
        // Null means the resource is none of the four, which settles the cost before any sum is
        // read.
        if (PerResource(resourceType, OptionType.BuildDiscountFoodPercent, OptionType.BuildDiscountWoodPercent, OptionType.BuildDiscountIronPercent, OptionType.BuildDiscountStonePercent) is not { } percentOption)
        {
            return resourceCost;
        }

        var percent = S(percentOption);
        // Cannot be null here: both lookups switch on the same resource type, and the first one
        // has already found an option.
        var flat = S(PerResource(resourceType, OptionType.BuildDiscountFoodPlus, OptionType.BuildDiscountWoodPlus, OptionType.BuildDiscountIronPlus, OptionType.BuildDiscountStonePlus)!.Value);
        // The flat part is added after scaling and is not scaled itself: 1000 with -0.25 and -50
        // gives 750 - 50 = 700. The maximum keeps a large discount from making the cost negative.
        // Returning early without discounts also spares the cost a trip through single precision,
        // which cannot hold every whole number above 16,777,216.
        return percent == 0f && flat == 0f ? resourceCost : (int)MathF.Max(0f, flat + (percent + 1f) * resourceCost);
    }

    public long ResearchResourceDiscountCost(int resourceCost, ResourceType resourceType)
    {
        // For a resource other than the four there is no option, so SOf passes 0 to the shared
        // rule for both discounts.
        var percent = SOf(PerResource(resourceType, OptionType.ResearchDiscountFoodPercent, OptionType.ResearchDiscountWoodPercent, OptionType.ResearchDiscountIronPercent, OptionType.ResearchDiscountStonePercent));
        var flat = SOf(PerResource(resourceType, OptionType.ResearchDiscountFoodPlus, OptionType.ResearchDiscountWoodPlus, OptionType.ResearchDiscountIronPlus, OptionType.ResearchDiscountStonePlus));
        return Shared.ResearchRules.DiscountedCost(resourceCost, percent, flat);
    }

    /// <summary>
    /// Cuts to a whole number: 10 at -0.25 costs 7. The troop training and treatment costs below
    /// keep the fraction and would give 7.5, so rounding is up to their callers.
    /// </summary>
    public int TrapSetupDiscountCost(int resourceCost) => (int)((S(OptionType.TrapSetupDiscountPercent) + 1f) * resourceCost);

    public float TroopTrainingResourceDiscountCost(int resourceCost) => (S(OptionType.TrainDiscountPercent) + 1f) * resourceCost;

    public float TroopTreatmentResourceDiscountCost(int resourceCost) => (S(OptionType.TreatDiscountPercent) + 1f) * resourceCost;

    public float TroopUpgradingResourceDiscountCost(int resourceCost) => (1f - S(OptionType.TrainDiscountPercent)) * resourceCost;

    /// <summary>Scouting a castle: the base cost below the player's own castle level, more per level at or above it.</summary>
    public int GetScoutCost(Castle target)
    {
        ArgumentNullException.ThrowIfNull(target);
        // An unknown own castle counts as level 0, which places any target of level 0 or higher at
        // or above it.
        var own = Managers?.CastleManager.FindByUser(_owner.Record.InstanceId)?.Record.Level ?? 0;
        return Shared.ScoutRules.Cost(BaseScoutCost, RealmData.AddScoutCost, target.Record.Level, own);
    }

    /// <summary>
    /// The surcharge starts at a difference of 0, hence the + 1, and the maximum stops lower
    /// targets from going below the base. With a base of 100 and 20 per level, -1 costs 100, 0
    /// costs 120 and 2 costs 160.
    /// </summary>
    public int GetEnemyResourceScoutCost(int diffLevel) => BaseScoutCost + RealmData.AddScoutCost * Math.Max(0, diffLevel + 1);

    /// <summary>
    /// Percent and boost multiply each other: 100 with 0.5 and 0.25 gives 187.5, cut to 187.
    /// </summary>
    public int TroopLodageQuantity(int lodageQuantity) =>
        (int)((S(OptionType.LoadagePercent) + 1f) * lodageQuantity * (S(OptionType.LoadageBoost) + 1f));

    /// <summary>
    /// Only the given quantity is scaled and the flat option comes on top: 100 with 0.5 and 10 flat
    /// gives 160. The march limit does it the other way and scales its flat part too.
    /// </summary>
    public int MaxTrapSetupQuantity(int quantity) => (int)(S(OptionType.TrapSetupQueueSizePlus) + (S(OptionType.TrapSetupQueueSizePercent) + 1f) * quantity);

    public int TrapMaximumQuantity(int baseValue) => (int)((CityDefenseOption.TrapMaximumRate + 1f) * baseValue);

    public long GetResourceProtectionQuantity(ResourceType resourceType)
    {
        // A warehouse that is not enabled still protects with its level row.
        var row = LevelRow(Buildings.Warehouse, static tables => tables.Warehouse, requireEnabled: false);
        var protection = row is null ? 0 : resourceType switch
        {
            ResourceType.Food => row.FoodProtection,
            ResourceType.Wood => row.WoodProtection,
            ResourceType.Iron => row.IronProtection,
            ResourceType.Stone => row.StoneProtection,
            _ => 0,
        };
        // The flat option is scaled together with the warehouse's value and counts even without a
        // warehouse or for another resource: 100 flat with 0.5 gives 150.
        return (long)((S(OptionType.RaidProtectionPercent) + 1f) * (S(OptionType.RaidProtectionPlus) + protection));
    }

    /// <summary>The wounded the player can hold: the hospital's level row and the healing wards' capacity, with the bonuses.</summary>
    public int HospitalMaxWoundedQuantity
    {
        get
        {
            // Beds count even while the hospital is not enabled, unlike its bonus in
            // TroopTreatmentSpeed.
            var hospital = LevelRow(Buildings.Hospital, static tables => tables.Hospital, requireEnabled: false)?.MaxWoundedQuantity ?? 0;
            return TroopTreatmentRules.Capacity(hospital, _owner.MovableHealingWardCenter.TotalHealingWardInpatientQuantity, S(OptionType.TreatWoundedPlus), S(OptionType.TreatWoundedPercent));
        }
    }

    public int GetResourceQuantityPerHour(MovableResource movableResource)
    {
        ArgumentNullException.ThrowIfNull(movableResource);
        var perHour = movableResource.CurrentLevelData?.QuantityPerHour ?? 0;
        // The resource's own rate and the rate for all resources add up: 100 with 0.25 and 0.5
        // gives 175. One field is rounded up, while GetResourceTotalSpeedValue cuts the sum over
        // the fields, so adding up single fields can come out higher than the total.
        return Whole(MathF.Ceiling(perHour * ((SOf(FarmSpeed(movableResource.Record.ResourceType)) + 1f) + S(OptionType.FarmSpeedAllPercent))));
    }

    public int GetResourceMaxStorageQuantity(MovableResource movableResource)
    {
        ArgumentNullException.ThrowIfNull(movableResource);
        var most = movableResource.CurrentLevelData?.MaxQuantity ?? 0;
        // The literal 1.0 makes this calculation double precision, unlike the hourly yield.
        // Writing 1f instead could shift the rounded-up result by one.
        return (int)Math.Ceiling((SOf(FarmStorage(movableResource.Record.ResourceType)) + 1.0 + S(OptionType.FarmStorageAllPercent)) * most);
    }

    /// <summary>
    /// Gives the field's capacity with bonuses, not the amount lying in it.
    /// </summary>
    public int GetResourceStorageValue(MovableResource movableResource) => GetResourceMaxStorageQuantity(movableResource);

    /// <summary>The hourly production of one resource over all the player's fields, with the bonuses; 0 for another resource.</summary>
    public int GetResourceTotalSpeedValue(ResourceType resourceType) => FarmSpeed(resourceType) is { } option
        ? (int)((S(option) + 1f + S(OptionType.FarmSpeedAllPercent)) * FieldTotal(resourceType, static row => row.QuantityPerHour))
        : 0;

    /// <summary>
    /// The bonuses apply once to the sum over the fields and the fraction is cut at the end. A
    /// resource without a storage option gives 0.
    /// </summary>
    public long GetResourceTotalStorageValue(ResourceType resourceType) => FarmStorage(resourceType) is { } option
        ? (long)((S(option) + 1f + S(OptionType.FarmStorageAllPercent)) * FieldTotal(resourceType, static row => row.MaxQuantity))
        : 0;

    /// <summary>A site's yield per hour for <paramref name="user"/>, by that player's bonuses (not the owner's).</summary>
    public long GetTresureGatheringValuePerHour(Treasure treasure, User user) => (long)(GatheringPerSecond(treasure, user) * 3600f);

    /// <summary>
    /// The cut happens per second, so slow sites show 0 here: 0.5 per second gives 0, while the
    /// hourly value is 1800. Do not multiply this number up to get the hourly yield.
    /// </summary>
    public long GetTresureGatheringValuePerSecond(Treasure treasure, User user) => (long)GatheringPerSecond(treasure, user);

    /// <summary>
    /// Can be null, so each use here tests it and falls back to a value without the building's row.
    /// </summary>
    private static ClientDataCaches? Tables => DataManager.Required.DataCaches;

    private static Managers? Managers => GameManager.Required.Managers;

    private UserBuildingCenter Buildings => _owner.BuildingCenter;

    /// <summary>
    /// Casting infinity or NaN to int has no defined result in C#, so such values become 0 before
    /// the cast. Finite values lose their fraction toward zero.
    /// </summary>
    private static int Whole(float value) => float.IsFinite(value) ? (int)value : 0;

    // A work amount over a speed per minute, in whole seconds rounded up; no finite speed gives 0.
    private static float Duration(long work, float speed)
    {
        // Work 5 at speed 8 is 0.625 minutes, so 37.5 seconds, rounded up to 38.
        var seconds = MathF.Ceiling(work / speed * Minute2Second);
        // A speed of 0 gives infinity, or NaN when the work is 0 too; both end as 0.
        return float.IsFinite(seconds) ? seconds : 0f;
    }

    /// <summary>
    /// Callers pass the options in the order food, wood, iron, stone. All four have the same type,
    /// so the compiler will not notice a swap.
    /// </summary>
    private static OptionType? PerResource(ResourceType type, OptionType food, OptionType wood, OptionType iron, OptionType stone) => type switch
    {
        ResourceType.Food => food,
        ResourceType.Wood => wood,
        ResourceType.Iron => iron,
        ResourceType.Stone => stone,
        _ => null,
    };

    private static OptionType? FarmSpeed(ResourceType type) =>
        PerResource(type, OptionType.FarmSpeedFoodPercent, OptionType.FarmSpeedWoodPercent, OptionType.FarmSpeedIronPercent, OptionType.FarmSpeedStonePercent);

    private static OptionType? FarmStorage(ResourceType type) =>
        PerResource(type, OptionType.FarmStorageFoodPercent, OptionType.FarmStorageWoodPercent, OptionType.FarmStorageIronPercent, OptionType.FarmStorageStonePercent);

    /// <summary>
    /// Static so that the owner's bonuses cannot slip in: the sums come from the player passed as
    /// argument. The result is left unrounded because the callers round for their own unit.
    /// </summary>
    private static float GatheringPerSecond(Treasure treasure, User user)
    {
        ArgumentNullException.ThrowIfNull(treasure);
        ArgumentNullException.ThrowIfNull(user);
        // Taken once, so that all sums of this calculation come from the same calculator.
        var calculator = user.AbilityCalculator;
        float Sum(OptionType? option) => option is { } type ? calculator.SumAll(type) : 0f;
        var perSecond = treasure.Data?.HarvestQuantityPerSecond ?? 0f;
        var own = PerResource(treasure.ResourceType, OptionType.GatheringSpeedFoodPercent, OptionType.GatheringSpeedWoodPercent, OptionType.GatheringSpeedIronPercent, OptionType.GatheringSpeedStonePercent);
        // The two percentages add up, and the boost multiplies the result: 2 per second with 0.25,
        // 0.25 and a boost of 0.5 gives 2 * 1.5 * 1.5 = 4.5.
        return (1f + Sum(OptionType.GatheringSpeedAllBoost)) * (perSecond * (Sum(own) + Sum(OptionType.GatheringSpeedAllPercent) + 1f));
    }

    /// <summary>
    /// Each value is widened to long before summing, because a sum of ints would throw once it
    /// passed the int range. A field without a level row adds 0, and without managers the whole
    /// chain yields null and so 0.
    /// </summary>
    private long FieldTotal(ResourceType type, Func<MovableResourceData, int> value) =>
        Managers?.MovableResourceManager.FindAllByUser(_owner.Record.InstanceId)
            .Where(field => field.Record.ResourceType == type)
            .Sum(field => field.CurrentLevelData is { } row ? (long)value(row) : 0) ?? 0;

    private static double LordSetting(string name) => DataManager.Required.SettingsDataCaches.BaseLordSettings.Find(name)?.Value ?? 0;

    private static double AllianceSetting(string name) => DataManager.Required.SettingsDataCaches.BaseAllianceSettings.Find(name)?.Value ?? 0;

    /// <summary>
    /// The row of the building's current level, or null when the building or the tables are
    /// missing, or when the building is not enabled. Pass requireEnabled: false where a disabled
    /// building should still count, as for the warehouse and the hospital's beds. Callers choose
    /// their own fallback for null.
    /// </summary>
    private TRow? LevelRow<TRow>(Building? building, Func<ClientDataCaches, DataCache<TRow>> table, bool requireEnabled = true)
        where TRow : BuildingLevelBaseData =>
        building is not null && (building.Enable || !requireEnabled) && Tables is { } tables ? building.CurrentLevelData(table(tables)) : null;

    private float S(OptionType type) => _owner.AbilityCalculator.SumAll(type);

    /// <summary>
    /// Lets a lookup that found no option take part in a formula as a bonus of 0.
    /// </summary>
    private float SOf(OptionType? type) => type is { } option ? S(option) : 0f;
}
