/*
 * Fills the popup with one group per kind of bonus, pairing the scouted options from
 * UiParameterContainer with the player's own calculators. OnInitialize declares the data it needs
 * and hooks Redraw, which rebuilds the whole list on each update.
 */
using Varnis.Data;
using Varnis.Shared;

namespace Varnis.Client.UI;

/// <summary>A scouted player's gear, talent and research bonuses set against the player's own.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class MailScoutOptionsComparePopup : MainUiBehaviour
{
    public const string ContentList = "detail_content_list";

    protected override void OnInitialize()
    {
        ParameterCenter.MailScoutOptionRequired = true;
        ParameterCenter.MyUserRequired = true;
        OnUpdate += Redraw;
    }

    private void Redraw()
    {
        // Cleared before the data is checked, so missing data leaves an empty list rather than old
        // rows.
        List.Clear<ArticleMailBenefitCompareGroupTitle>(ContentList);
        if (UiParameterContainer.MailScoutOption is not { } scouted || My.User?.AbilityCenter is not { } mine)
        {
            return;
        }

        // The calculators are passed as functions, so a group the scout did not bring back costs
        // no calculation. The array order is the order on screen.
        foreach (var (group, title, calculator) in (ReadOnlySpan<(MailScoutOptionsContext?, string, Func<KeyValuePair<OptionType, float>[]>)>)
        [
            (scouted.LordGearOptions, "$str_ui_mail_cmn_sub_title_lordgear_effect", () => mine.LordGearAbilityCalculator.GetAllOptions()),
            (scouted.LordTalentOptions, "$str_ui_mail_cmn_sub_title_lordtalent_effect", () => mine.LordTalentAbilityCalculator.GetAllOptions()),
            (scouted.ResearchOptions, "$str_ui_mail_cmn_sub_title_research_effect", () => mine.ResearchSkillAbilityCalculator.GetAllOptions()),
        ])
        {
            if (group is null)
            {
                continue;
            }

            // Both value sets are assigned in the callback, before Open; a group without options
            // gives an empty array, not null.
            List.Add<ArticleMailBenefitCompareGroupTitle>(ContentList, row =>
            {
                row.TitleKey = title;
                row.MyUserValue = calculator();
                row.TargetValue = [.. (group.Options ?? []).Select(static o => new KeyValuePair<OptionType, float>(o.OptionType, o.Value))];
            })?.Open();
        }
    }
}
