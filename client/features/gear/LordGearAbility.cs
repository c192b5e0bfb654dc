using System.Globalization;
using Varnis.Data;
using Varnis.Shared;

namespace Varnis.Client;

/// <summary>One ability a lord gear piece can give: its table row, named and formatted by the option it raises.</summary>
public sealed class LordGearAbility(LordGearAbilityData data)
{
    public LordGearAbilityData Data { get; } = data ?? throw new ArgumentNullException(nameof(data));

    public long DataKey => Data.Key;

    private OptionEnumData? Option => DataManager.Instance?.DataCaches.Option.Values.FirstOrDefault(row => row.Type == Data.OptionType);

    /// <summary>The locale key of the option's name; empty for an option without a row.</summary>
    public string Title => Option?.DisplayName ?? string.Empty;

    public float FormulaToValue => (float)CustomFormula.Calculate(Data.FormulaType, Data.Value1);

    public NumberFormatType NumberFormatType => Option?.NumberFormat ?? NumberFormatType.NumberOnly;

    /// <summary>"+" before a rise, the value as a percentage or a whole number in the current culture; zero has no sign.</summary>
    public string SignedValueText
    {
        get
        {
            var value = FormulaToValue;
            var number = value.ToString(NumberFormatType == NumberFormatType.PercentOnly ? "P" : "N0", CultureInfo.CurrentCulture);
            return value > 0f ? "+" + number : number;
        }
    }
}
