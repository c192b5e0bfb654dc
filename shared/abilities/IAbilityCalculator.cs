using Varnis.Data;

namespace Varnis.Shared;

/// <summary>
/// A source of option bonuses. Every listed entry (t, v) has v equal to <see cref="SumAll"/> of t, and a single
/// source lists each option at most once.
/// </summary>
public interface IAbilityCalculator
{
    IEnumerable<KeyValuePair<OptionType, float>> EnumerateAllOptions();

    KeyValuePair<OptionType, float>[] GetAllOptions();

    /// <summary>The total of one option; 0 when the source does not grant it.</summary>
    float SumAll(OptionType type);
}
