/*
 * Registers the object trees of the city buff window and its two kinds of row under fixed paths.
 * The element names come mostly from the constants of the window, row and countdown classes, which
 * look their parts up by those names, so a name must change in both places together. Both rows
 * share the same size and the Countdown helper, which builds the time bar and its text. Register
 * must have run before the window or a row can be built from these paths.
 */
using System.Numerics;
using Engine.Templates;
using Varnis.Client.UI.Components;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>The city buff window: two tabs, the item list inside its list area, the negative and positive buff lists, and their rows.</summary>
[TemplateSet]
public static class BuffTemplates
{
    /// <summary>
    /// The row is split at half this height, 52: the title takes the upper half and the countdown
    /// the lower one.
    /// </summary>
    public const float RowHeight = 104f;

    // Rows are as wide as the list inside the window's frame and gaps.
    public const float RowWidth = 960f;

    public static readonly string WindowPath = UiSystem.RootPath + "/" + UiLayers.Popup + "/city_buff_effect_information_popup";
    public static readonly string ItemEntryPath = RowLists.SubFolder + "buff_item_list_entry";
    public static readonly string BuffEntryPath = RowLists.SubFolder + "buff_list_entry";

    /// <summary>
    /// The width leaves 40 units beside a row of RowWidth: 1000 - 960.
    /// </summary>
    private static readonly Vector2 WindowSize = new(1000f, 640f);

    public static void Register()
    {
        TemplateRegistry.Register(WindowPath, b => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", WindowSize, p => p
            .HeaderBand("sys_title_txt", "$str_ui_city_buff_title")
            .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c
                .Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
            .Row("sys_tabs", tabs =>
            {
                // The strip hangs from the window's top edge, starting one Gap below the header
                // and ending 48 below it, so it is 48 - Gap high. Both list areas begin 56 below
                // the header, which leaves 8 units under the tabs.
                tabs.Anchors(new Vector2(0f, 1f), Vector2.One).Pivot(new Vector2(0.5f, 1f))
                    .Offsets(new Vector2(UiLook.Gap, -UiLook.HeaderHeight - 48f), new Vector2(-UiLook.Gap, -UiLook.HeaderHeight - UiLook.Gap));
                // The toggles below are created as grouped, so the group has to be on their
                // parent. UpdateList relies on one tab being on at a time.
                tabs.With<ToggleGroup>();
                tabs.Toggle(CityBuffEffectInformationPopup.ItemTab, "$str_ui_city_buff_item_tab", t => t.Layout(preferredWidth: 240f), UiLook.Style, grouped: true)
                    .Toggle(CityBuffEffectInformationPopup.BuffTab, "$str_ui_city_buff_list_tab", t => t.Layout(preferredWidth: 240f), UiLook.Style, grouped: true);
            }, spacing: UiLook.Gap)
            .Element(CityBuffEffectInformationPopup.ItemListArea, area => area
                .Stretch().Offsets(new Vector2(UiLook.Gap, UiLook.Gap), new Vector2(-UiLook.Gap, -UiLook.HeaderHeight - 56f))
                .ScrollView("sys_buff_item_scroll", build: s =>
                {
                    // The rows lie in the scroll content itself, which lays them out and takes their height.
                    s.Stretch();
                    // The content object takes the name the window passes to its list calls, so
                    // rows are added straight into it. Renaming the scroll view's inner objects
                    // would make this lookup fail while the window is being built.
                    s.Object.Find("Viewport/Content")!.Name = CityBuffEffectInformationPopup.ItemList;
                }, spacing: 6f))
            .ScrollView(CityBuffEffectInformationPopup.BuffListArea, content: c => c
                .Column(CityBuffEffectInformationPopup.NegativeList, spacing: 6f)
                .Column(CityBuffEffectInformationPopup.PositiveList, spacing: 6f), build: s => s
                .Stretch().Offsets(new Vector2(UiLook.Gap, UiLook.Gap), new Vector2(-UiLook.Gap, -UiLook.HeaderHeight - 56f)))
            .Label(CityBuffEffectInformationPopup.NoBuff, "$str_ui_city_buff_none", t => t.Stretch().Inactive(), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleCenter)));
        // The use and buy buttons occupy the same spot, which works because the row's update never
        // shows both. They reach 182 units in from the right edge (170 + 12), and title and
        // countdown stop at 200. On the left the slot ends at 100 (4 + 96) and the text starts at
        // 112. The countdown sits in a container of its own that starts inactive, so the row can
        // hide it while no effect runs.
        TemplateRegistry.Register(ItemEntryPath, b => b
            .With<BuffItemListEntry>()
            .Size(RowWidth, RowHeight)
            .Layout(preferredHeight: RowHeight)
            .With<Image>(i => i.Color = UiLook.Header)
            .Child(BuffItemListEntry.Slot, s => BlockTemplates.StackableSlotBody(s).Anchor(new Vector2(0f, 0.5f)).Pivot(new Vector2(0f, 0.5f)).Size(96f, 96f).Position(4f, 0f))
            .Label(BuffItemListEntry.TitleText, string.Empty, t => t.Stretch().Offsets(new Vector2(112f, RowHeight / 2f), new Vector2(-200f, -4f)), UiLook.Style, TextAnchor.MiddleLeft)
            .Element(BuffItemListEntry.CountdownContainer, c => Countdown(c.Stretch().Offsets(new Vector2(112f, 8f), new Vector2(-200f, -RowHeight / 2f)).Inactive()))
            .ActionButton(BuffItemListEntry.UseButton, "sys_use_txt", "$str_ui_use", UiLook.PrimaryButton, 170f, u => u
                .Anchor(new Vector2(1f, 0.5f)).Pivot(new Vector2(1f, 0.5f)).Position(-12f, 0f))
            .Button(BuffItemListEntry.BuyButton, string.Empty, s => s
                .Anchor(new Vector2(1f, 0.5f)).Pivot(new Vector2(1f, 0.5f)).Position(-12f, 0f).Size(170f, UiLook.ButtonHeight)
                .Label(BuffItemListEntry.PriceText, string.Empty, t => t.Stretch(), UiLook.PrimaryButton, TextAnchor.MiddleCenter), UiLook.PrimaryButton));
        // This row has no buttons, so title and countdown run to 12 units from the right edge and
        // are 836 wide (960 - 112 - 12). Its countdown is not wrapped in a container to hide,
        // because the row stands for an effect that is running.
        TemplateRegistry.Register(BuffEntryPath, b => Countdown(b
            .With<BuffListEntry>()
            .Size(RowWidth, RowHeight)
            .Layout(preferredHeight: RowHeight)
            .With<Image>(i => i.Color = UiLook.Header)
            .PlaceholderImage(BuffListEntry.IconImage, string.Empty, i => i.Anchor(new Vector2(0f, 0.5f)).Pivot(new Vector2(0f, 0.5f)).Size(88f, 88f).Position(8f, 0f), textSize: 8f)
            .Label(BuffListEntry.TitleText, string.Empty, t => t.Stretch().Offsets(new Vector2(112f, RowHeight / 2f), new Vector2(-12f, -4f)), UiLook.Style, TextAnchor.MiddleLeft),
            new Vector2(112f, 8f), new Vector2(-12f, -RowHeight / 2f)));
    }

    /// <summary>
    /// Zero offsets make the bar fill its parent; the item row uses this, since its container is
    /// already placed.
    /// </summary>
    private static ObjectBuilder Countdown(ObjectBuilder b) => Countdown(b, Vector2.Zero, Vector2.Zero);

    // The bar fills as the effect's time passes; the time left is written over it.
    private static ObjectBuilder Countdown(ObjectBuilder b, Vector2 min, Vector2 max) => b
        .Image("sys_remain_time_bar", build: bar => bar.Stretch().Offsets(min, max)
            .Image(EffectCountdown.RemainTimeSlider, build: f => f.Stretch().With<Image>(i =>
            {
                // The bar starts empty and is drawn by its fill amount, so no progress shows
                // before the countdown sets it.
                i.Type = ImageType.Filled;
                i.FillAmount = 0f;
            }), color: UiLook.Primary)
            .Label(EffectCountdown.RemainedTimeText, string.Empty, t => t.Stretch(), UiLook.Style, TextAnchor.MiddleCenter), color: UiLook.Edge);
}
