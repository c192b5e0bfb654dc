/*
 * Registers builders that lay out the gear inventory window, its gem picker and their row blocks
 * in code with fixed positions. Register ties each builder to a path: the windows by layer and
 * name, the blocks by component type. The builders name their objects with constants of the
 * behaviours, and LordGearInventory then finds, fills, shows and hides them by those names. An
 * object built under another name would no longer be reached by that code.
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
/// The gear inventory: the part filter over the list of owned pieces on the left; on the right the chosen piece, its
/// gem slots, its abilities and gem options, and the buttons. Also the gem picker and the rows of both.
/// </summary>
[TemplateSet]
public static class LordGearInventoryTemplates
{
    public const float RowWidth = 400f;
    /// <summary>
    /// LordGearInventory hands this height and RowSpacing to its ChosenRows, while GearRow and the
    /// scroll view build with the same two values. Keep both sides on these constants, so that the
    /// rows the list reckons with are the rows drawn.
    /// </summary>
    public const float RowHeight = 100f;

    /// <summary>The space between two pieces of the list.</summary>
    public const float RowSpacing = 6f;

    public static readonly Vector2 WindowSize = new(1140f, 680f);

    private static readonly Vector2 PickerSize = new(360f, 520f);

    public static void Register()
    {
        // The layer in the path is the one LordGearInventory carries in its UiLayer attribute; the
        // picker below goes on the popup layer instead.
        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Window + "/lord_gear_inventory", b => b.Window(WindowSize, "$str_ui_lordgear_inventory", Window));
        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Popup + "/lord_gear_inventory_gem_popup", Picker);
        TemplateRegistry.Register(BlockTemplates.Path<LordGearWithGem>(), GearRow);
        TemplateRegistry.Register(BlockTemplates.Path<LordGearGemPopupSlot>(), b => GemWindowTemplates.GemRow<LordGearGemPopupSlot>(b));
        TemplateRegistry.Register(BlockTemplates.Path<LordGearInventoryGemInfo>(), GemInfoPanel);
        TemplateRegistry.Register(BlockTemplates.Path<LordGearInventoryGearInfo>(), GearInfoPanel);
    }

    private static void Window(ObjectBuilder p)
    {
        // The options stand in the order of Filters because FilterPart uses the dropdown's value
        // as an index into that array. LordGearInventory replaces these raw keys with localised
        // texts in the same order when it initializes.
        p.Dropdown(LordGearInventory.FilterDropdown, LordGearInventory.Filters.Select(static f => f.Key), d => d.Place(24f, 76f, 300f, 44f), UiLook.Style);
        p.ScrollView(LordGearInventory.GearScroll, build: s =>
        {
            // The height shows five whole rows: 5 × 100 plus 4 gaps of 6 is 524.
            s.Place(24f, 132f, RowWidth + 16f, 524f);
            // The scroll view's content object becomes the list itself, so it must be looked up by
            // its built path before it is renamed.
            var list = s.Object.Find("Viewport/Content")!;
            list.Name = LordGearInventory.GearList;
            list.AddComponent<ToggleGroup>();
        }, style: UiLook.Style with { Panel = UiLook.Header }, spacing: RowSpacing);
        p.Text(LordGearInventory.EmptyText, "$str_ui_lordgear_inventory_empty", 24f, 340f, RowWidth, 60f, JobWindowLayout.Muted, inactive: true, centred: true);
        p.Element(LordGearInventory.GearBlock, g =>
        {
            g.Place(460f, 76f, 656f, 196f)
                .Template(BlockTemplates.Path<BaseLordGearSlot>(), s => s.Named(LordGearInventory.GearSlot).Place(0f, 0f, 120f, 120f))
                .Text(LordGearInventory.GearNameText, string.Empty, 136f, 0f, 500f, 40f, JobWindowLayout.Gold)
                .Text(LordGearInventory.NeedLevelText, string.Empty, 136f, 44f, 500f, 32f, JobWindowLayout.Small);
        });
        p.Element(LordGearInventory.GemToggles, t =>
        {
            // Switching off is allowed because no gem slot need be chosen: LordGearInventory turns
            // all the toggles off once the picker is closed, and closes the picker when none is
            // on.
            t.Place(596f, 164f, 300f, 96f).With<ToggleGroup>(static g => g.AllowSwitchOff = true);
            for (var slot = 0; slot < ForgeGear.SlotCount; slot++)
            {
                // Slots start at 10, 106 and 202, each 88 wide, so the last ends at 290 of the
                // 300.
                ForgeTemplates.GemSlot(t, slot, 10f + (slot * 96f), 88f, LordGearInventory.GemSlotItem(slot), LordGearInventory.CancelButton(slot));
            }
        });
        // Names and values are two labels with the same top and height, so that line n of one
        // stands beside line n of the other; both texts need the same number of lines.
        p.Image(LordGearInventory.GearInfo, build: i => i.Place(460f, 280f, 320f, 300f)
            .Text("sys_gear_info_caption", "$str_ui_lordgear_abilities", 8f, 4f, 304f, 28f, JobWindowLayout.Small)
            .Text(LordGearInventory.OptionNamesText, string.Empty, 8f, 36f, 200f, 260f, JobWindowLayout.Small)
            .Text(LordGearInventory.OptionValuesText, string.Empty, 208f, 36f, 104f, 260f, JobWindowLayout.Gold), color: UiLook.Panel);
        p.Image(LordGearInventory.GemInfo, build: i => i.Place(796f, 280f, 320f, 140f)
            .Text("sys_gem_info_caption", "$str_ui_gem_options", 8f, 4f, 304f, 28f, JobWindowLayout.Small)
            .Text(LordGearInventory.GemOptionNamesText, string.Empty, 8f, 36f, 200f, 100f, JobWindowLayout.Small)
            .Text(LordGearInventory.GemOptionValuesText, string.Empty, 208f, 36f, 104f, 100f, JobWindowLayout.Gold), color: UiLook.Panel);
        p.ScrollView("sys_info_scroll", build: s =>
        {
            s.Place(796f, 428f, 320f, 152f);
            // LordGearInventory adds its two info panels under this name, the gems' panel first.
            s.Object.Find("Viewport/Content")!.Name = LordGearInventory.InfoPanels;
        }, style: UiLook.Style with { Panel = UiLook.Header }, spacing: 4f);
        p.Action(LordGearInventory.ForgeButton, "$str_ui_lordgear", UiLook.SecondaryButton, 460f, 592f, 200f, 64f);
        // Shares its place with the take-off button. Both start hidden, and DrawSelected shows the
        // one that fits the chosen piece's Equipped flag, or neither when no piece is chosen.
        p.Action(LordGearInventory.EquipButton, "$str_ui_forge_equip", UiLook.PrimaryButton, 916f, 592f, 200f, 64f, inactive: true);
        p.Action(LordGearInventory.TakeoffButton, "$str_ui_forge_takeoff", UiLook.SecondaryButton, 916f, 592f, 200f, 64f, inactive: true);
    }

    // The piece, its three gems or locks, and the worn mark; the whole row is its toggle.
    private static void GearRow(ObjectBuilder b)
    {
        // The toggle is stretched over the row with no box of its own, and is grouped to work with
        // the ToggleGroup on the list's content.
        b.With<LordGearWithGem>().Size(RowWidth, RowHeight).Layout(preferredHeight: RowHeight).With<Image>(i => i.Color = UiLook.Panel)
            .Toggle(LordGearWithGem.GearToggle, string.Empty, t => t.Stretch(), UiLook.Style with { Control = UiLook.Header }, boxSize: 0f, grouped: true)
            .Template(BlockTemplates.Path<BaseLordGearSlot>(), s => s.Named(LordGearWithGem.GearSlot).Place(6f, 6f, 88f, 88f))
            .Text(LordGearWithGem.EquipImage, "$str_ui_lordgear_worn", 334f, 38f, 62f, 24f, JobWindowLayout.Gold, inactive: true, centred: true);
        for (var slot = 0; slot < ForgeGear.SlotCount; slot++)
        {
            // Slots start at 104, 182 and 260; the last ends at 332, just before the worn mark at
            // 334. A wider slot or step would run into it.
            var x = 104f + (slot * 78f);
            // The lock is centred on its gem slot: 16 + 40 + 16 makes the slot's 72. Both start
            // hidden.
            b.Template(BlockTemplates.Path<BaseGemSlot>(), g => g.Named(LordGearWithGem.GemSlot(slot)).Place(x, 14f, 72f, 72f).Inactive().With<Image>(JobWindowLayout.Passive))
                .PlaceholderImage(LordGearWithGem.Locked(slot), "icon/common/lock", i => i.Place(x + 16f, 30f, 40f, 40f).Inactive().With<Image>(JobWindowLayout.Passive), textSize: 6f);
        }
    }

    private static void Picker(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", PickerSize, p => p
        .HeaderBand("sys_title_txt", "$str_ui_gem_choose")
        .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
        .ScrollView("sys_gem_scroll", build: s =>
        {
            s.Place(24f, 76f, 312f, 420f);
            var list = s.Object.Find("Viewport/Content")!;
            // The list and the empty text take their names from ForgeGem.
            list.Name = ForgeGem.GemList;
            list.AddComponent<ToggleGroup>();
        }, style: UiLook.Style with { Panel = UiLook.Header }, spacing: 4f)
        .Text(ForgeGem.EmptyText, "$str_ui_gem_none_fitting", 24f, 240f, 312f, 80f, JobWindowLayout.Muted, inactive: true, centred: true));

    private static void GemInfoPanel(ObjectBuilder b) => b
        .With<LordGearInventoryGemInfo>().Size(304f, 152f).Layout(preferredHeight: 152f).With<Image>(i => i.Color = UiLook.Panel)
        .Text("sys_gem_each_caption", "$str_ui_gem_each_options", 8f, 4f, 288f, 28f, JobWindowLayout.Small)
        .Text(ForgeGearGemInfo.OptionNamesText, string.Empty, 8f, 36f, 192f, 112f, JobWindowLayout.Small)
        .Text(ForgeGearGemInfo.OptionValuesText, string.Empty, 200f, 36f, 96f, 112f, JobWindowLayout.Gold);

    /// <summary>
    /// The label names equal those of the window's own ability labels, but this panel fills its
    /// pair itself, from LordGearInventory.AbilityLines.
    /// </summary>
    private static void GearInfoPanel(ObjectBuilder b) => b
        .With<LordGearInventoryGearInfo>().Size(304f, 152f).Layout(preferredHeight: 152f).With<Image>(i => i.Color = UiLook.Panel)
        .Text("sys_gear_info_caption", "$str_ui_lordgear_abilities", 8f, 4f, 288f, 28f, JobWindowLayout.Small)
        .Text(LordGearInventoryGearInfo.OptionNamesText, string.Empty, 8f, 36f, 192f, 112f, JobWindowLayout.Small)
        .Text(LordGearInventoryGearInfo.OptionValuesText, string.Empty, 200f, 36f, 96f, 112f, JobWindowLayout.Gold);
}
