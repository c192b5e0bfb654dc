using Varnis.Data;

namespace Varnis.Shared.AbilityCalculators;

/// <summary>The listing shared by the per-source calculators.</summary>
internal static class OptionListing
{
    /// <summary>Candidates in order, first occurrence wins, each with its full total; zero totals are left out.</summary>
    public static IEnumerable<KeyValuePair<OptionType, float>> Of(IEnumerable<OptionType> candidates, Func<OptionType, float> sumAll) =>
        candidates.Distinct()
            .Select(type => new KeyValuePair<OptionType, float>(type, sumAll(type)))
            .Where(entry => entry.Value != 0);
}
