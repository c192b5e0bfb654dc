/*
 * Registers the templates of the forge window, its companion windows, its popups and the rows and
 * panels put into its lists. Register ties each path to a builder method, and those builders take
 * control names from the classes that drive the controls, so both sides share one constant. Window
 * lays out the main frame, while companions are separate windows built on an area of the same
 * WindowSize, so their coordinates can be read as positions in the forge. Columns, panels and
 * buttons therefore depend on each other's numbers: moving one in Window usually means moving the
 * companions that lie over it.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Layout;
using Engine.UI.Templates;
using Varnis.Client.UI.Components;
using Varnis.Client.UI.JobWindows;

namespace Varnis.Client.UI;

/// <summary>
/// The forge: category tabs along the top, the sets on the left, the chosen set's parts beside them, the chosen
/// piece's place in the middle, and on the right the gear taps over the stack of detail panels.
/// </summary>
[TemplateSet]
public static class ForgeTemplates
{
    /// <summary>
    /// Six rows with the part column's spacing of 4 take 6 * 84 + 5 * 4 = 524, exactly that
    /// column's height. The column does not scroll, so a taller row or a seventh one would run past
    /// it.
    /// </summary>
    public const float PartRowHeight = 84f;
    /// <summary>
    /// Five rows with the set list's spacing of 6 take 5 * 96 + 4 * 6 = 504 of the 524 available;
    /// further sets are reached by scrolling.
    /// </summary>
    public const float SetRowHeight = 96f;

    /// <summary>
    /// Window and Companion both use this size. The columns start at 24, 336, 568 and 860, and the
    /// last is 256 wide, so it ends at 1116 and leaves the same margin of 24 as on the left.
    /// </summary>
    public static readonly Vector2 WindowSize = new(1140f, 680f);

    /// <summary>
    /// The last segment is written by hand here, whereas CompanionPath derives it from the type's
    /// name.
    /// </summary>
    public static readonly string WindowPath = UiSystem.RootPath + "/" + UiLayers.Window + "/forge";

    /// <summary>
    /// Only the last segment: Register puts the root and the Object layer in front of it.
    /// </summary>
    public const string CraftCompletePath = "craft_complete";

    /// <summary>
    /// One controller held for the set bonus button's line effect. Its single state is named by
    /// Forge.LineEffectState, so renaming that constant reaches the controller too.
    /// </summary>
    private static readonly AnimatorController LineEffectClips = AnimatorController.Create("forge_set_line_effect", c => c
        .BaseLayer(l => l.State(Forge.LineEffectState, 0.8f)));

    /// <summary>
    /// The with expression makes a changed copy, so the shared UiLook.Style keeps its own control
    /// colour.
    /// </summary>
    private static readonly UiStyle TabStyle = UiLook.Style with { Control = UiLook.Header };

    /// <summary>
    /// Windows and popups are registered under root, layer and name, and list rows and detail
    /// panels under BlockTemplates.Path of their component. A companion's type and builder must be
    /// paired correctly here, because the path comes from the type alone.
    /// </summary>
    public static void Register()
    {
        TemplateRegistry.Register(WindowPath, b => b.Window(WindowSize, "$str_ui_lordgear", Window));
        TemplateRegistry.Register(CompanionPath<ForgeGear>(), b => b.Companion(Gear));
        TemplateRegistry.Register(CompanionPath<ForgeGearCraftButton>(), b => b.Companion(CraftButtons));
        // Take, equip and take-off fill the same rectangle, 860 to 1116 across and 592 to 656
        // down. They can share it because their Verify conditions exclude one another: the
        // finished product goes to take, and Record.Equipped splits the other two.
        TemplateRegistry.Register(CompanionPath<ForgeGearGetButton>(), b => b.Companion(a => a.Action(ForgeGearGetButton.GetButton, "$str_ui_forge_take", UiLook.PrimaryButton, 860f, 592f, 256f, 64f)));
        TemplateRegistry.Register(CompanionPath<ForgeGearEquipButton>(), b => b.Companion(a => a.Action(ForgeGearEquipButton.EquipButton, "$str_ui_forge_equip", UiLook.PrimaryButton, 860f, 592f, 256f, 64f)));
        TemplateRegistry.Register(CompanionPath<ForgeGearTakeoffButton>(), b => b.Companion(a => a.Action(ForgeGearTakeoffButton.TakeoffButton, "$str_ui_forge_takeoff", UiLook.SecondaryButton, 860f, 592f, 256f, 64f)));
        // Two buttons share the action strip: 860 + 124 = 984, a gap of 8, then 992 + 124 = 1116.
        // The second has an empty caption of its own because two separate texts lie over it, the
        // caption from 592 to 624 and the gold from 624 to 654.
        TemplateRegistry.Register(CompanionPath<ForgeGearCraftingButton>(), b => b.Companion(a => a
            .Action(ForgeGearCraftingButton.AccelerationButton, "$str_ui_speedup", UiLook.SecondaryButton, 860f, 592f, 124f, 64f)
            .Action(ForgeGearCraftingButton.ImmediatelyButton, string.Empty, UiLook.PrimaryButton, 992f, 592f, 124f, 64f)
            .Text("sys_immediately_caption", "$str_ui_forge_finish_now", 992f, 592f, 124f, 32f, UiLook.Style with { Text = UiLook.PrimaryText }, centred: true)
            .Text(ForgeGearCraftingButton.GoldText, string.Empty, 992f, 624f, 124f, 30f, JobWindowLayout.Small with { Text = UiLook.PrimaryText }, centred: true)));
        // Its panel covers the lowest 164 units of the detail stack, from 420 to 584, and its two
        // buttons stand in the action strip below.
        TemplateRegistry.Register(CompanionPath<ForgeGearCraftingNotify>(), b => b.Companion(CraftingNotify));
        // Plain text in the rectangle that the action buttons use otherwise, so it reads as the
        // reason for their absence.
        TemplateRegistry.Register(CompanionPath<ForgeGearCraftImpossible>(), b => b.Companion(a => a
            .Text("sys_craft_impossible_txt", "$str_ui_forge_craft_impossible", 860f, 592f, 256f, 64f, JobWindowLayout.Muted, centred: true)));
        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Popup + "/lord_gear_deficient_material_notice_popup", NoticePopup);
        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Popup + "/smith_effect_popup", SmithPopup);
        TemplateRegistry.Register(BlockTemplates.Path<LordGearLackedMaterial>(), LackedRow);
        // The pivot lies in the middle of the top edge, so the button hangs below the point where
        // it is positioned, half of its 220 width to either side.
        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Object + "/" + CraftCompletePath, b => b
            .Size(220f, 72f).Pivot(new Vector2(0.5f, 1f))
            .Action(CraftComplete.DoneButton, "$str_ui_forge_take", UiLook.PrimaryButton, 0f, 0f, 220f, 72f));
        // Both title windows use one builder, since they differ only in ForOwned. Their opposite
        // values mean that at most one passes Verify for the chosen piece, so the two never
        // compete for the same place.
        TemplateRegistry.Register(CompanionPath<ForgeGearInfoTitleWithTaps>(), b => b.Companion(InfoTitle));
        TemplateRegistry.Register(CompanionPath<ForgeGearInfoTitleWithoutTaps>(), b => b.Companion(InfoTitle));
        // The panels and rows from here on are looked up by component type, and each builder
        // attaches that same component with With.
        TemplateRegistry.Register(BlockTemplates.Path<ForgeGearInfo>(), InfoPanel);
        TemplateRegistry.Register(BlockTemplates.Path<ForgeGearCraftMaterial>(), CraftMaterialPanel);
        TemplateRegistry.Register(BlockTemplates.Path<ForgeGearCrafting>(), CraftingPanel);
        TemplateRegistry.Register(BlockTemplates.Path<LordGearSet>(), SetRow);
        TemplateRegistry.Register(BlockTemplates.Path<LordGearPart>(), PartRow);
    }

    private static void Window(ObjectBuilder p)
    {
        // The tabs are 150 wide by default and start 160 apart, which leaves gaps of 10 and ends
        // the third at 470, inside the 480 of the group.
        p.Element(Forge.TapToggles, t => t.Place(24f, 76f, 480f, 44f).With<ToggleGroup>()
            .Tab(Forge.CombatToggle, "$str_ui_forge_combat", 0f)
            .Tab(Forge.EconomyToggle, "$str_ui_forge_economy", 160f)
            .Tab(Forge.ArmamentToggle, "$str_ui_forge_armament", 320f));
        // Icon, amount and plus button run from 860 to 1116, in line with the right column beneath
        // them.
        p.Picture("sys_gold_icon", 860f, 80f, 36f, 36f)
            .Text(Forge.GoldText, string.Empty, 900f, 76f, 170f, 44f, JobWindowLayout.Gold)
            .Action(Forge.GoldPlusButton, "+", UiLook.SecondaryButton, 1072f, 76f, 44f, 44f);
        p.ScrollView("sys_set_scroll", build: s =>
        {
            s.Place(24f, 132f, 300f, 524f);
            // The content object is found by the path ScrollView gave it and then renamed, so that
            // it can be found as Forge.SetList. The order matters: after the renaming,
            // Viewport/Content no longer leads to it.
            var list = s.Object.Find("Viewport/Content")!;
            list.Name = Forge.SetList;
            // The group sits on the content object itself, which is the parent of the set rows.
            list.AddComponent<ToggleGroup>();
        }, style: UiLook.Style with { Panel = UiLook.Header }, spacing: 6f);
        // Without forced expansion the rows keep their preferred height; otherwise a set with few
        // parts would have its rows stretched over all 524 units.
        p.Column(Forge.PartList, l => l.Place(336f, 132f, 220f, 524f).With<ToggleGroup>().With<VerticalLayoutGroup>(static g => g.ChildForceExpandHeight = false), spacing: 4f);
        // The on and off captions fill the same rectangle, so only one of them may be active at a
        // time. The line effect starts inactive and stretches over the whole button.
        p.Image(Forge.SetInfoButton, build: b => b.Place(568f, 132f, 280f, 44f).With<Button>()
            .Text(Forge.SetInfoOn, "$str_ui_forge_set_bonus_on", 0f, 0f, 280f, 44f, JobWindowLayout.Gold, centred: true)
            .Text(Forge.SetInfoOff, "$str_ui_forge_set_bonus_off", 0f, 0f, 280f, 44f, JobWindowLayout.Muted, centred: true)
            .Image(Forge.LineEffect, build: e => e.Stretch().Inactive().With<Animator>(a => a.Controller = LineEffectClips).With<Image>(JobWindowLayout.Passive), color: UiLook.Primary with { A = 0.35f }), color: UiLook.Secondary);
        // An empty element that only marks a place, starting 4 below the set bonus button, which
        // ends at 132 + 44 = 176.
        p.Element(Forge.TooltipPosition, t => t.Place(568f, 180f, 280f, 10f));
        // Starts hidden, and lies in the middle column under the gem slots, which end at 488 + 96
        // = 584.
        p.Action(Forge.CraftingButton, "$str_ui_forge_crafting", UiLook.PrimaryButton, 568f, 596f, 280f, inactive: true);
        // Three tabs of 84 with gaps of 2 fill the width exactly: 172 + 84 = 256. The default tab
        // width of 150 would not fit, so each passes its own.
        p.Element(Forge.GearTaps, t => t.Place(860f, 132f, 256f, 44f).With<ToggleGroup>()
            .Tab(Forge.GearInfoToggle, "$str_ui_forge_info", 0f, 84f)
            .Tab(Forge.EnhanceToggle, "$str_ui_forge_enhance", 86f, 84f)
            .Tab(Forge.DismantleToggle, "$str_ui_forge_dismantle", 172f, 84f));
        // This rectangle and the next mark the two extents of the detail stack. Both end at 584, 8
        // above the action strip; this one starts 52 lower, for the 44 of the tabs and a gap of 8.
        p.Element(Forge.ScrollWithTaps, r => r.Place(860f, 184f, 256f, 400f));
        p.Element(Forge.ScrollWithoutTaps, r => r.Place(860f, 132f, 256f, 452f));
        // Starts with the same rectangle as ScrollWithoutTaps. The mask cuts off what reaches
        // beyond it, and the column keeps each panel at its preferred height: panels of 196 and
        // 196 with the spacing of 6 take 398, which still fits the shorter extent of 400.
        p.Image(Forge.Scroll, build: s => s.Place(860f, 132f, 256f, 452f).With<RectMask>()
            .Column(Forge.Components, c => c.Stretch().With<VerticalLayoutGroup>(static g => g.ChildForceExpandHeight = false), spacing: 6f), color: UiLook.Track);
    }

    /// <summary>A companion window's template: a window of its own, its controls placed over the forge's frame.</summary>
    public static string CompanionPath<T>() => UiSystem.RootPath + "/" + UiLayers.Window + "/" + UiSystem.SnakeCase(typeof(T).Name);

    // The controls sit where the forge's frame lies, and the rest of the screen lets taps through to the forge.
    public static ObjectBuilder Companion(this ObjectBuilder b, Action<ObjectBuilder> content) =>
        b.Stretch().Element("sys_area", a =>
        {
            // The area must keep the forge's size, or the coordinates in the companion builders
            // would no longer match those in Window.
            a.Size(WindowSize);
            content(a);
        });

    // Craft with materials (its time below the caption) and at once (its gold below the caption), under the detail stack.
    private static void CraftButtons(ObjectBuilder a) => a
        .Action(ForgeGearCraftButton.ProductionButton, string.Empty, UiLook.SecondaryButton, 860f, 592f, 124f, 64f)
        .Action(ForgeGearCraftButton.ImmediatelyButton, string.Empty, UiLook.PrimaryButton, 992f, 592f, 124f, 64f)
        .Text("sys_production_caption", "$str_ui_production", 860f, 592f, 124f, 32f, UiLook.Style, centred: true)
        .Text(ForgeGearCraftButton.TimeText, string.Empty, 860f, 624f, 124f, 30f, JobWindowLayout.Small, centred: true)
        .Text("sys_immediately_caption", "$str_ui_forge_at_once", 992f, 592f, 124f, 32f, UiLook.Style with { Text = UiLook.PrimaryText }, centred: true)
        .Text(ForgeGearCraftButton.GoldText, string.Empty, 992f, 624f, 124f, 30f, JobWindowLayout.Small with { Text = UiLook.PrimaryText }, centred: true);

    // The other piece in work, over the detail stack: its state, progress and time, the jump to it and its speed-up.
    private static void CraftingNotify(ObjectBuilder a) => a
        .Image("sys_notify_panel", build: n => n.Place(860f, 420f, 256f, 164f)
            .Text(ForgeGearCraftingNotify.Crafting, "$str_ui_forge_crafting", 8f, 4f, 240f, 30f, JobWindowLayout.Gold)
            .Text(ForgeGearCraftingNotify.Complete, "$str_ui_forge_complete", 8f, 4f, 240f, 30f, JobWindowLayout.Gold, inactive: true)
            .Text(ForgeGearCraftingNotify.CraftingText, string.Empty, 8f, 36f, 240f, 40f, JobWindowLayout.Small)
            .Slider(ForgeGearCraftingNotify.Slider, s => s.Place(8f, 84f, 240f, 16f).With<Slider>(static x => x.Interactable = false), UiLook.Style with { Control = UiLook.Primary })
            .Text(ForgeGearCraftingNotify.RemainTimeText, string.Empty, 8f, 104f, 120f, 30f, JobWindowLayout.Small)
            .Text(ForgeGearCraftingNotify.GoldText, string.Empty, 128f, 104f, 120f, 30f, JobWindowLayout.Gold), color: UiLook.Header)
        .Action(ForgeGearCraftingNotify.ShortcutButton, "$str_ui_forge_go_to_craft", UiLook.PrimaryButton, 860f, 592f, 124f, 64f)
        .Action(ForgeGearCraftingNotify.AccelerationButton, "$str_ui_speedup", UiLook.SecondaryButton, 992f, 592f, 124f, 64f);

    // Over the top of the piece's frame: its name at its level and the lord level it asks.
    private static void InfoTitle(ObjectBuilder a) => a
        .Image("sys_title_band", build: t => t.Place(568f, 188f, 280f, 64f)
            .Text(ForgeGearInfoTitle.GearNameText, string.Empty, 6f, 2f, 268f, 32f, JobWindowLayout.Gold)
            .Text(ForgeGearInfoTitle.NeedLevelText, string.Empty, 6f, 34f, 268f, 28f, JobWindowLayout.Small), color: UiLook.Header with { A = 0.85f });

    /// <summary>
    /// Names and values are two separate labels that hold one line per ability. They share top,
    /// height and the Compact base style so that line n of one stands beside line n of the other;
    /// changing the text size of only one would pull the pairs apart.
    /// </summary>
    private static void InfoPanel(ObjectBuilder b) => b
        .With<ForgeGearInfo>().Size(ForgeEnhanceTemplates.PanelWidth, 196f).Layout(preferredHeight: 196f).With<Image>(i => i.Color = UiLook.Panel)
        .Text(ForgeGearInfo.GearNameText, string.Empty, 8f, 4f, 240f, 32f, JobWindowLayout.Gold)
        .Text(ForgeGearInfo.NeedLevelText, string.Empty, 8f, 36f, 240f, 26f, JobWindowLayout.Small)
        .Text(ForgeGearInfo.OptionNamesText, string.Empty, 8f, 66f, 160f, 126f, ForgeEnhanceTemplates.Compact)
        .Text(ForgeGearInfo.OptionValuesText, string.Empty, 170f, 66f, 78f, 126f, ForgeEnhanceTemplates.Compact with { Text = UiLook.Primary });

    // The recipe's time, its material rows, and its own two craft buttons with the gold of crafting at once.
    private static void CraftMaterialPanel(ObjectBuilder b) => b
        .With<ForgeGearCraftMaterial>().Size(ForgeEnhanceTemplates.PanelWidth, 236f).Layout(preferredHeight: 236f).With<Image>(i => i.Color = UiLook.Panel)
        .Text("sys_recipe_caption", "$str_ui_forge_materials", 8f, 4f, 140f, 28f, JobWindowLayout.Small)
        .Text(ForgeGearCraftMaterial.TimeText, string.Empty, 148f, 4f, 100f, 28f, JobWindowLayout.Small)
        .Column(ForgeGearCraftMaterial.MaterialList, l => l.Place(0f, 34f, ForgeEnhanceTemplates.PanelWidth, 2f * ForgeEnhanceTemplates.MaterialRowHeight).With<VerticalLayoutGroup>(static g => g.ChildForceExpandHeight = false), spacing: 2f)
        .Action(ForgeGearCraftMaterial.ProductionButton, "$str_ui_production", UiLook.SecondaryButton, 8f, 170f, 116f, 60f)
        .Action(ForgeGearCraftMaterial.ImmediatelyButton, "$str_ui_forge_at_once", UiLook.PrimaryButton, 132f, 170f, 116f, 40f)
        .Text(ForgeGearCraftMaterial.GoldText, string.Empty, 132f, 208f, 116f, 24f, JobWindowLayout.Small, centred: true);

    // The chosen piece in work: what is made, its bar and time, and finishing now or speeding up.
    private static void CraftingPanel(ObjectBuilder b) => b
        .With<ForgeGearCrafting>().Size(ForgeEnhanceTemplates.PanelWidth, 196f).Layout(preferredHeight: 196f).With<Image>(i => i.Color = UiLook.Panel)
        .Text(ForgeGearCrafting.CraftingText, string.Empty, 8f, 4f, 240f, 40f, JobWindowLayout.Small)
        .Slider(ForgeGearCrafting.Slider, s => s.Place(8f, 50f, 240f, 16f).With<Slider>(static x => x.Interactable = false), UiLook.Style with { Control = UiLook.Primary })
        .Text(ForgeGearCrafting.RemainTimeText, string.Empty, 8f, 72f, 240f, 28f, JobWindowLayout.Small)
        .Action(ForgeGearCrafting.ImmediatelyButton, "$str_ui_forge_immediate_complete", UiLook.PrimaryButton, 8f, 110f, 116f, 44f)
        .Text(ForgeGearCrafting.GoldText, string.Empty, 8f, 156f, 116f, 28f, JobWindowLayout.Gold, centred: true)
        .Action(ForgeGearCrafting.AccelerationButton, "$str_ui_speedup", UiLook.SecondaryButton, 132f, 110f, 116f, 44f);

    /// <summary>
    /// The popup's coordinates count from this size: the action button is 240 wide and starts at
    /// (640 - 240) / 2 = 200, which centres it.
    /// </summary>
    private static readonly Vector2 NoticeSize = new(640f, 460f);

    /// <summary>
    /// The action button has no caption of its own. The cost element and both texts lie over its
    /// rectangle, and the text for moving on to buy starts inactive, so whoever shows it has to
    /// hide the other one.
    /// </summary>
    private static void NoticePopup(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", NoticeSize, p => p
        .HeaderBand("sys_title_txt", "$str_ui_forge_lacked_materials")
        .Action(LordGearDeficientMaterialNoticePopup.ClosingButton, "X", UiLook.SecondaryButton, 580f, 4f, 56f, 56f)
        .ScrollView("sys_material_scroll", build: s =>
        {
            s.Place(24f, 84f, 592f, 220f);
            // Renamed so that the popup can find its list by its own constant, as with the set
            // list of the forge.
            s.Object.Find("Viewport/Content")!.Name = LordGearDeficientMaterialNoticePopup.MaterialList;
        }, style: UiLook.Style with { Panel = UiLook.Header }, spacing: 6f)
        .Picture("sys_gold_icon", 180f, 318f, 32f, 32f)
        .Text(LordGearDeficientMaterialNoticePopup.CostText, string.Empty, 220f, 314f, 240f, 40f, JobWindowLayout.Gold)
        .Action(LordGearDeficientMaterialNoticePopup.ActionButton, string.Empty, UiLook.PrimaryButton, 200f, 372f, 240f)
        .Element(LordGearDeficientMaterialNoticePopup.ButtonCost, c => c.Place(200f, 372f, 240f, 60f))
        .Text(LordGearDeficientMaterialNoticePopup.ButtonText, string.Empty, 200f, 372f, 240f, 60f, UiLook.Style with { Text = UiLook.PrimaryText }, centred: true)
        .Text(LordGearDeficientMaterialNoticePopup.MoveButtonText, "$str_ui_get_more_buy", 200f, 372f, 240f, 60f, UiLook.Style with { Text = UiLook.PrimaryText }, inactive: true, centred: true));

    /// <summary>
    /// The row is 580 wide inside a scroll of 592. Three rows with spacing 6 take 3 * 72 + 2 * 6 =
    /// 228, slightly more than the 220 visible, so the third already needs scrolling.
    /// </summary>
    private static void LackedRow(ObjectBuilder b) => b
        .With<LordGearLackedMaterial>().Size(580f, 72f).Layout(preferredHeight: 72f).With<Image>(i => i.Color = UiLook.Panel)
        .Picture(LordGearLackedMaterial.RarityImage, 8f, 4f, 64f, 64f)
        .Picture(LordGearLackedMaterial.IconImage, 12f, 8f, 56f, 56f)
        .Text(LordGearLackedMaterial.QuantityText, string.Empty, 88f, 16f, 200f, 40f, UiLook.Style);

    /// <summary>
    /// The icon is centred by this width: 180 + 160 + 180 = 520.
    /// </summary>
    private static readonly Vector2 SmithSize = new(520f, 420f);

    /// <summary>
    /// The level line starts hidden as one element, so switching it on brings both levels and the
    /// arrow together. They run from 120 to 352 within its 472, which puts their middle at 236, the
    /// centre of the line.
    /// </summary>
    private static void SmithPopup(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", SmithSize, p => p
        .HeaderBand("sys_title_txt", "$str_ui_lordgear")
        .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
        .Picture(SmithEffectPopup.Icon, 180f, 84f, 160f, 160f)
        .Text(SmithEffectPopup.MessageText, string.Empty, 24f, 256f, 472f, 56f, UiLook.Style, centred: true)
        .Element(SmithEffectPopup.LevelUpText, l => l.Place(24f, 320f, 472f, 48f).Inactive()
            .Text(SmithEffectPopup.LevelBeforeText, string.Empty, 120f, 0f, 100f, 48f, UiLook.Style, centred: true)
            .Text("sys_level_arrow", ">", 220f, 0f, 32f, 48f, JobWindowLayout.Gold, centred: true)
            .Text(SmithEffectPopup.LevelAfterText, string.Empty, 252f, 0f, 100f, 48f, JobWindowLayout.Gold, centred: true)));

    // The chosen piece large in the middle, its rarity frame behind it and its three gem slots below.
    private static void Gear(ObjectBuilder a)
    {
        // The three pictures of the piece share one square, centred by 50 + 180 + 50 = 280, so
        // they replace each other instead of standing side by side. The frame ends at 188 + 292 =
        // 480, 8 above the gem slots, and the info title companion covers its top 64 units.
        a.Image(ForgeGear.ReinforceBg, build: f => f.Place(568f, 188f, 280f, 292f).With<Image>(JobWindowLayout.Passive)
            .Image(ForgeGear.ReinforceBg01, build: i => i.Place(0f, 250f, 280f, 42f).With<Image>(JobWindowLayout.Passive))
            .Image(ForgeGear.ReinforceBg02, build: i => i.Place(0f, 0f, 280f, 6f).With<Image>(JobWindowLayout.Passive))
            .Image(ForgeGear.ReinforceImage, build: i => i.Stretch(24f).With<Image>(JobWindowLayout.Passive), color: UiLook.Track with { A = 0.35f })
            .Image(ForgeGear.ReinforceEffect, build: i => i.Stretch(12f).Inactive().With<Image>(JobWindowLayout.Passive), color: UiLook.Primary with { A = 0.3f })
            .Text(ForgeGear.Particle, "$str_ui_forge_crafting", 0f, 240f, 280f, 44f, JobWindowLayout.Gold, inactive: true, centred: true)
            .Picture(ForgeGear.GearImage, 50f, 36f, 180f, 180f)
            .Picture(ForgeGear.NotOwnedImage, 50f, 36f, 180f, 180f)
            .Picture(ForgeGear.EquippedImage, 50f, 36f, 180f, 180f));
        a.Element(ForgeGear.Toggles, t =>
        {
            // Switching off is allowed so that the group can rest with no gem slot chosen.
            t.Place(568f, 488f, 280f, 96f).With<ToggleGroup>(static g => g.AllowSwitchOff = true);
            for (var slot = 0; slot < ForgeGear.SlotCount; slot++)
            {
                // Slots 0, 1 and 2 start at 10, 102 and 194. Each is 84 wide, which leaves gaps of
                // 8 and ends the last at 278, inside the 280 of the group.
                GemSlot(t, slot, 10f + (slot * 92f));
            }
        });
    }

    /// <summary>
    /// Fixes the forge's size and its own control names; the overload takes both as parameters so
    /// that the inventory can reuse the layout. At size 84 the shape is a square of 56 inset by 14,
    /// the lock starts at (84 - 40) / 2 = 22, and the corner marks start at 84 - 32 = 52.
    /// </summary>
    private static void GemSlot(ObjectBuilder t, int slot, float x) => GemSlot(t, slot, x, 84f, ForgeGear.GemBlock(slot), ForgeGear.TakeOffButton(slot));

    /// <summary>One gem slot as the forge and the gear inventory show it: its toggle, shape, lock, gem, marks and take-out button.</summary>
    public static void GemSlot(ObjectBuilder t, int slot, float x, float size, string gemBlock, string takeOffButton) => t
        .Image("sys_gem_slot_" + slot.ToString(System.Globalization.CultureInfo.InvariantCulture), build: s => s.Place(x, 4f, size, size)
            .Toggle(ForgeGear.SlotToggle(slot), string.Empty, g => g.Stretch(), UiLook.Style with { Control = UiLook.Header }, boxSize: 0f, grouped: true)
            .Picture(ForgeGear.ShapeImage(slot), 14f, 14f, size - 28f, size - 28f)
            .Picture(ForgeGear.PlusShapeImage(slot), 14f, 14f, size - 28f, size - 28f)
            .PlaceholderImage(ForgeGear.LockedImage(slot), "icon/common/lock", i => i.Place((size - 40f) / 2f, (size - 40f) / 2f, 40f, 40f).With<Image>(JobWindowLayout.Passive), textSize: 6f)
            .Template(BlockTemplates.Path<BaseGemSlot>(), g => g.Named(gemBlock).Place(0f, 0f, size, size).Inactive().With<Image>(JobWindowLayout.Passive))
            .Text(ForgeGear.PlusMark(slot), "+", size - 32f, 0f, 32f, 32f, JobWindowLayout.Gold, inactive: true, centred: true)
            .Image(ForgeGear.EquipMark(slot), build: m => m.Place(0f, size - 8f, size, 8f).Inactive().With<Image>(JobWindowLayout.Passive), color: UiLook.Increase)
            .Action(takeOffButton, "-", UiLook.SecondaryButton, size - 32f, 0f, 32f, 32f, inactive: true), color: UiLook.Secondary);

    /// <summary>
    /// Tabs are grouped toggles, so the element they are added to needs a ToggleGroup; both callers
    /// attach it before the first tab. The height of 44 equals that of both tab bars.
    /// </summary>
    private static ObjectBuilder Tab(this ObjectBuilder b, string name, string text, float x, float width = 150f) =>
        b.Toggle(name, text, t => t.Place(x, 0f, width, 44f), TabStyle, boxSize: 0f, grouped: true);

    // The whole row is the set's toggle.
    private static void SetRow(ObjectBuilder b)
    {
        // Count, slash and total are separate labels that touch each other, at 170 to 210, 210 to
        // 226 and 226 to 266, so together they read as one figure such as 2/6.
        b.With<LordGearSet>().Size(288f, SetRowHeight).Layout(preferredHeight: SetRowHeight).With<Image>(i => i.Color = UiLook.Panel)
            .Toggle(LordGearSet.SetToggleName, string.Empty, t => t.Stretch(), UiLook.Style with { Control = UiLook.Header }, boxSize: 0f)
            .Text(LordGearSet.SetText, string.Empty, 12f, 8f, 264f, 40f, UiLook.Style)
            .Text("sys_collection_label", "$str_ui_forge_collection", 12f, 52f, 150f, 36f, JobWindowLayout.Muted)
            .Text(LordGearSet.CollectionCountText, string.Empty, 170f, 52f, 40f, 36f, JobWindowLayout.Gold, centred: true)
            .Text("sys_collection_slash", "/", 210f, 52f, 16f, 36f, JobWindowLayout.Muted, centred: true)
            .Text(LordGearSet.CollectionTotalText, string.Empty, 226f, 52f, 40f, 36f, JobWindowLayout.Small, centred: true);
        // Tiers count from 1, giving the marks R1, R2 and so on. All of them lie in the same
        // corner and start inactive, so showing one tier means hiding the one shown before.
        for (var tier = 1; tier <= LordGearSet.TierCount; tier++)
        {
            b.Text(LordGearSet.TierMark(tier), "R" + tier.ToString(System.Globalization.CultureInfo.InvariantCulture), 232f, 8f, 44f, 32f, JobWindowLayout.Gold, inactive: true, centred: true);
        }
    }

    // The part's toggle over its icon, name, marks and the three gem marks.
    private static void PartRow(ObjectBuilder b)
    {
        // The equipped and crafting marks begin at the same point and both start inactive, so a
        // row is meant to show one of them at most.
        b.With<LordGearPart>().Size(220f, PartRowHeight).Layout(preferredHeight: PartRowHeight).With<Image>(i => i.Color = UiLook.Panel)
            .Toggle(LordGearPart.PartToggle, string.Empty, t => t.Stretch(), UiLook.Style with { Control = UiLook.Header }, boxSize: 0f)
            .PlaceholderImage(LordGearPart.PartIconImage, string.Empty, i => i.Place(8f, 8f, 68f, 68f).With<Image>(JobWindowLayout.Passive), textSize: 10f)
            .Text(LordGearPart.NameText, string.Empty, 84f, 6f, 132f, 40f, JobWindowLayout.Small)
            .Text(LordGearPart.EquipImage, "$str_ui_equipped", 84f, 46f, 84f, 30f, JobWindowLayout.Gold, inactive: true)
            .Text(LordGearPart.GearCrafting, "$str_ui_forge_crafting", 84f, 46f, 132f, 30f, JobWindowLayout.Muted, inactive: true)
            .RedDot(LordGearPart.AlarmImage);
        // This loop has its own count of 3, apart from ForgeGear.SlotCount, so a change in the
        // number of gem slots has to be made here as well.
        for (var slot = 0; slot < 3; slot++)
        {
            // The marks start at 170, 186 and 202, each 14 wide with a gap of 2, and end at 216 in
            // a row of 220. They are not interactable because they only display the state of the
            // gems.
            b.Toggle(LordGearPart.GemToggle(slot), string.Empty, t => t.Place(170f + (slot * 16f), 60f, 14f, 14f).With<Toggle>(static x => x.Interactable = false), UiLook.Style, boxSize: 14f);
        }
    }
}
