/*
 * Builds the object trees for the armory's gem screens out of fixed positions and shared styles.
 * Register ties a path to a builder callback, and the callbacks do their work only when handed an
 * ObjectBuilder. GemUse and Choice fill armory windows, the inline callbacks make the cells and
 * rows for lists, and Evolve, Result and CraftResult draw the popups. Most element names are
 * constants of the window, popup or entry classes, which ties a tree to the behaviour of that
 * name. Where alternatives share one spot, the builders only stack them, and the choice of which
 * one shows is made elsewhere.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI.Controls;
using Engine.UI.Templates;
using Varnis.Client.UI.Components;
using Varnis.Client.UI.JobWindows;

namespace Varnis.Client.UI;

/// <summary>The armory's gem window, its slot row, the two evolution popups and the craft result.</summary>
[TemplateSet]
public static class GemUseTemplates
{
    /// <summary>
    /// Side of a gem slot and of a recipe cell, and the height of the rows that hold them. The
    /// pictures inside use plain numbers that fit 96 (12 + 72 + 12, or 8 + 80 + 8), so changing
    /// this constant alone leaves them off centre.
    /// </summary>
    public const float SlotSize = 96f;

    /// <summary>
    /// Positions in Evolve are worked out against this width: the closing button ends at 560 + 56 =
    /// 616, and the arrow and the evolve button are both centred on 310, half of 620.
    /// </summary>
    private static readonly Vector2 EvolveSize = new(620f, 560f);
    /// <summary>
    /// Shared by Result and CraftResult, so a change here moves the edges of both popups while
    /// their contents stay at fixed offsets.
    /// </summary>
    private static readonly Vector2 ResultSize = new(520f, 560f);

    /// <summary>
    /// Window and block paths come from the type argument and popup paths from the class name, so a
    /// template is bound to its behaviour by type and not by a string kept in step by hand.
    /// </summary>
    public static void Register()
    {
        // The armory supplies the common window size, and GemUse is passed as the callback that
        // fills the window.
        TemplateRegistry.Register(ArmoryTemplates.WindowPath<ArmoryGemUse>(), static b => b.Window(ArmoryTemplates.WindowSize, "$str_ui_armory_gem_craft", GemUse));
        // The size is given both as the cell's own and as its preferred layout size, because slots
        // are laid out in a spaced Row. The toggle is stretched under the pictures and has no box,
        // so the whole cell is the control. GemArea covers the same square and starts inactive, so
        // an empty slot shows only its shape. The names inside it come from GemEntry, not
        // GemSlotEntry.
        TemplateRegistry.Register(BlockTemplates.Path<GemSlotEntry>(), static b => b
            .With<GemSlotEntry>().Size(SlotSize, SlotSize).Layout(preferredWidth: SlotSize, preferredHeight: SlotSize).With<Engine.UI.Image>(i => i.Color = UiLook.Secondary)
            .Toggle(GemSlotEntry.SlotToggle, string.Empty, t => t.Stretch(), UiLook.Style with { Control = UiLook.Header }, boxSize: 0f, grouped: true)
            .Picture(GemSlotEntry.ShapeImage, 12f, 12f, 72f, 72f)
            .Element(GemSlotEntry.GemArea, g => g.Place(0f, 0f, SlotSize, SlotSize).Inactive()
                .Picture(GemEntry.IconBackground, 8f, 8f, 80f, 80f)
                .Picture(GemEntry.Icon, 14f, 14f, 68f, 68f)
                .Text(GemEntry.EnchantText, string.Empty, 52f, 4f, 40f, 28f, JobWindowLayout.Gold, centred: true)));
        // Frame receives the tab, the part filters and the list name, and Choice adds the panel
        // for the selected piece.
        TemplateRegistry.Register(ArmoryTemplates.WindowPath<ArmoryGearChoice>(), static b => ArmoryTemplates.Frame(b, ArmoryWindow.GemCraftTab, ArmoryFilters.Parts.Keys, ArmoryGearChoice.GearList, Choice));
        // Only a preferred height is given to the layout; the 508 width is just the row's own
        // size. The item background ends at 4 + 80 = 84, so RowHeight must not fall below that.
        // The enhance badge and the equipped mark start inactive and have to be switched on for
        // gear that needs them.
        TemplateRegistry.Register(BlockTemplates.Path<GemLordGearEntry>(), static b => b
            .With<GemLordGearEntry>().Size(508f, ArmoryTemplates.RowHeight).Layout(preferredHeight: ArmoryTemplates.RowHeight).With<Engine.UI.Image>(i => i.Color = UiLook.Panel)
            .Toggle(GemLordGearEntry.GearToggle, string.Empty, t => t.Stretch(), UiLook.Style with { Control = UiLook.Header }, boxSize: 0f, grouped: true)
            .Picture(GemLordGearEntry.ItemBackground, 8f, 4f, 80f, 80f)
            .Picture(GemLordGearEntry.ItemIcon, 12f, 8f, 72f, 72f)
            .Image(GemLordGearEntry.Enhance, build: e => e.Place(48f, 4f, 40f, 28f).Inactive()
                .Text(GemLordGearEntry.EnhanceText, string.Empty, 0f, 0f, 40f, 28f, JobWindowLayout.Gold, centred: true), color: UiLook.Track)
            .Text(GemLordGearEntry.NameText, string.Empty, 100f, 8f, 300f, 36f, UiLook.Style)
            .Text(GemLordGearEntry.NeedLevelText, string.Empty, 100f, 48f, 260f, 32f, JobWindowLayout.Small)
            .Text(GemLordGearEntry.EquippedArea, "$str_ui_equipped", 380f, 48f, 120f, 32f, JobWindowLayout.Gold, inactive: true));
        // Tier sits in the top left corner and the lock in the bottom right, ending at 56 + 36 =
        // 92 of 96. The lock comes last, after the icon it overlaps, and unlike a slot's GemArea
        // it is not built inactive, so an unlocked recipe has to hide it.
        TemplateRegistry.Register(BlockTemplates.Path<GemRecipeEntry>(), static b => b
            .With<GemRecipeEntry>().Size(SlotSize, SlotSize).Layout(preferredWidth: SlotSize, preferredHeight: SlotSize).With<Engine.UI.Image>(i => i.Color = UiLook.Panel)
            .Toggle(GemRecipeEntry.RecipeToggle, string.Empty, t => t.Stretch(), UiLook.Style with { Control = UiLook.Secondary }, boxSize: 0f, grouped: true)
            .Picture(GemRecipeEntry.Icon, 12f, 12f, 72f, 72f)
            .Text(GemRecipeEntry.TierText, string.Empty, 4f, 4f, 28f, 24f, JobWindowLayout.Gold, centred: true)
            .PlaceholderImage(GemRecipeEntry.Lock, "icon/common/lock", i => i.Place(56f, 56f, 36f, 36f).With<Engine.UI.Image>(JobWindowLayout.Passive), textSize: 6f));
        // Popup paths are joined here from root, layer and the converted class name. Renaming the
        // popup class therefore changes the path its template is registered under.
        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Popup + "/" + UiSystem.SnakeCase(nameof(GemEnhancePopup)), Evolve);
        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Popup + "/" + UiSystem.SnakeCase(nameof(GemEnhanceResultPopup)), Result);
        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Popup + "/" + UiSystem.SnakeCase(nameof(GemCraftResultPopup)), CraftResult);
    }

    // The gear and its slots (or the four shapes) on top left, the gems below, the chosen gem's panel on the right.
    private static void GemUse(ObjectBuilder p)
    {
        // The three buttons at y 76 span the left column exactly: 24 + 176 + 8 = 208, 208 + 176 +
        // 8 = 392, and 392 + 156 = 548, which is also where the 524 wide areas below end.
        p.Action("back_button", "<", UiLook.SecondaryButton, 4f, 4f, 56f, 56f)
            .Action(ArmoryGemUse.ArmoryTab, "$str_ui_armory_gear", UiLook.SecondaryButton, 24f, 76f, 176f, 48f)
            .Action(ArmoryWindow.CraftTab, "$str_ui_armory_craft", UiLook.SecondaryButton, 208f, 76f, 176f, 48f)
            .Action(ArmoryGemUse.BookButton, "$str_ui_armory_gem_book", UiLook.SecondaryButton, 392f, 76f, 156f, 48f);
        // Shown when a piece of gear is chosen; EmptyGearArea takes the same rectangle, so only
        // one of the two should be active. The slot row is 300 wide, which holds three slots: 3 *
        // 96 + 2 * 6 = 300.
        p.Element(ArmoryGemUse.ExistGearArea, a => a.Place(24f, 132f, 524f, 120f)
            .Picture(ArmoryGemUse.ItemBackground, 0f, 0f, 100f, 100f)
            .Picture(ArmoryGemUse.ItemIcon, 6f, 6f, 88f, 88f)
            .Image(ArmoryGemUse.Enhance, build: m => m.Place(60f, 0f, 40f, 28f)
                .Text(ArmoryGemUse.EnhanceText, string.Empty, 0f, 0f, 40f, 28f, JobWindowLayout.Gold, centred: true), color: UiLook.Track)
            .Text(ArmoryGemUse.EquippedArea, "$str_ui_equipped", 0f, 100f, 100f, 20f, JobWindowLayout.Gold, inactive: true, centred: true)
            .Text(ArmoryGemUse.ItemText, string.Empty, 108f, 0f, 270f, 32f, JobWindowLayout.Small)
            .Action(ArmoryGemUse.ChoiceButton, "$str_ui_armory_choose_gear", UiLook.SecondaryButton, 384f, 0f, 140f, 40f)
            .Row(ArmoryGemUse.SlotList, r => r.Place(108f, 36f, 300f, SlotSize).With<ToggleGroup>(), spacing: 6f));
        // Stands in for ExistGearArea at the same place and size, offering shape toggles instead
        // of a piece and its slots.
        p.Element(ArmoryGemUse.EmptyGearArea, a =>
        {
            // Built inactive so that it does not overlap the gear area at first. The ToggleGroup
            // sits on the parent of the shape toggles, which are built as grouped. AllowSwitchOff
            // is not set, unlike on the slot row in Choice.
            a.Place(24f, 132f, 524f, 120f).Inactive().With<ToggleGroup>();
            // The first filter key is dropped and the rest are matched to ShapeToggles by
            // position, so the order of both collections has to agree or toggles get the wrong
            // label.
            var shapes = ArmoryFilters.Shapes.Keys.Skip(1).ToArray();
            // The toggles set the count: surplus filter keys are ignored, but having fewer keys
            // than toggles throws on shapes[i].
            for (var i = 0; i < ArmoryGemUse.ShapeToggles.Length; i++)
            {
                // A step of 130 is a 124 wide toggle plus a gap of 6. Four toggles end at 3 * 130
                // + 124 = 514, inside the 524 wide area; a fifth would run past it. As a local of
                // the loop body, x keeps its own value for the lambda that captures it.
                var x = i * 130f;
                a.Toggle(ArmoryGemUse.ShapeToggles[i].Toggle, shapes[i], t => t.Place(x, 20f, 124f, 60f), UiLook.Style with { Control = UiLook.Header }, boxSize: 0f, grouped: true);
            }
        });
        // The scroll view keeps a name of its own; the name the window's list goes by is given to
        // its content object instead.
        p.ScrollView("sys_gem_scroll", build: s =>
        {
            s.Place(24f, 260f, 524f, 280f);
            // The lookup relies on the scroll view's children existing before this callback runs.
            // The null-forgiving mark checks nothing, so a changed child path fails on the next
            // line with a null reference.
            var content = s.Object.Find("Viewport/Content")!;
            // After the rename the object answers to GemList, and "Viewport/Content" no longer
            // finds it, so any further lookup by that path must come before this.
            content.Name = ArmoryGemUse.GemList;
        }, style: UiLook.Style with { Panel = UiLook.Header }, spacing: 6f);
        // The height is one cell with a margin of 6 above and below, 6 + 96 + 6 = 108. Five
        // recipes fit the 512 wide row, 5 * 96 + 4 * 6 = 504. The area ends at 548 + 108 = 656,
        // level with the panel on the right.
        p.Image("sys_recipe_area", build: r => r.Place(24f, 548f, 524f, 108f)
            .Row(ArmoryGemUse.RecipeList, l => l.Place(6f, 6f, 512f, SlotSize), spacing: 6f), color: UiLook.Header);
        // Carries a ToggleGroup and nothing to see. Neither the gem list nor the recipe row gets a
        // group of its own here, and this element is the parent of neither, so cells do not come
        // under it by position.
        p.Element(ArmoryGemUse.SelectionGroup, g => g.Place(0f, 0f, 1f, 1f).With<ToggleGroup>());
        // Alternatives lie on top of each other. GemInfoArea and LockedInfoArea share one
        // rectangle, the three button sets share another, and all five start inactive, so one of
        // each kind has to be switched on. Within OwnedGemButtons, EquipButton and RemoveButton
        // share a place, as do LevelUpButton and LevelUpMax; these are not built inactive, so one
        // of each pair must be hidden.
        p.Image("sys_gem_panel", build: a => a.Place(ArmoryTemplates.PanelX, 76f, ArmoryTemplates.PanelWidth, 580f)
            .Picture(ArmoryGemTab.MaterialIcon, 16f, 8f, 32f, 32f)
            .Text(ArmoryGemUse.MaterialText, string.Empty, 52f, 8f, 200f, 32f, JobWindowLayout.Gold)
            .Action(ArmoryGemUse.MaterialButton, "+", UiLook.SecondaryButton, 256f, 4f, 40f, 40f)
            .Element(ArmoryGemUse.GemInfoArea, i => i.Place(0f, 52f, ArmoryTemplates.PanelWidth, 400f).Inactive()
                .Picture(ArmoryGemTab.SelectedIconBackground, 16f, 0f, 120f, 120f)
                .Picture(ArmoryGemTab.SelectedIcon, 24f, 8f, 104f, 104f)
                .Text(ArmoryGemTab.EnchantText, string.Empty, 88f, 0f, 48f, 32f, JobWindowLayout.Gold, centred: true)
                .Text(ArmoryGemTab.NameText, string.Empty, 152f, 0f, 376f, 48f, UiLook.Style)
                .Text(ArmoryGemTab.DescText, string.Empty, 152f, 52f, 376f, 64f, JobWindowLayout.Small)
                .Text(ArmoryGemUse.TierText, string.Empty, 16f, 0f, 40f, 28f, JobWindowLayout.Gold, centred: true)
                .ScrollView("sys_gem_option_scroll", build: s =>
                {
                    // Starts 12 below the 120 high icon and ends at 132 + 260 = 392, inside the
                    // 400 high info area.
                    s.Place(16f, 132f, 512f, 260f);
                    s.Object.Find("Viewport/Content")!.Name = ArmoryGemUse.OptionList;
                }, style: UiLook.Style with { Panel = UiLook.Header }, spacing: 2f))
            .Element(ArmoryGemUse.LockedInfoArea, i => i.Place(0f, 52f, ArmoryTemplates.PanelWidth, 400f).Inactive()
                .Picture(ArmoryGemUse.LockedBackground, 16f, 0f, 120f, 120f)
                .Picture(ArmoryGemUse.LockedIcon, 24f, 8f, 104f, 104f)
                .Text(ArmoryGemUse.LockedName, string.Empty, 152f, 0f, 376f, 48f, UiLook.Style)
                .Text("sys_locked_caption", "$str_ui_armory_recipe_locked", 152f, 52f, 376f, 40f, JobWindowLayout.Muted)
                .Picture(ArmoryGemUse.FloorPlanIcon, 152f, 96f, 40f, 40f)
                .Text(ArmoryGemUse.FloorPlanCurrent, string.Empty, 196f, 96f, 80f, 40f, JobWindowLayout.Small)
                .Text(ArmoryGemUse.FloorPlanNeed, string.Empty, 276f, 96f, 80f, 40f, JobWindowLayout.Small)
                .Text(ArmoryGemUse.FloorPlanShort, "!", 356f, 96f, 40f, 40f, JobWindowLayout.Gold, inactive: true, centred: true))
            .Element("sys_recipe_material_line", m => m.Place(16f, 456f, 512f, 40f)
                .Text(ArmoryGemUse.RecipeCurrent, string.Empty, 0f, 0f, 100f, 40f, JobWindowLayout.Small)
                .Text(ArmoryGemUse.RecipeNeed, string.Empty, 100f, 0f, 100f, 40f, JobWindowLayout.Small)
                .Action(ArmoryGemUse.RecipeAddButton, "+", UiLook.SecondaryButton, 204f, 0f, 40f, 40f, inactive: true))
            .Element(ArmoryGemUse.OpenedButtons, b => b.Place(16f, 500f, 512f, 64f).Inactive()
                .Action(ArmoryGemUse.CraftButton, "$str_ui_armory_craft_gem", UiLook.PrimaryButton, 136f, 0f, 240f, 64f))
            .Element(ArmoryGemUse.LockedButtons, b => b.Place(16f, 500f, 512f, 64f).Inactive()
                .Action(ArmoryGemUse.FloorPlanButton, "$str_ui_armory_unlock_recipe", UiLook.PrimaryButton, 76f, 0f, 240f, 64f)
                .Action(ArmoryGemUse.FloorPlanAddButton, "+", UiLook.SecondaryButton, 328f, 0f, 64f, 64f))
            .Element(ArmoryGemUse.OwnedGemButtons, b => b.Place(16f, 500f, 512f, 64f).Inactive()
                .Action(ArmoryGemUse.EquipButton, "$str_ui_armory_set_gem", UiLook.PrimaryButton, 0f, 0f, 124f, 64f)
                .Action(ArmoryGemUse.RemoveButton, "$str_ui_armory_take_gem", UiLook.SecondaryButton, 0f, 0f, 124f, 64f)
                .Action(ArmoryGemUse.LevelUpButton, "$str_ui_armory_evolve", UiLook.SecondaryButton, 130f, 0f, 124f, 64f)
                .Action(ArmoryGemUse.LevelUpMax, "$str_ui_armory_evolve", UiLook.SecondaryButton, 130f, 0f, 124f, 64f)
                .Action(ArmoryGemUse.DismantleButton, "$str_ui_forge_dismantle", UiLook.SecondaryButton, 260f, 0f, 124f, 64f)), color: UiLook.Panel);
    }

    // The chosen piece with its slots (a slot chosen goes straight back), the gem material and the way back to the gem window.
    private static void Choice(ObjectBuilder p) => p.Image("sys_choice_panel", build: a => a.Place(ArmoryTemplates.PanelX, 136f, ArmoryTemplates.PanelWidth, 520f)
        .Picture(ArmoryGearChoice.SelectedBackground, 16f, 16f, 120f, 120f)
        .Picture(ArmoryGearChoice.SelectedIcon, 24f, 24f, 104f, 104f)
        .Image(ArmoryGearChoice.SelectedEnhance, build: m => m.Place(88f, 16f, 48f, 32f).Inactive()
            .Text(ArmoryGearChoice.SelectedEnhanceText, string.Empty, 0f, 0f, 48f, 32f, JobWindowLayout.Gold, centred: true), color: UiLook.Track)
        .Text(ArmoryGearChoice.SelectedEquipped, "$str_ui_equipped", 16f, 136f, 120f, 28f, JobWindowLayout.Gold, inactive: true, centred: true)
        .Text(ArmoryGearChoice.SelectedText, string.Empty, 152f, 16f, 376f, 48f, UiLook.Style)
        .Row(ArmoryGearChoice.SlotList, r => r.Place(152f, 72f, 300f, SlotSize).With<ToggleGroup>(static g => g.AllowSwitchOff = true), spacing: 6f)
        .Picture(ArmoryGemTab.MaterialIcon, 16f, 200f, 32f, 32f)
        .Text(ArmoryGearChoice.MaterialText, string.Empty, 52f, 200f, 200f, 32f, JobWindowLayout.Gold)
        .Action(ArmoryGearChoice.MaterialButton, "+", UiLook.SecondaryButton, 256f, 196f, 40f, 40f)
        .Action(ArmoryGearChoice.BookButton, "$str_ui_armory_gem_book", UiLook.SecondaryButton, 16f, 440f, 240f, 64f)
        .Action(ArmoryGearChoice.ChoiceButton, "$str_ui_armory_choose_gear", UiLook.PrimaryButton, 288f, 440f, 240f, 64f), color: UiLook.Panel);

    /// <summary>
    /// Sets the gem before and after evolving side by side, centred on x 120 and x 500, with the
    /// arrow midway at 310. Below come the options and the material line of held against needed
    /// quantity. AddButton starts inactive, and only the before side has a background picture.
    /// </summary>
    private static void Evolve(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", EvolveSize, p => p
        .HeaderBand("sys_title_txt", "$str_ui_armory_evolve")
        .Action(GemEnhancePopup.ClosingButton, "X", UiLook.SecondaryButton, 560f, 4f, 56f, 56f)
        .Picture(GemEnhancePopup.BeforeBackground, 60f, 80f, 120f, 120f)
        .Picture(GemEnhancePopup.BeforeIcon, 68f, 88f, 104f, 104f)
        .Text(GemEnhancePopup.BeforeLevel, string.Empty, 132f, 80f, 48f, 32f, JobWindowLayout.Gold, centred: true)
        .Text(GemEnhancePopup.BeforeName, string.Empty, 20f, 204f, 200f, 36f, JobWindowLayout.Small, centred: true)
        .Text("sys_arrow", ">", 290f, 124f, 40f, 40f, JobWindowLayout.Gold, centred: true)
        .Picture(GemEnhancePopup.AfterIcon, 448f, 88f, 104f, 104f)
        .Text(GemEnhancePopup.AfterLevel, string.Empty, 512f, 80f, 48f, 32f, JobWindowLayout.Gold, centred: true)
        .Text(GemEnhancePopup.AfterName, string.Empty, 400f, 204f, 200f, 36f, JobWindowLayout.Small, centred: true)
        .ScrollView("sys_option_scroll", build: s =>
        {
            // Fills the width between margins of 24 (24 + 572 + 24 = 620) and ends at 408, which
            // leaves 12 above the material line.
            s.Place(24f, 248f, 572f, 160f);
            s.Object.Find("Viewport/Content")!.Name = GemEnhancePopup.OptionList;
        }, style: UiLook.Style with { Panel = UiLook.Header }, spacing: 2f)
        .Picture(GemEnhancePopup.MaterialIcon, 140f, 420f, 40f, 40f)
        .Text(GemEnhancePopup.CurrentQuantity, string.Empty, 184f, 420f, 100f, 40f, JobWindowLayout.Small)
        .Text("sys_slash", "/", 284f, 420f, 20f, 40f, JobWindowLayout.Muted, centred: true)
        .Text(GemEnhancePopup.NeedQuantity, string.Empty, 304f, 420f, 100f, 40f, JobWindowLayout.Small)
        .Action(GemEnhancePopup.AddButton, "+", UiLook.SecondaryButton, 410f, 420f, 40f, 40f, inactive: true)
        .Action(GemEnhancePopup.EvolutionButton, "$str_ui_armory_evolve", UiLook.PrimaryButton, 200f, 476f, 220f, 60f));

    /// <summary>
    /// EvolutionButton and MaxEvolution have the same place and label and differ in style; neither
    /// starts inactive, so the popup must hide one. The element named by EquipButton is plain text
    /// here, not an action.
    /// </summary>
    private static void Result(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", ResultSize, p => p
        .HeaderBand("sys_title_txt", "$str_ui_armory_evolve_result")
        .Action(GemEnhanceResultPopup.ClosingButton, "X", UiLook.SecondaryButton, 460f, 4f, 56f, 56f)
        .Picture(GemEnhanceResultPopup.IconBackground, 24f, 80f, 120f, 120f)
        .Picture(GemEnhanceResultPopup.Icon, 32f, 88f, 104f, 104f)
        .Text(GemEnhanceResultPopup.EnchantText, string.Empty, 96f, 80f, 48f, 32f, JobWindowLayout.Gold, centred: true)
        .Text(GemEnhanceResultPopup.NameText, string.Empty, 160f, 80f, 336f, 48f, UiLook.Style)
        .Text(GemEnhanceResultPopup.DescText, string.Empty, 160f, 132f, 336f, 64f, JobWindowLayout.Small)
        .Text(GemEnhanceResultPopup.EquipButton, "$str_ui_armory_gem_loose", 160f, 196f, 336f, 28f, JobWindowLayout.Muted)
        .ScrollView("sys_gem_option_scroll", build: s =>
        {
            // Begins below the text line that ends at 196 + 28 = 224 and stops at 456, 20 above
            // the buttons.
            s.Place(24f, 236f, 472f, 220f);
            s.Object.Find("Viewport/Content")!.Name = GemEnhanceResultPopup.OptionList;
        }, style: UiLook.Style with { Panel = UiLook.Header }, spacing: 2f)
        .Action(GemEnhanceResultPopup.ConfirmButton, "$str_ui_ok", UiLook.SecondaryButton, 40f, 476f, 200f, 60f)
        .Action(GemEnhanceResultPopup.EvolutionButton, "$str_ui_armory_evolve_again", UiLook.PrimaryButton, 280f, 476f, 200f, 60f)
        .Action(GemEnhanceResultPopup.MaxEvolution, "$str_ui_armory_evolve_again", UiLook.SecondaryButton, 280f, 476f, 200f, 60f));

    /// <summary>
    /// Follows the layout of Result, without the line of text under the description. Its right-hand
    /// button sets the gem and is built inactive, so only the confirming button shows in the bottom
    /// row until it is switched on.
    /// </summary>
    private static void CraftResult(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", ResultSize, p => p
        .HeaderBand("sys_title_txt", "$str_ui_armory_gem_crafted")
        .Action(GemCraftResultPopup.ClosingButton, "X", UiLook.SecondaryButton, 460f, 4f, 56f, 56f)
        .Picture(GemCraftResultPopup.IconBackground, 24f, 80f, 120f, 120f)
        .Picture(GemCraftResultPopup.Icon, 32f, 88f, 104f, 104f)
        .Text(GemCraftResultPopup.EnchantText, string.Empty, 96f, 80f, 48f, 32f, JobWindowLayout.Gold, centred: true)
        .Text(GemCraftResultPopup.NameText, string.Empty, 160f, 80f, 336f, 48f, UiLook.Style)
        .Text(GemCraftResultPopup.DescText, string.Empty, 160f, 132f, 336f, 64f, JobWindowLayout.Small)
        .ScrollView("sys_gem_option_scroll", build: s =>
        {
            // The same rectangle as in Result, so the option list stays put between the two
            // popups; change both together.
            s.Place(24f, 236f, 472f, 220f);
            s.Object.Find("Viewport/Content")!.Name = GemCraftResultPopup.OptionList;
        }, style: UiLook.Style with { Panel = UiLook.Header }, spacing: 2f)
        .Action(GemCraftResultPopup.ConfirmButton, "$str_ui_ok", UiLook.SecondaryButton, 40f, 476f, 200f, 60f)
        .Action(GemCraftResultPopup.EquipButton, "$str_ui_armory_set_gem", UiLook.PrimaryButton, 280f, 476f, 200f, 60f, inactive: true));
}
