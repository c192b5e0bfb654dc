using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// The damage per second of hero-road decks, in single precision and truncated toward zero: a hero's rarity factor
/// times its level times its star-class factor, and a deck's sum raised by the factor of the hero set it completes.
/// A factor outside its table counts 0 (a hero of star class 0 deals nothing), a set factor outside its table 1.
/// </summary>
public sealed class HeroRoadDps(float[]? rarityPercent, float[]? gradePercent, float[]? setRarityPercent, IEnumerable<HeroLeadershipBonusData> sets)
{
    /// <summary>The factors of the loaded settings and the loaded hero sets.</summary>
    public static HeroRoadDps Current => new(
        HeroRoadTables.Factors(ItemKey.BaseLordSettings.HeroRoadHeroRarityPercent),
        HeroRoadTables.Factors(ItemKey.BaseLordSettings.HeroRoadHeroGradePercent),
        HeroRoadTables.Factors(ItemKey.BaseLordSettings.HeroRoadHeroSetRarityPercent),
        DataManager.Required.DataCaches.HeroLeadershipBonus.Values ?? Enumerable.Empty<HeroLeadershipBonusData>());

    public long Single(RarityType rarity, int starClass, int level)
    {
        var r = At(rarityPercent, (int)rarity, 0f);
        var g = At(gradePercent, starClass - 1, 0f);
        return (long)(g * (r * level));
    }

    public long Single(Hero? hero) => hero?.UnitData is { } unit ? Single(unit.Rarity, hero.Record.StarClass, hero.Record.Level) : 0;

    /// <summary>The factor of the first hero set all of whose heroes are among the given hero keys; 1 without one.</summary>
    public float SetRate(IReadOnlyCollection<long> heroKeys)
    {
        foreach (var set in sets)
        {
            if (set.HeroKeys is { Length: > 0 } keys && keys.All(heroKeys.Contains))
            {
                return At(setRarityPercent, (int)set.RarityType, 1f);
            }
        }

        return 1f;
    }

    /// <summary>A deck's DPS; empty seats are left out.</summary>
    public long Set(IEnumerable<Hero?> heroes)
    {
        var present = heroes.OfType<Hero>().ToList();
        var sum = present.Sum(Single);
        return (long)(SetRate([.. present.Select(static hero => hero.Record.Key)]) * (float)sum);
    }

    /// <summary>
    /// The best deck of up to three of the heroes: every single (without set factor), pair and triple is tried in that
    /// order, and only a strictly higher DPS replaces the best so far. Empty when every candidate deals 0.
    /// </summary>
    public List<Hero> FindBest(IReadOnlyList<Hero> heroes)
    {
        var best = 0L;
        List<Hero> result = [];
        void Try(long dps, params Hero[] deck)
        {
            if (dps > best)
            {
                best = dps;
                result = [.. deck];
            }
        }

        for (var i = 0; i < heroes.Count; i++)
        {
            Try(Single(heroes[i]), heroes[i]);
            for (var j = i + 1; j < heroes.Count; j++)
            {
                Try(Set([heroes[i], heroes[j]]), heroes[i], heroes[j]);
                for (var k = j + 1; k < heroes.Count; k++)
                {
                    Try(Set([heroes[i], heroes[j], heroes[k]]), heroes[i], heroes[j], heroes[k]);
                }
            }
        }

        return result;
    }

    private static float At(float[]? table, int index, float missing) =>
        table is not null && index >= 0 && index < table.Length ? table[index] : missing;
}
