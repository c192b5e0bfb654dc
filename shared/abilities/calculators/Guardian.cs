using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Shared.AbilityCalculators;

public sealed class Guardian : IAbilityCalculator
{
    private readonly GuardianDataRecord? _record;
    private readonly GuardianLevelData? _data;

    public Guardian(GuardianDataRecord? record, GuardianLevelData? data)
    {
        _record = record;
        _data = data;
    }

    /// <summary>The three slots of the level row with their totals, in slot order.</summary>
    public IEnumerable<KeyValuePair<OptionType, float>> ApplyOptions =>
        _data is null
            ? []
            :
            [
                new(_data.OptionType1, SumAll(_data.OptionType1)),
                new(_data.OptionType2, SumAll(_data.OptionType2)),
                new(_data.OptionType3, SumAll(_data.OptionType3)),
            ];

    public float Sum((GuardianDataRecord? Record, GuardianLevelData? Data) pair, OptionType type)
    {
        if (pair.Record is null || pair.Data is not { } row)
        {
            return 0;
        }

        return Slot(row.OptionType1, row.Value1, type) + Slot(row.OptionType2, row.Value2, type) + Slot(row.OptionType3, row.Value3, type);
    }

    public float SumAll(OptionType type) => Sum((_record, _data), type);

    public IEnumerable<KeyValuePair<OptionType, float>> EnumerateAllOptions() => OptionListing.Of(ApplyOptions.Select(entry => entry.Key), SumAll);

    public KeyValuePair<OptionType, float>[] GetAllOptions() => EnumerateAllOptions().ToArray();

    private static float Slot(OptionType slotType, float value, OptionType type) => slotType == type ? value : 0;
}
