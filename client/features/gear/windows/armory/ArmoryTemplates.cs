/*
 * Builds the object trees of the armory windows and of the rows in their lists, using fixed pixel
 * coordinates. Register ties each window or row type's path to a builder; a window builder runs
 * Frame, which lays out the shared parts and then calls the tab's own panel method on the same
 * builder. Nothing here holds state or reacts to clicks: the window classes find the objects by
 * the name constants used here, fill them and switch them on and off. So a name, a row height or a
 * starting active state changed here has to agree with the window or row class that uses it.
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
/// The armory's tab windows share one frame: the tab buttons along the top, the filter and the list on the left and
/// the chosen entry's panel on the right.
/// </summary>
[TemplateSet]
public static class ArmoryTemplates
{
    /// <summary>
    /// Both the height the row templates are built at and the height the gear and material tabs
    /// give ChosenRows, so drawn rows and scroll arithmetic stay in step. One row and its gap take
    /// 88 + 6 = 94; a 464 high list holds 4 whole rows of that, and ArmoryGearTab.RowsInView adds 3
    /// to reach 7.
    /// </summary>
    public const float RowHeight = 88f;

    /// <summary>The space between two rows of a tab's list.</summary>
    public const float RowSpacing = 6f;

    /// <summary>The height of a tab's list.</summary>
    public const float ListHeight = 464f;
    /// <summary>
    /// The list spans 24 to 548, so the panel starts after a gap of 24.
    /// </summary>
    public const float PanelX = 572f;
    /// <summary>
    /// 572 + 544 = 1116, which leaves a margin of 24 to the window's right edge. Most content
    /// inside a panel is 512 wide: this width less 16 on either side.
    /// </summary>
    public const float PanelWidth = 544f;

    /// <summary>
    /// The height follows the same margin: list and panel both end at 656, 24 above the bottom
    /// edge. Placements are absolute, so another size moves nothing inside the window.
    /// </summary>
    public static readonly Vector2 WindowSize = new(1140f, 680f);

    /// <summary>
    /// Paired by index with TabTexts, and the order is the order on screen from left to right. A
    /// button added here without a text at the same index makes Frame throw when it reaches it.
    /// </summary>
    private static readonly string[] TabButtons =
        [ArmoryWindow.GearTabButton, ArmoryWindow.GemTabButton, ArmoryWindow.MaterialTabButton, ArmoryWindow.CraftTab, ArmoryWindow.GemCraftTab];

    /// <summary>
    /// Text keys in the order of TabButtons: index 0 labels the gear button, index 4 the gem craft
    /// button.
    /// </summary>
    private static readonly string[] TabTexts =
        ["$str_ui_armory_gear", "$str_ui_armory_gem", "$str_ui_armory_material", "$str_ui_armory_craft", "$str_ui_armory_gem_craft"];

    /// <summary>
    /// The path a window's template is registered under, made from the class name, so renaming a
    /// window class changes its path too. The layer part is fixed to Window, matching the UiLayer
    /// attribute on the gear and material tabs; a window on another layer would need a different
    /// path.
    /// </summary>
    public static string WindowPath<T>() => UiSystem.RootPath + "/" + UiLayers.Window + "/" + UiSystem.SnakeCase(typeof(T).Name);

    /// <summary>
    /// Hands the registry a builder for each path. The windows go through Frame with what sets them
    /// apart: the tab to light, the filter's options, the name of the list and the method that adds
    /// the panel. The row types have no frame and register their builder directly.
    /// </summary>
    public static void Register()
    {
        // The list name has to be the one the tab gives ChosenRows and List.Add, since Frame puts
        // it on the object that holds the rows.
        TemplateRegistry.Register(WindowPath<ArmoryGearTab>(), b => Frame(b, ArmoryWindow.GearTabButton, ArmoryFilters.Parts.Keys, ArmoryGearTab.GearList, GearTab));
        TemplateRegistry.Register(WindowPath<ArmoryMaterialTab>(), b => Frame(b, ArmoryWindow.MaterialTabButton, ArmoryFilters.Materials.Keys, ArmoryMaterialTab.MaterialList, MaterialTab));
        // The forge has no drop-down, hence the null, and it has two lists: Frame builds the
        // combat one and ForgeTab adds the economy one.
        TemplateRegistry.Register(WindowPath<ArmoryGearForgeTab>(), b => Frame(b, ArmoryWindow.CraftTab, null, ArmoryGearForgeTab.CategoryList(Data.LordGearCategoryType.Combat), ForgeTab));
        // Rows are keyed by their component type, so a list adding a LordGearItem, as the gear tab
        // does, gets the tree built by GearRow.
        TemplateRegistry.Register(BlockTemplates.Path<LordGearGroupEntry>(), GroupRow);
        TemplateRegistry.Register(BlockTemplates.Path<CraftRecipeList>(), SetRow);
        TemplateRegistry.Register(BlockTemplates.Path<LordGearItem>(), GearRow);
        TemplateRegistry.Register(BlockTemplates.Path<MaterialSlotItem>(), MaterialRow);
    }

    /// <summary>The family's frame: the window's own tab lit, the back key's button left of the title, the filter over the list, and its panel.</summary>
    public static void Frame(ObjectBuilder b, string ownTab, IEnumerable<string>? filter, string list, Action<ObjectBuilder> panel) => b.Window(WindowSize, "$str_ui_armory", p =>
    {
        p.Action("back_button", "<", UiLook.SecondaryButton, 4f, 4f, 56f, 56f);
        for (var i = 0; i < TabButtons.Length; i++)
        {
            // Buttons are 176 wide at a step of 184, which leaves 8 between them; the fifth starts
            // at 24 + 4 * 184 = 760 and ends at 936. Being the window's own tab changes only the
            // look, and an ownTab that is not in TabButtons lights none.
            p.Action(TabButtons[i], TabTexts[i], TabButtons[i] == ownTab ? UiLook.PrimaryButton : UiLook.SecondaryButton, 24f + (i * 184f), 76f, 176f, 48f);
        }

        // Without a filter the band from y 136 to 180 stays empty, and ForgeTab places its
        // category toggles there.
        if (filter is not null)
        {
            // The gear and material tabs turn the chosen option's index back into a filter value
            // through the same ArmoryFilters entry that supplied these keys, so the options must
            // keep that entry's order. The label beside the drop-down starts empty and is written
            // by the tab's change handler.
            p.Dropdown(ArmoryWindow.DropdownTab, filter, d => d.Place(24f, 136f, 260f, 44f), UiLook.Style)
                .Text(ArmoryWindow.SelectText, string.Empty, 300f, 136f, 248f, 44f, JobWindowLayout.Gold);
        }

        // The scroll view carries the forge's combat name in every tab, whatever it lists. The
        // gear and material tabs listen for scrolling under that name to refresh the rows in view,
        // so it can't be renamed for one tab alone.
        p.ScrollView(ArmoryGearForgeTab.CombatScroll, build: s =>
        {
            // Ends at 192 + 464 = 656, level with the bottom of the panel, which runs from 136 for
            // 520.
            s.Place(24f, 192f, 524f, ListHeight);
            // The path relies on the child names ScrollView gives its parts. The null-forgiving
            // mark checks nothing: if no such child is found, the next line throws.
            var content = s.Object.Find("Viewport/Content")!;
            // Rows are added under the list's name, so the content object itself has to bear it,
            // not the scroll view around it.
            content.Name = list;
            // The group for the row toggles, which GearRow and MaterialRow build with grouped set,
            // so that the list has one chosen row at a time.
            content.AddComponent<ToggleGroup>();
        }, style: UiLook.Style with { Panel = UiLook.Header }, spacing: RowSpacing);
        // The panel method gets the window's own builder, so its outermost placements count from
        // the window's corner, while those nested in an area count from that area's corner.
        panel(p);
    });

    /// <summary>
    /// The gear tab's part of the window. The two messages and the panel exclude each other: the
    /// tab shows the panel when the filter leaves at least one piece, and both messages when it
    /// leaves none.
    /// </summary>
    private static void GearTab(ObjectBuilder p)
    {
        // The first message lies across the middle of the list and the second where the panel
        // would be, so neither needs room of its own.
        p.Text(ArmoryGearTab.EmptyArea, "$str_ui_armory_no_gear", 24f, 300f, 524f, 60f, JobWindowLayout.Muted, centred: true)
            .Text(ArmoryGearTab.NotSelectedArea, "$str_ui_armory_no_gear_selected", PanelX, 300f, PanelWidth, 60f, JobWindowLayout.Muted, centred: true);
        // Equip, change and take-off share one place, as do the two enhance buttons; ArmoryGearTab
        // shows one of each set for the chosen piece, and without that they would cover each
        // other. PanelToggles is read by index, 2 for the base benefit and 3 for the bonus, so
        // reordering that array swaps what is built here. The socket row is placed from its right
        // edge: 528 less its width keeps it 16 inside the panel at any width.
        p.Image(ArmoryGearTab.PanelArea, build: a => a.Place(PanelX, 136f, PanelWidth, 520f)
            .Picture(ArmoryGearTab.RarityImage, 16f, 16f, 120f, 120f)
            .Picture(ArmoryGearTab.ItemImage, 24f, 24f, 104f, 104f)
            .Image(ArmoryGearTab.EnhanceMark, build: m => m.Place(88f, 16f, 48f, 32f)
                .Text(ArmoryGearTab.EnhanceMarkText, string.Empty, 0f, 0f, 48f, 32f, JobWindowLayout.Gold, centred: true), color: UiLook.Track)
            .Text(ArmoryGearTab.NameText, string.Empty, 152f, 16f, 376f, 48f, UiLook.Style)
            .Text(ArmoryGearTab.RequirementText, string.Empty, 152f, 68f, 376f, 40f, JobWindowLayout.Small)
            .Text(ArmoryGearTab.MaterialQuantityText, string.Empty, 152f, 108f, 200f, 32f, JobWindowLayout.Small)
            .Row(LordGearGemSlot.SocketList, r => r.Place(528f - GemWindowTemplates.SocketRowWidth, 100f, GemWindowTemplates.SocketRowWidth, 44f))
            .FoldToggle(ArmoryGearTab.PanelToggles[2].Toggle, "$str_ui_armory_base_benefit", 16f, 148f, 240f)
            .FoldToggle(ArmoryGearTab.PanelToggles[3].Toggle, "$str_ui_armory_bonus_benefit", 272f, 148f, 256f)
            .BaseSection(ArmoryGearTab.PanelToggles[2].Area, GearDetailLists.Have, 16f, 188f, 512f, 92f)
            .BonusSections(ArmoryGearTab.PanelToggles[3].Area, GearDetailLists.Have, 16f, 288f, 512f, 144f)
            .Element(ArmoryGearTab.HaveButtons, h => h.Place(16f, 440f, 512f, 64f)
                .Action(ArmoryGearTab.EquipButton, "$str_ui_forge_equip", UiLook.PrimaryButton, 0f, 0f, 124f, 64f)
                .Action(ArmoryGearTab.ChangeButton, "$str_ui_armory_change", UiLook.PrimaryButton, 0f, 0f, 124f, 64f)
                .Action(ArmoryGearTab.UnequipButton, "$str_ui_forge_takeoff", UiLook.SecondaryButton, 0f, 0f, 124f, 64f)
                .Action(ArmoryGearTab.EnhanceButton, "$str_ui_forge_enhance", UiLook.SecondaryButton, 130f, 0f, 124f, 64f)
                .Action(ArmoryGearTab.MaxEnhanceButton, "$str_ui_forge_enhance", UiLook.SecondaryButton, 130f, 0f, 124f, 64f)
                .Action(ArmoryGearTab.DismantleButton, "$str_ui_forge_dismantle", UiLook.SecondaryButton, 260f, 0f, 124f, 64f)
                .Action(ArmoryGearTab.CraftButton, "$str_ui_armory_to_forge", UiLook.SecondaryButton, 390f, 0f, 122f, 64f))
            .Element(ArmoryGearTab.NotHaveButton, n => n.Place(16f, 440f, 512f, 64f).Inactive()), color: UiLook.Panel);
    }

    /// <summary>
    /// The material tab's part of the window, with a panel that only displays: it has no buttons,
    /// and ArmoryMaterialTab.Show fills it when a kind is chosen.
    /// </summary>
    private static void MaterialTab(ObjectBuilder p)
    {
        // Unlike the gear tab's, these two messages follow different conditions: the left one
        // shows when the filter leaves no kind, the right one when no kind is chosen.
        p.Text(ArmoryMaterialTab.EmptyArea, "$str_ui_armory_no_material", 24f, 300f, 524f, 60f, JobWindowLayout.Muted, centred: true)
            .Text(ArmoryMaterialTab.NotSelectedArea, "$str_ui_armory_no_material_selected", PanelX, 300f, PanelWidth, 60f, JobWindowLayout.Muted, centred: true);
        // Shown exactly when the message in the same place is hidden, as DrawBlocks sets both from
        // whether a kind is chosen. The picture sits centred in its rarity frame: 16 + (120 - 104)
        // / 2 = 24.
        p.Image(ArmoryMaterialTab.DetailArea, build: a => a.Place(PanelX, 136f, PanelWidth, 520f)
            .Picture(ArmoryMaterialTab.RarityImage, 16f, 16f, 120f, 120f)
            .Picture(ArmoryMaterialTab.ItemImage, 24f, 24f, 104f, 104f)
            .Text(ArmoryMaterialTab.NameText, string.Empty, 152f, 16f, 376f, 48f, UiLook.Style)
            .Text(ArmoryMaterialTab.CountText, string.Empty, 152f, 68f, 376f, 40f, JobWindowLayout.Gold)
            .Text(ArmoryMaterialTab.DescriptionText, string.Empty, 16f, 152f, 512f, 200f, JobWindowLayout.Small), color: UiLook.Panel);
    }

    // The category toggles over the two category lists; the chosen piece's panel with its owned or recipe side and the forge's state below.
    private static void ForgeTab(ObjectBuilder p)
    {
        // Two toggles of 256 with 12 between them fill the list's width of 524. Combat starts on,
        // matching the list that Frame has already built.
        p.Element("sys_category_toggles", t => t.Place(24f, 136f, 524f, 44f).With<ToggleGroup>()
            .Toggle(ArmoryGearForgeTab.CombatToggle, "$str_ui_forge_combat", c => c.Place(0f, 0f, 256f, 44f).With<Toggle>(static x => x.IsOn = true), UiLook.Style with { Control = UiLook.Header }, boxSize: 0f, grouped: true)
            .Toggle(ArmoryGearForgeTab.EconomyToggle, "$str_ui_forge_economy", c => c.Place(268f, 0f, 256f, 44f), UiLook.Style with { Control = UiLook.Header }, boxSize: 0f, grouped: true));
        // The economy list covers the very rectangle of the combat list from Frame, so the two are
        // meant to be seen one at a time.
        p.ScrollView(ArmoryGearForgeTab.EconomyScroll, build: s =>
        {
            // The height 464 here and the spacing of 6 below repeat ListHeight and RowSpacing as
            // plain numbers; a change to those constants has to be made here as well for the two
            // lists to stay alike.
            s.Place(24f, 192f, 524f, 464f);
            var content = s.Object.Find("Viewport/Content")!;
            content.Name = ArmoryGearForgeTab.CategoryList(Data.LordGearCategoryType.Economy);
            // A group of its own, so a choice in this list is kept apart from the group on the
            // combat list.
            content.AddComponent<ToggleGroup>();
        }, style: UiLook.Style with { Panel = UiLook.Header }, spacing: 6f);
        // The panel starts hidden. HaveInfo and NotHaveInfo fill the same area from y 148 to 448,
        // with only the second active at first. The five state blocks below share the strip from
        // 452 and all start hidden, so one has to be switched on before anything shows there.
        // Inside the crafting block, the name lies over the progress text and the help button over
        // the speed-up button, the hidden one of each pair being the alternative. The gear tab's
        // names are reused for the buttons, the enhancement mark and the benefit sections.
        p.Image(ArmoryGearForgeTab.PanelArea, build: a => a.Place(PanelX, 136f, PanelWidth, 520f).Inactive()
            .Picture(ArmoryGearForgeTab.SelectRarity, 16f, 16f, 120f, 120f)
            .Picture(ArmoryGearForgeTab.SelectIcon, 24f, 24f, 104f, 104f)
            .Image(ArmoryGearTab.EnhanceMark, build: m => m.Place(88f, 16f, 48f, 32f)
                .Text(ArmoryGearTab.EnhanceMarkText, string.Empty, 0f, 0f, 48f, 32f, JobWindowLayout.Gold, centred: true), color: UiLook.Track)
            .Text(ArmoryGearForgeTab.SelectName, string.Empty, 152f, 16f, 376f, 48f, UiLook.Style)
            .Text(ArmoryGearForgeTab.SelectDesc, string.Empty, 152f, 68f, 376f, 40f, JobWindowLayout.Small)
            .Text(ArmoryGearTab.MaterialQuantityText, string.Empty, 152f, 108f, 200f, 32f, JobWindowLayout.Small)
            .Row(LordGearGemSlot.SocketList, r => r.Place(528f - GemWindowTemplates.SocketRowWidth, 100f, GemWindowTemplates.SocketRowWidth, 44f))
            .Element(ArmoryGearForgeTab.HaveInfo, h => h.Place(0f, 148f, PanelWidth, 300f).Inactive()
                .FoldToggle(ArmoryGearTab.PanelToggles[2].Toggle, "$str_ui_armory_base_benefit", 16f, 0f, 240f)
                .FoldToggle(ArmoryGearTab.PanelToggles[3].Toggle, "$str_ui_armory_bonus_benefit", 272f, 0f, 256f)
                .BaseSection(ArmoryGearTab.PanelToggles[2].Area, GearDetailLists.Have, 16f, 40f, 512f, 80f)
                .BonusSections(ArmoryGearTab.PanelToggles[3].Area, GearDetailLists.Have, 16f, 124f, 512f, 104f)
                .Action(ArmoryGearTab.EquipButton, "$str_ui_forge_equip", UiLook.PrimaryButton, 16f, 236f, 124f, 60f)
                .Action(ArmoryGearTab.ChangeButton, "$str_ui_armory_change", UiLook.PrimaryButton, 16f, 236f, 124f, 60f)
                .Action(ArmoryGearTab.UnequipButton, "$str_ui_forge_takeoff", UiLook.SecondaryButton, 16f, 236f, 124f, 60f)
                .Action(ArmoryGearTab.EnhanceButton, "$str_ui_forge_enhance", UiLook.SecondaryButton, 146f, 236f, 124f, 60f)
                .Action(ArmoryGearTab.MaxEnhanceButton, "$str_ui_forge_enhance", UiLook.SecondaryButton, 146f, 236f, 124f, 60f))
            .Element(ArmoryGearForgeTab.NotHaveInfo, n => n.Place(0f, 148f, PanelWidth, 300f)
                .FoldToggle(ArmoryGearTab.PanelToggles[0].Toggle, "$str_ui_armory_material", 16f, 0f, 240f)
                .Element(ArmoryGearTab.PanelToggles[0].Area, m => m.Place(16f, 40f, 512f, 150f)
                    .Row(ArmoryGearForgeTab.MaterialList, r => r.Stretch(), spacing: 4f))
                .DetailSections("sys_not_have_benefit", GearDetailLists.NotHave, 16f, 196f, 512f, 104f))
            .Text("sys_state_exist", "$str_ui_armory_owned", 16f, 452f, 512f, 60f, JobWindowLayout.Muted, inactive: true, centred: true)
            .Text("sys_state_impossible", "$str_ui_armory_forge_upgrading", 16f, 452f, 512f, 60f, JobWindowLayout.Muted, inactive: true, centred: true)
            .Element("sys_state_crafting", c => c.Place(16f, 452f, 512f, 64f).Inactive()
                .Picture(ArmoryGearForgeTab.CraftingRarity, 0f, 0f, 60f, 60f)
                .Picture(ArmoryGearForgeTab.CraftingIcon, 4f, 4f, 52f, 52f)
                .Text(ArmoryGearForgeTab.ProgressText, string.Empty, 66f, 0f, 200f, 24f, JobWindowLayout.Small)
                .Slider(ArmoryGearForgeTab.RemainSlider, s => s.Place(66f, 28f, 200f, 12f).With<Slider>(static x => x.Interactable = false), UiLook.Style with { Control = UiLook.Primary })
                .Text(ArmoryGearForgeTab.RemainText, string.Empty, 66f, 42f, 200f, 22f, JobWindowLayout.Small)
                .Text(ArmoryGearForgeTab.CraftingName, string.Empty, 66f, 0f, 200f, 24f, JobWindowLayout.Small, inactive: true)
                .Action(ArmoryGearForgeTab.FinishButton, "$str_ui_forge_at_once", UiLook.PrimaryButton, 272f, 0f, 116f, 64f)
                .Text(ArmoryGearForgeTab.FinishCostText, string.Empty, 272f, 40f, 116f, 24f, JobWindowLayout.Small with { Text = UiLook.PrimaryText }, centred: true)
                .Action(ArmoryGearForgeTab.AccelerationButton, "$str_ui_speedup", UiLook.SecondaryButton, 396f, 0f, 116f, 64f)
                .Action(ArmoryGearForgeTab.TimeHelpButton, "$str_ui_armory_ask_help", UiLook.SecondaryButton, 396f, 0f, 116f, 64f, inactive: true))
            .Element("sys_state_complete", c => c.Place(16f, 452f, 512f, 64f).Inactive()
                .Action(ArmoryGearForgeTab.CompleteButton, "$str_ui_forge_take", UiLook.PrimaryButton, 136f, 0f, 240f, 64f))
            .Element("sys_state_ready", r => r.Place(16f, 452f, 512f, 64f).Inactive()
                .Action(ArmoryGearForgeTab.ProductionButton, "$str_ui_production", UiLook.SecondaryButton, 40f, 0f, 200f, 64f)
                .Text(ArmoryGearForgeTab.ProductionTimeText, string.Empty, 40f, 40f, 200f, 24f, JobWindowLayout.Small, centred: true)
                .Action(ArmoryGearForgeTab.InstantProductionButton, "$str_ui_forge_at_once", UiLook.PrimaryButton, 272f, 0f, 200f, 64f)
                .Text(ArmoryGearForgeTab.InstantCostText, string.Empty, 272f, 40f, 200f, 24f, JobWindowLayout.Small with { Text = UiLook.PrimaryText }, centred: true)), color: UiLook.Panel);
    }

    // A group's picture, name and count over its set rows, which its toggle folds; as tall as its shown sets.
    private static void GroupRow(ObjectBuilder b) => b
        .With<LordGearGroupEntry>().Size(508f, 160f).Layout(preferredHeight: 160f)
        .Toggle(LordGearGroupEntry.IconToggle, string.Empty, t => t.Place(0f, 0f, 508f, 32f).With<Toggle>(static g => g.IsOn = true), UiLook.Style with { Control = UiLook.Header }, boxSize: 0f)
        .Picture(LordGearGroupEntry.SetIcon, 4f, 2f, 28f, 28f)
        .Text(LordGearGroupEntry.InfoText, string.Empty, 40f, 0f, 460f, 32f, JobWindowLayout.Gold)
        .Column(LordGearGroupEntry.RecipeList, static c => c.Place(0f, LordGearGroupEntry.TitleHeight, 508f, 1000f).With<VerticalLayoutGroup>(static g => g.ChildForceExpandHeight = false), spacing: 4f);

    // The set's name (lit once complete) over its six tiles, each its picture in its rarity frame with the marks: the
    // grade and the tag on dark badges along the top, read against the picture and clear of the corner's dot; worn,
    // enhancement and work along the bottom.
    private static void SetRow(ObjectBuilder b)
    {
        // Both titles take the same place and only the normal one starts active, so lighting the
        // set's name means swapping the two. The tiles end at 36 + 84 = 120, which leaves 4 below
        // them.
        b.With<CraftRecipeList>().Size(508f, 124f).Layout(preferredHeight: 124f).With<Image>(i => i.Color = UiLook.Panel)
            .Text(CraftRecipeList.NormalTitleText, string.Empty, 8f, 0f, 400f, 32f, UiLook.Style)
            .Text(CraftRecipeList.CompleteTitleText, string.Empty, 8f, 0f, 400f, 32f, JobWindowLayout.Gold, inactive: true);
        // Each pass builds one tile, and its index goes into every name through PieceToggle and
        // Mark, so the marks of different tiles can be told apart within the row.
        for (var i = 0; i < CraftRecipeList.Pieces; i++)
        {
            // Tiles are 78 wide at a step of 82: the first starts at 8, the sixth at 8 + 5 * 82 =
            // 418 and ends at 496, inside the row's 508. Declared inside the loop, so each tile's
            // placement callbacks capture their own value.
            var x = 8f + (i * 82f);
            // The marks are added to the row after the toggle, not inside it, which is why each
            // offset starts from x. Background, picture and tier start active; the other marks
            // start hidden until the piece's state calls for them. The cover for a piece not held
            // has the picture's exact rectangle.
            b.Toggle(CraftRecipeList.PieceToggle(i), string.Empty, t => t.Place(x, 36f, 78f, 84f), UiLook.Style with { Control = UiLook.Header }, boxSize: 0f, grouped: true)
                .Picture(CraftRecipeList.Mark(i, "background"), x + 5f, 38f, 68f, 68f)
                .Picture(CraftRecipeList.Mark(i, "icon_image"), x + 7f, 40f, 64f, 64f)
                .Image(CraftRecipeList.Mark(i, "nothave"), build: c => c.Place(x + 7f, 40f, 64f, 64f).Inactive().With<Image>(JobWindowLayout.Passive), color: UiLook.Backdrop)
                .Image(CraftRecipeList.Mark(i, "tier"), build: t => t.Place(x + 5f, 38f, 32f, 22f).With<Image>(JobWindowLayout.Passive)
                    .Text(CraftRecipeList.Mark(i, "tier_text"), string.Empty, 0f, 0f, 32f, 22f, JobWindowLayout.Small, centred: true), color: UiLook.Track)
                .Image(CraftRecipeList.Mark(i, "tag_image"), build: t => t.Place(x + 40f, 38f, 22f, 22f).Inactive().With<Image>(JobWindowLayout.Passive)
                    .Text(CraftRecipeList.Mark(i, "tag_text"), "T", 0f, 0f, 22f, 22f, JobWindowLayout.Small with { Text = UiLook.Primary }, centred: true), color: UiLook.Track)
                .Image(CraftRecipeList.Mark(i, "enhance"), build: e => e.Place(x + 44f, 80f, 32f, 20f).Inactive().With<Image>(JobWindowLayout.Passive)
                    .Text(CraftRecipeList.Mark(i, "enhance_text"), string.Empty, 0f, 0f, 32f, 20f, JobWindowLayout.Gold, centred: true), color: UiLook.Track)
                .Image(CraftRecipeList.Mark(i, "reddot"), build: d => d.Place(x + 64f, 36f, 14f, 14f).Inactive().With<Image>(JobWindowLayout.Passive), color: UiLook.Decrease)
                .Text(CraftRecipeList.Mark(i, "equip"), "E", x, 100f, 30f, 20f, JobWindowLayout.Gold, inactive: true, centred: true)
                // A piece in work is told in words on a band across its picture, clear of its tier, tag and enhancement marks.
                .Image(CraftRecipeList.Mark(i, "crafting"), build: c => c.Place(x + 5f, 62f, 68f, 18f).Inactive().With<Image>(JobWindowLayout.Passive)
                    .Text(CraftRecipeList.Mark(i, "crafting_text"), "$str_ui_forge_crafting", 0f, 0f, 68f, 18f, JobWindowLayout.Small with { FontSize = 15f }, centred: true), color: UiLook.Track)
                .Text(CraftRecipeList.Mark(i, "completed"), "OK", x + 40f, 100f, 38f, 20f, JobWindowLayout.Gold, inactive: true, centred: true);
        }
    }

    // The whole row is its toggle, over the picture in its rarity frame and the marks.
    private static void GearRow(ObjectBuilder b) => b
        .With<LordGearItem>().Size(508f, RowHeight).Layout(preferredHeight: RowHeight).With<Image>(i => i.Color = UiLook.Panel)
        .Toggle(ToggleRow.SelectToggle, string.Empty, t => t.Stretch(), UiLook.Style with { Control = UiLook.Header }, boxSize: 0f, grouped: true)
        .Picture(LordGearItem.Background, 8f, 4f, 80f, 80f)
        .Picture(LordGearItem.IconImage, 12f, 8f, 72f, 72f)
        .Text(LordGearItem.EquipState, "$str_ui_equipped", 100f, 8f, 160f, 36f, JobWindowLayout.Gold, inactive: true)
        .Image(LordGearItem.Enhance, build: e => e.Place(100f, 48f, 56f, 32f).Inactive()
            .Text(LordGearItem.EnhanceText, string.Empty, 0f, 0f, 56f, 32f, JobWindowLayout.Gold, centred: true), color: UiLook.Track)
        .Image(LordGearItem.LevelCover, build: c => c.Place(8f, 4f, 80f, 80f).Inactive()
            .Text(LordGearItem.LevelCoverText, string.Empty, 0f, 24f, 80f, 32f, JobWindowLayout.Small, centred: true), color: UiLook.Backdrop);

    /// <summary>
    /// Built to the same RowHeight as the gear row, since both tabs give ChosenRows that one
    /// height. The stretched toggle comes first so that the picture and texts lie over it, and the
    /// 80 high frame leaves 4 above and below. The block cover spans that frame and starts hidden.
    /// </summary>
    private static void MaterialRow(ObjectBuilder b) => b
        .With<MaterialSlotItem>().Size(508f, RowHeight).Layout(preferredHeight: RowHeight).With<Image>(i => i.Color = UiLook.Panel)
        .Toggle(ToggleRow.SelectToggle, string.Empty, t => t.Stretch(), UiLook.Style with { Control = UiLook.Header }, boxSize: 0f, grouped: true)
        .Picture(MaterialSlotItem.Background, 8f, 4f, 80f, 80f)
        .Picture(MaterialSlotItem.IconImage, 12f, 8f, 72f, 72f)
        .Text(MaterialSlotItem.ValueText, string.Empty, 100f, 8f, 300f, 36f, UiLook.Style)
        .Text(MaterialSlotItem.QuantityText, string.Empty, 100f, 48f, 300f, 32f, JobWindowLayout.Small)
        .Image(MaterialSlotItem.BlockImage, build: c => c.Place(8f, 4f, 80f, 80f).Inactive()
            .Text(MaterialSlotItem.BlockText, string.Empty, 0f, 24f, 80f, 32f, JobWindowLayout.Small, centred: true), color: UiLook.Backdrop);
}
