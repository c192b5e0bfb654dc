/*
 * Totals stronghold ability rows by option type: SumAll adds the values of one type, and both
 * listing methods pass the rows' types to OptionListing with SumAll as the function that values a
 * type.
 */
using Varnis.Data;

namespace Varnis.Shared.AbilityCalculators;

public sealed class Stronghold : IAbilityCalculator
{
    private readonly IEnumerable<StrongholdAbilityData> _values;

    public Stronghold(IEnumerable<StrongholdAbilityData> values)
    {
        _values = values;
    }

    public float SumAll(OptionType type) => _values.Where(row => row.OptionType == type).Sum(row => row.Value);

    public IEnumerable<KeyValuePair<OptionType, float>> EnumerateAllOptions() => OptionListing.Of(_values.Select(row => row.OptionType), SumAll);

    public KeyValuePair<OptionType, float>[] GetAllOptions() => EnumerateAllOptions().ToArray();
}
