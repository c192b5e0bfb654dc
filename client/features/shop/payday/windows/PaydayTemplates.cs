/*
 * Builds the object trees of the two payday windows and of their two kinds of row. Register stores
 * one builder under each path, and the paths are computed once from the class names. Most objects
 * are named by the constants of the window or row class, which looks them up by those names, so
 * the two sides must change together.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;
using Varnis.Client.UI.JobWindows;

namespace Varnis.Client.UI;

/// <summary>The payday window with its leaderboard and the salary band table, and their rows.</summary>
[TemplateSet]
public static class PaydayTemplates
{
    /// <summary>
    /// Derived from the class name, so renaming the window class changes its template path as well.
    /// </summary>
    public static readonly string PopupPath = Popup(nameof(PaydayPopup));
    public static readonly string InfoPopupPath = Popup(nameof(PaydayRankingInfoPopup));
    /// <summary>
    /// Rows live in the shared row folder rather than under a window's layer.
    /// </summary>
    public static readonly string RankingEntryPath = RowLists.SubFolder + UiSystem.SnakeCase(nameof(PaydayPopupRankingEntry));
    public static readonly string RewardEntryPath = RowLists.SubFolder + UiSystem.SnakeCase(nameof(PaydayRankingInfoRewardEntry));

    private static readonly Vector2 TopLeft = new(0f, 1f);

    public static void Register()
    {
        // The body is long enough to stand in its own method, Payday, which the builder calls.
        TemplateRegistry.Register(PopupPath, b => b.Window(new Vector2(980f, 640f), "$str_button_label_salary", Payday));
        TemplateRegistry.Register(InfoPopupPath, b => b.Window(new Vector2(560f, 560f), "$str_title_label_salary_reward_info", p => p
            .Text("sys_rank_title", "$str_label_rank", 24f, 70f, 250f, 36f, JobWindowLayout.Muted)
            .Text("sys_reward_title", "$str_label_salary_gold", 290f, 70f, 240f, 36f, JobWindowLayout.Muted)
            .ScrollView("sys_rankreward_sv", build: s =>
            {
                s.Place(16f, 110f, 528f, 430f);
                // The window adds its band rows to the object of this name, so the scroll view's
                // own content is renamed to it. A scroll view without that child would fail here
                // while being built.
                s.Object.Find("Viewport/Content")!.Name = PaydayRankingInfoPopup.RewardList;
            }, style: UiLook.Style with { Panel = UiLook.Header }, spacing: 4f)));
        // The highlighter is stretched over the whole row, starts inactive and is switched on by
        // the row's Set for the local player. The columns end at 464 + 90 = 554, within the row's
        // width of 560.
        TemplateRegistry.Register(RankingEntryPath, b => b
            .With<PaydayPopupRankingEntry>()
            .Size(560f, 64f).Layout(preferredHeight: 64f)
            .Image(PaydayPopupRankingEntry.MyHighlighter, build: h => h.Stretch().Inactive(), color: UiLook.Header)
            .Text(PaydayPopupRankingEntry.RankText, string.Empty, 8f, 12f, 50f, 40f, JobWindowLayout.Gold, centred: true)
            .Picture(PaydayPopupRankingEntry.ThumbnailImage, 64f, 6f, 52f, 52f)
            .Text(PaydayPopupRankingEntry.NameText, string.Empty, 124f, 4f, 240f, 30f, UiLook.Style)
            .Text(PaydayPopupRankingEntry.CardText, string.Empty, 124f, 34f, 240f, 26f, JobWindowLayout.Muted)
            .Text(PaydayPopupRankingEntry.PointText, string.Empty, 370f, 12f, 90f, 40f, UiLook.Style)
            .Text(PaydayPopupRankingEntry.AmountText, string.Empty, 464f, 12f, 90f, 40f, JobWindowLayout.Gold));
        // The two columns end at 274 + 220 = 494, within the row's width of 500; both labels stay
        // empty until the row's setters run.
        TemplateRegistry.Register(RewardEntryPath, b => b
            .With<PaydayRankingInfoRewardEntry>()
            .Size(500f, 40f).Layout(preferredHeight: 40f)
            .Text(PaydayRankingInfoRewardEntry.RankText, string.Empty, 8f, 0f, 260f, 40f, UiLook.Style)
            .Text(PaydayRankingInfoRewardEntry.RewardText, string.Empty, 274f, 0f, 220f, 40f, JobWindowLayout.Gold));
    }

    /// <summary>
    /// Joins the root, the popup layer and the class name. Both window classes carry the same layer
    /// in their attribute, so moving one to another layer concerns this path too.
    /// </summary>
    private static string Popup(string window) => UiSystem.RootPath + "/" + UiLayers.Popup + "/" + UiSystem.SnakeCase(window);

    /// <summary>
    /// Own figures and buttons stand on the left, the ranking on the right. The three status panels
    /// share one place, as do the list and its calculating notice, and Redraw picks between them by
    /// phase, so the panels start inactive. The request line starts with no height and its pivot at
    /// the bottom, so it grows upwards as Pulled sizes it. Its offset of 50 meets the list's lower
    /// edge: 640 - (110 + 480) = 50.
    /// </summary>
    private static void Payday(ObjectBuilder p) => p
        .Text(PaydayPopup.RankText, string.Empty, 24f, 70f, 330f, 36f, JobWindowLayout.Gold)
        .Text("sys_previous_rank_title", "$str_title_label_previous_rank", 24f, 110f, 160f, 30f, JobWindowLayout.Muted)
        .Text(PaydayPopup.PreviousRankText, string.Empty, 184f, 110f, 170f, 30f, JobWindowLayout.Small)
        .Element(PaydayPopup.DeltaAmount, d => d.Place(24f, 146f, 330f, 30f)
            .Text(PaydayPopup.IncreaseArrow, "▲", 0f, 0f, 30f, 30f, UiLook.Style with { Text = UiLook.Increase }, inactive: true)
            .Text(PaydayPopup.DecreaseArrow, "▼", 0f, 0f, 30f, 30f, UiLook.Style with { Text = UiLook.Danger }, inactive: true)
            .Text(PaydayPopup.DeltaText, string.Empty, 34f, 0f, 120f, 30f, JobWindowLayout.Small))
        .Text("sys_point_title", "$str_title_label_salary_point", 24f, 182f, 160f, 30f, JobWindowLayout.Muted)
        .Text(PaydayPopup.PointText, string.Empty, 184f, 182f, 170f, 30f, JobWindowLayout.Small)
        .Text("sys_reward_title", "$str_title_label_salary_reward", 24f, 218f, 160f, 30f, JobWindowLayout.Muted)
        .Text(PaydayPopup.RewardText, string.Empty, 184f, 218f, 170f, 30f, JobWindowLayout.Gold)
        .Element(PaydayPopup.Progressing, s => s.Place(24f, 260f, 330f, 60f).Inactive()
            .Text("sys_progressing_txt", "$str_info_label_salary_progressing", 0f, 0f, 330f, 60f, JobWindowLayout.Small))
        .Element(PaydayPopup.Calculating, s => s.Place(24f, 260f, 330f, 60f).Inactive()
            .Text("sys_calculating_txt", "$str_info_label_in_calculating", 0f, 0f, 330f, 60f, JobWindowLayout.Small))
        .Element(PaydayPopup.SeasonOff, s => s.Place(24f, 260f, 330f, 60f).Inactive()
            .Text("sys_season_off_txt", "$str_info_label_not_in_effect", 0f, 0f, 330f, 60f, JobWindowLayout.Small))
        .Element(PaydayPopup.ReceiveAvailable, s => s.Place(24f, 330f, 330f, 72f).Inactive()
            .Action(PaydayPopup.ReceiveButton, "$str_button_label_salary_receive", UiLook.PrimaryButton, 0f, 0f, 330f, 64f))
        .Element(PaydayPopup.RegisterAvailable, s => s.Place(24f, 410f, 330f, 72f).Inactive()
            .Action(PaydayPopup.RegisterButton, "$str_button_label_salary_register", UiLook.PrimaryButton, 0f, 0f, 330f, 64f))
        .Action(PaydayPopup.InfoButton, "$str_title_label_salary_reward_info", UiLook.SecondaryButton, 24f, 500f, 160f, 56f)
        .Action(PaydayPopup.CardBookButton, "$str_ui_cardbook", UiLook.SecondaryButton, 194f, 500f, 160f, 56f)
        .Text(PaydayPopup.TimerText, string.Empty, 380f, 70f, 580f, 36f, JobWindowLayout.Small)
        .Element(PaydayPopup.RankingCalculating, s => s.Place(380f, 110f, 580f, 500f).Inactive()
            .Text(PaydayPopup.CalculatingTimerText, string.Empty, 0f, 200f, 580f, 60f, UiLook.Style, centred: true))
        .ScrollView(PaydayPopup.Leaderboard, build: s =>
        {
            s.Place(380f, 110f, 580f, 480f);
            // Only the content is renamed; the viewport must keep its name, because Pulled finds
            // it as "Viewport" to measure the drag.
            s.Object.Find("Viewport/Content")!.Name = PaydayPopup.ContentList;
        }, style: UiLook.Style with { Panel = UiLook.Header }, spacing: 4f)
        .Image(PaydayPopup.RequestLine, build: l => l.Anchor(new Vector2(0.5f, 0f)).Pivot(new Vector2(0.5f, 0f)).Size(580f, 0f).Position(190f, 50f).Inactive(), color: UiLook.Primary);
}
