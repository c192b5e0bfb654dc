namespace Varnis.Client.UI;

/// <summary>The forge's information on the chosen piece: its name, the lord level it asks, and its abilities with their values.</summary>
public sealed class ForgeGearInfo : SubUiBehaviour
{
    public const string GearNameText = "sys_gear_name_text";
    public const string NeedLevelText = "sys_need_level_text";
    public const string OptionNamesText = "sys_gear_option_names_text";
    public const string OptionValuesText = "sys_gear_option_values_text";

    /// <summary>Shown on the information and dismantle pages.</summary>
    public static bool OnInfoPage => UiParameterContainer.ForgeGearTap is Forge.GearTap.Common or Forge.GearTap.Dismantle;

    public override bool Verify() => OnInfoPage && UiParameterContainer.ForgeLordGear is not null;

    /// <summary>One line per ability, each ending with a line break: its name, and its signed value (the piece's own, else the row's level-0 one).</summary>
    public static (string Names, string Values) Columns(LordGear gear)
    {
        ArgumentNullException.ThrowIfNull(gear);
        var names = new System.Text.StringBuilder();
        var values = new System.Text.StringBuilder();
        foreach (var key in gear.LordGearAbilityCenter.AbilityKeys)
        {
            if (GearOptionTexts.AbilityOf(gear, key) is { } ability)
            {
                names.Append(LocaleStringSystem.Text(ability.Title)).Append('\n');
                values.Append(ability.SignedValueText).Append('\n');
            }
        }

        return (names.ToString(), values.ToString());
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

            SetLabelText(GearNameText, ForgeEnhanceTexts.NameAt(gear, gear.Record.EnhancedLevel));
            ForgeEnhanceTexts.DrawNeedLevel(this, NeedLevelText, data.RequiredLevel);
            var (names, values) = Columns(gear);
            SetLabelText(OptionNamesText, names);
            SetLabelText(OptionValuesText, values);
        };
    }
}
