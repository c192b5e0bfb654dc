/*
 * Writes the current, maximum and lost prosperity into two labels whenever OnUpdate fires.
 */
using System.Globalization;
using Varnis.Shared;

namespace Varnis.Client.UI;

/// <summary>The castle's prosperity after a battle, and what it lost.</summary>
public sealed class MailBlockProsperity : SubUiBehaviour
{
    public const string DecreaseText = "sys_decrease_prosperity_txt";
    public const string ProsperityText = "sys_prosperity_txt";

    public MailUserProsperity? Prosperity { get; set; }

    protected override void OnInitialize() => OnUpdate += () =>
    {
        // A missing value is replaced by a fresh object, so the labels are rewritten and do not
        // keep the text of an earlier mail.
        var prosperity = Prosperity ?? new MailUserProsperity();
        // Only a loss of exactly zero hides the label.
        SetActive(DecreaseText, prosperity.DecreaseProsperity != 0);
        SetLabelText(DecreaseText, "$str_ui_option_bonus", prosperity.DecreaseProsperity.ToString(CultureInfo.CurrentCulture));
        SetLabelText(ProsperityText, "$str_ui_count_countmax", prosperity.CurrentProsperity.ToString(CultureInfo.CurrentCulture), prosperity.MaxProsperity.ToString(CultureInfo.CurrentCulture));
    };
}
