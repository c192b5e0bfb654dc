/*
 * Builds the element trees of the biweekly festival's four popup windows and of the two rows its
 * history uses, and registers each under a path. Register hands the registry one build lambda per
 * path; the lambdas only lay out and name elements, mostly with empty texts. The window and row
 * classes fill them later, finding each element by the same name constants used here, so a name
 * changed on one side only leaves that part blank. Panels that take turns share one rectangle, and
 * the alternate starts inactive until its window's code switches it.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;
using Varnis.Client.UI.Components;
using Varnis.Client.UI.JobWindows;

namespace Varnis.Client.UI;

/// <summary>The biweekly festival window, its ranking, rank reward and history windows, and the history rows.</summary>
[TemplateSet]
public static class BiweeklyFestivalTemplates
{
    /// <summary>
    /// Each path ends in the snake-case form of a class name taken through nameof, so renaming the
    /// class moves its template path with it. The four windows go through Popup, the two rows under
    /// the row list folder.
    /// </summary>
    public static readonly string WindowPath = Popup(nameof(BiweeklyPointFestivalPopup));
    public static readonly string RankingPath = Popup(nameof(BiweeklyPointFestivalRankingPopup));
    public static readonly string RewardPath = Popup(nameof(BiweeklyPointFestivalRankingRewardPopup));
    public static readonly string HistoryPath = Popup(nameof(BiweeklyFestivalRankingHistoryPopup));
    /// <summary>
    /// Rows get the row list folder in front, with no separator added here, so SubFolder has to
    /// bring its own.
    /// </summary>
    public static readonly string SeasonPath = RowLists.SubFolder + UiSystem.SnakeCase(nameof(BiweeklyPointFestivalRankingHistorySeasonItem));
    public static readonly string PlacePath = RowLists.SubFolder + UiSystem.SnakeCase(nameof(BiweeklyPointFestivalRankingHistoryListItem));

    public static void Register()
    {
        // The main window is stacked from the top: the head, the five day toggles at 186, then one
        // area from 232 that is 330 high, where the teaser and the content take turns.
        TemplateRegistry.Register(WindowPath, b => b.OverCalendar(PointFestivalTemplates.Size, "$str_ui_festival_biweekly_title", p =>
        {
            p.FestivalHead()
                .Text(BiweeklyPointFestivalPopup.NoticeText, string.Empty, 440f, 70f, 320f, 30f, JobWindowLayout.Small)
                .Action(BiweeklyPointFestivalPopup.HistoryButton, "$str_ui_festival_history", UiLook.SecondaryButton, 600f, 142f, 220f, 40f);
            var steps = p;
            for (var step = 1; step <= BiweeklyPointFestivalPopup.Steps; step++)
            {
                // The toggles stand 158 apart and are 150 wide, which leaves gaps of 8: step 1
                // starts at 24, step 3 at 340, and step 5 at 656 and ends at 806, inside the 840
                // wide area below. The end panel repeats this sum, so change both together.
                var x = 24f + ((step - 1) * 158f);
                // Steps count from 1 and the name array from 0, hence step - 1. The toggle only
                // displays a state that the popup's redraw sets, so it takes no input. The lambda
                // captures the loop's single step variable, so ProgressText(step) gives the right
                // label name only while the build runs within its own pass; x is new in each pass.
                steps.Toggle(BiweeklyPointFestivalPopup.DayToggles[step - 1], string.Empty, t => t.Place(x, 186f, 150f, 40f).With<Engine.UI.Controls.Toggle>(static t => t.Interactable = false)
                    .Text(BiweeklyPointFestivalPopup.ProgressText(step), string.Empty, 36f, 0f, 110f, 40f, JobWindowLayout.Small), UiLook.Style, boxSize: 28f);
            }

            // Teaser and content cover the same rectangle and only the teaser starts inactive; the
            // popup's redraw then keeps exactly one of them on. Inside the content, the processing
            // and end panels share a rectangle in the same way, from 86 down for 244, which fills
            // the content's 330.
            p.Element(BiweeklyPointFestivalPopup.Teaser, t => t.Place(0f, 232f, 840f, 330f).Inactive()
                    .Text(BiweeklyPointFestivalPopup.BeginCountdownText, string.Empty, 24f, 10f, 792f, 40f, JobWindowLayout.Gold, centred: true)
                    .Row(BiweeklyPointFestivalPopup.TeaserRewards, r => r.Place(250f, 70f, 340f, 80f).ItemRow(8f)))
                .Element(BiweeklyPointFestivalPopup.Content, c => c.Place(0f, 232f, 840f, 330f)
                    .Row(PointFestivalPopup.Rewards, r => r.Place(24f, 0f, 260f, 80f).ItemRow(8f))
                    .Action(PointFestivalPopup.RankingButton, "$str_ui_event_ranking_title", UiLook.SecondaryButton, 600f, 10f, 220f)
                    .Element(BiweeklyPointFestivalPopup.Processing, pr => pr.Place(0f, 86f, 840f, 244f)
                        .ScrollView("sys_milestones_sv", build: s =>
                        {
                            // The list is 180 high, so the need-points part placed at 186 below it
                            // stays clear of the rows.
                            s.Place(16f, 0f, 808f, 180f);
                            // Rows are added to a list by name, so the scroll view's inner content
                            // element has to carry the list's name. The path depends on how
                            // ScrollView builds its children: were the element not there, Find
                            // would give null and the assignment would throw during the build.
                            s.Object.Find("Viewport/Content")!.Name = PointFestivalPopup.Milestones;
                        }, style: UiLook.Style with { Panel = UiLook.Header }, spacing: 4f)
                        .NeedPoints(186f))
                    .Element(BiweeklyPointFestivalPopup.End, e =>
                    {
                        // The results panel starts inactive because the processing panel lies in
                        // the same place; the redraw turns it on when the festival is not running.
                        e.Place(0f, 86f, 840f, 244f).Inactive()
                            .Template(BlockTemplates.Path<BaseLordThumbnail>(), t => t.Named(BiweeklyPointFestivalPopup.Thumbnail).Place(24f, 0f, 64f, 64f))
                            .Text(BiweeklyPointFestivalPopup.UserNameText, string.Empty, 100f, 0f, 400f, 32f, UiLook.Style)
                            .Text(BiweeklyPointFestivalPopup.FinalRankText, string.Empty, 100f, 32f, 400f, 32f, JobWindowLayout.Gold)
                            .Text(BiweeklyPointFestivalPopup.TotalRankingText, string.Empty, 520f, 0f, 140f, 32f, UiLook.Style)
                            .Text(BiweeklyPointFestivalPopup.TotalPointText, string.Empty, 660f, 0f, 156f, 32f, JobWindowLayout.Gold);
                        for (var step = 1; step <= BiweeklyPointFestivalPopup.Steps; step++)
                        {
                            // The same 24 + (step - 1) * 158 as for the day toggles puts each
                            // step's rank straight beneath its day, since the end panel and the
                            // content both start at 0 across.
                            e.Text(BiweeklyPointFestivalPopup.StepRankingText(step), string.Empty, 24f + ((step - 1) * 158f), 90f, 150f, 40f, UiLook.Style, centred: true);
                        }
                    }));
        }));
        // The ranking window borrows names from the fixed-date festival's ranking popup for the
        // player's own line and the reward button, and the step and total labels from the main
        // biweekly popup, so those constants serve several windows.
        TemplateRegistry.Register(RankingPath, b => b.Window(new Vector2(760f, 660f), "$str_ui_event_ranking_title", p =>
        {
            p.Row("sys_tabs", r => r.Place(24f, 72f, 400f, 44f).RowLayout(8f).With<Engine.UI.Controls.ToggleGroup>()
                    .Toggle(BiweeklyPointFestivalRankingPopup.StepToggle, "$str_ui_festival_step", t => t.Layout(190f, 44f), UiLook.SecondaryButton, boxSize: 0f, grouped: true)
                    .Toggle(BiweeklyPointFestivalRankingPopup.TotalToggle, "$str_ui_festival_total", t => t.Layout(190f, 44f), UiLook.SecondaryButton, boxSize: 0f, grouped: true))
                .Template(BlockTemplates.Path<BaseLordThumbnail>(), t => t.Named(PointFestivalRankingPopup.Thumbnail).Place(24f, 124f, 56f, 56f))
                .Text(PointFestivalRankingPopup.RankingText, string.Empty, 90f, 124f, 140f, 56f, UiLook.Style)
                .Text(PointFestivalRankingPopup.UserNameText, string.Empty, 240f, 124f, 300f, 56f, UiLook.Style)
                .Text(PointFestivalRankingPopup.PointText, string.Empty, 560f, 124f, 176f, 56f, JobWindowLayout.Gold);
            // The step tab fills 186 to 586, the very rectangle of the total tab further down. It
            // starts active and the other inactive, so one tab shows from the start.
            p.Element(BiweeklyPointFestivalRankingPopup.StepTab, s =>
            {
                s.Place(0f, 186f, 760f, 400f)
                    .Text(BiweeklyPointFestivalRankingPopup.StepText, string.Empty, 24f, 0f, 712f, 32f, JobWindowLayout.Gold);
                for (var step = 1; step <= BiweeklyPointFestivalPopup.Steps; step++)
                {
                    // Columns are narrower here than in the main window, 120 apart and 112 wide,
                    // to leave room for the total: step 5 runs from 504 to 616 and the total
                    // starts at 640.
                    var x = 24f + ((step - 1) * 120f);
                    // The highlight has the same rectangle as its rank label, so it marks that
                    // step's column. All five start inactive, and its alpha of 0.3 keeps it a
                    // tint.
                    s.Image(BiweeklyPointFestivalRankingPopup.Highlight(step), build: h => h.Place(x, 36f, 112f, 36f).Inactive(), color: UiLook.Primary with { A = 0.3f })
                        .Text(BiweeklyPointFestivalPopup.StepRankingText(step), string.Empty, x, 36f, 112f, 36f, UiLook.Style, centred: true);
                }

                // The empty text lies over the scroll view's area and starts inactive, since it is
                // wanted only in place of rows.
                s.Text(BiweeklyPointFestivalPopup.TotalRankingText, string.Empty, 640f, 36f, 96f, 36f, JobWindowLayout.Gold, centred: true)
                    .ScrollView(BiweeklyPointFestivalRankingPopup.StepScroll, build: v =>
                    {
                        v.Place(16f, 80f, 728f, 320f);
                        // Step and total lists get different names, as both live in this window
                        // and a shared name could not tell them apart.
                        v.Object.Find("Viewport/Content")!.Name = BiweeklyPointFestivalRankingPopup.StepList;
                    }, style: UiLook.Style with { Panel = UiLook.Header }, spacing: FestivalRankingRows.RowSpacing)
                    .Text(BiweeklyPointFestivalRankingPopup.StepEmpty, "$str_ui_event_ranking_empty", 16f, 200f, 728f, 48f, JobWindowLayout.Muted, inactive: true, centred: true);
            });
            // With no step columns above it, the total list takes the tab's full 400. The reward
            // button is chained to the window and not to this tab, at 592 just under both tabs, so
            // it stays on view whichever tab is on.
            p.Element(BiweeklyPointFestivalRankingPopup.TotalTab, t => t.Place(0f, 186f, 760f, 400f).Inactive()
                .ScrollView(BiweeklyPointFestivalRankingPopup.TotalScroll, build: v =>
                {
                    v.Place(16f, 0f, 728f, 400f);
                    v.Object.Find("Viewport/Content")!.Name = BiweeklyPointFestivalRankingPopup.TotalList;
                }, style: UiLook.Style with { Panel = UiLook.Header }, spacing: FestivalRankingRows.RowSpacing)
                .Text(BiweeklyPointFestivalRankingPopup.TotalEmpty, "$str_ui_event_ranking_empty", 16f, 170f, 728f, 48f, JobWindowLayout.Muted, inactive: true, centred: true))
                .Action(PointFestivalRankingPopup.RewardButton, "$str_ui_event_ranking_reward", UiLook.PrimaryButton, 270f, 592f, 220f);
        }));
        // The reward window reuses the ranking popup's two toggle names but has a single list, so
        // both tabs' rewards go into the same scroll view, one set at a time.
        TemplateRegistry.Register(RewardPath, b => b.Window(new Vector2(720f, 620f), "$str_ui_event_ranking_reward", p => p
            .Row("sys_tabs", r => r.Place(24f, 72f, 400f, 44f).RowLayout(8f).With<Engine.UI.Controls.ToggleGroup>()
                .Toggle(BiweeklyPointFestivalRankingPopup.StepToggle, "$str_ui_festival_step", t => t.Layout(190f, 44f), UiLook.SecondaryButton, boxSize: 0f, grouped: true)
                .Toggle(BiweeklyPointFestivalRankingPopup.TotalToggle, "$str_ui_festival_total", t => t.Layout(190f, 44f), UiLook.SecondaryButton, boxSize: 0f, grouped: true))
            .ScrollView("sys_rewards_sv", build: s =>
            {
                s.Place(16f, 124f, 688f, 476f);
                s.Object.Find("Viewport/Content")!.Name = BiweeklyPointFestivalRankingRewardPopup.Rewards;
            }, style: UiLook.Style with { Panel = UiLook.Header }, spacing: 4f)));
        TemplateRegistry.Register(HistoryPath, b => b.Window(new Vector2(760f, 640f), "$str_ui_festival_history", p => p
            .ScrollView("sys_history_sv", build: s =>
            {
                s.Place(16f, 72f, 728f, 552f);
                // The history popup adds its season rows under this name.
                s.Object.Find("Viewport/Content")!.Name = BiweeklyFestivalRankingHistoryPopup.Seasons;
            }, style: UiLook.Style with { Panel = UiLook.Header }, spacing: 8f)));
        // A season row grows with its content: the fixed head of 36, then a column that takes the
        // height of the place rows put in it. In the head, the empty text spans 320 to 690, over
        // both the start date and the top-ten label, so it starts inactive and would overlap them
        // if shown together.
        TemplateRegistry.Register(SeasonPath, b => b
            .With<BiweeklyPointFestivalRankingHistorySeasonItem>()
            .Size(700f, 110f).FitContent()
            .ColumnLayout(4f)
            .Element("sys_head", h => h.Layout(700f, 36f)
                .Text(BiweeklyPointFestivalRankingHistorySeasonItem.SeasonText, string.Empty, 8f, 0f, 300f, 36f, JobWindowLayout.Gold)
                .Text(BiweeklyPointFestivalRankingHistorySeasonItem.BeginText, string.Empty, 320f, 0f, 200f, 36f, JobWindowLayout.Muted)
                .Text(BiweeklyPointFestivalRankingHistorySeasonItem.RankingText, "$str_ui_festival_top_ten", 530f, 0f, 160f, 36f, JobWindowLayout.Small)
                .Text(BiweeklyPointFestivalRankingHistorySeasonItem.EmptyText, "$str_ui_event_ranking_empty", 320f, 0f, 370f, 36f, JobWindowLayout.Muted, inactive: true))
            .Column(BiweeklyPointFestivalRankingHistorySeasonItem.Places, c => c.Layout(700f).FitContent(), spacing: 2f));
        // A place row keeps a fixed height of 40, given also as preferred height so that the
        // season's column can measure it. The rank text sits exactly on its coloured back and
        // takes the backdrop colour with alpha raised to 1, as a see-through text would be hard to
        // read there.
        TemplateRegistry.Register(PlacePath, b => b
            .With<BiweeklyPointFestivalRankingHistoryListItem>()
            .Size(700f, 40f).Layout(preferredHeight: 40f)
            .Image(BiweeklyPointFestivalRankingHistoryListItem.RankingBack, build: i => i.Place(4f, 2f, 110f, 36f), color: UiLook.Header)
            .Text(BiweeklyPointFestivalRankingHistoryListItem.RankingText, string.Empty, 4f, 2f, 110f, 36f, UiLook.Style with { Text = UiLook.Backdrop with { A = 1f } }, centred: true)
            .Text(BiweeklyPointFestivalRankingHistoryListItem.NameText, string.Empty, 124f, 2f, 400f, 36f, UiLook.Style)
            .Text(BiweeklyPointFestivalRankingHistoryListItem.PointText, string.Empty, 530f, 2f, 166f, 36f, JobWindowLayout.Gold));
    }

    /// <summary>
    /// The layer name is part of the path, and it is the same constant that the popups carry in
    /// their UiLayer attribute.
    /// </summary>
    private static string Popup(string window) => UiSystem.RootPath + "/" + UiLayers.Popup + "/" + UiSystem.SnakeCase(window);
}
