using Varnis.Data;

namespace Varnis.Shared;

/// <summary>
/// What the next level of a research skill takes, as client and server judge it: the requisites of a level's row,
/// the discounted costs, the research time and the gold that finishes it at once. A prior skill the caller cannot
/// find counts as unmet, a missing building as level 0; a realm row that would divide by zero gives no gold price.
/// </summary>
public static class ResearchRules
{
    /// <summary>The prior skills of a row with the level asked of each, paired by position up to the shorter array; keys below 1 and empty pairs are left out.</summary>
    public static PriorSkillPairs PriorSkills(ResearchSkillRequisiteData row)
    {
        ArgumentNullException.ThrowIfNull(row);
        return new PriorSkillPairs(row);
    }

    /// <summary>
    /// The prior-skill test of a row: no pairs pass; AND wants every skill at its level, OR any one; a row of type
    /// None passes. <paramref name="levelOf"/> gives a skill's level by key, or none for a skill it does not know.
    /// </summary>
    public static bool SkillCondition(ResearchSkillRequisiteData row, Func<long, int?> levelOf)
    {
        ArgumentNullException.ThrowIfNull(row);
        ArgumentNullException.ThrowIfNull(levelOf);
        var any = false;
        var anyMet = false;
        var allMet = true;
        foreach (var (key, level) in PriorSkills(row))
        {
            any = true;
            var met = levelOf(key) is { } held && held >= level;
            anyMet |= met;
            allMet &= met;
        }

        return !any || row.RequisiteType switch
        {
            RequisiteType.AND => allMet,
            RequisiteType.OR => anyMet,
            _ => true,
        };
    }

    /// <summary>The building test of a row: no level asked, or the building at least at it.</summary>
    public static bool BuildingCondition(ResearchSkillRequisiteData row, int buildingLevel)
    {
        ArgumentNullException.ThrowIfNull(row);
        return row.RequisiteBuildingLevel == 0 || buildingLevel >= row.RequisiteBuildingLevel;
    }

    /// <summary>Whether the skill shows as acquirable: AND wants both tests, OR either the skills or a building level that is asked and met, None nothing.</summary>
    public static bool Acquirable(ResearchSkillRequisiteData row, bool skillCondition, bool buildingCondition)
    {
        ArgumentNullException.ThrowIfNull(row);
        return row.RequisiteType switch
        {
            RequisiteType.AND => skillCondition && buildingCondition,
            RequisiteType.OR => skillCondition || (row.RequisiteBuildingLevel != 0 && buildingCondition),
            _ => true,
        };
    }

    /// <summary>The requisite test a level-up must pass: OR wants either test, AND and None both.</summary>
    public static bool RequisiteMet(ResearchSkillRequisiteData row, bool skillCondition, bool buildingCondition)
    {
        ArgumentNullException.ThrowIfNull(row);
        return row.RequisiteType == RequisiteType.OR ? skillCondition || buildingCondition : skillCondition && buildingCondition;
    }

    /// <summary>A cost after the research discount of its resource: (1 − rate) × cost − amount, never below 0, fraction cut off.</summary>
    public static long DiscountedCost(int cost, float rate, float amount) => (long)MathF.Max(0f, (1f - rate) * cost - amount);

    /// <summary>The research seconds of a row's time cost in minutes at the given speed bonus; none for a realm speed of 0 or less.</summary>
    public static float? ResearchSeconds(int timeCost, float speedBonus, double baseResearchSpeed) =>
        BuildingJobRules.BuildSeconds(timeCost, speedBonus, baseResearchSpeed);

    /// <summary>Gold for the items short: (needed − held) × the item's gold price, summed over the items short.</summary>
    public static long ItemGold(IEnumerable<(long Held, int Needed, int PurchaseGold)> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        long gold = 0;
        foreach (var (held, needed, price) in items)
        {
            if (held < needed)
            {
                gold += (needed - held) * (long)price;
            }
        }

        return gold;
    }

    /// <summary>Gold for the resources short at the realm's rate per gold, each rounded up; none when a resource short has no rate.</summary>
    public static long? ResourceGold(IEnumerable<(long Needed, long Held, int PerGold)> resources)
    {
        ArgumentNullException.ThrowIfNull(resources);
        long gold = 0;
        foreach (var (needed, held, perGold) in resources)
        {
            if (needed < 1 || held >= needed)
            {
                continue;
            }

            if (BuildingJobRules.GoldForShortfall(needed - Math.Max(0, held), perGold) is not { } price)
            {
                return null;
            }

            gold += price;
        }

        return gold;
    }

    /// <summary>Gold to research a level at once: its time, the items and the resources short; none when the realm cannot price one of them.</summary>
    public static long? ImmediateGold(double seconds, long itemGold, long? resourceGold, RealmData realm) =>
        resourceGold is { } resources && BuildingJobRules.GoldForSeconds(seconds, realm) is { } time ? time + itemGold + resources : null;
}
