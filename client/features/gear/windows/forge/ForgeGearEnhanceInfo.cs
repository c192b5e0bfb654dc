using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>
/// The enhance page's information: for each of the piece's abilities its name, its value now and one level up (the
/// piece's own values, the placeholder's for a row without a record), with an arrow per line while it can rise.
/// </summary>
public sealed class ForgeGearEnhanceInfo : SubUiBehaviour
{
    public const int ArrowCount = 6;
    public const string OptionNamesText = "sys_gear_option_names_text";
    public const string OptionValuesText = "sys_gear_option_values_text";
    public const string OptionEnhanceValuesText = "sys_gear_option_enhance_values_text";
    public const string GearNameText = "sys_gear_name_text";
    public const string NeedLevelText = "sys_need_level_text";

    public static string Arrow(int index) => "sys_arrow_" + index.ToString(CultureInfo.InvariantCulture);

    public override bool Verify() => ForgeEnhancement.OnEnhancePage(UiParameterContainer.ForgeLordGear);

    /// <summary>The three columns of the piece's abilities: names, values at its level, values one level up.</summary>
    public static (string Names, string Values, string Next) Columns(LordGear gear)
    {
        ArgumentNullException.ThrowIfNull(gear);
        var abilities = GameManager.Required.Managers.LordGearAbilityManager;
        var level = gear.Record.EnhancedLevel;
        var names = new List<string>();
        var values = new List<string>();
        var next = new List<string>();
        foreach (var key in gear.LordGearAbilityCenter.AbilityKeys)
        {
            if ((abilities?.FindByLordGearInstanceId(gear.Record.InstanceId, key) ?? abilities?.FindDummy(key)) is not { } ability)
            {
                continue;
            }

            names.Add(LocaleStringSystem.Text(ability.Title));
            values.Add(ability.ValueText(ability.ValueAt(level)));
            next.Add(ability.ValueText(ability.ValueAt(level + 1)));
        }

        return (string.Join('\n', names), string.Join('\n', values), string.Join('\n', next));
    }

    protected override void OnInitialize()
    {
        Listener.LordGearListening = true;
        Listener.LordListening = true;
        OnUpdate += () =>
        {
            if (UiParameterContainer.ForgeLordGear is not { Data: { } data } gear)
            {
                return;
            }

            var max = gear.LordGearEnhanceCenter.IsMax;
            var (names, values, next) = Columns(gear);
            SetLabelText(OptionNamesText, names);
            SetLabelText(OptionValuesText, values);
            SetLabelText(OptionEnhanceValuesText, next);
            SetActive(OptionEnhanceValuesText, !max);
            var lines = gear.LordGearAbilityCenter.AbilityKeys.Length;
            for (var i = 0; i < ArrowCount; i++)
            {
                SetActive(Arrow(i), i < lines && !max);
            }

            SetLabelText(GearNameText, ForgeEnhanceTexts.NameAt(gear, gear.Record.EnhancedLevel));
            ForgeEnhanceTexts.DrawNeedLevel(this, NeedLevelText, data.RequiredLevel);
        };
    }
}
