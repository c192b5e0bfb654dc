using Varnis.Data;

namespace Varnis.Shared.AbilityCalculators;

/// <summary>
/// Several calculators as one. It caches nothing: every call asks its calculators again, and the merged
/// listing keeps zero totals.
/// </summary>
public sealed class Common : IAbilityCalculator
{
    private readonly IAbilityCalculator[] _calculators;

    public Common(IAbilityCalculator[] calculators)
    {
        ArgumentNullException.ThrowIfNull(calculators);
        foreach (var calculator in calculators)
        {
            ArgumentNullException.ThrowIfNull(calculator, nameof(calculators));
        }

        _calculators = calculators;
    }

    public float SumAll(OptionType type) => _calculators.Sum(calculator => calculator.SumAll(type));

    public IEnumerable<KeyValuePair<OptionType, float>> EnumerateAllOptions() =>
        _calculators.SelectMany(calculator => calculator.EnumerateAllOptions())
            .GroupBy(entry => entry.Key)
            .Select(group => new KeyValuePair<OptionType, float>(group.Key, group.Sum(entry => entry.Value)));

    public KeyValuePair<OptionType, float>[] GetAllOptions() => EnumerateAllOptions().ToArray();
}
