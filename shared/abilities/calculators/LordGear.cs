using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Shared.AbilityCalculators;

/// <summary>Gear abilities at the piece's enhancement level; whether the piece is equipped is the caller's choice.</summary>
public sealed class LordGear : IAbilityCalculator
{
    private readonly IEnumerable<(LordGearDataRecord? Record, IEnumerable<LordGearAbilityData>? Abilities)> _values;

    public LordGear(IEnumerable<(LordGearDataRecord? Record, IEnumerable<LordGearAbilityData>? Abilities)> values)
    {
        _values = values;
    }

    /// <summary>The row's value at level <paramref name="v"/>; 0 for a formula the game does not know, so one bad row spoils no sum.</summary>
    public static float CalculateAbility(LordGearAbilityData row, int v) =>
        CustomFormula.IsKnown(row.FormulaType) ? (float)CustomFormula.Calculate(row.FormulaType, row.Value1, row.Value2, v) : 0f;

    public float Sum((LordGearDataRecord? Record, IEnumerable<LordGearAbilityData>? Abilities) pair, OptionType type)
    {
        if (pair.Record is not { } record || pair.Abilities is null)
        {
            return 0;
        }

        return pair.Abilities.Where(row => row.OptionType == type).Sum(row => CalculateAbility(row, record.EnhancedLevel));
    }

    public float SumAll(OptionType type) => _values.Sum(pair => Sum(pair, type));

    public IEnumerable<KeyValuePair<OptionType, float>> EnumerateAllOptions() =>
        OptionListing.Of(_values.SelectMany(pair => pair.Abilities ?? []).Select(row => row.OptionType), SumAll);

    public KeyValuePair<OptionType, float>[] GetAllOptions() => EnumerateAllOptions().ToArray();
}
