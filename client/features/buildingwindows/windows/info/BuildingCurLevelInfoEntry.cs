namespace Varnis.Client.UI;

/// <summary>One effect of the building's present level: its name and its value, already formatted.</summary>
public sealed class BuildingCurLevelInfoEntry : SubUiBehaviour
{
    public const string TitleText = "sys_title_txt";
    public const string ValueText = "sys_value_txt";

    public string Title { set => SetLabelLocalString(TitleText, value); }

    public string Value { set => SetLabelText(ValueText, value); }

    protected override void OnInitialize()
    {
    }
}
