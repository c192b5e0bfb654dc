/*
 * Shows how many traps a scout saw and a row for each kind. Redraw runs on OnUpdate: it switches
 * between the count with its grid and the no-trap message by TrapCount alone, then builds the rows
 * from Traps.
 */
using System.Globalization;
using Varnis.Shared;

namespace Varnis.Client.UI;

/// <summary>The traps a scout saw: their count and a row per kind, lowest tier first; or that there were none.</summary>
public sealed class MailBlockScoutTraps : SubUiBehaviour
{
    public const string TrapCount = "sys_trap_count";
    public const string TrapGrid = "sys_trap_amount_grids";
    public const string NoTrapText = "sys_no_trap_msg";
    public const string SumText = "sys_trap_sum_count_txt";

    public MailScoutTrapsOverview? Overview { get; set; }

    protected override void OnInitialize() => OnUpdate += Redraw;

    private void Redraw()
    {
        if (Overview is not { } overview)
        {
            return;
        }

        SetActive(TrapCount, overview.TrapCount > 0);
        SetActive(TrapGrid, overview.TrapCount > 0);
        SetActive(NoTrapText, overview.TrapCount < 1);
        SetLabelText(SumText, "$str_mail_scout_label_abstract_trap_counts", overview.TrapCount.ToString(CultureInfo.CurrentCulture));
        // The total can be known without the kinds, so the labels above are written before this
        // check.
        if (overview.Traps is not { } traps)
        {
            return;
        }

        List.Clear<ArticleScoutTrap>(TrapGrid);
        // The sort is by rising tier; a trap without table data counts as tier 0 and so comes
        // first, and equal tiers keep the report's order.
        foreach (var trap in traps.Select(static t => UiHelper.ConvertTroopKeyToTroopDisplayElement(t.DataKey, t.Count)).OrderBy(static t => t.TroopData?.Tier ?? 0))
        {
            if (List.Add<ArticleScoutTrap>(TrapGrid) is { } row)
            {
                row.Open();
                // Setting TrapInfo draws the row at once, so it follows Open.
                row.TrapInfo = trap;
            }
        }
    }
}
