/*
 * Builds the control trees of the monster panel and of one reward slot, and registers each under a
 * path made from its window class's prefab name. Register hands over two builder callbacks; the
 * first leads into Panel, which sets out the contents at fixed coordinates through Place and Stat.
 * Control names come from constants shared with the window classes, which address the controls by
 * those names, so a control renamed only here would no longer be found.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Varnis.Client.UI.Components;
using Engine.UI.Controls;
using Engine.UI.Layout;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>
/// The monster information window (a panel at one side of the screen, with a tail toward the monster), its reward
/// slot and the monsters' speech bubble.
/// </summary>
[TemplateSet]
public static class MonsterInfoTemplates
{
    private const float PanelWidth = 600f;
    private const float PanelHeight = 700f;
    private const float RewardSize = 96f;
    private const float TailSize = 36f;
    private const float ButtonWidth = 132f;

    /// <summary>
    /// Anchors count from the bottom left, so x 0 and y 1 is the parent's top left corner.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0f, 1f);

    private static string InfoPath => UiSystem.RootPath + "/" + UiLayers.Popup + "/" + WindowClass.Of(typeof(MonsterInfo)).PrefabName;

    private static string RewardPath => RowLists.SubFolder + WindowClass.Of(typeof(MonsterInfoRewardItem)).PrefabName;

    public static void Register()
    {
        // The view hangs from the middle of the screen's right edge, one gap inward. Both tails
        // are centred vertically, (700 - 36) / 2 = 332 down, and overlap the panel's sides by 2
        // units so that no seam shows: one starts at x 598, the other at -34 and ends at 2.
        TemplateRegistry.Register(InfoPath, b => b.Stretch().Element(MonsterInfo.ScrollView, s => s
            .Anchor(new Vector2(1f, 0.5f)).Pivot(new Vector2(1f, 0.5f)).Size(PanelWidth, PanelHeight).Position(-UiLook.Gap, 0f)
            .Image(MonsterInfo.Tail, build: t => Place(t, PanelWidth - 2f, (PanelHeight - TailSize) / 2f, TailSize, TailSize).With<Image>(Passive), color: UiLook.Edge)
            .Image(MonsterInfo.TailReverse, build: t => Place(t, 2f - TailSize, (PanelHeight - TailSize) / 2f, TailSize, TailSize).With<Image>(Passive), color: UiLook.Edge)
            .FramedPanel("sys_frame", new Vector2(PanelWidth, PanelHeight) - new Vector2(UiLook.EdgeWidth * 2f), Panel, place: f => f.Stretch())));
        // The pictures lie inside the button and ignore raycasts, so a tap anywhere on the slot
        // reaches the button. The item picture is inset by 12 to leave the rarity picture visible
        // around it.
        TemplateRegistry.Register(RewardPath, b => b
            .With<MonsterInfoRewardItem>()
            .Size(RewardSize, RewardSize).Layout(RewardSize, RewardSize)
            .Button(MonsterInfoRewardItem.Button, string.Empty, x => x.Stretch()
                // Resources have no rarity picture: the slot's own colour stays under them.
                .LoadedPicture(MonsterInfoRewardItem.RarityImage, i => i.Stretch().With<Image>(Passive), UiLook.Header, UiHelper.GetItemBackgroundImageName(Varnis.Data.RarityType.Common))
                .LoadedPicture(MonsterInfoRewardItem.ItemImage, i => i.Stretch(12f).With<Image>(Passive))
                .SlotCounts(null, MonsterInfoRewardItem.ValueText, MonsterInfoRewardItem.CountText),
                UiLook.Style with { Control = UiLook.Header }));
    }

    private static void Panel(ObjectBuilder p)
    {
        // The frame is already two edge widths narrower than the panel; two more come off here for
        // the content.
        var inner = PanelWidth - (UiLook.EdgeWidth * 4f);
        const float Portrait = 180f;
        // Left edge of the text column beside the portrait; textWidth runs from there to the right
        // padding.
        var right = UiLook.Padding + Portrait + UiLook.Gap;
        var textWidth = inner - right - UiLook.Padding;
        var muted = UiLook.Style with { Text = UiLook.MutedText };
        var gold = UiLook.Style with { Text = UiLook.Primary };
        // Offsets are measured from the top left. The name gives up 90 units to the level, which
        // starts exactly where the name ends. The remaining time gives up 170: 120 for its title,
        // 40 for the tip button and 10 as a gap between them.
        p.HeaderBand(MonsterInfo.TitleText, string.Empty)
            .ActionButton(MonsterInfo.BackButton, "sys_back_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
            .PlaceholderImage(MonsterInfo.MonsterImage, string.Empty, i => Place(i, UiLook.Padding, 80f, Portrait, Portrait)
                .PlaceholderImage(MonsterInfo.EventImage, MonsterInfo.EventMarkPath, e => Place(e, 4f, 4f, 40f, 40f).With<Image>(Passive).Inactive(), textSize: 8f))
            .Label(MonsterInfo.NameText, string.Empty, t => Place(t, right, 80f, textWidth - 90f, 36f), UiLook.Style, TextAnchor.MiddleLeft)
            .Label(MonsterInfo.LevelText, string.Empty, t => Place(t, inner - UiLook.Padding - 90f, 80f, 90f, 36f), gold, TextAnchor.MiddleRight)
            .Template(BlockTemplates.Path<BaseCoordinateLink>(), c => Place(c.Named(MonsterInfo.CoordinateLink), right, 118f, 220f, 36f))
            .Label("sys_power_title_txt", "$str_ui_power", t => Place(t, right, 158f, 120f, 32f), muted, TextAnchor.MiddleLeft)
            .Label(MonsterInfo.PowerText, string.Empty, t => Place(t, right + 120f, 158f, textWidth - 120f, 32f), gold, TextAnchor.MiddleLeft)
            .Label("sys_attack_time_title_txt", "$str_ui_remain_time", t => Place(t, right, 196f, 120f, 32f), muted, TextAnchor.MiddleLeft)
            .Label(MonsterInfo.AttackTimeText, string.Empty, t => Place(t, right + 120f, 196f, textWidth - 170f, 32f), UiLook.Style, TextAnchor.MiddleLeft)
            .ActionButton(MonsterInfo.AttackTimeTipButton, "sys_attack_time_tool_tip_txt", "?", UiLook.SecondaryButton, 40f, c => Place(c, inner - UiLook.Padding - 40f, 192f, 40f, 40f))
            .Label(MonsterInfo.DescriptionText, string.Empty, t => Place(t, UiLook.Padding, 272f, inner - (UiLook.Padding * 2f), 68f).With<TextLabel>(l => l.FontSize = UiLook.SmallSize), UiLook.Style, TextAnchor.UpperLeft);
        // The bars step by 28, the height of a stat label, so the last one ends at 432, just above
        // the reward title at 436.
        Stat(p, MonsterInfo.AttackSlider, "$str_ui_troop_stat_attack", 348f);
        Stat(p, MonsterInfo.DefenseSlider, "$str_ui_troop_stat_defense", 376f);
        Stat(p, MonsterInfo.LifeSlider, "$str_ui_troop_stat_life", 404f);
        // The title ends at 468, where the 96 high reward row begins; that row ends at 564, just
        // above the search tip at 566. The tip button starts hidden because its area, 236 to 316,
        // covers part of the description, which begins at 272. It is added last, after the
        // controls it overlaps.
        p.Label("sys_reward_title_txt", "$str_ui_monster_reward_preview", t => Place(t, UiLook.Padding, 436f, inner - (UiLook.Padding * 2f), 32f), muted, TextAnchor.MiddleLeft)
            .Row(MonsterInfo.RewardList, r => Place(r, UiLook.Padding, 468f, inner - (UiLook.Padding * 2f), RewardSize).With<HorizontalLayoutGroup>(BlockTemplates.SlotRow), spacing: 8f)
            .Label(MonsterInfo.SearchTipText, string.Empty, t => Place(t, UiLook.Padding, 566f, inner - (UiLook.Padding * 2f), 44f).With<TextLabel>(l => l.FontSize = UiLook.SmallSize), UiLook.Style with { Text = UiLook.Decrease }, TextAnchor.MiddleCenter)
            .ButtonRow(r => r
                .ActionButton(MonsterInfo.AttackButton, "sys_attack_txt", "$str_ui_attack", UiLook.PrimaryButton, ButtonWidth, a => a.GuideMark(MonsterInfo.QuestGuide))
                .ActionButton(MonsterInfo.SearchButton, "sys_search_txt", "$str_ui_monster_search", UiLook.PrimaryButton, ButtonWidth)
                .ActionButton(MonsterInfo.BookmarkButton, "sys_bookmark_txt", "$str_ui_bookmark", UiLook.SecondaryButton, ButtonWidth)
                .ActionButton(MonsterInfo.ShareButton, "sys_share_txt", "$str_ui_bookmark_share", UiLook.SecondaryButton, ButtonWidth))
            .Button(MonsterInfo.TipButton, "$str_ui_monster_attack_time_tip", t => Place(t, UiLook.Padding, 236f, inner - (UiLook.Padding * 2f), 80f).Inactive(), UiLook.SecondaryButton);
    }

    /// <summary>
    /// The label's name is derived from the slider's: "sys_attack_slider" gives
    /// "sys_attack_title_txt". A slider name without "_slider" would pass unchanged and give both
    /// controls the same name. The bar is 16 high and sits 6 below the row's top, which centres it
    /// in the 28 high row; it only displays a value, so it takes no input.
    /// </summary>
    private static void Stat(ObjectBuilder p, string slider, string label, float y) => p
        .Label(slider.Replace("_slider", "_title_txt", StringComparison.Ordinal), label, t => Place(t, UiLook.Padding, y, 140f, 28f).With<TextLabel>(l => l.FontSize = UiLook.SmallSize), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleLeft)
        .Slider(slider, s => Place(s, UiLook.Padding + 150f, y + 6f, PanelWidth - (UiLook.Padding * 2f) - 170f, 16f).With<Slider>(x => x.Interactable = false), UiLook.Style with { Track = UiLook.Secondary, Control = UiLook.Secondary, Accent = UiLook.Primary }, handleWidth: 0f);

    /// <summary>
    /// Callers give y as a distance down from the parent's top, while positions grow upward, hence
    /// the minus: y 80 becomes -80. Anchor and pivot share the corner, so x and y locate the
    /// control's own top left.
    /// </summary>
    private static ObjectBuilder Place(ObjectBuilder b, float x, float y, float width, float height) =>
        b.Anchor(TopLeft).Pivot(TopLeft).Size(width, height).Position(x, -y);

    /// <summary>
    /// Lets taps pass through a decorative image to the control beneath it.
    /// </summary>
    private static void Passive(Image image) => image.RaycastTarget = false;
}
