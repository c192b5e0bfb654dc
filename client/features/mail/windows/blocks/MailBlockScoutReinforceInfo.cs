/*
 * Shows the reinforcements at a scouted target, either as exact sums or as a rough text. Redraw
 * runs on OnUpdate, merges the troops of all assistants by data key and hands them to
 * ArticleScoutTroopByTier for the rows.
 */
using Varnis.Shared;

namespace Varnis.Client.UI;

/// <summary>The allies' troops a scout saw staying at the target, merged by kind: their sum and a row per tier.</summary>
public sealed class MailBlockScoutReinforceInfo : SubUiBehaviour
{
    public const string PreciseText = "sys_scout_reinforce_precise_txt";
    public const string TroopList = "sys_troop_list";

    public MailScoutReinforcementTroopsOverview? Overview { get; set; }

    protected override void OnInitialize() => OnUpdate += Redraw;

    private void Redraw()
    {
        if (Overview is not { } overview)
        {
            return;
        }

        // Without assistants, null or empty, only the approximation is known, so old rows are
        // cleared.
        if (overview.TargetAssistants is not { Length: > 0 } assistants)
        {
            SetLabelPlainText(PreciseText, overview.TroopApproximation);
            List.Clear<ArticleScoutTroopByTier>(TroopList);
            return;
        }

        // Two allies with 100 and 50 of one kind become a single 150. Unmerged, the second would
        // replace the first, since a tier row keeps one element per category.
        var merged = assistants.SelectMany(static a => a.Troops ?? []).GroupBy(static t => t.DataKey).Select(static g => (Key: g.Key, Count: g.Sum(static t => t.Count))).ToList();
        SetLabelText(PreciseText, MailTexts.Number(merged.Sum(static t => t.Count)));
        ArticleScoutTroopByTier.Fill(this, TroopList, merged.Select(static t => UiHelper.ConvertTroopKeyToTroopDisplayElement(t.Key, t.Count)));
    }
}
