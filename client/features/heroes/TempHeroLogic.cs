using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.AbilityCalculators;
using Varnis.Shared.Helper;

namespace Varnis.Client;

/// <summary>
/// What a group of heroes (a march's captain and aides, a division's heroes, a hero-road deck) gives: their ability
/// calculator, the hero set they complete and at which grade, and the troop count their set raises.
/// </summary>
public static class TempHeroLogic
{
    /// <summary>
    /// The heroes' abilities and their set bonus. The captain takes no part of its own: every hero counts its captain
    /// abilities. The set bonus is fixed now; the heroes' entries are read again on every sum.
    /// </summary>
    public static IAbilityCalculator GetAbilityCalculator(Hero? captain, IEnumerable<Hero?>? heroes)
    {
        _ = captain;
        var group = Present(heroes);
        var bonus = GetActivedLeadershipBonus(group);
        return new Shared.AbilityCalculators.Hero(group.Select(static hero => hero.CaptainDataForCalculator), bonus);
    }

    /// <summary>The bonus rows of the first set, in table order, that the group completes, at the grade of its lowest star class.</summary>
    public static HeroAbilityData[] GetActivedLeadershipBonus(IEnumerable<Hero?>? heroes)
    {
        var group = Present(heroes);
        var tables = DataManager.Required.DataCaches;

        var keys = group.Select(static hero => hero.Record.Key).ToArray();
        var lowest = group.Count == 0 ? 0 : group.Min(static hero => hero.Record.StarClass);
        return [.. HeroHelper.GetLeadershipBonus(tables.HeroLeadershipBonus.Values, tables.HeroAbility.Values, keys, lowest).OfType<HeroAbilityData>()];
    }

    public static bool CheckLeadershipBonus(IEnumerable<Hero?>? heroes) => CompletedSet(Present(heroes)) is not null;

    /// <summary>Every grade of the first completed set, keyed by the lowest star class from which it applies (1, 3 and 5).</summary>
    public static bool TryGetAllLeadershipBonus(IEnumerable<Hero?>? heroes, out Dictionary<int, HeroAbilityData?[]>? bonus)
    {
        bonus = null;
        var tables = DataManager.Required.DataCaches;
        if (CompletedSet(Present(heroes)) is not { } set)
        {
            return false;
        }

        HeroAbilityData?[] Rows(long[]? keys) => [.. (keys ?? []).Select(key => tables.HeroAbility.Find(key))];
        bonus = new Dictionary<int, HeroAbilityData?[]>
        {
            [1] = Rows(set.Grade1Abilities),
            [3] = Rows(set.Grade2Abilities),
            [5] = Rows(set.Grade3Abilities),
        };
        return true;
    }

    /// <summary>
    /// A troop count raised by the set's flat troop limit rows, then by the percent and boost sums of the local player
    /// with these heroes, in single precision, truncated.
    /// </summary>
    public static long CalculatePlusTroopCountOption(IEnumerable<Hero?>? heroes, HeroAbilityData?[]? setOptions, long baseTroopCount)
    {
        if (heroes is null)
        {
            return baseTroopCount;
        }

        var group = Present(heroes);
        IAbilityCalculator heroesCalculator = GetAbilityCalculator(group.FirstOrDefault(), group);
        var calculator = My.User is { } user ? new Common([user.AbilityCalculator, heroesCalculator]) : heroesCalculator;
        var count = baseTroopCount;
        foreach (var option in setOptions ?? [])
        {
            if (option is { OptionType: OptionType.SquadTroopLimitPlus })
            {
                count += (long)option.Value1;
            }
        }

        var percent = 1f + calculator.SumAll(OptionType.SquadTroopLimitPercent);
        var boost = 1f + calculator.SumAll(OptionType.SquadTroopLimitBoost);
        return (long)(percent * count * boost);
    }

    /// <summary>A hero-road deck's troop count: raised only when the deck completes a set.</summary>
    public static long GetSetOptionPlusTroopValue(IReadOnlyList<Hero?>? heroes, long baseTroopCount)
    {
        if (!CheckLeadershipBonus(heroes))
        {
            return baseTroopCount;
        }

        return CalculatePlusTroopCountOption(heroes, GetActivedLeadershipBonus(heroes), baseTroopCount);
    }

    private static List<Hero> Present(IEnumerable<Hero?>? heroes) => [.. (heroes ?? []).OfType<Hero>()];

    private static HeroLeadershipBonusData? CompletedSet(List<Hero> group)
    {
        var keys = group.Select(static hero => hero.Record.Key).ToHashSet();
        return DataManager.Required.DataCaches.HeroLeadershipBonus.Values.FirstOrDefault(set => (set.HeroKeys ?? []).All(keys.Contains));
    }
}
