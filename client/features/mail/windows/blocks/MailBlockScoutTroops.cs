/*
 * Shows the troops of the scouted lord, exact when the overview has a Target and approximate
 * otherwise. Redraw runs on OnUpdate and passes the exact troops to ArticleScoutTroopByTier, which
 * groups them by tier.
 */
using Varnis.Shared;

namespace Varnis.Client.UI;

/// <summary>The troops a scout saw: their sum and a row per tier, highest first; or the rough count when it saw no detail.</summary>
public sealed class MailBlockScoutTroops : SubUiBehaviour
{
    public const string PreciseSum = "sys_scout_troop_precise_sum";
    public const string NoneText = "sys_scout_troop_none";
    public const string PreciseText = "sys_scout_troop_precise_txt";
    public const string TroopList = "sys_troop_list";

    public MailScoutTroopsOverview? Overview { get; set; }

    protected override void OnInitialize() => OnUpdate += Redraw;

    private void Redraw()
    {
        if (Overview is not { } overview)
        {
            return;
        }

        // These two marks follow ScoutInformationFill, while the choice between exact and rough
        // count below follows Target; the two are checked separately.
        SetActive(PreciseSum, overview.ScoutInformationFill);
        SetActive(NoneText, !overview.ScoutInformationFill);
        if (overview.Target is not { } target)
        {
            SetLabelPlainText(PreciseText, overview.TroopApproximation);
            List.Clear<ArticleScoutTroopByTier>(TroopList);
            SetActive(TroopList, false);
            return;
        }

        // A target with null Troops counts as having none: the sum is 0 and the list is hidden,
        // but the exact label is still written.
        var troops = target.Troops ?? [];
        var sum = troops.Sum(static t => t.Count);
        SetLabelText(PreciseText, MailTexts.Number(sum));
        SetActive(TroopList, sum > 0);
        ArticleScoutTroopByTier.Fill(this, TroopList, troops.Select(static t => UiHelper.ConvertTroopKeyToTroopDisplayElement(t.DataKey, t.Count)));
    }
}
