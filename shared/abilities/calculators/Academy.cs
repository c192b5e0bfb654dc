using Varnis.Data;

namespace Varnis.Shared.AbilityCalculators;

public sealed class Academy : IAbilityCalculator
{
    private readonly AcademyData? _value;

    public Academy(AcademyData? values)
    {
        _value = values;
    }

    public float SumAll(OptionType type) =>
        type == OptionType.ResearchSpeedPercent && _value is not null ? _value.ResearchSpeedPercent : 0;

    /// <summary>Always the one entry, also when its value is 0.</summary>
    public IEnumerable<KeyValuePair<OptionType, float>> EnumerateAllOptions() =>
        [new(OptionType.ResearchSpeedPercent, SumAll(OptionType.ResearchSpeedPercent))];

    public KeyValuePair<OptionType, float>[] GetAllOptions() => EnumerateAllOptions().ToArray();
}
