/*
 * Registers the builders for the armory's gem tab, the dismantle window and the rows of their
 * lists. Register ties each builder to a template path derived from its window or row type; GemTab
 * fills the shared armory frame, while Dismantle lays out a window of its own. Elements are named
 * by constants of the window and row classes, so code and layout meet through those names.
 * Positions are fixed numbers, and several elements share a rectangle on purpose, with their
 * active state deciding which one is seen.
 */
using Engine.Templates;
using Engine.UI.Controls;
using Engine.UI.Templates;
using Varnis.Client.UI.Components;
using Varnis.Client.UI.JobWindows;

namespace Varnis.Client.UI;

/// <summary>The armory's gem tab in the family's frame, and the gem rows of the armory's gem lists.</summary>
[TemplateSet]
public static class GemArmoryTemplates
{
    /// <summary>
    /// Serves as the row's size, its preferred height and the height of its texts, so that all of
    /// them change together.
    /// </summary>
    public const float OptionHeight = 34f;

    /// <summary>
    /// Hands over builders rather than finished objects. A window or row type that is opened or
    /// added by its path needs its entry here.
    /// </summary>
    public static void Register()
    {
        TemplateRegistry.Register(ArmoryTemplates.WindowPath<ArmoryGemTab>(), static b => ArmoryTemplates.Frame(b, ArmoryWindow.GemTabButton, ArmoryFilters.Shapes.Keys, ArmoryGemTab.GemList, GemTab));
        TemplateRegistry.Register(ArmoryTemplates.WindowPath<ArmoryGemDismantle>(), static b => b.Window(ArmoryTemplates.WindowSize, "$str_ui_armory_gem_dismantle", Dismantle));
        TemplateRegistry.Register(BlockTemplates.Path<GemEntry>(), GemRow);
        TemplateRegistry.Register(BlockTemplates.Path<GemDismantleEntry>(), static b => DismantleRow<GemDismantleEntry>(b, GemDismantleEntry.EntryButton));
        TemplateRegistry.Register(BlockTemplates.Path<GemDismantleSelectedEntry>(), static b => DismantleRow<GemDismantleSelectedEntry>(b, GemDismantleSelectedEntry.RemoveButton));
        // The columns fill the 480 wide row: the name ends at 268, the value runs from 270 to 370
        // and the after value from 370 to 480. The after part starts inactive, and its text is
        // placed relative to its own element, hence x 0.
        TemplateRegistry.Register(BlockTemplates.Path<GemOptionEntry>(), static b => b
            .With<GemOptionEntry>().Size(480f, OptionHeight).Layout(preferredHeight: OptionHeight)
            .Text(GemOptionEntry.NameText, string.Empty, 8f, 0f, 260f, OptionHeight, JobWindowLayout.Small)
            .Text(GemOptionEntry.CountText, string.Empty, 270f, 0f, 100f, OptionHeight, JobWindowLayout.Gold)
            .Element(GemOptionEntry.AfterOption, a => a.Place(370f, 0f, 110f, OptionHeight).Inactive()
                .Text(GemOptionEntry.AfterCountText, string.Empty, 0f, 0f, 110f, OptionHeight, JobWindowLayout.Small)));
    }

    private static void GemTab(ObjectBuilder p)
    {
        p.Text(ArmoryGemTab.EmptyArea, "$str_ui_armory_no_gem", 24f, 300f, 524f, 60f, JobWindowLayout.Muted, centred: true)
            .Text(ArmoryGemTab.NotSelectedArea, "$str_ui_armory_no_gem_selected", ArmoryTemplates.PanelX, 300f, ArmoryTemplates.PanelWidth, 60f, JobWindowLayout.Muted, centred: true);
        // The icon sits 8 inside its background on every side (24 - 16 = 8, and 8 + 104 + 8 =
        // 120). The level mark ends at 88 + 48 = 136, flush with the background's right edge.
        p.Image(ArmoryGemTab.PanelArea, build: a => a.Place(ArmoryTemplates.PanelX, 136f, ArmoryTemplates.PanelWidth, 520f)
            .Picture(ArmoryGemTab.SelectedIconBackground, 16f, 16f, 120f, 120f)
            .Picture(ArmoryGemTab.SelectedIcon, 24f, 24f, 104f, 104f)
            .Text(ArmoryGemTab.EnchantText, string.Empty, 88f, 16f, 48f, 32f, JobWindowLayout.Gold, centred: true)
            .Text(ArmoryGemTab.NameText, string.Empty, 152f, 16f, 376f, 48f, UiLook.Style)
            .Text(ArmoryGemTab.DescText, string.Empty, 152f, 68f, 376f, 64f, JobWindowLayout.Small)
            .Text(ArmoryGemTab.MaterialQuantityText, string.Empty, 152f, 136f, 376f, 32f, JobWindowLayout.Small)
            .ScrollView("sys_gem_option_scroll", build: s =>
            {
                s.Place(16f, 180f, 512f, 240f);
                // Option rows are added to the list by name, so the scroll view's content object
                // takes that name. The path must match what ScrollView builds; the ! only silences
                // the compiler, and a null result would fail on this line.
                s.Object.Find("Viewport/Content")!.Name = ArmoryGemTab.OptionList;
            }, style: UiLook.Style with { Panel = UiLook.Header }, spacing: 2f)
            .Action(ArmoryGemTab.EquipButton, "$str_ui_armory_to_gem_window", UiLook.PrimaryButton, 16f, 440f, 512f, 64f), color: UiLook.Panel);
    }

    // The shape tabs over the loose kinds on the left, the choice on the right, the payback and the buttons below it.
    private static void Dismantle(ObjectBuilder p)
    {
        p.Action("back_button", "<", UiLook.SecondaryButton, 4f, 4f, 56f, 56f);
        // Captions go with ArmoryGemDismantle.ShapeTabs by position, so both must keep the same
        // order. A sixth tab without a caption here would throw an index error in the loop below.
        string[] names = ["$str_ui_all", "$str_ui_triangle", "$str_ui_square", "$str_ui_circle", "$str_ui_pentagon"];
        p.Element("sys_shape_tabs", t =>
        {
            t.Place(24f, 76f, 760f, 48f).With<ToggleGroup>();
            for (var i = 0; i < ArmoryGemDismantle.ShapeTabs.Count; i++)
            {
                var (tab, cover, _) = ArmoryGemDismantle.ShapeTabs[i];
                // Each tab is 144 wide with a gap of 8, so the fifth starts at 4 * 152 = 608 and
                // ends at 752, inside the 760 wide strip.
                var x = i * 152f;
                // The cover has the same rectangle as its tab and starts inactive, so the tab is
                // uncovered until the cover is switched on.
                t.Toggle(tab, names[i], g => g.Place(x, 0f, 144f, 48f), UiLook.Style with { Control = UiLook.Header }, boxSize: 0f, grouped: true)
                    .Image(cover, build: c => c.Place(x, 0f, 144f, 48f).Inactive(), color: UiLook.Backdrop);
            }
        });
        p.Action(ArmoryGemDismantle.MoveForgeButton, "$str_ui_armory_to_forge", UiLook.SecondaryButton, 800f, 76f, 160f, 48f)
            .Action(ArmoryGemDismantle.MaterialButton, "+", UiLook.SecondaryButton, 972f, 76f, 48f, 48f)
            .Text(ArmoryGemDismantle.MaterialCountText, string.Empty, 1028f, 76f, 88f, 48f, JobWindowLayout.Gold);
        DismantleList(p, ArmoryGemDismantle.GemItems, 24f);
        // Starts hidden, whereas the cover of the chosen list below starts visible, which suits a
        // window that opens with nothing chosen.
        p.Text(ArmoryGemDismantle.NotExistCover, "$str_ui_gem_none_loose", 24f, 380f, 524f, 60f, JobWindowLayout.Muted, inactive: true, centred: true);
        DismantleList(p, ArmoryGemDismantle.SelectedItems, ArmoryTemplates.PanelX);
        p.Text(ArmoryGemDismantle.EmptyCover, "$str_ui_gem_nothing_chosen", ArmoryTemplates.PanelX, 300f, ArmoryTemplates.PanelWidth, 60f, JobWindowLayout.Muted, centred: true);
        // Select all and deselect all share one rectangle, so only one of them should be active at
        // a time; deselect starts hidden. The dismantle button's cover lies over the whole button
        // and starts visible, so the button looks barred until the cover is switched off.
        p.Text("sys_payback_caption", "$str_ui_forge_dismantle_payback", ArmoryTemplates.PanelX, 560f, 200f, 36f, JobWindowLayout.Small)
            .Text(ArmoryGemDismantle.ResultQuantityText, "0", ArmoryTemplates.PanelX, 600f, 200f, 48f, JobWindowLayout.Gold)
            .Action(ArmoryGemDismantle.AllSelectButton, "$str_ui_gem_select_all", UiLook.SecondaryButton, 784f, 592f, 160f, 64f)
            .Action(ArmoryGemDismantle.AllDeselectButton, "$str_ui_gem_cancel_all", UiLook.SecondaryButton, 784f, 592f, 160f, 64f, inactive: true)
            .Action(ArmoryGemDismantle.DismantleButton, "$str_ui_forge_dismantle", UiLook.PrimaryButton, 956f, 592f, 160f, 64f)
            .Image(ArmoryGemDismantle.DismantleButtonCover, build: c => c.Place(956f, 592f, 160f, 64f), color: UiLook.Backdrop);
    }

    /// <summary>
    /// The scroll view gets the suffix because its content takes the bare name, the one that list
    /// code looks for.
    /// </summary>
    private static void DismantleList(ObjectBuilder p, string name, float x) =>
        p.ScrollView(name + "_scroll", build: s =>
        {
            // The list of chosen gems is shorter to leave room for the payback: it ends at 136 +
            // 416 = 552, above the caption at 560. The list of loose gems runs to 136 + 520 = 656,
            // level with the bottom of the buttons at 592 + 64.
            s.Place(x, 136f, 524f, name == ArmoryGemDismantle.GemItems ? 520f : 416f);
            s.Object.Find("Viewport/Content")!.Name = name;
        }, style: UiLook.Style with { Panel = UiLook.Header }, spacing: 6f);

    // A button over the whole row (the kind's count, or taking it out of the choice) under the gem's picture and marks.
    private static void DismantleRow<T>(ObjectBuilder b, string button)
        where T : GemDismantleRow
    {
        // The button comes first so that the pictures and texts are laid over it. Its name is a
        // parameter because the two row types bind different clicks to the same layout.
        b.With<T>().Size(508f, ArmoryTemplates.RowHeight).Layout(preferredHeight: ArmoryTemplates.RowHeight).With<Engine.UI.Image>(i => i.Color = UiLook.Panel)
            .Action(button, string.Empty, UiLook.SecondaryButton, 0f, 0f, 508f, ArmoryTemplates.RowHeight)
            .Picture(GemDismantleRow.IconBackground, 8f, 4f, 80f, 80f)
            .Picture(GemDismantleRow.Icon, 12f, 8f, 72f, 72f)
            .Text(GemDismantleRow.EnchantText, string.Empty, 48f, 4f, 40f, 28f, JobWindowLayout.Gold, centred: true)
            .Text(GemDismantleRow.EquipState, "$str_ui_equipped", 100f, 8f, 160f, 36f, JobWindowLayout.Gold, inactive: true)
            .Text(GemDismantleRow.CountText, string.Empty, 100f, 48f, 160f, 32f, JobWindowLayout.Small);
        // A loose kind gets a mark that starts hidden until its State element is switched on; a
        // chosen gem's row carries its removal mark from the start.
        if (typeof(T) == typeof(GemDismantleEntry))
        {
            b.Text(GemDismantleEntry.State, "V", 452f, 22f, 44f, 44f, JobWindowLayout.Gold, inactive: true, centred: true);
        }
        else
        {
            b.Text("sys_remove_mark", "X", 452f, 22f, 44f, 44f, JobWindowLayout.Muted, centred: true);
        }
    }

    // The whole row is its toggle, over the gem's picture, level, worn mark and count.
    private static void GemRow(ObjectBuilder b) => b
        .With<GemEntry>().Size(508f, ArmoryTemplates.RowHeight).Layout(preferredHeight: ArmoryTemplates.RowHeight).With<Engine.UI.Image>(i => i.Color = UiLook.Panel)
        .Toggle(ToggleRow.SelectToggle, string.Empty, t => t.Stretch(), UiLook.Style with { Control = UiLook.Header }, boxSize: 0f, grouped: true)
        .Picture(GemEntry.IconBackground, 8f, 4f, 80f, 80f)
        .Picture(GemEntry.Icon, 12f, 8f, 72f, 72f)
        .Text(GemEntry.EnchantText, string.Empty, 48f, 4f, 40f, 28f, JobWindowLayout.Gold, centred: true)
        .Text(GemEntry.EquipState, "$str_ui_equipped", 100f, 8f, 160f, 36f, JobWindowLayout.Gold, inactive: true)
        .Text(GemEntry.CountText, string.Empty, 100f, 48f, 160f, 32f, JobWindowLayout.Small);
}
