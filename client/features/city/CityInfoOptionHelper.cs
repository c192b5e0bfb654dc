/*
 * Turns one kind of city figure into text ready for a label. DisplayText calls GetValueText, which
 * gets a layout letter from FormOf, then the number from GetLongValue or GetFloatValue and, for a
 * count shown against a limit, that limit from GetCapacity. Resource kinds go a step further:
 * ResourceOf finds the resource by the enum's numeric order, and ResourceValue picks the figure by
 * the enum member's name, so reordering or renaming CityInfoOptionType members changes results
 * here. The set of kinds already logged is the only state kept between calls.
 */
using System.Globalization;
using Engine.Loop;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// The texts of the city information window, read from the local player at the moment of the call. A kind the
/// client has no value for (kinds 5 and 6, and kinds above 37) gives no value and an empty text, written down once
/// in the log; <see cref="DisplayText"/> shows "-" for it.
/// </summary>
public static class CityInfoOptionHelper
{
    public const string NoValue = "-";

    // The kinds already written down, per engine instance.
    private static readonly InstanceSlot<HashSet<CityInfoOptionType>> Reported = new(static _ => []);

    /// <summary>The row's text, or "-" when it has none.</summary>
    public static string DisplayText(CityInfoOptionType type) => GetValueText(type) is { Length: > 0 } text ? text : NoValue;

    /// <summary>The row's finished text; empty (logged) for a kind without a value.</summary>
    public static string GetValueText(CityInfoOptionType type)
    {
        // The player's culture sets the separators: 12345 under N0 reads 12,345 in US English and
        // 12.345 in German.
        var culture = CultureInfo.CurrentCulture;
        // Each case needs both its letter and a value. When the getter gives null the guard fails
        // and control drops to the default branch, so a missing local player ends there too, even
        // for a kind that has a layout. Zero is a value and is formatted normally.
        switch (FormOf(type))
        {
            // The colour tags cover the count and the slash, leaving the limit in the label's own
            // colour. With 1,200 troops at home and a PlayingCount of 300, GetCapacity gives 1,500
            // and the row reads 1,200 / 1,500.
            case 'A' when GetLongValue(type) is { } count:
                return string.Format(culture, "<color=#D4AD59FF>{0:N0}</color> <color=#D4AD59FF>/</color> {1:N0}", count, GetCapacity(type));
            // No N0 here or in the level layout, so digits stay ungrouped: 12345 reads 12345 / h.
            case 'B' when GetLongValue(type) is { } rate:
                return string.Format(culture, "{0} / h", rate);
            // GetFloatValue has already multiplied by 100, so a rate of 0.125 arrives as 12.5 and
            // reads 12.50 %. The P format would multiply a second time.
            case 'C' when GetFloatValue(type) is { } percent:
                return string.Format(culture, "{0:F2} %", percent);
            case 'D' when GetLongValue(type) is { } level:
                return string.Format(culture, "Lv. {0}", level);
            case 'E' when GetLongValue(type) is { } value:
                return string.Format(culture, "{0:N0}", value);
            default:
                // Add returns true only the first time a kind enters the set, which keeps a window
                // that redraws often from repeating the warning.
                if (Reported.Current.Add(type))
                {
                    Log.Warning("Invalid CityInfoOptiontype " + (int)type);
                }

                return string.Empty;
        }
    }

    /// <summary>The value of a counted kind; none for the percentages and for kinds without a value.</summary>
    public static long? GetLongValue(CityInfoOptionType type)
    {
        // Checked before the switch, so even the troop sums, which do not read the user object,
        // give null without a local player.
        if (My.User is not { } user)
        {
            return null;
        }

        var values = user.OptionValueCenter;
        // The resource arm comes after the named kinds and runs only when ResourceOf recognises
        // the kind; whatever remains gives null, the percentages included.
        return type switch
        {
            CityInfoOptionType.TotalTroopCount => HomeTroops,
            CityInfoOptionType.TotalTroopMarchCountMax => user.HeroSquadCenter.UnUseCount,
            CityInfoOptionType.TotalSquadTroopLimit => values.MarchTroopLimitQuantity,
            CityInfoOptionType.TotalHeroCount => user.HeroCenter.InactiveCount,
            CityInfoOptionType.InjuredTroopCount => My.Troops.All.Sum(static troop => troop.Record.UnableCount),
            CityInfoOptionType.TotalMaxInpatientQuantity => values.HospitalMaxWoundedQuantity,
            CityInfoOptionType.TotalArmyTentLevel => user.MovableMilitaryCampCenter.TotalLevel,
            CityInfoOptionType.TotalArmyTentCount => user.MovableMilitaryCampCenter.AllBuilts.Count(),
            CityInfoOptionType.TotalWardLevel => user.MovableHealingWardCenter.TotalLevel,
            CityInfoOptionType.TotalWardCount => user.MovableHealingWardCenter.AllBuilts.Count(),
            _ when ResourceOf(type) is { } resource => ResourceValue(type, resource, user),
            _ => null,
        };
    }

    /// <summary>The value of a percentage kind, already times 100; none for every other kind.</summary>
    public static float? GetFloatValue(CityInfoOptionType type) => type switch
    {
        CityInfoOptionType.TotalTrainingSpeedAccelerationRate when My.User is { } user => user.OptionValueCenter.TroopTrainingSpeedAccelerationRate * 100f,
        CityInfoOptionType.TotalIncreaseTreatmentSpeed when My.Buildings?.Hospital is { } hospital && DataManager.Required.DataCaches is { } tables =>
            (hospital.CurrentLevelData(tables.Hospital)?.IncreaseTreatmentSpeed ?? 0f) * 100f,
        _ => null,
    };

    /// <summary>The limit a count is shown against; 0 for kinds without one.</summary>
    public static long GetCapacity(CityInfoOptionType type) => type switch
    {
        CityInfoOptionType.TotalTroopCount => HomeTroops + (My.User?.HeroSquadCenter.PlayingCount ?? 0),
        CityInfoOptionType.TotalTroopMarchCountMax => My.User?.OptionValueCenter.TotalOperationToopCount ?? 0,
        CityInfoOptionType.TotalHeroCount => My.User?.HeroCenter.Owned.Count() ?? 0,
        CityInfoOptionType.TotalArmyTentCount => My.User?.MovableMilitaryCampCenter.MaxBuildableCount ?? 0,
        CityInfoOptionType.TotalWardCount => My.User?.MovableHealingWardCenter.MaxBuildableCount ?? 0,
        CityInfoOptionType.TotalFoodResourceCount => My.User?.MovableResourceCenter.MaxBuildableFoodResourceCount ?? 0,
        CityInfoOptionType.TotalWoodResourceCount => My.User?.MovableResourceCenter.MaxBuildableWoodResourceCount ?? 0,
        CityInfoOptionType.TotalStoneResourceCount => My.User?.MovableResourceCenter.MaxBuildableStoneResourceCount ?? 0,
        CityInfoOptionType.TotalIronResourceCount => My.User?.MovableResourceCenter.MaxBuildableIronResourceCount ?? 0,
        _ => 0,
    };

    private static Managers? Managers => GameManager.Required.Managers;

    /// <summary>
    /// Serves as the count of the troop row and as part of its limit in GetCapacity, so both sides
    /// rest on the same sum. No troops gives 0.
    /// </summary>
    private static long HomeTroops => My.Troops.All.Sum(static troop => troop.Record.Count);

    /// <summary>
    /// Arm order matters: the E arm is a numeric range that also holds kinds named above it, such
    /// as TotalTroopCount, its own lower bound. Placed first, it would take their layout. A new
    /// kind inside the range gets E unless it is named earlier; the question mark matches no case
    /// in GetValueText.
    /// </summary>
    private static char FormOf(CityInfoOptionType type) => type switch
    {
        CityInfoOptionType.TotalTroopCount or CityInfoOptionType.TotalTroopMarchCountMax or CityInfoOptionType.TotalHeroCount
            or CityInfoOptionType.TotalArmyTentCount or CityInfoOptionType.TotalWardCount or CityInfoOptionType.TotalFoodResourceCount
            or CityInfoOptionType.TotalWoodResourceCount or CityInfoOptionType.TotalStoneResourceCount or CityInfoOptionType.TotalIronResourceCount => 'A',
        CityInfoOptionType.TotalFoodQuantityPerHour or CityInfoOptionType.TotalMaintenanceCostPerHour or CityInfoOptionType.TotalWoodQuantityPerHour
            or CityInfoOptionType.TotalStoneQuantityPerHour or CityInfoOptionType.TotalIronQuantityPerHour => 'B',
        CityInfoOptionType.TotalTrainingSpeedAccelerationRate or CityInfoOptionType.TotalIncreaseTreatmentSpeed => 'C',
        CityInfoOptionType.TotalArmyTentLevel or CityInfoOptionType.TotalWardLevel or CityInfoOptionType.TotalFoodResourceLevel
            or CityInfoOptionType.TotalWoodResourceLevel or CityInfoOptionType.TotalStoneResourceLevel or CityInfoOptionType.TotalIronResourceLevel => 'D',
        _ when type >= CityInfoOptionType.TotalTroopCount && type <= CityInfoOptionType.TotalIronResourceCount => 'E',
        _ => '?',
    };

    // The four resources' rows come in the same order: stock, per hour, storage, protection, field level, field count.
    private static ResourceType? ResourceOf(CityInfoOptionType type) => type switch
    {
        CityInfoOptionType.TotalFoodQuantityPerHour or (>= CityInfoOptionType.TotalFoodCount and <= CityInfoOptionType.TotalFoodResourceCount) => ResourceType.Food,
        >= CityInfoOptionType.TotalWoodCount and <= CityInfoOptionType.TotalWoodResourceCount => ResourceType.Wood,
        >= CityInfoOptionType.TotalStoneCount and <= CityInfoOptionType.TotalStoneResourceCount => ResourceType.Stone,
        >= CityInfoOptionType.TotalIronCount and <= CityInfoOptionType.TotalIronResourceCount => ResourceType.Iron,
        _ => null,
    };

    private static long? ResourceValue(CityInfoOptionType type, ResourceType resource, User user)
    {
        var values = user.OptionValueCenter;
        // The suffix of the member's name selects the figure. Comparison is ordinal, so case
        // counts and the culture does not. A name with none of the suffixes ends in null.
        var name = type.ToString();
        if (name.EndsWith("QuantityPerHour", StringComparison.Ordinal))
        {
            return values.GetResourceTotalSpeedValue(resource);
        }

        if (name.EndsWith("MaxQuantity", StringComparison.Ordinal))
        {
            return values.GetResourceTotalStorageValue(resource);
        }

        if (name.EndsWith("Protection", StringComparison.Ordinal))
        {
            return values.GetResourceProtectionQuantity(resource);
        }

        var fields = user.MovableResourceCenter;
        if (name.EndsWith("ResourceLevel", StringComparison.Ordinal))
        {
            // ResourceOf yields only food, wood, stone or iron, so the discard arm means iron here
            // and in the switches below. A fifth resource added there would be read as iron until
            // it gets its own arm.
            return resource switch
            {
                ResourceType.Food => fields.TotalFoodLevel,
                ResourceType.Wood => fields.TotalWoodLevel,
                ResourceType.Stone => fields.TotalStoneLevel,
                _ => fields.TotalIronLevel,
            };
        }

        // Must stay ahead of the plain Count test: TotalFoodResourceCount ends with both suffixes,
        // and would otherwise return the food stock instead of the number of fields.
        if (name.EndsWith("ResourceCount", StringComparison.Ordinal))
        {
            return (resource switch
            {
                ResourceType.Food => fields.AllFoods,
                ResourceType.Wood => fields.AllWoods,
                ResourceType.Stone => fields.AllStones,
                _ => fields.AllIrons,
            }).Count();
        }

        // Only stock kinds such as TotalWoodCount are left to match here, and they read the
        // player's current quantity.
        return name.EndsWith("Count", StringComparison.Ordinal)
            ? resource switch
            {
                ResourceType.Food => user.PointCenter.FoodQuantity,
                ResourceType.Wood => user.PointCenter.WoodQuantity,
                ResourceType.Stone => user.PointCenter.StoneQuantity,
                _ => user.PointCenter.IronQuantity,
            }
            : null;
    }
}
