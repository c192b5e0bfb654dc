/*
 * Builds the object trees of the forge's enhance and dismantle pages and of their popups, and
 * holds no game state of its own. Register ties each template path to one private builder method,
 * which lays out fixed rectangles, styles and captions. Builders name most children by the
 * constants of the behaviour that drives them, so the behaviour can find a label, list or button
 * by that name and fill it. Labels with an empty string wait for such a fill, and parts built
 * inactive stay hidden until something turns them on. The two animator controllers at the end
 * serve only the option tooltip and its lines.
 */
using System.Globalization;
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
/// The forge's enhance and dismantle pages: the title over the piece, the panels of the detail stack, the buttons
/// under it, and the popups that ask before a material is bought or a piece dismantled.
/// </summary>
[TemplateSet]
public static class ForgeEnhanceTemplates
{
    /// <summary>
    /// Shared by the three stack panels and both row templates. Their children sit at plain numbers
    /// counted against 256, for example a caption at 8 with width 240 leaves 8 on the right, so a
    /// new width here means moving the children too.
    /// </summary>
    public const float PanelWidth = 256f;
    /// <summary>
    /// Sizes the rows and also the enhance page's material list, which is two of these high (128),
    /// so the list grows along with its rows.
    /// </summary>
    public const float MaterialRowHeight = 64f;

    private static readonly Vector2 WarningSize = new(560f, 420f);
    private static readonly Vector2 DismantleSize = new(600f, 520f);
    private static readonly Vector2 TooltipSize = new(420f, 240f);

    // Columns of short lines in the narrow detail stack.
    public static readonly UiStyle Compact = JobWindowLayout.Small with { FontSize = UiLook.SmallSize - 4f };

    /// <summary>
    /// Adding a window takes two steps: a builder method below and its path here. The path is the
    /// only link between a behaviour and its builder.
    /// </summary>
    public static void Register()
    {
        // The first three templates go through Companion and place their parts at large
        // coordinates around the piece, while the panels further down carry their own size and are
        // stacked by layout.
        TemplateRegistry.Register(ForgeTemplates.CompanionPath<ForgeGearEnhanceInfoTitle>(), b => b.Companion(Title));
        TemplateRegistry.Register(ForgeTemplates.CompanionPath<ForgeGearEnhanceButton>(), b => b.Companion(a => a
            .Action(ForgeGearEnhanceButton.EnhanceButton, "$str_ui_forge_enhance", UiLook.PrimaryButton, 860f, 592f, 256f, 64f)));
        // Takes the very rectangle of the enhance button (860, 592, 256 by 64), so the two would
        // cover each other if shown together. Move both when moving one.
        TemplateRegistry.Register(ForgeTemplates.CompanionPath<ForgeGearDismantleButton>(), b => b.Companion(a => a
            .Action(ForgeGearDismantleButton.DismantleButton, "$str_ui_forge_dismantle", UiLook.SecondaryButton, 860f, 592f, 256f, 64f)));
        // For these five the path comes from the component type, and the builder adds that same
        // type with With. Keep the two types equal, or the path would yield an object without its
        // behaviour.
        TemplateRegistry.Register(BlockTemplates.Path<ForgeGearEnhanceInfo>(), InfoPanel);
        TemplateRegistry.Register(BlockTemplates.Path<ForgeGearEnhanceMaterial>(), MaterialPanel);
        TemplateRegistry.Register(BlockTemplates.Path<ForgeGearDismantleMaterial>(), DismantlePanel);
        TemplateRegistry.Register(BlockTemplates.Path<LordGearCraftMaterial>(), CraftMaterialRow);
        TemplateRegistry.Register(BlockTemplates.Path<LordGearDismantleMaterial>(), DismantleRow);
        // Popup paths end in a plain string, not in a name taken from the type, so the compiler
        // does not follow a renamed popup class here.
        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Popup + "/forge_option_tooltip", OptionTooltip);
        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Popup + "/forge_dismantle_warning_popup", WarningPopup);
        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Popup + "/lord_gear_dismantle_popup", DismantlePopup);
        // The material purchase has no builder of its own: the shared picker is given this popup's
        // caption and buy button, with the cost part switched on. The lambda is there to pass
        // those extra arguments.
        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Popup + "/lord_gear_material_buy_popup", b => PickerTemplates.Picker(b, "$str_ui_buy", LordGearMaterialBuyPopup.BuyButton, withCost: true));
    }

    // Over the top of the piece's frame: the name now, an arrow and the name after, and the level the piece asks.
    private static void Title(ObjectBuilder a) => a
        .Image("sys_title_band", build: t => t.Place(568f, 188f, 280f, 64f)
            .Text(ForgeGearEnhanceInfoTitle.NameBeforeText, string.Empty, 6f, 2f, 124f, 32f, Compact)
            .Text(ForgeGearEnhanceInfoTitle.ArrowImage, ">", 130f, 2f, 20f, 32f, JobWindowLayout.Gold, centred: true)
            .Text(ForgeGearEnhanceInfoTitle.NameAfterText, string.Empty, 150f, 2f, 124f, 32f, Compact with { Text = UiLook.Primary })
            .Text(ForgeGearEnhanceInfoTitle.NeedLevelText, string.Empty, 6f, 34f, 268f, 28f, JobWindowLayout.Small), color: UiLook.Header with { A = 0.85f });

    private static void InfoPanel(ObjectBuilder b)
    {
        // The height stands twice, as the object's size and as the preferred height a layout group
        // reads, so change both together. The option columns run side by side: names 8 to 130,
        // values 130 to 184, arrows 184 to 198, enhanced values 198 to 252.
        b.With<ForgeGearEnhanceInfo>().Size(PanelWidth, 196f).Layout(preferredHeight: 196f).With<Image>(i => i.Color = UiLook.Panel)
            .Text(ForgeGearEnhanceInfo.GearNameText, string.Empty, 8f, 4f, 240f, 32f, JobWindowLayout.Gold)
            .Text(ForgeGearEnhanceInfo.NeedLevelText, string.Empty, 8f, 36f, 240f, 26f, JobWindowLayout.Small)
            .Text(ForgeGearEnhanceInfo.OptionNamesText, string.Empty, 8f, 66f, 122f, 126f, Compact)
            .Text(ForgeGearEnhanceInfo.OptionValuesText, string.Empty, 130f, 66f, 54f, 126f, Compact)
            .Text(ForgeGearEnhanceInfo.OptionEnhanceValuesText, string.Empty, 198f, 66f, 54f, 126f, Compact with { Text = UiLook.Primary });
        // The arrows are separate objects, unlike the option texts, which are one label per
        // column, so each arrow can be shown or hidden for its own line.
        for (var i = 0; i < ForgeGearEnhanceInfo.ArrowCount; i++)
        {
            // Arrow i starts 21 lower than the one before: 66, 87, 108 and so on. The 126 high
            // text columns hold six such steps, and the step has to keep pace with the line height
            // of the Compact text, or arrows drift away from their lines.
            b.Text(ForgeGearEnhanceInfo.Arrow(i), ">", 184f, 66f + (i * 21f), 14f, 21f, JobWindowLayout.Gold, inactive: true, centred: true);
        }
    }

    /// <summary>
    /// The notice for a piece at its highest level lies beside the frame, not inside it, so the
    /// frame with caption, list and button can be hidden while the notice shows. Rows keep their
    /// own height because the column does not stretch them.
    /// </summary>
    private static void MaterialPanel(ObjectBuilder b) => b
        .With<ForgeGearEnhanceMaterial>().Size(PanelWidth, 196f).Layout(preferredHeight: 196f).With<Image>(i => i.Color = UiLook.Panel)
        .Element(ForgeGearEnhanceMaterial.Frame, f => f.Stretch()
            .Text("sys_materials_caption", "$str_ui_forge_materials", 8f, 4f, 240f, 28f, JobWindowLayout.Small)
            .Column(ForgeGearEnhanceMaterial.MaterialList, l => l.Place(0f, 34f, PanelWidth, 2f * MaterialRowHeight).With<VerticalLayoutGroup>(static g => g.ChildForceExpandHeight = false), spacing: 2f)
            .Action(ForgeGearEnhanceMaterial.EnhanceButton, "$str_ui_common_enchant", UiLook.SecondaryButton, 148f, 4f, 100f, 28f))
        .Text(ForgeGearEnhanceMaterial.MaxNotifyText, "$str_ui_forge_enhance_max", 8f, 60f, 240f, 60f, JobWindowLayout.Gold, inactive: true, centred: true);

    /// <summary>
    /// The list starts under the caption at 34 and ends at 394, 2 above the panel's bottom edge.
    /// Five rows of 64 with gaps of 2 take 328 of its 360.
    /// </summary>
    private static void DismantlePanel(ObjectBuilder b) => b
        .With<ForgeGearDismantleMaterial>().Size(PanelWidth, 396f).Layout(preferredHeight: 396f).With<Image>(i => i.Color = UiLook.Panel)
        .Text("sys_payback_caption", "$str_ui_forge_dismantle_payback", 8f, 4f, 240f, 28f, JobWindowLayout.Small)
        .Column(ForgeGearDismantleMaterial.MaterialList, l => l.Place(0f, 34f, PanelWidth, 360f).With<VerticalLayoutGroup>(static g => g.ChildForceExpandHeight = false), spacing: 2f);

    // The material's slot, its held/needed count and the shortcut to what is missing.
    private static void CraftMaterialRow(ObjectBuilder b) => b
        .With<LordGearCraftMaterial>().Size(PanelWidth, MaterialRowHeight).Layout(preferredHeight: MaterialRowHeight).With<Image>(i => i.Color = UiLook.Secondary)
        .Child(LordGearCraftMaterial.Slot, s => BlockTemplates.StackableSlotBody(s).Anchor(new Vector2(0f, 0.5f)).Pivot(new Vector2(0f, 0.5f)).Size(56f, 56f).Position(4f, 0f))
        .Text(LordGearCraftMaterial.CountText, string.Empty, 68f, 12f, 110f, 40f, UiLook.Style)
        .Action(LordGearCraftMaterial.GetButton, "+", UiLook.PrimaryButton, 200f, 10f, 48f, 44f, inactive: true);

    /// <summary>
    /// The icon is 48 wide inside a 56 wide background, which leaves a rim of 4 visible as the
    /// frame. The quantity ends at 208, just before the info button at 212.
    /// </summary>
    private static void DismantleRow(ObjectBuilder b) => b
        .With<LordGearDismantleMaterial>().Size(PanelWidth, MaterialRowHeight).Layout(preferredHeight: MaterialRowHeight).With<Image>(i => i.Color = UiLook.Secondary)
        .LoadedPicture(LordGearDismantleMaterial.BackgroundImage, build: f => f.Place(4f, 4f, 56f, 56f).With<Image>(JobWindowLayout.Passive), color: UiLook.Header)
        .PlaceholderImage(LordGearDismantleMaterial.IconImage, string.Empty, f => f.Place(8f, 8f, 48f, 48f).With<Image>(JobWindowLayout.Passive), textSize: 9f)
        .Text(LordGearDismantleMaterial.NameText, string.Empty, 68f, 4f, 180f, 30f, JobWindowLayout.Small)
        .Text(LordGearDismantleMaterial.QuantityText, string.Empty, 68f, 32f, 140f, 28f, JobWindowLayout.Gold)
        .Action(LordGearDismantleMaterial.InfoButton, "?", UiLook.SecondaryButton, 212f, 20f, 36f, 36f);

    // The payback as icons with counts; the dismantling button is the right-hand one.
    private static void WarningPopup(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", WarningSize, p => p
        .HeaderBand("sys_title_txt", "$str_ui_forge_dismantle")
        .Text("sys_warning_text", "$str_ui_forge_dismantle_warning", 24f, 76f, 512f, 56f, UiLook.Style, centred: true)
        .ScrollView("sys_material_scroll", build: s =>
        {
            // Ends at 320, which leaves 20 above the buttons at 340. The width of 512 with 24 on
            // both sides fills the popup's 560.
            s.Place(24f, 140f, 512f, 180f);
            // The popup clears and adds its rows by this name, so the scroll view's content must
            // carry it for the rows to land inside and scroll. The lookup relies on the path
            // ScrollView creates; if that changed, building would fail here on null.
            s.Object.Find("Viewport/Content")!.Name = ForgeDismantleWarningPopup.MaterialList;
        }, style: UiLook.Style with { Panel = UiLook.Header }, spacing: 6f)
        .Action(ForgeDismantleWarningPopup.OkButton, "$str_ui_forge_keep", UiLook.SecondaryButton, 60f, 340f, 200f)
        .Action(ForgeDismantleWarningPopup.CancelButton, "$str_ui_forge_dismantle", UiLook.PrimaryButton, 300f, 340f, 200f));

    /// <summary>
    /// The enhancement level sits in an inactive wrapper with its text inside, so a single switch
    /// shows or hides both.
    /// </summary>
    private static void DismantlePopup(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", DismantleSize, p => p
        .HeaderBand("sys_title_txt", "$str_ui_forge_dismantle")
        .Action(LordGearDismantlePopup.ClosingButton, "X", UiLook.SecondaryButton, 540f, 4f, 56f, 56f)
        .Picture(LordGearDismantlePopup.ItemImage, 24f, 76f, 96f, 96f)
        .Text(LordGearDismantlePopup.ItemText, string.Empty, 136f, 86f, 300f, 36f, UiLook.Style)
        .Element(LordGearDismantlePopup.ItemEnhance, e => e.Place(136f, 126f, 120f, 36f).Inactive()
            .Text(LordGearDismantlePopup.ItemEnhanceText, string.Empty, 0f, 0f, 120f, 36f, JobWindowLayout.Gold))
        .ScrollView("sys_dismantle_scroll", build: s =>
        {
            // Ends at 408, 20 above the dismantle button, which is centred: 180 + 240 + 180 makes
            // 600.
            s.Place(24f, 188f, 552f, 220f);
            // Renamed for the same reason as in the warning popup: the list is found by the
            // popup's constant, not by the scroll view's default name.
            s.Object.Find("Viewport/Content")!.Name = LordGearDismantlePopup.MaterialList;
        }, style: UiLook.Style with { Panel = UiLook.Header }, spacing: 4f)
        .Action(LordGearDismantlePopup.DismantleButton, "$str_ui_forge_dismantle", UiLook.PrimaryButton, 180f, 428f, 240f));

    /// <summary>
    /// Rests in idle until the trigger fires. The transition starts from any state, so the opening
    /// can be triggered again without first returning to idle.
    /// </summary>
    private static readonly AnimatorController TooltipOpening = AnimatorController.Create("forge_option_tooltip", c => c
        .Trigger(ForgeOptionTooltip.OpenTrigger)
        .BaseLayer(l => l
            .State("idle", 0.1f)
            .State(ForgeOptionTooltip.OpenTrigger, 0.2f)
            .Default("idle")
            .FromAnyState(ForgeOptionTooltip.OpenTrigger, t => t.On(ForgeOptionTooltip.OpenTrigger))));

    // A line is lit while its bonus is reached and dimmed while it is not.
    private static readonly AnimatorController TooltipLine = AnimatorController.Create("forge_option_tooltip_line", c => c
        .Trigger(ForgeOptionTooltip.OnTrigger)
        .Trigger(ForgeOptionTooltip.OffTrigger)
        .BaseLayer(l => l
            .State(ForgeOptionTooltip.OffTrigger, 0.2f)
            .State(ForgeOptionTooltip.OnTrigger, 0.2f)
            .Default(ForgeOptionTooltip.OffTrigger)
            .FromAnyState(ForgeOptionTooltip.OnTrigger, t => t.On(ForgeOptionTooltip.OnTrigger))
            .FromAnyState(ForgeOptionTooltip.OffTrigger, t => t.On(ForgeOptionTooltip.OffTrigger))));

    // A bubble whose bottom edge sits on the control that asked: the title over up to six lines.
    private static void OptionTooltip(ObjectBuilder b)
    {
        // No dimmed backdrop here, unlike the other popups, and the bubble's image takes no
        // pointer hits.
        b.Stretch().FramedPanel(ForgeOptionTooltip.ContentsBackground, TooltipSize, p =>
        {
            // Anchored to the top edge across the full width, so offsets count downwards as
            // negatives: the title fills -44 to -8, and the first line begins 4 below it.
            p.Label(ForgeOptionTooltip.NameText, string.Empty, t => t.Anchors(new Vector2(0f, 1f), Vector2.One).Pivot(new Vector2(0.5f, 1f))
                .Offsets(new Vector2(UiLook.Gap, -44f), new Vector2(-UiLook.Gap, -8f)), UiLook.Style, TextAnchor.MiddleCenter);
            // Counts from 1 because the line names do; the offset below subtracts 1 to make up for
            // it.
            for (var n = 1; n <= ForgeOptionTooltip.LineCount; n++)
            {
                var top = -48f - ((n - 1) * 30f);
                // Each line has its own animator on the shared controller, so lines light up
                // independently. A line starts hidden and, by the controller's default state,
                // unlit.
                p.Label(ForgeOptionTooltip.Line(n), string.Empty, t => t.Anchors(new Vector2(0f, 1f), Vector2.One).Pivot(new Vector2(0.5f, 1f))
                    .Offsets(new Vector2(UiLook.Gap, top - 28f), new Vector2(-UiLook.Gap, top)).Inactive().With<TextLabel>(l => l.FontSize = UiLook.SmallSize).WithAnimator(TooltipLine), UiLook.Style, TextAnchor.MiddleLeft);
            }
        }, place: f => f.Anchor(new Vector2(0.5f, 0.5f)).Pivot(new Vector2(0.5f, 0f)).With<Image>(i => i.RaycastTarget = false).WithAnimator(TooltipOpening));
    }
}
