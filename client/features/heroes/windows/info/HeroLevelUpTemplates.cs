/*
 * Builds the object trees of three hero windows and two list rows and registers them with the
 * template registry. Register makes five calls, each pairing a path with a build delegate. Objects
 * that a behaviour fills or listens to are named with that behaviour's own constants, so layout
 * and code meet through those names. The row templates also attach their behaviour here. Positions
 * are fixed numbers, so resizing one block means shifting its neighbours by hand.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Templates;
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>The hero level-up popup, the star-up result and the lack of pieces for it: the level it would reach with its bars, one row per experience item, and the use.</summary>
[TemplateSet]
public static class HeroLevelUpTemplates
{
    public static readonly string PopupPath = UiSystem.RootPath + "/" + UiLayers.Popup + "/hero_info_level_up_popup";
    public static readonly string StarUpPath = UiSystem.RootPath + "/" + UiLayers.Popup + "/hero_info_star_up_popup";
    /// <summary>
    /// This window goes under the Top layer, while the other two go under Popup.
    /// </summary>
    public static readonly string DeficientPath = UiSystem.RootPath + "/" + UiLayers.Top + "/hero_info_deficient_material_popup";

    private const float Width = 720f;
    /// <summary>
    /// Holds the 80 high item slot, centred with 8 free above and below.
    /// </summary>
    private const float RowHeight = 96f;
    /// <summary>
    /// The panel width less a margin of 24 on both sides: 720 - 48 = 672. Blocks of this width
    /// therefore start at x 24.
    /// </summary>
    private const float BarWidth = Width - 2f * 24f;

    /// <summary>
    /// Used as both anchor and pivot, so a position is the offset of a block's top left corner from
    /// its parent's. Moving down takes a negative y.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0f, 1f);

    /// <summary>
    /// The with expression works on a copy, so the shared UiLook.Style keeps its own size.
    /// </summary>
    private static UiStyle Small => UiLook.Style with { FontSize = UiLook.SmallSize };

    public static void Register()
    {
        // Below the header the blocks run down in fixed bands: level 12 to 48, bar 56 to 76, texts
        // 84 to 114, list from 122. The text band splits into before at x 24 to 344, arrow at 350
        // to 380 and after at 386 to 666. Both bar fills stretch over the same background, preview
        // added first and original second, so their order decides which covers the other. The
        // arrow, the after text and the empty-list note start inactive, so they stay hidden until
        // something activates them.
        TemplateRegistry.Register(PopupPath, b => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(Width, 600f), p => p
            .HeaderBand("sys_title_txt", "$str_ui_hero_level_up_title")
            .ActionButton(HeroInfoLevelUpPopup.CloseButton, "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
            .Label(HeroInfoLevelUpPopup.PreviewLevel, string.Empty, l => l.Anchor(TopLeft).Pivot(TopLeft).Size(BarWidth, 36f).Position(24f, -UiLook.HeaderHeight - 12f), UiLook.Style)
            .Image("sys_exp_bar_bg", build: bar => bar.Anchor(TopLeft).Pivot(TopLeft).Size(BarWidth, 20f).Position(24f, -UiLook.HeaderHeight - 56f).With<Image>(static i => i.RaycastTarget = false)
                .Image(HeroInfoLevelUpPopup.PreviewBar, build: Fill, color: UiLook.Increase)
                .Image(HeroInfoLevelUpPopup.OriginalBar, build: Fill, color: UiLook.Primary), color: UiLook.Panel)
            .Label(HeroInfoLevelUpPopup.BeforeText, string.Empty, l => l.Anchor(TopLeft).Pivot(TopLeft).Size(320f, 30f).Position(24f, -UiLook.HeaderHeight - 84f), Small, TextAnchor.MiddleLeft)
            .Label(HeroInfoLevelUpPopup.Arrow, "▶", l => l.Anchor(TopLeft).Pivot(TopLeft).Size(30f, 30f).Position(350f, -UiLook.HeaderHeight - 84f).Inactive(), Small with { Text = UiLook.MutedText }, TextAnchor.MiddleCenter)
            .Label(HeroInfoLevelUpPopup.AfterText, string.Empty, l => l.Anchor(TopLeft).Pivot(TopLeft).Size(280f, 30f).Position(386f, -UiLook.HeaderHeight - 84f).Inactive(), Small, TextAnchor.MiddleLeft)
            .ScrollView("sys_exp_scroll", build: s =>
            {
                // The first vector insets the bottom left, the second the top right. The 88 at the
                // bottom clears the use button, which ends at 16 + 56 = 72, and leaves a gap of
                // 16.
                s.Stretch().Offsets(new Vector2(24f, 88f), new Vector2(-24f, -UiLook.HeaderHeight - 122f));
                // The scroll view makes its content object itself, so the list name has to be
                // given afterwards. The null-forgiving mark only silences the compiler: if the
                // path "Viewport/Content" changes, building this template throws.
                s.Object.Find("Viewport/Content")!.Name = HeroInfoLevelUpPopup.ItemList;
            }, spacing: 6f)
            .Label(HeroInfoLevelUpPopup.NoItems, "$str_ui_hero_no_exp_items", l => l.Anchor(new Vector2(0.5f, 0.5f)).Size(BarWidth, 40f).Inactive(), Small with { Text = UiLook.MutedText }, TextAnchor.MiddleCenter)
            .ActionButton(HeroInfoLevelUpPopup.UseButton, "sys_use_txt", "$str_ui_use", UiLook.PrimaryButton, 220f, x => x.Anchor(new Vector2(0.5f, 0f)).Pivot(new Vector2(0.5f, 0f)).Size(220f, 56f).Position(0f, 16f)
                .GuideMark(HeroInfoLevelUpPopup.QuestGuide))));
        // The power row is laid out around its arrow: the old value is right-aligned and ends at x
        // 340, the arrow takes 350 to 390, and the new value is left-aligned from 390. Skill
        // points and skill are parent elements holding both title and value, so
        // HeroInfoStarUpPopup hides a whole block with one SetActive. Their positions are fixed at
        // 248 and 292 below the header, so hiding the skill points leaves a gap and does not pull
        // the skill up.
        TemplateRegistry.Register(StarUpPath, b => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(560f, 520f), p => p
            .HeaderBand("sys_title_txt", "$str_ui_hero_star_up")
            .ActionButton(HeroInfoStarUpPopup.CloseButton, "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
            .Child(HeroInfoStarUpPopup.AfterSlot, s => BlockTemplates.HeroSlotBody<BaseHeroSlotSmall>(s.Anchor(new Vector2(0.5f, 1f)).Pivot(new Vector2(0.5f, 1f)).Position(0f, -UiLook.HeaderHeight - 16f), BlockTemplates.SmallHero))
            .Label(HeroInfoStarUpPopup.StarText, string.Empty, l => l.Anchor(new Vector2(0.5f, 1f)).Pivot(new Vector2(0.5f, 1f)).Size(480f, 40f).Position(0f, -UiLook.HeaderHeight - 150f), UiLook.Style with { FontSize = UiLook.TitleSize }, TextAnchor.MiddleCenter)
            .Label("sys_power_title", "$str_ui_power", l => l.Anchor(TopLeft).Pivot(TopLeft).Size(160f, 36f).Position(40f, -UiLook.HeaderHeight - 204f), Small with { Text = UiLook.MutedText })
            .Label(HeroInfoStarUpPopup.PowerBefore, string.Empty, l => l.Anchor(TopLeft).Pivot(TopLeft).Size(140f, 36f).Position(200f, -UiLook.HeaderHeight - 204f), UiLook.Style, TextAnchor.MiddleRight)
            .Label("sys_power_arrow", "▶", l => l.Anchor(TopLeft).Pivot(TopLeft).Size(40f, 36f).Position(350f, -UiLook.HeaderHeight - 204f), UiLook.Style, TextAnchor.MiddleCenter)
            .Label(HeroInfoStarUpPopup.PowerAfter, string.Empty, l => l.Anchor(TopLeft).Pivot(TopLeft).Size(140f, 36f).Position(390f, -UiLook.HeaderHeight - 204f), UiLook.Style with { Text = UiLook.Increase }, TextAnchor.MiddleLeft)
            .Element(HeroInfoStarUpPopup.SkillPoints, e => e.Anchor(TopLeft).Pivot(TopLeft).Size(480f, 36f).Position(40f, -UiLook.HeaderHeight - 248f)
                .Label("sys_sp_title", "$str_ui_hero_skill_points", l => l.Anchor(TopLeft).Pivot(TopLeft).Size(300f, 36f), Small with { Text = UiLook.MutedText })
                .Label(HeroInfoStarUpPopup.SkillPointsText, string.Empty, l => l.Anchor(TopLeft).Pivot(TopLeft).Size(140f, 36f).Position(310f, 0f), UiLook.Style with { Text = UiLook.Increase }))
            .Element(HeroInfoStarUpPopup.Skill, e => e.Anchor(TopLeft).Pivot(TopLeft).Size(480f, 72f).Position(40f, -UiLook.HeaderHeight - 292f)
                .Label("sys_skill_title", "$str_ui_hero_new_skill", l => l.Anchor(TopLeft).Pivot(TopLeft).Size(480f, 30f), Small with { Text = UiLook.MutedText })
                .Label(HeroInfoStarUpPopup.SkillText, string.Empty, l => l.Anchor(TopLeft).Pivot(TopLeft).Size(480f, 36f).Position(0f, -32f), UiLook.Style))));
        // Content is 500 wide in a panel of 560, which gives margins of 30. Three link rows of 72
        // with two gaps of 6 take 228 of the column's 232; a fourth would need 306.
        TemplateRegistry.Register(DeficientPath, b => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(560f, 560f), p => p
            .HeaderBand("sys_title_txt", "$str_ui_hero_star_up")
            .ActionButton(HeroInfoDeficientMaterialPopup.CloseButton, "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
            .Label("sys_desc_txt", "$str_ui_hero_deficient_material", l => l.Anchor(TopLeft).Pivot(TopLeft).Size(500f, 90f).Position(30f, -UiLook.HeaderHeight - 12f), UiLook.Style, TextAnchor.MiddleCenter)
            .Label("sys_link_title_txt", "$str_ui_hero_piece_sources", l => l.Anchor(TopLeft).Pivot(TopLeft).Size(500f, 30f).Position(30f, -UiLook.HeaderHeight - 108f), Small with { Text = UiLook.MutedText })
            .Column(HeroInfoDeficientMaterialPopup.LinkList, c => c.Anchor(TopLeft).Pivot(TopLeft).Size(500f, 232f).Position(30f, -UiLook.HeaderHeight - 142f), spacing: 6f)
            .ActionButton(HeroInfoDeficientMaterialPopup.OkButton, "sys_ok_txt", "$str_ui_hero_go_gacha", UiLook.PrimaryButton, 220f, x => x.Anchor(new Vector2(0.5f, 0f)).Pivot(new Vector2(0.5f, 0f)).Size(220f, 56f).Position(0f, 24f))));
        // The height is given twice: Size sets the row itself, and preferredHeight tells a layout
        // that stacks rows how much to reserve, so change both together. The texts end at x 372
        // and the button covers 390 to 490, so they do not overlap.
        TemplateRegistry.Register(RowLists.SubFolder + "hero_piece_get_link_entry", b => b
            .With<HeroPieceGetLinkEntry>()
            .Size(500f, 72f).Layout(preferredHeight: 72f)
            .With<Image>(static i => i.Color = UiLook.Header)
            .Label(HeroPieceGetLinkEntry.NameText, string.Empty, l => l.Anchor(TopLeft).Pivot(TopLeft).Size(360f, 32f).Position(12f, -6f), UiLook.Style, TextAnchor.MiddleLeft)
            .Label(HeroPieceGetLinkEntry.DescriptionText, string.Empty, l => l.Anchor(TopLeft).Pivot(TopLeft).Size(360f, 28f).Position(12f, -38f), Small with { Text = UiLook.MutedText }, TextAnchor.MiddleLeft)
            .ActionButton(HeroPieceGetLinkEntry.UseButton, "sys_use_txt", "$str_ui_hero_piece_link_go", UiLook.SecondaryButton, 100f, x => x.Anchor(new Vector2(1f, 0.5f)).Pivot(new Vector2(1f, 0.5f)).Size(100f, 52f).Position(-10f, 0f)));
        // The row is 672 - 16 = 656 wide. Its lower line runs minus 100 to 140, slider 150 to 510,
        // plus 520 to 560 and count 570 to 650, so little room is left at the right. The nested
        // slot template is renamed to PresetHeroExpItem.Slot because the row finds it by that
        // name. Whole numbers on the slider match the row's code, which casts the value to long
        // and steps it by one.
        TemplateRegistry.Register(RowLists.SubFolder + "preset_hero_exp_item", b => b
            .With<PresetHeroExpItem>()
            .Size(BarWidth - 16f, RowHeight).Layout(preferredHeight: RowHeight)
            .With<Image>(static i => i.Color = UiLook.Header)
            .Template(BlockTemplates.Path<BaseStackableSlot>(), s => s.Named(PresetHeroExpItem.Slot).Anchor(new Vector2(0f, 0.5f)).Pivot(new Vector2(0f, 0.5f)).Size(80f, 80f).Position(8f, 0f))
            .Label(PresetHeroExpItem.NameText, string.Empty, l => l.Anchor(TopLeft).Pivot(TopLeft).Size(420f, 32f).Position(100f, -6f), Small, TextAnchor.MiddleLeft)
            .ActionButton(PresetHeroExpItem.DecreaseButton, "sys_decrease_txt", "-", UiLook.SecondaryButton, 40f, x => x.Anchor(TopLeft).Pivot(TopLeft).Size(40f, 40f).Position(100f, -46f))
            .Slider(PresetHeroExpItem.CountSlider, s => s.Anchor(TopLeft).Pivot(TopLeft).Size(360f, 32f).Position(150f, -50f).With<Slider>(static sl => sl.WholeNumbers = true), UiLook.Style)
            .ActionButton(PresetHeroExpItem.IncreaseButton, "sys_increase_txt", "+", UiLook.SecondaryButton, 40f, x => x.Anchor(TopLeft).Pivot(TopLeft).Size(40f, 40f).Position(520f, -46f))
            .Label(PresetHeroExpItem.CountText, "0", l => l.Anchor(TopLeft).Pivot(TopLeft).Size(80f, 40f).Position(570f, -46f), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleCenter));
    }

    /// <summary>
    /// Shared by both experience bars. The filled type lets FillAmount decide how much of the image
    /// is drawn, and 0 starts the bar empty. With RaycastTarget off, the bars take no pointer
    /// input.
    /// </summary>
    private static void Fill(ObjectBuilder f) => f.Stretch().With<Image>(static i =>
    {
        i.Type = ImageType.Filled;
        i.FillAmount = 0f;
        i.RaycastTarget = false;
    });
}
