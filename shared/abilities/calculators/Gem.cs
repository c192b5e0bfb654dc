using Varnis.Data;

namespace Varnis.Shared.AbilityCalculators;

/// <summary>Gem rows pair their option types with plain values by position; no formula is evaluated.</summary>
public sealed class Gem : IAbilityCalculator
{
    private readonly IEnumerable<GemData> _values;

    public Gem(IEnumerable<GemData> values)
    {
        _values = values;
    }

    public float SumAll(OptionType type) => Entries().Where(entry => entry.Key == type).Sum(entry => entry.Value);

    public IEnumerable<KeyValuePair<OptionType, float>> EnumerateAllOptions() =>
        Entries().GroupBy(entry => entry.Key)
            .Select(group => new KeyValuePair<OptionType, float>(group.Key, group.Sum(entry => entry.Value)))
            .Where(entry => entry.Value != 0);

    public KeyValuePair<OptionType, float>[] GetAllOptions() => EnumerateAllOptions().ToArray();

    private IEnumerable<KeyValuePair<OptionType, float>> Entries() =>
        _values.SelectMany(row => (row.OptionTypes ?? []).Zip(row.Formulas ?? [], (type, value) => new KeyValuePair<OptionType, float>(type, value)));
}
