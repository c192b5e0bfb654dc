using Varnis.Data;

namespace Varnis.Shared.AbilityCalculators;

public sealed class LordGearSet : IAbilityCalculator
{
    private readonly LordGearAbilityData _value;

    public LordGearSet(LordGearAbilityData value)
    {
        ArgumentNullException.ThrowIfNull(value);
        _value = value;
    }

    public float SumAll(OptionType type) =>
        type == _value.OptionType && CustomFormula.IsKnown(_value.FormulaType) ? (float)CustomFormula.Calculate(_value.FormulaType, _value.Value1) : 0;

    /// <summary>Always the row's one option, also when its value is 0.</summary>
    public IEnumerable<KeyValuePair<OptionType, float>> EnumerateAllOptions() => [new(_value.OptionType, SumAll(_value.OptionType))];

    public KeyValuePair<OptionType, float>[] GetAllOptions() => EnumerateAllOptions().ToArray();
}
