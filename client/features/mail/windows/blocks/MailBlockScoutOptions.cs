/*
 * Lists a scouted player's bonuses as one ArticleScoutOptionGroup row per source, and opens the
 * comparison popup for the same target. Options is only stored when set; Redraw reads it on
 * OnUpdate and the button handler reads it at the click.
 */
using Varnis.Shared;

namespace Varnis.Client.UI;

/// <summary>The scouted player's bonuses, a group each for buildings, gear, talents and research, as far as the scout saw them.</summary>
public sealed class MailBlockScoutOptions : SubUiBehaviour
{
    public const string Area = "sys_flexable_area";
    public const string CompareButton = "sys_btn_open_compare_options";

    public MailScoutOptionCompare? Options { get; set; }

    protected override void OnInitialize()
    {
        AddButtonClickHandler(CompareButton, () =>
        {
            // The popup gets its target through this shared container, so it must be written
            // before Open.
            UiParameterContainer.MailScoutOption = Options?.Target;
            UiSystem.Required.Open<MailScoutOptionsComparePopup>();
        });
        OnUpdate += Redraw;
    }

    private void Redraw()
    {
        // Clearing comes before the null check, so a missing target leaves no rows of an earlier
        // report.
        List.Clear<ArticleScoutOptionGroup>(Area);
        if (Options?.Target is not { } target)
        {
            return;
        }

        foreach (var (group, title) in (ReadOnlySpan<(MailScoutOptionsContext?, string)>)
        [
            (target.BuildingOptions, "$str_ui_mail_cmn_sub_title_building_effect"),
            (target.LordGearOptions, "$str_ui_mail_cmn_sub_title_lordgear_effect"),
            (target.LordTalentOptions, "$str_ui_mail_cmn_sub_title_lordtalent_effect"),
            (target.ResearchOptions, "$str_ui_mail_cmn_sub_title_research_effect"),
        ])
        {
            // A null group gets no row, while a group with an empty list still gets one, which
            // then shows its own empty text.
            if (group is null)
            {
                continue;
            }

            List.Add<ArticleScoutOptionGroup>(Area, row =>
            {
                row.Title = title;
                row.Value = group.Options;
            })?.Open();
        }
    }
}
