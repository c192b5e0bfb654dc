/*
 * Builds the layout of the card book's front page and registers it under its window path. Summary
 * places one panel per entry of CardBookSummary.Grades and a row of two buttons below, and Panel
 * adds the relic cap. The control names come from CardBookSummary, whose Redraw later fills the
 * texts left empty here.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>The card book's front page: a panel per grade with the kingdom's figures, and the relic and payday buttons.</summary>
[TemplateSet]
public static class CardBookSummaryTemplates
{
    private static readonly Vector2 Size = new(1000f, 560f);
    /// <summary>
    /// Used as both anchor and pivot, so panel positions count from the window's top left corner
    /// and a negative y goes down.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0f, 1f);

    public static void Register() =>
        TemplateRegistry.Register(LordProfileTemplates.Path(UiLayers.Window, "card_book_summary"), b => SettingsTemplates.Window(b, "$str_ui_card_book", Size, Summary));

    /// <summary>The relic panel also shows the kingdom's cap of relics.</summary>
    private static void Panel(ObjectBuilder panel, UserTitleGradeType grade)
    {
        // Relic has a cap line because CardBookSummary fills a cap text for that grade alone. Its
        // y of 182 continues the panel's row step of 46, after 90 and 136.
        if (grade == UserTitleGradeType.Relic)
        {
            panel.Text("sys_relic_max_label_txt", "$str_ui_card_info_limit", 16f, 182f, 170f, 36f, UiLook.SmallSize, UiLook.MutedText)
                .Text(CardBookSummary.RelicMaxText, string.Empty, 190f, 182f, 100f, 36f, null, null, TextAnchor.MiddleRight);
        }
    }

    private static void Summary(ObjectBuilder p)
    {
        // Panels are 304 wide and start 320 apart, at 24, 344 and 664. The third ends at 968 of
        // the window's 1000, so a fourth grade would need a wider window.
        var x = 24f;
        foreach (var grade in CardBookSummary.Grades)
        {
            // A copy for the build callback to capture: x itself moves on with the loop, and a
            // callback run later would read the moved value.
            var left = x;
            // Control names keep the enum's case while text keys use lower case:
            // "sys_grade_Relic_panel" beside "$str_ui_cardbook_tab_relic".
            p.Image("sys_grade_" + grade + "_panel", build: g => Panel(g.Anchor(TopLeft).Pivot(TopLeft).Size(304f, 340f).Position(left, -84f)
                .Text("sys_grade_" + grade + "_name_txt", "$str_ui_cardbook_tab_" + grade.ToString().ToLowerInvariant(), 12f, 12f, 280f, 44f, UiLook.TitleSize, UiLook.Primary, TextAnchor.MiddleCenter)
                .Text("sys_grade_" + grade + "_total_label_txt", "$str_ui_card_info_kingdom", 16f, 90f, 170f, 36f, UiLook.SmallSize, UiLook.MutedText)
                .Text(CardBookSummary.TotalText(grade), string.Empty, 190f, 90f, 100f, 36f, null, null, TextAnchor.MiddleRight)
                .Text("sys_grade_" + grade + "_user_label_txt", "$str_ui_card_summary_holders", 16f, 136f, 170f, 36f, UiLook.SmallSize, UiLook.MutedText)
                .Text(CardBookSummary.UserCountText(grade), string.Empty, 190f, 136f, 100f, 36f, null, null, TextAnchor.MiddleRight)
                .Action(CardBookSummary.GradeButton(grade), "$str_ui_card_summary_open", 52f, 260f, 200f, UiLook.PrimaryButton, b => b.RedDot(CardBookSummary.NewImage(grade))), grade), color: UiLook.Header);
            x += 320f;
        }

        p.ButtonRow(r => r
                .ActionButton(CardBookSummary.RelicTrackButton, "sys_relic_track_txt", "$str_ui_card_summary_relics", UiLook.SecondaryButton, 240f)
                .ActionButton(CardBookSummary.SalaryButton, "sys_salary_txt", "$str_ui_card_salary", UiLook.SecondaryButton, 240f));
    }
}
