/*
 * Totals VIP ability rows by option type: SumAll adds the values of one type, and both listing
 * methods give OptionListing the rows' types together with SumAll as the function that values a
 * type.
 */
using Varnis.Data;

namespace Varnis.Shared.AbilityCalculators;

public sealed class Vip : IAbilityCalculator
{
    private readonly IEnumerable<VipAbilityData> _values;

    public Vip(IEnumerable<VipAbilityData> values)
    {
        _values = values;
    }

    public float SumAll(OptionType type) => _values.Where(row => row.OptionType == type).Sum(row => row.Value);

    public IEnumerable<KeyValuePair<OptionType, float>> EnumerateAllOptions() => OptionListing.Of(_values.Select(row => row.OptionType), SumAll);

    public KeyValuePair<OptionType, float>[] GetAllOptions() => EnumerateAllOptions().ToArray();
}
