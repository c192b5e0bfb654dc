using Varnis.Data;

namespace Varnis.Shared.AbilityCalculators;

public sealed class Buff : IAbilityCalculator
{
    private readonly IEnumerable<BuffData> _values;

    public Buff(IEnumerable<BuffData> values)
    {
        _values = values;
    }

    public float SumAll(OptionType type) => _values.Where(row => row.OptionType == type).Sum(row => row.OptionValue);

    public IEnumerable<KeyValuePair<OptionType, float>> EnumerateAllOptions() => OptionListing.Of(_values.Select(row => row.OptionType), SumAll);

    public KeyValuePair<OptionType, float>[] GetAllOptions() => EnumerateAllOptions().ToArray();
}
