/*
 * Builds the widget trees of the gem windows and rows in code and registers each builder under a
 * path derived from its window or row type. The widgets are named by the constants of those
 * classes, which find them again by the same names, so a name has to change on both sides
 * together. Parts marked Inactive start hidden and wait for the owning class to turn them on.
 * Positions are x, y, width and height within the parent, with y growing downwards.
 */
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Layout;
using Engine.UI.Templates;
using Varnis.Client.UI.Components;
using Varnis.Client.UI.JobWindows;

namespace Varnis.Client.UI;

/// <summary>
/// The forge's gem side: the list of loose gems that fit the chosen slot over the set column, the chosen slot's gem
/// under it, the sum of the piece's gem options in the detail stack, and the list's rows; also a piece's socket row.
/// </summary>
[TemplateSet]
public static class GemWindowTemplates
{
    public const float RowWidth = 288f;
    /// <summary>
    /// The 64 high gem picture of GemRow plus a margin of 4 above and below.
    /// </summary>
    public const float RowHeight = 72f;
    public const float SocketSize = 36f;
    /// <summary>
    /// Three sockets, each with a gap of 4 before it, and a last gap of 4: 3 * 40 + 4 = 124. The 3
    /// is written out while SocketRow loops to ForgeGear.SlotCount, so the two have to agree.
    /// </summary>
    public const float SocketRowWidth = 3 * (SocketSize + 4f) + 4f;

    public static void Register()
    {
        // The first two are registered as companions of the forge, the other three as block
        // templates of their own.
        TemplateRegistry.Register(ForgeTemplates.CompanionPath<ForgeGem>(), b => b.Companion(GemList));
        TemplateRegistry.Register(ForgeTemplates.CompanionPath<ForgeGearGemSlotInfo>(), b => b.Companion(SlotInfo));
        TemplateRegistry.Register(BlockTemplates.Path<ForgeGearGemInfo>(), GemInfoPanel);
        TemplateRegistry.Register(BlockTemplates.Path<ForgeGemSlot>(), b => GemRow<ForgeGemSlot>(b));
        TemplateRegistry.Register(BlockTemplates.Path<LordGearGemSlot>(), SocketRow);
    }

    // The whole row is the button; each socket over it lets the pointer through.
    private static void SocketRow(ObjectBuilder b)
    {
        var height = SocketSize + 8f;
        b.With<LordGearGemSlot>().Size(SocketRowWidth, height).Layout(preferredWidth: SocketRowWidth, preferredHeight: height)
            .Action(LordGearGemSlot.GemButton, string.Empty, UiLook.SecondaryButton, 0f, 0f, SocketRowWidth, height);
        // Sockets are numbered from 1 here, whereas the slot markers in SlotInfo count from 0.
        for (var n = 1; n <= ForgeGear.SlotCount; n++)
        {
            // Gives 4, 44 and 84 for the first three; the third ends at 120, which leaves the
            // closing gap of 4 in a row 124 wide.
            var x = 4f + ((n - 1) * (SocketSize + 4f));
            // The open and the blocked picture share one place, and only the open one starts
            // active, so an untouched socket looks open and empty. The gem part lies over the add
            // picture and starts hidden, as does the red dot inside it, which therefore cannot
            // show without a gem.
            b.Image(LordGearGemSlot.OpenSlot(n), build: o => o.Place(x, 4f, SocketSize, SocketSize).With<Image>(JobWindowLayout.Passive)
                    .Picture(LordGearGemSlot.AddImage(n), 4f, 4f, SocketSize - 8f, SocketSize - 8f)
                    .Element(LordGearGemSlot.GemPresent(n), g => g.Place(0f, 0f, SocketSize, SocketSize).Inactive()
                        .Picture(LordGearGemSlot.GemIcon(n), 2f, 2f, SocketSize - 4f, SocketSize - 4f)
                        .Text(LordGearGemSlot.LevelText(n), string.Empty, 12f, 18f, 24f, 18f, JobWindowLayout.Gold, centred: true)
                        .Image(LordGearGemSlot.RedDot(n), build: d => d.Place(SocketSize - 10f, 0f, 10f, 10f).Inactive().With<Image>(JobWindowLayout.Passive), color: UiLook.Decrease)), color: UiLook.Track)
                .PlaceholderImage(LordGearGemSlot.BlockedSlot(n), "icon/common/lock", i => i.Place(x, 4f, SocketSize, SocketSize).Inactive().With<Image>(JobWindowLayout.Passive), textSize: 6f);
        }
    }

    /// <summary>A loose-gem row: the whole row is its toggle; the gem, its level and count, and the equip button while chosen.</summary>
    public static void GemRow<T>(ObjectBuilder b)
        where T : ForgeGemSlot => b
        .With<T>().Size(RowWidth, RowHeight).Layout(preferredHeight: RowHeight).With<Image>(i => i.Color = UiLook.Panel)
        .Toggle(ForgeGemSlot.SlotToggle, string.Empty, t => t.Stretch(), UiLook.Style with { Control = UiLook.Header }, boxSize: 0f, grouped: true)
        .Template(BlockTemplates.Path<BaseGemSlot>(), g => g.Named(ForgeGemSlot.Slot).Place(4f, 4f, 64f, 64f).With<Image>(JobWindowLayout.Passive))
        .Text(ForgeGemSlot.LevelText, string.Empty, 76f, 6f, 80f, 30f, JobWindowLayout.Gold)
        .Text(ForgeGemSlot.CountText, string.Empty, 76f, 38f, 80f, 28f, JobWindowLayout.Small)
        .Action(ForgeGemSlot.EquipButton, "$str_ui_forge_equip", UiLook.PrimaryButton, 168f, 14f, 112f, 44f, inactive: true)
        .Action(ForgeGemSlot.TakeoffButton, "$str_ui_forge_takeoff", UiLook.SecondaryButton, 168f, 14f, 112f, 44f, inactive: true);

    /// <summary>
    /// The scroll area takes the upper 288 of the panel's 348, which leaves room below for the
    /// craft button at 296 to 340. The empty text lies over the scroll area and starts hidden;
    /// ForgeGem shows it when no row was added.
    /// </summary>
    private static void GemList(ObjectBuilder a) => a
        .Image("sys_gem_panel", build: p => p.Place(24f, 132f, 300f, 348f)
            .ScrollView("sys_gem_scroll", build: s =>
            {
                s.Place(0f, 0f, 300f, 288f);
                // The content object comes from ScrollView, so this path has to match the tree it
                // builds.
                var list = s.Object.Find("Viewport/Content")!;
                // Renamed because ForgeGem addresses the list by this name, both to add rows and
                // to find the toggle group. The group must therefore sit on this same object, from
                // where FillRows hands it to each row.
                list.Name = ForgeGem.GemList;
                list.AddComponent<ToggleGroup>();
            }, style: UiLook.Style with { Panel = UiLook.Header }, spacing: 4f)
            .Text(ForgeGem.EmptyText, "$str_ui_gem_none_fitting", 12f, 100f, 276f, 80f, JobWindowLayout.Muted, inactive: true, centred: true)
            .Action(ForgeGem.CraftButton, "$str_ui_gem_craft", UiLook.SecondaryButton, 60f, 296f, 180f, 44f), color: UiLook.Track);

    private static void SlotInfo(ObjectBuilder a)
    {
        a.Image("sys_gem_slot_info", build: p =>
        {
            // The top, 488, is the list panel's 132 + 348 and a gap of 8; moving or resizing that
            // panel means moving this one too.
            p.Place(24f, 488f, 300f, 168f)
                .Text(ForgeGearGemSlotInfo.GemNameText, string.Empty, 8f, 28f, 284f, 32f, JobWindowLayout.Gold)
                .Text(ForgeGearGemSlotInfo.OptionNamesText, string.Empty, 8f, 64f, 180f, 100f, JobWindowLayout.Small)
                .Text(ForgeGearGemSlotInfo.OptionValuesText, string.Empty, 188f, 64f, 104f, 100f, JobWindowLayout.Small);
            for (var slot = 0; slot < ForgeGear.SlotCount; slot++)
            {
                // One marker per slot, at 8, 104 and 200 for slots 0 to 2. The last of these ends
                // at 288 in a panel 300 wide, so a fourth would run over the edge. All start
                // hidden, and the update of ForgeGearGemSlotInfo lights the chosen one.
                p.Image(ForgeGearGemSlotInfo.Line(slot), build: l => l.Place(8f + (slot * 96f), 4f, 88f, 8f).Inactive().With<Image>(JobWindowLayout.Passive), color: UiLook.Primary);
            }
        }, color: UiLook.Header);
    }

    /// <summary>
    /// Names and values are two multi-line labels, filled by GemOptionTexts.Lines with one line per
    /// option. A value stands beside its name only while both labels keep the same top and text
    /// size, which is why the second style changes nothing but the colour.
    /// </summary>
    private static void GemInfoPanel(ObjectBuilder b) => b
        .With<ForgeGearGemInfo>().Size(ForgeEnhanceTemplates.PanelWidth, 132f).Layout(preferredHeight: 132f).With<Image>(i => i.Color = UiLook.Panel)
        .Text("sys_gem_info_caption", "$str_ui_gem_options", 8f, 4f, 240f, 28f, JobWindowLayout.Small)
        .Text(ForgeGearGemInfo.OptionNamesText, string.Empty, 8f, 34f, 168f, 94f, ForgeEnhanceTemplates.Compact)
        .Text(ForgeGearGemInfo.OptionValuesText, string.Empty, 180f, 34f, 70f, 94f, ForgeEnhanceTemplates.Compact with { Text = UiLook.Primary });
}
