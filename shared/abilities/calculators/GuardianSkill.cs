using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Shared.AbilityCalculators;

public sealed class GuardianSkill : IAbilityCalculator
{
    private readonly IEnumerable<(GuardianSkillDataRecord? Record, GuardianSkillLevelData? Data)> _values;
    private readonly float[] _gradeBonusList;

    public GuardianSkill(IEnumerable<(GuardianSkillDataRecord? Record, GuardianSkillLevelData? Data)> values, float[] gradeBonusList)
    {
        _values = values;
        _gradeBonusList = gradeBonusList;
    }

    /// <summary>The skill's value, plus the bonus of its grade when the grade lies within the bonus list.</summary>
    public float Sum((GuardianSkillDataRecord? Record, GuardianSkillLevelData? Data) pair, OptionType type)
    {
        if (pair.Record is null || pair.Data is null || pair.Data.OptionType != type)
        {
            return 0;
        }

        var grade = pair.Record.Grade;
        return validGrade(grade) ? pair.Data.Value + _gradeBonusList[grade - 1] : pair.Data.Value;

        bool validGrade(int value)
        {
            if (value < 1)
            {
                return false;
            }

            ArgumentNullException.ThrowIfNull(_gradeBonusList);
            return _gradeBonusList.Length > 0 && value <= _gradeBonusList.Length;
        }
    }

    public float SumAll(OptionType type) => _values.Sum(pair => Sum(pair, type));

    public IEnumerable<KeyValuePair<OptionType, float>> EnumerateAllOptions() =>
        OptionListing.Of(_values.Where(pair => pair.Data is not null).Select(pair => pair.Data!.OptionType), SumAll);

    public KeyValuePair<OptionType, float>[] GetAllOptions() => EnumerateAllOptions().ToArray();
}
