/*
 * Lays out the gem shop's window, tabs, panels, rows and popups, and ties each layout to the path
 * it is registered under. Register hands the registry a path and a builder for each one. The tab
 * builders share Filter, List and Components; the panels and rows share the generic Options,
 * Material and KindRow, whose type argument picks the behaviour put on the root. Behaviours find
 * their labels, lists and buttons by the name constants used here, so a name or the object a
 * component sits on cannot change on one side alone. Several parts start inactive and wait for a
 * behaviour to show them.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Layout;
using Engine.UI.Templates;
using Varnis.Client.UI.Components;
using Varnis.Client.UI.JobWindows;

namespace Varnis.Client.UI;

/// <summary>
/// The gem shop: the frame with its tabs and counters; each tab over it (craft: tiers, shapes, the kind and its
/// price; dismantle: the kinds and the choice; holding: the kinds and the chosen one's pages); their panels, rows
/// and popups.
/// </summary>
[TemplateSet]
public static class GemShopTemplates
{
    /// <summary>
    /// Width of the gem kind rows; List adds 16 to it for the scroll view, so a change here also
    /// moves the right edge of the holding and dismantle lists towards the columns beside them.
    /// </summary>
    public const float RowWidth = 288f;
    public const float RowHeight = 72f;
    /// <summary>
    /// Shared by the option and material panels; the column that holds them is 8 wider.
    /// </summary>
    public const float PanelWidth = 420f;

    /// <summary>
    /// The popup builders place their parts with fixed numbers worked out for these sizes, for
    /// example a 240 wide button at 160 to centre it in 560, so a new size needs new positions.
    /// </summary>
    private static readonly Vector2 PopupSize = new(560f, 460f);
    private static readonly Vector2 SmallPopupSize = new(520f, 320f);

    /// <summary>
    /// Builds nothing itself. Paths made from a type follow a rename of that type, while the window
    /// and popup paths end in literal names that the compiler cannot check against the classes they
    /// serve.
    /// </summary>
    public static void Register()
    {
        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Window + "/gem_shop", b => b.Window(ForgeTemplates.WindowSize, "$str_ui_gem_shop", Frame));
        TemplateRegistry.Register(ForgeTemplates.CompanionPath<GemShopHolding>(), b => b.Companion(Holding));
        TemplateRegistry.Register(ForgeTemplates.CompanionPath<GemShopDismantle>(), b => b.Companion(Dismantle));
        TemplateRegistry.Register(ForgeTemplates.CompanionPath<GemShopCraft>(), b => b.Companion(Craft));
        // A companion of its own, laid over the craft tab: the text has the same left edge and
        // width as that tab's gem icon, which ends at 308, and starts below it at 320.
        TemplateRegistry.Register(ForgeTemplates.CompanionPath<GemShopGemInfoTitle>(), b => b.Companion(a => a
            .Text(GemShopGemInfoTitle.GemNameText, string.Empty, 480f, 320f, 168f, 40f, JobWindowLayout.Gold, centred: true)));
        // The plain options panel is 40 lower than the level-up one and has no next-level column,
        // since GemShopGemInfo writes only names and current values.
        TemplateRegistry.Register(BlockTemplates.Path<GemShopGemInfo>(), b => Options<GemShopGemInfo>(b, 150f, next: false));
        TemplateRegistry.Register(BlockTemplates.Path<GemShopGemLevelupInfo>(), b => Options<GemShopGemLevelupInfo>(b, 190f, next: true));
        // This caption is fixed here because GemShopLevelupMaterial never sets the title; the two
        // craft panels below pass an empty one and write theirs on each update.
        TemplateRegistry.Register(BlockTemplates.Path<GemShopLevelupMaterial>(), b => Material<GemShopLevelupMaterial>(b, "$str_ui_gem_levelup_material", withMax: true));
        TemplateRegistry.Register(BlockTemplates.Path<GemShopGemEnableMaterial>(), b => Material<GemShopGemEnableMaterial>(b, string.Empty, withMax: false));
        TemplateRegistry.Register(BlockTemplates.Path<GemShopGemCraftMaterial>(), b => Material<GemShopGemCraftMaterial>(b, string.Empty, withMax: false));
        TemplateRegistry.Register(BlockTemplates.Path<GemHoldingItem>(), b => KindRow<GemHoldingItem>(b, GemHoldingItem.HoldingToggle));
        // Passing no toggle name gives the row a button and a cancel instead, for both the gems on
        // offer and the chosen ones.
        TemplateRegistry.Register(BlockTemplates.Path<GemDismantleItem>(), b => KindRow<GemDismantleItem>(b, null));
        TemplateRegistry.Register(BlockTemplates.Path<GemDismantleSelectedItem>(), b => KindRow<GemDismantleSelectedItem>(b, null));
        TemplateRegistry.Register(BlockTemplates.Path<GemTier>(), TierRow);
        TemplateRegistry.Register(BlockTemplates.Path<GemShapeType>(), ShapeRow);
        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Popup + "/gem_dismantle_count_popup", CountPopup);
        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Popup + "/gem_dismantle_popup", DismantlePopup);
        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Popup + "/gem_craft_deficient_material_popup", DeficientPopup);
        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Popup + "/gem_effect_popup", EffectPopup);
        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Popup + "/gem_info_popup", InfoPopup);
    }

    private static void Frame(ObjectBuilder p)
    {
        // The toggle group sits on the element that holds the three grouped toggles, so choosing
        // one tab switches the others off.
        p.Element(GemShop.Menus, t => t.Place(24f, 76f, 480f, 44f).With<ToggleGroup>()
            .Toggle(GemShop.CraftToggle, "$str_ui_gem_tab_craft", g => g.Place(0f, 0f, 150f, 44f), UiLook.Style with { Control = UiLook.Header }, boxSize: 0f, grouped: true)
            .Toggle(GemShop.DismantleToggle, "$str_ui_gem_tab_dismantle", g => g.Place(160f, 0f, 150f, 44f), UiLook.Style with { Control = UiLook.Header }, boxSize: 0f, grouped: true)
            .Toggle(GemShop.HoldingToggle, "$str_ui_gem_tab_holding", g => g.Place(320f, 0f, 150f, 44f), UiLook.Style with { Control = UiLook.Header }, boxSize: 0f, grouped: true));
        p.Picture("sys_resource_icon", 620f, 80f, 36f, 36f, "stackable/material/gem_material_01")
            .Text(GemShop.ResourceText, string.Empty, 660f, 76f, 120f, 44f, JobWindowLayout.Gold)
            .Action(GemShop.ResourceAddButton, "+", UiLook.SecondaryButton, 784f, 76f, 44f, 44f)
            .Picture("sys_gold_icon", 860f, 80f, 36f, 36f, JobWindowLayout.GoldMark)
            .Text(GemShop.GoldText, string.Empty, 900f, 76f, 170f, 44f, JobWindowLayout.Gold)
            .Action(GemShop.GoldPlusButton, "+", UiLook.SecondaryButton, 1072f, 76f, 44f, 44f);
    }

    private static void Holding(ObjectBuilder a)
    {
        Filter(a);
        // The rows need a toggle group here: GemShopHolding.OnAdded looks one up under the list's
        // name and hands it to each row.
        List(a, GemShopHolding.GemList, 24f, 184f, 472f, toggles: true);
        a.Text(GemShopHolding.EmptyText, "$str_ui_gem_none_held", 24f, 380f, 300f, 60f, JobWindowLayout.Muted, inactive: true, centred: true);
        // Hidden until DrawSelectedGem finds a held gem. The nested slot is renamed because that
        // method looks it up as SelectedGemSlot.
        a.Element(GemShopHolding.GemSlot, s => s.Place(340f, 132f, 100f, 100f).Inactive()
            .Template(BlockTemplates.Path<BaseGemSlot>(), g => g.Named(GemShopHolding.SelectedGemSlot).Place(0f, 0f, 96f, 96f)));
        // The arrow and the second name show only on the level-up page of a kind that has a next
        // level; otherwise the first name stands alone.
        a.Text(GemShopHolding.NameBeforeText, string.Empty, 452f, 140f, 260f, 40f, JobWindowLayout.Gold)
            .Text(GemShopHolding.ArrowImage, ">", 452f, 184f, 32f, 40f, JobWindowLayout.Gold, inactive: true, centred: true)
            .Text(GemShopHolding.NameAfterText, string.Empty, 488f, 184f, 240f, 40f, JobWindowLayout.Gold, inactive: true);
        // GemShopHolding.Tab reads this group and compares the name of the active toggle with
        // CommonToggle, so the toggles must keep these names and stay in this group.
        a.Element(GemShopHolding.SubMenus, t => t.Place(340f, 240f, 320f, 40f).With<ToggleGroup>()
            .Toggle(GemShopHolding.CommonToggle, "$str_ui_gem_sub_common", g => g.Place(0f, 0f, 150f, 40f), UiLook.Style with { Control = UiLook.Header }, boxSize: 0f, grouped: true)
            .Toggle(GemShopHolding.LevelupToggle, "$str_ui_gem_sub_levelup", g => g.Place(160f, 0f, 150f, 40f), UiLook.Style with { Control = UiLook.Header }, boxSize: 0f, grouped: true));
        // Ends at 580, which leaves 12 above the buttons at 592.
        Components(a, 340f, 290f, 290f);
        // The level-up button starts hidden and is shown by DrawSelectedGem only on the level-up
        // page, for a held gem with a next level.
        a.Action(GemShopHolding.InventoryButton, "$str_ui_lordgear_inventory", UiLook.SecondaryButton, 340f, 592f, 240f, 64f)
            .Action(GemShopHolding.LevelupButton, "$str_ui_gem_levelup", UiLook.PrimaryButton, 876f, 592f, 240f, 64f, inactive: true);
    }

    private static void Dismantle(ObjectBuilder a)
    {
        Filter(a);
        List(a, GemShopDismantle.GemList, 24f, 184f, 472f, toggles: false);
        a.Text(GemShopDismantle.EmptyText, "$str_ui_gem_none_loose", 24f, 380f, 300f, 60f, JobWindowLayout.Muted, inactive: true, centred: true);
        a.Text("sys_choice_caption", "$str_ui_gem_dismantle_choice", 340f, 132f, 300f, 40f, JobWindowLayout.Small);
        // The second list spans 340 to 644 (RowWidth plus 16), leaving 16 before the payback
        // column at 660.
        List(a, GemShopDismantle.DismantleList, 340f, 176f, 400f, toggles: false);
        a.Text(GemShopDismantle.SelectedEmptyText, "$str_ui_gem_nothing_chosen", 340f, 340f, 300f, 60f, JobWindowLayout.Muted, inactive: true, centred: true);
        // Select-all and cancel-all share one spot, with cancel-all hidden at first, so showing
        // one has to go with hiding the other.
        a.Text("sys_payback_caption", "$str_ui_forge_dismantle_payback", 660f, 132f, 300f, 40f, JobWindowLayout.Small)
            .Text(GemShopDismantle.MaterialCountText, string.Empty, 660f, 176f, 200f, 44f, JobWindowLayout.Gold)
            .Action(GemShopDismantle.AllSelectButton, "$str_ui_gem_select_all", UiLook.SecondaryButton, 660f, 240f, 200f, 56f)
            .Action(GemShopDismantle.AllCancelButton, "$str_ui_gem_cancel_all", UiLook.SecondaryButton, 660f, 240f, 200f, 56f, inactive: true)
            .Action(GemShopDismantle.DismantleButton, "$str_ui_forge_dismantle", UiLook.PrimaryButton, 876f, 592f, 240f, 64f);
    }

    private static void Craft(ObjectBuilder a)
    {
        // Both lists start with no toggle on, so the tab opens on tier 1 and the circle until the player picks.
        a.Column(GemShopCraft.TierList, l => l.Place(24f, 132f, 208f, 524f).With<ToggleGroup>(static g => g.AllowSwitchOff = true).With<VerticalLayoutGroup>(static g => g.ChildForceExpandHeight = false), spacing: 4f);
        // Each column is 8 wider than its rows: 220 for shape rows of 212, and 208 for tier rows
        // of 200. Without forced expansion, a few rows keep their own height instead of spreading
        // over the 524.
        a.Column(GemShopCraft.TypeList, l => l.Place(244f, 132f, 220f, 524f).With<ToggleGroup>(static g => g.AllowSwitchOff = true).With<VerticalLayoutGroup>(static g => g.ChildForceExpandHeight = false), spacing: 4f);
        a.Picture(GemShopCraft.GemIcon, 480f, 140f, 168f, 168f);
        Components(a, 664f, 132f, 440f);
        // Unlock and craft occupy the same place and both start hidden, so at most one of them
        // should be active at a time.
        a.Action(GemShopCraft.ActivationButton, "$str_ui_gem_unlock", UiLook.PrimaryButton, 876f, 592f, 240f, 64f, inactive: true)
            .Action(GemShopCraft.JewelryButton, "$str_ui_gem_craft_one", UiLook.PrimaryButton, 876f, 592f, 240f, 64f, inactive: true);
    }

    /// <summary>
    /// The options start as raw keys; GemShopTabs.Prepare replaces them with localized text from
    /// the same Filters table. The chosen position is used as an index into that table, so the
    /// order must stay the same in both places.
    /// </summary>
    private static void Filter(ObjectBuilder a) =>
        a.Dropdown(GemShopHolding.Dropdown, GemShopHolding.Filters.Select(static f => f.Key), d => d.Place(24f, 132f, 300f, 44f), UiLook.Style);

    /// <summary>
    /// Makes a scroll view whose content object, not the view itself, carries the list's name, so
    /// that code looking up the name reaches the object that holds the rows.
    /// </summary>
    private static void List(ObjectBuilder a, string name, float x, float y, float height, bool toggles) =>
        a.ScrollView(name + "_scroll", build: s =>
        {
            s.Place(x, y, RowWidth + 16f, height);
            // The content is looked up by its built-in path before the next line renames it; after
            // that the path no longer matches.
            var list = s.Object.Find("Viewport/Content")!;
            list.Name = name;
            if (toggles)
            {
                // Goes on the renamed content because the group is searched for under the list's
                // name.
                list.AddComponent<ToggleGroup>();
            }
        }, style: UiLook.Style with { Panel = UiLook.Header }, spacing: 4f);

    /// <summary>
    /// The holding and craft tabs both use this, so the column bears the same name in each, and the
    /// behaviours add their panels to it by that name.
    /// </summary>
    private static void Components(ObjectBuilder a, float x, float y, float height) =>
        a.Column(GemShopHolding.Components, c => c.Place(x, y, PanelWidth + 8f, height).With<VerticalLayoutGroup>(static g => g.ChildForceExpandHeight = false), spacing: 6f);

    /// <summary>
    /// Columns run from left to right in the 420 wide panel: names 8 to 228, values 232 to 312, and
    /// with next set, arrows 312 to 336 and the next level's values 336 to 416. The texts start at
    /// 36 and take height minus 40, leaving 4 at the bottom.
    /// </summary>
    private static void Options<T>(ObjectBuilder b, float height, bool next)
        where T : SubUiBehaviour
    {
        b.With<T>().Size(PanelWidth, height).Layout(preferredHeight: height).With<Image>(i => i.Color = UiLook.Panel)
            .Text("sys_options_caption", "$str_ui_gem_options", 8f, 4f, 400f, 28f, JobWindowLayout.Small)
            .Text(ForgeGearEnhanceInfo.OptionNamesText, string.Empty, 8f, 36f, 220f, height - 40f, JobWindowLayout.Small)
            .Text(ForgeGearEnhanceInfo.OptionValuesText, string.Empty, 232f, 36f, 80f, height - 40f, JobWindowLayout.Gold);
        if (next)
        {
            b.Text(ForgeGearEnhanceInfo.OptionEnhanceValuesText, string.Empty, 336f, 36f, 80f, height - 40f, JobWindowLayout.Gold);
            // Makes every arrow GemShopGemLevelupInfo may switch, one per 24 units: arrow 0 at 36,
            // arrow 2 at 84. The step has to match the line height of the option texts, or arrows
            // drift from their lines.
            for (var i = 0; i < ForgeGearEnhanceInfo.ArrowCount; i++)
            {
                b.Text(ForgeGearEnhanceInfo.Arrow(i), ">", 312f, 36f + (i * 24f), 24f, 24f, JobWindowLayout.Gold, inactive: true, centred: true);
            }
        }
    }

    /// <summary>
    /// The title and the material list sit inside Frame, so hiding that one element hides the whole
    /// price.
    /// </summary>
    private static void Material<T>(ObjectBuilder b, string caption, bool withMax)
        where T : SubUiBehaviour
    {
        b.With<T>().Size(PanelWidth, 110f).Layout(preferredHeight: 110f).With<Image>(i => i.Color = UiLook.Panel)
            .Element(ForgeGearEnhanceMaterial.Frame, f => f.Stretch()
                .Text(GemShopGemEnableMaterial.Title, caption, 8f, 4f, 400f, 28f, JobWindowLayout.Small)
                .Column(ForgeGearEnhanceMaterial.MaterialList, l => l.Place(0f, 36f, PanelWidth, ForgeEnhanceTemplates.MaterialRowHeight).With<VerticalLayoutGroup>(static g => g.ChildForceExpandHeight = false)));
        // The notice is a sibling of Frame, not a child, so it can show while Frame is hidden.
        // Only the level-up panel switches it, so the others go without.
        if (withMax)
        {
            b.Text(ForgeGearEnhanceMaterial.MaxNotifyText, "$str_ui_gem_max_level", 8f, 30f, 400f, 50f, JobWindowLayout.Gold, inactive: true, centred: true);
        }
    }

    // The gem, its count and level; a toggle over the whole row, or a button and a cancel.
    private static void KindRow<T>(ObjectBuilder b, string? toggle)
        where T : SubUiBehaviour
    {
        b.With<T>().Size(RowWidth, RowHeight).Layout(preferredHeight: RowHeight).With<Image>(i => i.Color = UiLook.Panel);
        if (toggle is not null)
        {
            b.Toggle(toggle, string.Empty, t => t.Stretch(), UiLook.Style with { Control = UiLook.Header }, boxSize: 0f, grouped: true);
        }
        else
        {
            b.Action(GemDismantleItem.SlotButton, string.Empty, UiLook.SecondaryButton, 0f, 0f, RowWidth, RowHeight);
        }

        // The slot is 64 high with 4 above and below, which fills the row's 72; a change of
        // RowHeight needs new numbers here.
        b.Template(BlockTemplates.Path<BaseGemSlot>(), g => g.Named(ForgeGemSlot.Slot).Place(4f, 4f, 64f, 64f).With<Image>(JobWindowLayout.Passive))
            .Text(ForgeGemSlot.LevelText, string.Empty, 76f, 6f, 80f, 30f, JobWindowLayout.Gold)
            .Text(ForgeGemSlot.CountText, string.Empty, 76f, 38f, 80f, 28f, JobWindowLayout.Small);
        if (toggle is null)
        {
            // Added after the row-wide button and hidden at first; at 236 with width 44 it ends 8
            // short of the row's right edge.
            b.Action(GemDismantleItem.CancelButton, "X", UiLook.SecondaryButton, 236f, 14f, 44f, 44f, inactive: true);
        }
    }

    private static void TierRow(ObjectBuilder b)
    {
        b.With<GemTier>().Size(200f, 80f).Layout(preferredHeight: 80f).With<Image>(i => i.Color = UiLook.Panel)
            .Toggle(GemTier.SetToggleName, string.Empty, t => t.Stretch(), UiLook.Style with { Control = UiLook.Header }, boxSize: 0f, grouped: true)
            .Text(GemTier.TierName, string.Empty, 8f, 4f, 184f, 36f, UiLook.Style)
            .Text(GemTier.CountText, string.Empty, 8f, 42f, 60f, 32f, JobWindowLayout.Gold, centred: true)
            .Text("sys_count_slash", "/", 68f, 42f, 16f, 32f, JobWindowLayout.Muted, centred: true)
            .Text(GemTier.MaxCountText, string.Empty, 84f, 42f, 60f, 32f, JobWindowLayout.Small, centred: true);
        // The marks for tiers 1 to 4 lie on top of each other, tier 3 being three asterisks, and
        // all start hidden, so only the mark of the row's own tier should be switched on.
        for (var tier = 1; tier <= 4; tier++)
        {
            b.Text(GemTier.TierMark(tier), new string('*', tier), 150f, 42f, 44f, 32f, JobWindowLayout.Gold, inactive: true, centred: true);
        }
    }

    /// <summary>
    /// The two pictures cover the same square and neither starts hidden, so which one is seen
    /// depends on the row's behaviour.
    /// </summary>
    private static void ShapeRow(ObjectBuilder b) => b
        .With<GemShapeType>().Size(212f, 80f).Layout(preferredHeight: 80f).With<Image>(i => i.Color = UiLook.Panel)
        .Toggle(GemShapeType.TypeToggle, string.Empty, t => t.Stretch(), UiLook.Style with { Control = UiLook.Header }, boxSize: 0f, grouped: true)
        .Picture(GemShapeType.DisableImage, 70f, 8f, 64f, 64f)
        .Picture(GemShapeType.EnableImage, 70f, 8f, 64f, 64f);

    /// <summary>
    /// The slider moves in whole numbers, as a count of gems needs. Its parts carry the names of
    /// StackableQuantityPopup and ForgeGemSlot, so renaming a constant there also renames it here.
    /// </summary>
    private static void CountPopup(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", PopupSize, p => p
        .HeaderBand("sys_title_txt", "$str_ui_gem_dismantle_count")
        .Action(GemDismantleCountPopup.ClosingButton, "X", UiLook.SecondaryButton, 500f, 4f, 56f, 56f)
        .Picture(GemDismantleCountPopup.Background, 24f, 80f, 96f, 96f)
        .Template(BlockTemplates.Path<BaseGemSlot>(), g => g.Named(ForgeGemSlot.Slot).Place(28f, 84f, 88f, 88f))
        .Text(ForgeGemSlot.LevelText, string.Empty, 136f, 80f, 80f, 36f, JobWindowLayout.Gold)
        .Text(GemDismantleCountPopup.NameText, string.Empty, 136f, 120f, 400f, 40f, UiLook.Style)
        .Action(StackableQuantityPopup.MinusButton, "-", UiLook.SecondaryButton, 24f, 200f, 48f, 48f)
        .Slider(StackableQuantityPopup.Slider, s => s.Place(84f, 208f, 392f, 32f).With<Slider>(sl => sl.WholeNumbers = true), UiLook.Style)
        .Action(StackableQuantityPopup.PlusButton, "+", UiLook.SecondaryButton, 488f, 200f, 48f, 48f)
        .Text(StackableQuantityPopup.QuantityText, string.Empty, 24f, 256f, 512f, 36f, UiLook.Style, centred: true)
        .Element(GemDismantleCountPopup.ReceiveItems, r => r.Place(24f, 300f, 512f, 56f)
            .Picture(GemDismantleCountPopup.MaterialIcon, 180f, 4f, 48f, 48f)
            .Text(GemDismantleCountPopup.EstimateText, string.Empty, 236f, 4f, 200f, 48f, JobWindowLayout.Gold))
        .Action(GemDismantleCountPopup.ConfirmButton, "$str_ui_common_confirm", UiLook.PrimaryButton, 160f, 380f, 240f));

    /// <summary>
    /// The close button is anchored to the top right corner, 4 in from the edges, and so follows a
    /// change of the popup's size, unlike those placed by number in the other popups.
    /// </summary>
    private static void DismantlePopup(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", SmallPopupSize, p => p
        .HeaderBand("sys_title_txt", "$str_ui_forge_dismantle")
        .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
        .Text("sys_question_text", "$str_ui_gem_dismantle_question", 24f, 80f, 472f, 60f, UiLook.Style, centred: true)
        .Text(GemDismantlePopup.ResultCountText, string.Empty, 24f, 150f, 472f, 48f, JobWindowLayout.Gold, centred: true)
        .Action(GemDismantlePopup.OkButton, "$str_ui_forge_dismantle", UiLook.PrimaryButton, 140f, 230f, 240f));

    /// <summary>
    /// The close button stands at a fixed 460, which with its width of 56 leaves 4 to the right
    /// edge of the 520 wide panel.
    /// </summary>
    private static void DeficientPopup(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", SmallPopupSize, p => p
        .HeaderBand("sys_title_txt", "$str_ui_forge_lacked_materials")
        .Action(GemCraftDeficientMaterialPopup.ClosingButton, "X", UiLook.SecondaryButton, 460f, 4f, 56f, 56f)
        .Picture(GemCraftDeficientMaterialPopup.IconImage, 160f, 90f, 72f, 72f)
        .Text(GemCraftDeficientMaterialPopup.QuantityText, string.Empty, 244f, 100f, 160f, 52f, JobWindowLayout.Gold)
        .Action(GemCraftDeficientMaterialPopup.ActionButton, "$str_ui_get_more_buy", UiLook.PrimaryButton, 140f, 230f, 240f));

    private static void EffectPopup(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", SmallPopupSize, p => p
        .HeaderBand("sys_title_txt", "$str_ui_gem_shop")
        .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
        .Picture(GemEffectPopup.Icon, 200f, 76f, 120f, 120f)
        .Text(GemEffectPopup.MessageText, string.Empty, 24f, 210f, 472f, 60f, UiLook.Style, centred: true));

    /// <summary>
    /// The level text ends at 120 by 172, the lower right corner of the icon's background. The
    /// previous gem's block starts hidden, and the close button uses the dismantle count popup's
    /// name constant.
    /// </summary>
    private static void InfoPopup(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", PopupSize, p => p
        .HeaderBand("sys_title_txt", "$str_ui_gem_options")
        .Action(GemDismantleCountPopup.ClosingButton, "X", UiLook.SecondaryButton, 500f, 4f, 56f, 56f)
        .Picture(GemInfoPopup.IconBackground, 24f, 76f, 96f, 96f)
        .Picture(GemInfoPopup.Icon, 32f, 84f, 80f, 80f)
        .Text(GemInfoPopup.EnchantText, string.Empty, 80f, 140f, 40f, 32f, JobWindowLayout.Gold)
        .Text(GemInfoPopup.NameText, string.Empty, 136f, 76f, 400f, 36f, JobWindowLayout.Gold)
        .Text(GemInfoPopup.DescText, string.Empty, 136f, 112f, 400f, 60f, JobWindowLayout.Small)
        .Column(GemInfoPopup.OptionList, l => l.Place(24f, 184f, 512f, 150f).With<VerticalLayoutGroup>(static g => g.ChildForceExpandHeight = false), spacing: 2f)
        .Element(GemInfoPopup.PrevGem, e => e.Place(24f, 350f, 250f, 80f).Inactive()
            .Picture(GemInfoPopup.PrevGemIcon, 0f, 8f, 64f, 64f)
            .Text(GemInfoPopup.PrevGemEnchantText, string.Empty, 72f, 8f, 80f, 32f, JobWindowLayout.Gold)
            .Text(GemInfoPopup.PrevGemCount, string.Empty, 72f, 40f, 120f, 32f, UiLook.Style))
        .Picture(GemInfoPopup.MaterialIcon, 300f, 358f, 64f, 64f)
        .Text(GemInfoPopup.MaterialCount, string.Empty, 372f, 374f, 160f, 32f, UiLook.Style));
}
