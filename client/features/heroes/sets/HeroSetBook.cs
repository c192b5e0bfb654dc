using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// What the set book shows: the sets with the most owned heroes first (ties in table order), a set's heroes owned
/// first, and a set's bonus lines, each its ability at the three grades.
/// </summary>
public static class HeroSetBook
{
    public static IEnumerable<HeroLeadershipBonusData> Ordered(IEnumerable<HeroLeadershipBonusData> sets, IEnumerable<Hero> collection)
    {
        var owned = collection.Where(static hero => hero.Record.InstanceId != 0).Select(static hero => hero.Record.Key).ToHashSet();
        return sets.OrderByDescending(set => (set.HeroKeys ?? []).Count(owned.Contains));
    }

    public static IEnumerable<Hero> HeroesOf(HeroLeadershipBonusData? set, IEnumerable<Hero> collection) =>
        set?.HeroKeys is { } keys
            ? collection.Where(hero => keys.Contains(hero.Record.Key)).OrderBy(static hero => hero.Record.InstanceId == 0)
            : [];

    /// <summary>One line per index of the first grade's abilities; a grade whose array is shorter has no row there.</summary>
    public static IEnumerable<(HeroAbilityData? Grade1, HeroAbilityData? Grade2, HeroAbilityData? Grade3)> Lines(HeroLeadershipBonusData set, Func<long, HeroAbilityData?> ability)
    {
        var grade1 = set.Grade1Abilities ?? [];
        for (var i = 0; i < grade1.Length; i++)
        {
            yield return (ability(grade1[i]), ability(At(set.Grade2Abilities, i)), ability(At(set.Grade3Abilities, i)));
        }
    }

    private static long At(long[]? keys, int index) => keys is not null && index < keys.Length ? keys[index] : 0;
}
