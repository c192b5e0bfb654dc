/*
 * Builds the object trees of the festival window and its milestone row and registers them under
 * paths made from the class names. The elements that PointFestivalPopup and
 * PointMilestoneRewardEntry fill are named by those classes' own constants, so a changed constant
 * reaches both the tree and the lookup. FestivalHead, ItemRow and NeedPoints are building blocks
 * that take a builder and return one for chaining, and Register puts them together. Labels filled
 * at run time start out empty.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;
using Varnis.Client.UI.JobWindows;

namespace Varnis.Client.UI;

/// <summary>The point festival window and the milestone row it shares with the biweekly festival window.</summary>
[TemplateSet]
public static class PointFestivalTemplates
{
    public static readonly Vector2 Size = new(840f, 560f);
    /// <summary>
    /// Joins the root, the popup layer and the snake-case class name; the layer named here matches
    /// the UiLayer attribute on PointFestivalPopup.
    /// </summary>
    public static readonly string WindowPath = UiSystem.RootPath + "/" + UiLayers.Popup + "/" + UiSystem.SnakeCase(nameof(PointFestivalPopup));
    public static readonly string MilestonePath = RowLists.SubFolder + UiSystem.SnakeCase(nameof(PointMilestoneRewardEntry));

    /// <summary>
    /// The header, name, dates, time left and own standing both festival windows show the same way. The banner's mark
    /// stands in its middle: the own standing is read at its right, before the help button.
    /// </summary>
    public static ObjectBuilder FestivalHead(this ObjectBuilder p) => p
        .Picture(PointFestivalPopup.HeaderImage, 0f, 64f, 840f, 120f)
        .Text(PointFestivalPopup.NameText, string.Empty, 24f, 70f, 560f, 40f, JobWindowLayout.Gold)
        .Text(PointFestivalPopup.ScheduleText, string.Empty, 24f, 110f, 400f, 30f, JobWindowLayout.Muted)
        .Text(PointFestivalPopup.RemainTimeText, string.Empty, 24f, 142f, 400f, 30f, JobWindowLayout.Small)
        .Text(PointFestivalPopup.MyPointText, string.Empty, 564f, 110f, 200f, 30f, UiLook.Style)
        .Text(PointFestivalPopup.MyRankingText, string.Empty, 564f, 142f, 200f, 30f, UiLook.Style)
        .Action(PointFestivalPopup.HelpButton, "?", UiLook.SecondaryButton, 772f, 70f, 52f, 48f);

    /// <summary>A row of item slots at their own size, left to right.</summary>
    public static ObjectBuilder ItemRow(this ObjectBuilder b, float spacing) =>
        b.RowLayout(spacing, adjust: static g =>
        {
            g.ChildForceExpandWidth = false;
            g.ChildForceExpandHeight = false;
        });

    /// <summary>The toggle that shows how points are earned, and the panel it shows.</summary>
    public static ObjectBuilder NeedPoints(this ObjectBuilder p, float y) => p
        .Toggle(PointFestivalPopup.NeedPointToggle, "$str_ui_festival_need_point", t => t.Place(24f, y, 260f, 44f), UiLook.Style, boxSize: 32f)
        .Image(PointFestivalPopup.NeedPointPanel, build: t => t.Place(24f, y + 48f, 792f, 260f).Inactive()
            .Text(PointFestivalPopup.NeedPointText, string.Empty, 12f, 8f, 768f, 244f, JobWindowLayout.Small), color: UiLook.Track);

    public static void Register()
    {
        // Vertical bands in the 560 high window: items 190 to 270, milestones 280 to 496, toggle
        // 502 to 546. The panel of NeedPoints runs from 550 to 810, past the window's foot, which
        // is why the popup fits it to the screen when it is shown. The ranking button and the
        // no-ranking text share one place, and the popup's Redraw activates one of the two.
        TemplateRegistry.Register(WindowPath, b => b.OverCalendar(Size, "$str_ui_festival_point_title", p => p
            .FestivalHead()
            .Row(PointFestivalPopup.Rewards, r => r.Place(24f, 190f, 520f, 80f).ItemRow(8f))
            .Element(PointFestivalPopup.Ranking, r => r.Place(560f, 200f, 256f, 60f)
                .Action(PointFestivalPopup.RankingButton, "$str_ui_event_ranking_title", UiLook.SecondaryButton, 0f, 0f, 256f))
            .Text(PointFestivalPopup.NoRanking, "$str_ui_festival_no_ranking", 560f, 200f, 256f, 60f, JobWindowLayout.Muted, centred: true)
            .ScrollView("sys_milestones_sv", build: s =>
            {
                s.Place(16f, 280f, 808f, 216f);
                // The popup adds its rows to a list named by the Milestones constant, so the
                // scroll view's content object takes that name; if the path found nothing,
                // building the window would throw here.
                s.Object.Find("Viewport/Content")!.Name = PointFestivalPopup.Milestones;
            }, style: UiLook.Style with { Panel = UiLook.Header }, spacing: 4f)
            .NeedPoints(502f)));
        // The three buttons share one place because DrawButtons activates at most one of them.
        // With the list's spacing of 4 a row takes 100, so the 216 high view has room for two rows
        // and the start of a third.
        TemplateRegistry.Register(MilestonePath, b => b
            .With<PointMilestoneRewardEntry>()
            .Size(780f, 96f).Layout(preferredHeight: 96f)
            .Image(PointMilestoneRewardEntry.NewMark, build: n => n.Place(4f, 4f, 12f, 88f).With<Image>(JobWindowLayout.Passive), color: UiLook.Increase)
            .Text(PointMilestoneRewardEntry.DescText, string.Empty, 24f, 4f, 300f, 56f, UiLook.Style)
            .Text(PointMilestoneRewardEntry.RateText, string.Empty, 24f, 60f, 300f, 32f, JobWindowLayout.Muted)
            .Row(PointMilestoneRewardEntry.Rewards, r => r.Place(330f, 8f, 260f, 80f).ItemRow(6f))
            .Action(PointMilestoneRewardEntry.GoButton, "$str_ui_festival_go", UiLook.SecondaryButton, 600f, 18f, 170f)
            .Action(PointMilestoneRewardEntry.GetButton, "$str_ui_festival_get", UiLook.PrimaryButton, 600f, 18f, 170f)
            .Action(PointMilestoneRewardEntry.CompleteButton, "$str_ui_festival_got", UiLook.Style with { Control = UiLook.Header, Text = UiLook.MutedText }, 600f, 18f, 170f));
    }
}
