using System.Globalization;
using Core;
using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// One ability of a gear piece, a reached set step or a complete tag set: its table row, valued by its formula at the
/// record's enhancement level, named and formatted by the option it raises.
/// </summary>
public sealed class LordGearAbility : RecordObject<LordGearAbility, LordGearAbilityDataRecord>
{
    private bool _formulaReported;
    private bool _optionReported;

    public LordGearAbility(LordGearAbilityDataRecord record, LordGearAbilityData data, IReporter? reporter)
        : base(record, record.LordGearInstanceId, reporter) => Data = data ?? throw new ArgumentNullException(nameof(data));

    public LordGearAbilityData Data { get; }

    public long DataKey => Data.Key;

    private OptionEnumData? Option
    {
        get
        {
            var option = DataManager.Required.DataCaches.Option.Values.FirstOrDefault(row => row.Type == Data.OptionType);
            if (option is null && !_optionReported)
            {
                _optionReported = true;
                Log.Warning("NOT EXIST : option {0} of lord gear ability {1}", Data.OptionType, Data.Key);
            }

            return option;
        }
    }

    /// <summary>The locale key of the option's name; empty for an option without a row.</summary>
    public string Title => Option?.DisplayName ?? string.Empty;

    /// <summary>The value at the record's level; 0, reported once, for a formula the game does not know.</summary>
    public float FormulaToValue => ValueAt(Record.LordGearEnhancedLevel);

    /// <summary>The value at any enhancement level, leaving the record as it is; 0, reported once, for a formula the game does not know.</summary>
    public float ValueAt(int level)
    {
        if (CustomFormula.IsKnown(Data.FormulaType))
        {
            return (float)CustomFormula.Calculate(Data.FormulaType, Data.Value1, Data.Value2, level);
        }

        if (!_formulaReported)
        {
            _formulaReported = true;
            Log.Warning("Not Handled Type: lord gear ability {0} formula {1}", Data.Key, Data.FormulaType);
        }

        return 0f;
    }

    /// <summary>A value written as the option reads: a percentage, or a whole number.</summary>
    public string ValueText(float value) => value.ToString(NumberFormatType == NumberFormatType.PercentOnly ? "P" : "N0", CultureInfo.CurrentCulture);

    public NumberFormatType NumberFormatType => Option?.NumberFormat ?? NumberFormatType.NumberOnly;

    /// <summary>"+" before a rise, the value as a percentage or a whole number in the current culture; zero has no sign.</summary>
    public string SignedValueText
    {
        get
        {
            var value = FormulaToValue;
            var number = ValueText(value);
            return value > 0f ? "+" + number : number;
        }
    }

    /// <summary>Values the ability at another level (a preview); announces nothing.</summary>
    public void ChangeLordGearEnhanceLevel(int level) => Record.LordGearEnhancedLevel = level;
}
