/*
 * Supplies fixed ability options to battle code in place of a real calculator; the entries are set
 * once in the constructor.
 */
using Varnis.Data;

namespace Varnis.Shared.Tests.Support;

/// <summary>A calculator that grants the options it is given and lists them in that order.</summary>
internal sealed class FixedOptions : IAbilityCalculator
{
    private readonly List<KeyValuePair<OptionType, float>> _entries;

    public FixedOptions(params (OptionType Type, float Value)[] entries)
    {
        _entries = entries.Select(entry => new KeyValuePair<OptionType, float>(entry.Type, entry.Value)).ToList();
    }

    public static FixedOptions None => new();

    public IEnumerable<KeyValuePair<OptionType, float>> EnumerateAllOptions() => _entries;

    public KeyValuePair<OptionType, float>[] GetAllOptions() => [.. _entries];

    /// <summary>
    /// Returns the first entry of the type, or 0 when none is listed, so give each type once.
    /// </summary>
    public float SumAll(OptionType type) => _entries.Where(entry => entry.Key == type).Select(entry => entry.Value).FirstOrDefault();
}
