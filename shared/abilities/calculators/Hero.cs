using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Shared.AbilityCalculators;

public sealed class Hero : IAbilityCalculator
{
    private readonly IEnumerable<(HeroDataRecord? Record, IEnumerable<HeroAbilityInfo>? Abilities)>? _heroes;
    private readonly IEnumerable<HeroAbilityData> _bonus;

    public Hero(IEnumerable<(HeroDataRecord? Record, IEnumerable<HeroAbilityInfo>? Abilities)>? heroes, IEnumerable<HeroAbilityData>? bonus)
    {
        _heroes = heroes;
        _bonus = bonus ?? [];
    }

    public static float CalculateAbility(HeroAbilityData row, int v) => (float)CustomFormula.Calculate(row.FormulaType, row.Value1, row.Value2, v);

    /// <summary>The abilities of one hero that its star class reaches.</summary>
    public float Sum((HeroDataRecord? Record, IEnumerable<HeroAbilityInfo>? Abilities) pair, OptionType type)
    {
        if (pair.Record is not { } record || pair.Abilities is null)
        {
            return 0;
        }

        return pair.Abilities
            .Where(info => info.HeroAbilityData.OptionType == type && info.HeroAbilityData.StarClass <= record.StarClass)
            .Sum(info => CalculateAbility(info.HeroAbilityData, info.Value));
    }

    public float SumAll(OptionType type)
    {
        var heroes = (_heroes ?? []).Sum(pair => Sum(pair, type));
        var bonus = _bonus.Where(row => row.OptionType == type).Sum(row => row.Value1);
        return heroes + bonus;
    }

    /// <summary>Without heroes nothing is listed, not even the bonus rows; the star-class test is not applied to candidates.</summary>
    public IEnumerable<KeyValuePair<OptionType, float>> EnumerateAllOptions()
    {
        var heroes = _heroes?.ToList();
        if (heroes is null || heroes.Count == 0)
        {
            return [];
        }

        var candidates = _bonus.Select(row => row.OptionType)
            .Concat(heroes.SelectMany(pair => pair.Abilities ?? []).Select(info => info.HeroAbilityData.OptionType));
        return OptionListing.Of(candidates, SumAll);
    }

    public KeyValuePair<OptionType, float>[] GetAllOptions() => EnumerateAllOptions().ToArray();
}
