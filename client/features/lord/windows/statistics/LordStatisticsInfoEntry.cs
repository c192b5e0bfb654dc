namespace Varnis.Client.UI;

/// <summary>One figure of the lord's statistics: its title (a text key or a text already made) and its value.</summary>
public sealed class LordStatisticsInfoEntry : SubUiBehaviour
{
    public const string TitleText = "sys_title_txt";
    public const string ValueText = "sys_value_txt";

    private string _title = string.Empty;

    public string Title
    {
        get => _title;
        set
        {
            _title = value ?? string.Empty;
            SetLabelLocaleString(TitleText, _title);
        }
    }

    public string Value
    {
        set => SetLabelPlainText(ValueText, value);
    }

    protected override void OnInitialize()
    {
    }
}
