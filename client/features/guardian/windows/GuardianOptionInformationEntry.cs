namespace Varnis.Client.UI;

/// <summary>One guardian level of the level table, with its three option values.</summary>
public sealed class GuardianOptionInformationEntry : GuardianLevelTableEntry
{
    public const string Value2Text = "sys_value_2_txt";
    public const string Value3Text = "sys_value_3_txt";

    public string Value2 { set => SetLabelText(Value2Text, value); }

    public string Value3 { set => SetLabelText(Value3Text, value); }
}
