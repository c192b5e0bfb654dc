using Varnis.Data;
using Varnis.Shared;

namespace Varnis.Client;

/// <summary>
/// A calculator that keeps each option's total once it is asked for, until it is given the next calculator to
/// read: for as long as the sources cannot have changed.
/// </summary>
internal sealed class RememberedSums : IAbilityCalculator
{
    private readonly Dictionary<OptionType, float> _sums = [];
    private IAbilityCalculator _source;

    public RememberedSums(IAbilityCalculator source) => _source = source;

    public void Read(IAbilityCalculator source)
    {
        _source = source;
        _sums.Clear();
    }

    public float SumAll(OptionType type)
    {
        if (!_sums.TryGetValue(type, out var sum))
        {
            sum = _source.SumAll(type);
            _sums[type] = sum;
        }

        return sum;
    }

    public IEnumerable<KeyValuePair<OptionType, float>> EnumerateAllOptions() => _source.EnumerateAllOptions();

    public KeyValuePair<OptionType, float>[] GetAllOptions() => _source.GetAllOptions();
}
