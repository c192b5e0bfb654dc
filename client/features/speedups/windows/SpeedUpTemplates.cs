/*
 * Registers the speed-up popup and its item row as templates, each built by a chain of builder
 * calls. Window lays out the panel by fixed coordinates and names its controls with constants from
 * AccelerationPopup and AccelerationBuildingLevelUp, the same constants the window's code uses to
 * write texts, show controls and set fills. Row does the same with AccelerationItem's names, and
 * Filled prepares the images of the time bar. Several controls share one spot and start inactive,
 * so the layout relies on the window's code to show the right one.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Templates;
using Varnis.Client.UI.Components;
using Varnis.Client.UI.JobWindows;

namespace Varnis.Client.UI;

/// <summary>
/// The speed-up window: the job's bar with the share the choice and the free allowance would take, the item rows on the
/// left, the count and use on the right, finishing at once and free along the bottom.
/// </summary>
[TemplateSet]
public static class SpeedUpTemplates
{
    /// <summary>
    /// Serves as both the row's size and its preferred layout height. The insets in Row are worked
    /// out for 96: the quantity text takes 4 to 40 from the bottom and the name 40 to 92, so
    /// another height needs new insets.
    /// </summary>
    public const float RowHeight = 96f;

    public static readonly string WindowPath = UiSystem.RootPath + "/" + UiLayers.Popup + "/acceleration_popup";
    public static readonly string RowPath = RowLists.SubFolder + "acceleration_item";

    /// <summary>
    /// The coordinates in Window are measured against this size: the bar starts at 24 and is 892
    /// wide, which leaves 24 of the 940 on the right.
    /// </summary>
    private static readonly Vector2 WindowSize = new(940f, 660f);

    public static void Register()
    {
        // The backdrop stretches over the whole parent, while Window fills only the framed panel
        // of WindowSize.
        TemplateRegistry.Register(WindowPath, b => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", WindowSize, Window));
        TemplateRegistry.Register(RowPath, Row);
    }

    /// <summary>
    /// The three slides cover the same area of the bar and overlap instead of sitting side by side:
    /// the effect share is counted from the start of the job, elapsed time included, so the opaque
    /// remain slide is added after the two half-transparent ones. The use and shop buttons share
    /// one rectangle, and so do the finishable and in-progress texts; UpdateActivation and
    /// ShowFinishState show one of each pair.
    /// </summary>
    private static void Window(ObjectBuilder p) => p
        .HeaderBand(AccelerationPopup.TitleText, AccelerationPopup.TitleKey)
        .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
        .Image("sys_remain_bar", build: bar => bar.Place(24f, 84f, 892f, 40f)
            .Image(AccelerationPopup.FreeSlide, build: f => f.Stretch(3f).With<Image>(Filled), color: UiLook.Primary with { A = 0.5f })
            .Image(AccelerationPopup.EffectSlide, build: f => f.Stretch(3f).With<Image>(Filled), color: UiLook.Increase with { A = 0.5f })
            .Image(AccelerationPopup.RemainSlide, build: f => f.Stretch(3f).With<Image>(Filled), color: UiLook.Increase), color: UiLook.Header)
        .Text(AccelerationPopup.RemainText, string.Empty, 24f, 84f, 892f, 40f, UiLook.Style, centred: true)
        .ScrollView("sys_item_scroll", build: s =>
        {
            s.Place(24f, 140f, 440f, 400f);
            // The content object has to be looked up by its built-in path before the next line
            // renames it; if the scroll view's inner structure changes, the lookup gives null and
            // building fails here.
            var list = s.Object.Find("Viewport/Content")!;
            // The rows' parent takes the name by which the window's code knows the item list.
            list.Name = AccelerationPopup.ItemList;
            // The group sits on the rows' parent, where toggles that join it can be kept to one
            // switched on at a time.
            list.AddComponent<ToggleGroup>();
        }, style: UiLook.Style with { Panel = UiLook.Header }, spacing: 6f)
        .Text(AccelerationPopup.AccTimeText, "$str_ui_speedup_time_left", 490f, 150f, 200f, 36f, JobWindowLayout.Muted)
        .Text(AccelerationPopup.ItemTimeText, string.Empty, 700f, 150f, 216f, 36f, UiLook.Style)
        .Element(AccelerationPopup.TotalTime, t => t.Stretch()
            .Text("sys_total_accel_label", "$str_ui_speedup_total", 490f, 196f, 200f, 36f, JobWindowLayout.Muted)
            .Text(AccelerationPopup.TotalAccelText, string.Empty, 700f, 196f, 216f, 36f, JobWindowLayout.Gold))
        .Action(AccelerationPopup.DecreaseButton, "-", UiLook.SecondaryButton, 490f, 260f, 48f, 48f)
        .Slider(AccelerationPopup.QuantitySlider, s => s.Place(550f, 268f, 250f, 32f).With<Slider>(static x => x.WholeNumbers = true), UiLook.Style)
        .Action(AccelerationPopup.IncreaseButton, "+", UiLook.SecondaryButton, 812f, 260f, 48f, 48f)
        .Text(AccelerationPopup.QuantityText, string.Empty, 490f, 316f, 370f, 36f, UiLook.Style, centred: true)
        .Element(AccelerationPopup.NormalButtons, n => n.Stretch()
            .Action(AccelerationPopup.UseButton, "$str_ui_use", UiLook.PrimaryButton, 580f, 370f, 200f))
        .Element(AccelerationPopup.LackedButtons, l => l.Stretch().Inactive()
            .Action(AccelerationPopup.ShopButton, "$str_ui_shop", UiLook.SecondaryButton, 580f, 370f, 200f))
        .Text(AccelerationPopup.NoItemsText, "$str_ui_speedup_no_items", 490f, 200f, 420f, 100f, UiLook.Style, inactive: true, centred: true)
        .Action(AccelerationPopup.GoToShop, "$str_ui_shop", UiLook.SecondaryButton, 24f, 576f, 200f)
        .Action(AccelerationPopup.FreeButton, "$str_ui_free", UiLook.PrimaryButton, 480f, 576f, 200f, inactive: true)
        .Action(AccelerationPopup.ImmediatelyButton, "$str_ui_speedup_finish_now", UiLook.PrimaryButton, 700f, 576f, 216f)
        .Picture("sys_gold_icon", 700f, 540f, 28f, 28f)
        .Text(AccelerationPopup.GoldText, string.Empty, 734f, 538f, 180f, 32f, JobWindowLayout.Gold)
        .Element(AccelerationPopup.QuestGuide, g => g.Inactive())
        .Element(AccelerationBuildingLevelUp.BarImage, b => b.Place(24f, 128f, 892f, 4f).Inactive())
        .Text(AccelerationBuildingLevelUp.ImmediateText, "$str_ui_speedup_finishable", 490f, 430f, 420f, 36f, JobWindowLayout.Gold, inactive: true, centred: true)
        .Text(AccelerationBuildingLevelUp.ProgressingInfo, "$str_ui_speedup_in_progress", 490f, 430f, 420f, 36f, JobWindowLayout.Muted, inactive: true, centred: true)
        .Text(AccelerationBuildingLevelUp.HelpCountText, string.Empty, 240f, 576f, 200f, 36f, JobWindowLayout.Muted);

    /// <summary>
    /// The toggle stretches over the whole row with a box of size zero, so a press anywhere on the
    /// row selects it and no check box shows. The slot is 84 high, centred in 96, and ends at 90
    /// from the left; the texts begin at 104 to stay clear of it.
    /// </summary>
    private static void Row(ObjectBuilder b) => b
        .With<AccelerationItem>()
        .Size(420f, RowHeight)
        .Layout(preferredHeight: RowHeight)
        .With<Image>(i => i.Color = UiLook.Panel)
        .Toggle(AccelerationItem.ItemToggle, string.Empty, t => t.Stretch(), UiLook.Style with { Control = UiLook.Header }, boxSize: 0f)
        .Child(AccelerationItem.Slot, s => BlockTemplates.StackableSlotBody(s).Anchor(new Vector2(0f, 0.5f)).Pivot(new Vector2(0f, 0.5f)).Size(84f, 84f).Position(6f, 0f))
        .Label(AccelerationItem.NameText, string.Empty, t => t.Stretch().Offsets(new Vector2(104f, 40f), new Vector2(-8f, -4f)), UiLook.Style, TextAnchor.MiddleLeft)
        .Label(AccelerationItem.QuantityText, string.Empty, t => t.Stretch().Offsets(new Vector2(104f, 4f), new Vector2(-8f, -56f)), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleLeft);

    private static void Filled(Image image)
    {
        // The fill amount has an effect only on an image of the filled type.
        image.Type = ImageType.Filled;
        // The slide stays empty until the window writes its share.
        image.FillAmount = 0f;
        // The slides are only drawn, so they must not catch presses meant for other controls.
        image.RaycastTarget = false;
    }
}
