namespace Varnis.Client.UI;

/// <summary>One line of a statistics list: a titled quantity, written when the row updates.</summary>
public sealed class LordStatisticsTooltipEntry : SubUiBehaviour
{
    public const string TitleText = "sys_title_txt";
    public const string ValueText = "sys_value_txt";

    private string _title = string.Empty;
    private long _value;

    public string Title
    {
        set => _title = value;
    }

    public long Value
    {
        set => _value = value;
    }

    protected override void OnInitialize() => OnUpdate += () =>
    {
        SetLabelLocalString(TitleText, _title);
        SetLabelQuantity(ValueText, _value);
    };
}
