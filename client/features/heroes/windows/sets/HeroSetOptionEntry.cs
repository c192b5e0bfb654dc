/*
 * Shows one bonus line, with its three grades handed over together through Show. The labels are
 * written on activation, so Show has to run before the row is opened, as the lists do in their Add
 * callbacks.
 */
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>One bonus line of a hero set: the option's name and its value at each of the three grades.</summary>
public sealed class HeroSetOptionEntry : SubUiBehaviour
{
    public const string NameText = "sys_name";

    public HeroAbilityData? HeroAbility1Data { get; set; }

    public HeroAbilityData? HeroAbility2Data { get; set; }

    public HeroAbilityData? HeroAbility3Data { get; set; }

    /// <summary>Sets the line's three grades.</summary>
    public void Show((HeroAbilityData? Grade1, HeroAbilityData? Grade2, HeroAbilityData? Grade3) line) =>
        (HeroAbility1Data, HeroAbility2Data, HeroAbility3Data) = line;

    /// <summary>
    /// A missing grade gives an empty text, so a line with fewer than three grades still draws.
    /// </summary>
    public static string GetOptionValueByString(HeroAbilityData? data) =>
        data is null ? string.Empty : UiHelper.GetOptionTypeValueString(data.OptionType, data.Value1);

    protected override void OnInitialize()
    {
        Listener.HeroListening = true;
        OnActivated += () =>
        {
            // The name comes from the first grade alone, through the first option row of the same
            // type; without that grade or a matching row it stays empty.
            var option = HeroAbility1Data is { } first ? DataCaches?.Option.Values.FirstOrDefault(row => row.Type == first.OptionType) : null;
            SetLabelText(NameText, LocaleStringSystem.Text(option?.DisplayName ?? string.Empty));
            SetLabelText("sys_grade1_value", GetOptionValueByString(HeroAbility1Data));
            SetLabelText("sys_grade2_value", GetOptionValueByString(HeroAbility2Data));
            SetLabelText("sys_grade3_value", GetOptionValueByString(HeroAbility3Data));
            return true;
        };
    }
}
