using System.Globalization;
using Varnis.Data;
using Varnis.Shared;

namespace Varnis.Client.UI;

/// <summary>One option with its value and an added value, the added part green when it helps and red when it hurts.</summary>
public sealed class OptionListItemEntry : SubUiBehaviour
{
    public const string BasicText = "sys_option_basic_text";
    public const string BuffText = "sys_option_basic_buff_text";

    private const string GoodColor = "<color=#08FF08>";
    private const string BadColor = "<color=#FF0808>";

    /// <summary>Writes the option's name and value; an option without its row, or counted in seconds, leaves the texts as they were.</summary>
    public void SetData(OptionType optionType, float value, float addedValue)
    {
        if (DataCaches?.Option.Values.FirstOrDefault(row => row.Type == optionType) is not { } option)
        {
            Log.Warning("NOT EXIST : option {0}", optionType);
            return;
        }

        SetActive(BuffText, addedValue != 0f);
        var colour = addedValue == 0f ? string.Empty : (addedValue > 0f) == option.IsPositive ? GoodColor : BadColor;
        var format = option.NumberFormat switch
        {
            NumberFormatType.NumberOnly => "N0",
            NumberFormatType.PercentOnly => "P",
            _ => null,
        };
        if (format is null)
        {
            return;
        }

        SetLabelText(BasicText, LocaleStringSystem.Text(option.DisplayName ?? string.Empty) + " " + Signed(value, format));
        SetLabelText(BuffText, colour + Signed(addedValue, format) + (addedValue != 0f ? "</color>" : string.Empty));
    }

    protected override void OnInitialize() => OnActivated += static () => true;

    private static string Signed(float value, string format) => (value > 0f ? "+" : string.Empty) + value.ToString(format, CultureInfo.CurrentCulture);
}
