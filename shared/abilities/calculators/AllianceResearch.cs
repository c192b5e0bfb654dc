using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Shared.AbilityCalculators;

public sealed class AllianceResearch : IAbilityCalculator
{
    private readonly IEnumerable<(AllianceResearchDataRecord? Record, AllianceResearchLevelData? Data)> _values;

    public AllianceResearch(IEnumerable<(AllianceResearchDataRecord? Record, AllianceResearchLevelData? Data)> values)
    {
        _values = values;
    }

    public float Sum((AllianceResearchDataRecord? Record, AllianceResearchLevelData? Data) pair, OptionType type) =>
        pair.Record is not null && pair.Data is not null && pair.Data.OptionType == type ? pair.Data.OptionValue : 0;

    public float SumAll(OptionType type) => _values.Sum(pair => Sum(pair, type));

    public IEnumerable<KeyValuePair<OptionType, float>> EnumerateAllOptions() =>
        OptionListing.Of(_values.Where(pair => pair.Data is not null).Select(pair => pair.Data!.OptionType), SumAll);

    public KeyValuePair<OptionType, float>[] GetAllOptions() => EnumerateAllOptions().ToArray();
}
