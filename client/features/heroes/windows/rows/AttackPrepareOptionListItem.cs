using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>One option of the march's bonus summary: its name and its value.</summary>
public sealed class AttackPrepareOptionListItem : SubUiBehaviour
{
    public const string NameText = "sys_option_name_txt";
    public const string ValueText = "sys_option_value_txt";

    /// <summary>A value below 10 is a share, shown as a percentage; from 10 on it is a number.</summary>
    public static string ValueString(float value) =>
        "+" + (value < 10f
            ? string.Format(CultureInfo.CurrentCulture, "{0}%", value * 100f)
            : string.Format(CultureInfo.CurrentCulture, "{0}", value));

    public void SetData(string name, float value)
    {
        SetLabelText(NameText, name);
        SetLabelText(ValueText, ValueString(value));
    }

    protected override void OnInitialize() => OnActivated += static () => true;
}
