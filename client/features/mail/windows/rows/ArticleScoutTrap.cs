using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>One kind of scouted trap: its name and count.</summary>
public sealed class ArticleScoutTrap : SubUiBehaviour
{
    public const string NameText = "sys_trap_name_txt";
    public const string CountText = "sys_trap_count_txt";

    public TroopDisplayElement? Trap { get; set; }

    protected override void OnInitialize() => OnUpdate += () =>
    {
        SetLabelLocalString(NameText, Trap?.TroopData?.DisplayName ?? string.Empty);
        SetLabelText(CountText, (Trap?.TroopCount ?? 0).ToString("N0", CultureInfo.CurrentCulture));
    };
}
