using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>One ability of a VIP level's page: its option's name and value, tagged new where no lower level grants the option.</summary>
public sealed class VipAbilitySlotItem : SubUiBehaviour
{
    public const string NewTag = "sys_new_tag";
    public const string NameText = "sys_ability_name_txt";
    public const string ValueText = "sys_ability_value_txt";

    public VipAbilityData? Data { get; set; }

    public bool IsNew { get; set; }

    protected override void OnInitialize() => OnUpdate += () =>
    {
        SetActive(NewTag, IsNew);
        if (Data is not { } ability)
        {
            return;
        }

        SetLabelLocalString(NameText, "$str_option_" + ability.OptionType.ToString().ToLowerInvariant() + "_name");
        SetLabelText(ValueText, UiHelper.GetOptionTypeValueString(ability.OptionType, ability.Value));
    };
}
