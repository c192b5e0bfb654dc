/*
 * Registers builders for two ranking windows and three kinds of row, each under a path derived
 * from a class name or a fixed prefab name. Most controls are named by constants of the behaviour
 * classes that look them up, so layout and code stay in step when a constant changes. Sizes and
 * places are plain numbers that must be kept consistent by hand when a part is moved.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;
using Varnis.Client.UI.Components;
using Varnis.Client.UI.JobWindows;

namespace Varnis.Client.UI;

/// <summary>A point festival's ranking and rank reward windows, their rows, and the festival's item reward row.</summary>
[TemplateSet]
public static class FestivalRankingTemplates
{
    /// <summary>
    /// Built from the class name, so renaming the popup class changes the path its template is
    /// registered under.
    /// </summary>
    public static readonly string RankingPath = Popup(nameof(PointFestivalRankingPopup));
    public static readonly string RewardPath = Popup(nameof(PointFestivalRankingRewardPopup));
    public static readonly string RankerPath = RowLists.SubFolder + UiSystem.SnakeCase(nameof(PointFestivalRankingListItem));
    public static readonly string RangePath = RowLists.SubFolder + UiSystem.SnakeCase(nameof(PointFestivalRankingRewardListItem));
    /// <summary>
    /// Must match the UiPrefabName on FestivalStackableRewardListItem, which spells out the same
    /// name.
    /// </summary>
    public static readonly string ItemPath = RowLists.SubFolder + "festival_stackable_reward_item";

    public static void Register()
    {
        // The list spans 186 to 526 from the top, leaving 14 above the button at 540. The spacing
        // comes from FestivalRankingRows, whose visible rows are computed with the same constant.
        TemplateRegistry.Register(RankingPath, b => b.Window(new Vector2(720f, 620f), "$str_ui_event_ranking_title", p => p
            .Text(PointFestivalRankingPopup.NameText, string.Empty, 24f, 70f, 672f, 36f, JobWindowLayout.Gold)
            .Template(BlockTemplates.Path<BaseLordThumbnail>(), t => t.Named(PointFestivalRankingPopup.Thumbnail).Place(24f, 112f, 64f, 64f))
            .Text(PointFestivalRankingPopup.RankingText, string.Empty, 100f, 112f, 140f, 64f, UiLook.Style)
            .Text(PointFestivalRankingPopup.UserNameText, string.Empty, 250f, 112f, 280f, 64f, UiLook.Style)
            .Text(PointFestivalRankingPopup.PointText, string.Empty, 540f, 112f, 156f, 64f, JobWindowLayout.Gold)
            .ScrollView(PointFestivalRankingPopup.RankersScroll, build: s =>
            {
                s.Place(16f, 186f, 688f, 340f);
                // The scrolled content takes the list's name so that rows added under that name
                // land inside the scroll view. The lookup must succeed, as a missing
                // Viewport/Content would throw here.
                s.Object.Find("Viewport/Content")!.Name = PointFestivalRankingPopup.Rankers;
            }, style: UiLook.Style with { Panel = UiLook.Header }, spacing: FestivalRankingRows.RowSpacing)
            .Text(PointFestivalRankingPopup.Empty, "$str_ui_event_ranking_empty", 16f, 330f, 688f, 48f, JobWindowLayout.Muted, inactive: true, centred: true)
            .Action(PointFestivalRankingPopup.RewardButton, "$str_ui_event_ranking_reward", UiLook.PrimaryButton, 240f, 540f, 240f)));
        // The scroll view runs from 70 to 600, which leaves 20 at the bottom of the 620 high
        // window.
        TemplateRegistry.Register(RewardPath, b => b.Window(new Vector2(720f, 620f), "$str_ui_event_ranking_reward", p => p
            .ScrollView("sys_rewards_sv", build: s =>
            {
                s.Place(16f, 70f, 688f, 530f);
                s.Object.Find("Viewport/Content")!.Name = PointFestivalRankingRewardPopup.Rewards;
            }, style: UiLook.Style with { Panel = UiLook.Header }, spacing: 4f)));
        // The height is shared with FestivalRankingRows: with 72 per row and 4 between, the third
        // row starts at 152. A different height here would no longer match the rows worked out as
        // in view.
        TemplateRegistry.Register(RankerPath, b => b
            .With<PointFestivalRankingListItem>()
            .Size(660f, FestivalRankingRows.RowHeight).Layout(preferredHeight: FestivalRankingRows.RowHeight)
            .Image(PointFestivalRankingListItem.RankingBack, build: i => i.Place(4f, 4f, 110f, 64f), color: UiLook.Header)
            .Text(PointFestivalRankingListItem.RankingText, string.Empty, 4f, 4f, 110f, 64f, UiLook.Style with { Text = UiLook.Backdrop }, centred: true)
            .Template(BlockTemplates.Path<BaseLordThumbnail>(), t => t.Named(PointFestivalRankingListItem.Thumbnail).Place(124f, 4f, 64f, 64f))
            .Text(PointFestivalRankingListItem.NameText, string.Empty, 200f, 4f, 300f, 64f, UiLook.Style)
            .Text(PointFestivalRankingListItem.PointText, string.Empty, 510f, 4f, 146f, 64f, JobWindowLayout.Gold));
        // The 88 high parts leave 4 above and below in a row of 96. The rewards start at 184 and
        // are 472 wide, ending 4 short of the 660 width.
        TemplateRegistry.Register(RangePath, b => b
            .With<PointFestivalRankingRewardListItem>()
            .Size(660f, 96f).Layout(preferredHeight: 96f)
            .Image(PointFestivalRankingRewardListItem.RankingBack, build: i => i.Place(4f, 4f, 170f, 88f), color: UiLook.Header)
            .Text(PointFestivalRankingRewardListItem.RankingText, string.Empty, 4f, 4f, 170f, 88f, UiLook.Style with { Text = UiLook.Primary }, centred: true)
            .Row(PointFestivalRankingRewardListItem.Rewards, r => r.Place(184f, 4f, 472f, 88f).RowLayout(UiLook.Gap)));
        // The button covers the whole slot with a backdrop of alpha 0, so the item stays visible
        // while a click anywhere on it opens the tooltip. At 80 high the item fits the 88 high
        // rewards strip of a range row.
        TemplateRegistry.Register(ItemPath, b => b
            .With<FestivalStackableRewardListItem>()
            .Size(80f, 80f).Layout(80f, 80f)
            .Child(FestivalStackableRewardListItem.Slot, s => BlockTemplates.StackableSlotBody(s).Stretch())
            .Button(FestivalStackableRewardListItem.Button, string.Empty, button => button.Stretch(), UiLook.Style with { Control = UiLook.Backdrop with { A = 0f } }));
    }

    private static string Popup(string window) => UiSystem.RootPath + "/" + UiLayers.Popup + "/" + UiSystem.SnakeCase(window);
}
