/*
 * Lays out the VIP window, the page of a single level and the ability row used inside that page.
 * Register ties each of the three to its path with a builder method: Content for the window, Page
 * and Ability for the rows. Content ends in a horizontal viewport sized for exactly one page, with
 * arrow buttons above it, and VipSlotItem fills the elements Page creates. Several elements share
 * the same spot on purpose, such as open and closed chests or enabled and disabled buttons, and
 * rely on code to show one of them.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Layout;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>The VIP window: the player's VIP level and daily bonus on top, the page of one VIP level below.</summary>
[TemplateSet]
public static class VipTemplates
{
    private static readonly Vector2 Size = new(1000f, 640f);
    private static readonly Vector2 TopLeft = new(0f, 1f);

    /// <summary>
    /// The window's 1000 less a margin of 24 on both sides. The strip and the page both use these
    /// two constants, so a page fills the viewport; sizing only one of them would show a cut page
    /// or part of its neighbour.
    /// </summary>
    private const float PageWidth = 952f;
    private const float PageHeight = 320f;

    public static void Register()
    {
        TemplateRegistry.Register(LordProfileTemplates.Path(UiLayers.Window, "vip_info"), b => SettingsTemplates.Window(b, "$str_ui_vip_title", Size, Content));
        TemplateRegistry.Register(RowLists.SubFolder + "vip_slot_item", Page);
        TemplateRegistry.Register(RowLists.SubFolder + "vip_ability_slot_item", Ability);
    }

    private static void Content(ObjectBuilder p)
    {
        // Action and Text take the distance from the top as a positive number, Position a negative
        // one. The strip starts at 80 + 210 = 290 and ends at 610, within the window height of
        // 640.
        const float Top = 80f;
        // The level frame spans 80 to 200 from the top, and the arrows sit below it at 230. The
        // two bonus chests lie on top of each other inside the bonus button and are made passive,
        // so that pointer input reaches the button. Inertia is off, so the strip does not glide on
        // after a drag.
        p.PlaceholderImage(VipInfo.LevelFrame, "vip/vip_frame_01", f => f.Anchor(TopLeft).Pivot(TopLeft).Size(120f, 120f).Position(24f, -Top)
                .Label(VipInfo.VipText, string.Empty, t => t.Stretch().With<TextLabel>(l => l.FontSize = UiLook.TitleSize), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleCenter))
            .Text("sys_vip_point_label_txt", "$str_ui_vip_points", 160f, Top, 200f, 32f, null, UiLook.MutedText)
            .FillBar(VipInfo.ExpBar, VipInfo.ExpText, 160f, Top + 36f, 420f, UiLook.Primary)
            .Action(VipInfo.PlusButton, "+", 590f, Top + 24f, 60f, UiLook.PrimaryButton, c => c.GuideMark(VipInfo.QuestGuide))
            .Text(VipInfo.DailyPointText, string.Empty, 160f, Top + 80f, 500f, 28f, UiLook.SmallSize)
            .Text(VipInfo.ContinueLoginText, string.Empty, 160f, Top + 110f, 500f, 28f, UiLook.SmallSize, UiLook.MutedText)
            .Button(VipInfo.BonusButton, string.Empty, c => c.Anchor(TopLeft).Pivot(TopLeft).Size(150f, 120f).Position(680f, -Top)
                .PlaceholderImage(VipInfo.ClosedChest, string.Empty, i => i.Anchor(new Vector2(0.5f, 1f)).Pivot(new Vector2(0.5f, 1f)).Size(80f, 80f).Position(0f, -4f).With<Image>(Passive), textSize: 8f)
                .PlaceholderImage(VipInfo.OpenedChest, string.Empty, i => i.Anchor(new Vector2(0.5f, 1f)).Pivot(new Vector2(0.5f, 1f)).Size(80f, 80f).Position(0f, -4f).With<Image>(Passive), textSize: 8f)
                .Label(VipInfo.BonusText, string.Empty, t => t.Anchor(Vector2.Zero).Pivot(Vector2.Zero).Size(150f, 32f).With<TextLabel>(l => l.FontSize = UiLook.SmallSize), UiLook.Style, TextAnchor.MiddleCenter), UiLook.SecondaryButton)
            .Action(VipInfo.ShopButton, "$str_ui_vip_shop", 846f, Top + 40f, 130f)
            .Action(VipInfo.PreviousButton, "<", 24f, Top + 150f, 56f)
            .Action(VipInfo.NextButton, ">", 920f, Top + 150f, 56f)
            .Element(VipInfo.PageStrip, s => s.Anchor(TopLeft).Pivot(TopLeft).Size(PageWidth, PageHeight).Position(24f, -(Top + 210f))
                .Strip(VipInfo.PageList, Vector2.Zero, new Vector2(PageWidth, PageHeight), UiLook.Panel, static scroll => scroll.Inertia = false));
    }

    /// <summary>
    /// Three columns: abilities from 24 to 464, the daily box from 480 to 700 and the limited box
    /// from 712 to 932. Chests and buttons are centred in theirs: for the daily box 542 + 48 and
    /// 500 + 90 both give 590, for the limited box 774 + 48 and 732 + 90 give 822. Moving a column
    /// means shifting all its x values by the same amount. Each disabled button is a copy in the
    /// secondary look that cannot be pressed, placed exactly where the enabled one is.
    /// </summary>
    private static void Page(ObjectBuilder b) => b
        .With<VipSlotItem>()
        .Size(PageWidth, PageHeight).Layout(preferredWidth: PageWidth, preferredHeight: PageHeight)
        .Text(VipSlotItem.LevelText, string.Empty, 24f, 8f, 400f, 36f, UiLook.TitleSize, UiLook.Primary)
        .Text("sys_vip_ability_title_txt", "$str_ui_vip_abilities", 24f, 48f, 440f, 28f, UiLook.SmallSize, UiLook.MutedText)
        .Column(VipSlotItem.AbilityList, l => l.Anchor(TopLeft).Pivot(TopLeft).Size(440f, 250f).Position(24f, -80f).With<VerticalLayoutGroup>(static g => g.ChildForceExpandHeight = false), spacing: 4f)
        .Text("sys_vip_daily_reward_title_txt", "$str_ui_vip_daily_box", 480f, 48f, 220f, 28f, UiLook.SmallSize, UiLook.MutedText, TextAnchor.MiddleCenter)
        .PlaceholderImage(VipSlotItem.DailyClosed, string.Empty, i => i.Anchor(TopLeft).Pivot(TopLeft).Size(96f, 96f).Position(542f, -84f), textSize: 8f)
        .PlaceholderImage(VipSlotItem.DailyOpened, string.Empty, i => i.Anchor(TopLeft).Pivot(TopLeft).Size(96f, 96f).Position(542f, -84f), textSize: 8f)
        .Action(VipSlotItem.DailyInfoButton, "?", 650f, 84f, 44f)
        .Text(VipSlotItem.DailyText, string.Empty, 480f, 186f, 220f, 28f, UiLook.SmallSize, null, TextAnchor.MiddleCenter)
        .Action(VipSlotItem.DailyEnableButton, "$str_ui_vip_daily_box_open", 500f, 222f, 180f, UiLook.PrimaryButton)
        .Action(VipSlotItem.DailyDisableButton, "$str_ui_vip_daily_box_open", 500f, 222f, 180f, UiLook.SecondaryButton, d => d.With<Button>(static x => x.Interactable = false))
        .Text("sys_vip_limited_reward_title_txt", "$str_ui_vip_limited_box", 712f, 48f, 220f, 28f, UiLook.SmallSize, UiLook.MutedText, TextAnchor.MiddleCenter)
        .Action(VipSlotItem.LimitedEnableInfoButton, string.Empty, 774f, 84f, 96f, UiLook.SecondaryButton, c => c.Size(96f, 96f)
            .PlaceholderImage(VipSlotItem.SpecialChest, VipInfo.ClosedChestPicture, i => i.Stretch(4f).With<Image>(Passive), textSize: 8f))
        .Action(VipSlotItem.LimitedInfoButton, "?", 882f, 84f, 44f)
        .Action(VipSlotItem.LimitedInfoOpenedButton, "?", 882f, 84f, 44f, UiLook.PrimaryButton)
        .Text(VipSlotItem.LimitedText, string.Empty, 712f, 186f, 220f, 28f, UiLook.SmallSize, null, TextAnchor.MiddleCenter)
        .Action(VipSlotItem.LimitedEnableButton, "$str_ui_vip_limited_box_buy", 732f, 222f, 180f, UiLook.PrimaryButton, c => c
            .Element(VipSlotItem.PurchaseButton, p => p.Stretch().With<Button>()))
        .Action(VipSlotItem.LimitedDisableButton, "$str_ui_vip_limited_box_buy", 732f, 222f, 180f, UiLook.SecondaryButton, d => d.With<Button>(static x => x.Interactable = false));

    /// <summary>
    /// The parts add up to the 440 width of the ability list: tag 0 to 64, name 70 to 330, value
    /// 330 to 440. The name keeps its place whether or not the tag is shown, so new and old
    /// abilities line up.
    /// </summary>
    private static void Ability(ObjectBuilder b) => b
        .With<VipAbilitySlotItem>()
        .Layout(preferredHeight: 30f)
        .Text(VipAbilitySlotItem.NewTag, "$str_ui_vip_new_ability", 0f, 0f, 64f, 30f, UiLook.SmallSize, UiLook.Increase)
        .Text(VipAbilitySlotItem.NameText, string.Empty, 70f, 0f, 260f, 30f, UiLook.SmallSize)
        .Text(VipAbilitySlotItem.ValueText, string.Empty, 330f, 0f, 110f, 30f, UiLook.SmallSize, UiLook.Primary, TextAnchor.MiddleRight);

    /// <summary>
    /// Takes a picture out of pointer hit testing, so a click on a chest lands on the button around
    /// it.
    /// </summary>
    private static void Passive(Image image) => image.RaycastTarget = false;
}
