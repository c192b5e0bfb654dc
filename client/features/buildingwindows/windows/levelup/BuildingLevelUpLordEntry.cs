namespace Varnis.Client.UI;

/// <summary>What the lord gains by the level-up: experience or power.</summary>
public sealed class BuildingLevelUpLordEntry : SubUiBehaviour
{
    public const string TitleText = "sys_lord_title_txt";
    public const string ValueText = "sys_lord_value_txt";

    public string EffectName { set => SetLabelLocalString(TitleText, value); }

    public string EffectValue { set => SetLabelText(ValueText, value); }

    protected override void OnInitialize()
    {
    }
}
