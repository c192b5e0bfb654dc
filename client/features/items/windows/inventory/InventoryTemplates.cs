/*
 * Builds the inventory window and its three kinds of list row in code and registers each under a
 * path, so that they can be created from there by path. Register is the entry: the window's
 * builder hands its larger parts to Tabs, Details, Synthesis and Exchange, while Row, Material and
 * Target are registered as templates of their own. Object names come from constants of the
 * behaviours that look them up, such as InventoryPopup and SynthesizeContent, so a control and its
 * handler meet through one name. The parts share the static layout numbers: the list ends at x
 * 500, the details and the two panels over them start at x 516, and both columns hang from
 * BodyTop. What starts inactive here is switched on later by those behaviours.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Templates;
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>The inventory window: the category tabs along the top, the item rows on the left and the selected item on the right.</summary>
[TemplateSet]
public static class InventoryTemplates
{
    /// <summary>
    /// InventoryPopup passes this and RowSpacing to VisibleRows, which places rows by them, so the
    /// template and the scroll positions must keep to the same numbers. A row takes 104 + 6 = 110
    /// units of the list, so the fourth begins 330 down. The 96 high slot in Row leaves 4 units
    /// above and below.
    /// </summary>
    public const float RowHeight = 104f;
    /// <summary>
    /// Also the spacing of the scroll view's content below; a different number in either place
    /// would put rows and scroll range out of step.
    /// </summary>
    public const float RowSpacing = 6f;

    /// <summary>
    /// Its layer segment is the constant that InventoryPopup carries in its UiLayer attribute; move
    /// the window to another layer in both places.
    /// </summary>
    public static readonly string WindowPath = UiSystem.RootPath + "/" + UiLayers.Popup + "/inventory_popup";
    public static readonly string RowPath = RowLists.SubFolder + "stackable_slot_item";

    /// <summary>
    /// The columns use fixed x positions inside this width: the details run from 516 to 1040 less
    /// one gap. A narrower window squeezes only them, because the list keeps its right edge at 500.
    /// </summary>
    private static readonly Vector2 WindowSize = new(1040f, 620f);
    /// <summary>
    /// Negative because it is an offset down from the window's top edge: the header, then half a
    /// gap.
    /// </summary>
    private static readonly float TabsTop = -(UiLook.HeaderHeight + UiLook.Gap / 2f);
    /// <summary>
    /// Must stay declared after TabsTop, since static fields are initialised in textual order and
    /// it would otherwise read 0. The 48 is the height of the tab strip, repeated in Tabs. With a
    /// header of 60 and a gap of 16, for example, TabsTop would be -68 and BodyTop -68 - 48 - 16 =
    /// -132.
    /// </summary>
    private static readonly float BodyTop = TabsTop - 48f - UiLook.Gap;

    /// <summary>
    /// Registers four templates: the window, and one row each for the bag, the synthesis materials
    /// and the exchange targets.
    /// </summary>
    public static void Register()
    {
        // The synthesis and exchange panels take the same rectangle as the item details and are
        // added after them, so that they can lie over them. Both start inactive, as does the label
        // for an empty category. The details start active, and InventoryPopup hides them on
        // activation until an item is selected.
        TemplateRegistry.Register(WindowPath, b => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", WindowSize, p => p
            .HeaderBand("sys_title_txt", "$str_ui_inventory_title")
            .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c
                .Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
            .Row("sys_tabs", Tabs, spacing: 6f)
            .ScrollView(InventoryPopup.ItemsScroll, build: s =>
            {
                // Anchored to the left edge over the full height, so the offsets are real margins:
                // x from one gap to 500, the top at BodyTop. The bottom leaves room for the button
                // row, which fills one gap to one gap plus ButtonHeight, and a further gap above
                // it.
                s.Anchors(Vector2.Zero, new Vector2(0f, 1f)).Pivot(new Vector2(0f, 0.5f))
                    .Offsets(new Vector2(UiLook.Gap, UiLook.Gap * 2f + UiLook.ButtonHeight), new Vector2(500f, BodyTop));
                // Relies on the child path that ScrollView builds; if that path changes, the
                // lookup gives null and the next line throws while the window is being built.
                var list = s.Object.Find("Viewport/Content")!;
                // InventoryPopup gives this name to VisibleRows as the parent of the rows and
                // finds the toggle group by it. The rename has to follow the lookup, which goes by
                // the old name.
                list.Name = InventoryPopup.ItemList;
                // OnRowMade assigns this group to each new row, so that switching one row on
                // switches the previous one off. Without it several rows could look selected at
                // once.
                list.AddComponent<ToggleGroup>();
            }, style: UiLook.Style with { Panel = UiLook.Header }, spacing: RowSpacing)
            .Label(InventoryPopup.NoMatchingCategory, "$str_ui_inventory_no_item", t => t
                .Anchor(new Vector2(0f, 0.5f)).Pivot(new Vector2(0f, 0.5f)).Size(484f, 60f).Position(UiLook.Gap, 0f).Inactive(),
                UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleCenter)
            .Element(InventoryPopup.ItemInfo, Details)
            .Element(InventoryPopup.SynthesizeInfo, Synthesis)
            .Element(InventoryPopup.ExchangeInfo, Exchange)
            .Element(InventoryPopup.QuestGuide, g => g.Inactive())
            .Row("sys_bottom_buttons", r => r
                .Anchor(Vector2.Zero).Pivot(Vector2.Zero).Size(484f, UiLook.ButtonHeight).Position(UiLook.Gap, UiLook.Gap)
                .ActionButton(InventoryPopup.ShopButton, "sys_shop_txt", "$str_ui_shop", UiLook.SecondaryButton, 200f)
                .ActionButton(InventoryPopup.MaterialsButton, "sys_materials_txt", "$str_ui_inventory_materials", UiLook.SecondaryButton, 200f), spacing: UiLook.Gap)));
        TemplateRegistry.Register(RowPath, Row);
        // The two entry names differ only in their ending, but the rows carry different
        // components: this one SynthesizeMaterial, the next ItemExchangeSlot. Exchanging them
        // would give each list rows without the component it works with.
        TemplateRegistry.Register(RowLists.SubFolder + "inven_item_entry", Material);
        TemplateRegistry.Register(RowLists.SubFolder + "inven_item_entry_02", Target);
    }

    /// <summary>
    /// Makes one toggle for each entry of InventoryTab.All, the same list from which InventoryPopup
    /// attaches its handlers, so a new entry gets both its control and its behaviour. The order of
    /// the list is the order on screen.
    /// </summary>
    private static void Tabs(ObjectBuilder tabs)
    {
        // A strip 48 high across the top, one gap in from either side. Its height must match the
        // 48 in BodyTop, or the tabs would overlap the list and the details. The group keeps one
        // tab on at a time.
        tabs.Anchors(new Vector2(0f, 1f), Vector2.One).Pivot(new Vector2(0.5f, 1f))
            .Offsets(new Vector2(UiLook.Gap, TabsTop - 48f), new Vector2(-UiLook.Gap, TabsTop))
            .With<ToggleGroup>();
        foreach (var tab in InventoryTab.All)
        {
            // Cuts the leading "sys_" and the trailing "_tab" from the toggle name to get the text
            // key: "sys_chest_tab" gives "$str_ui_inventory_tab_chest". A tab name has to keep
            // that form, since the cut goes by length alone and throws on a name shorter than
            // eight characters.
            var title = "$str_ui_inventory_tab_" + tab.Toggle["sys_".Length..^"_tab".Length];
            tabs.Toggle(tab.Toggle, title, t =>
            {
                // Eight tabs of 120 with seven spaces of 6 need 1002 units, just within the 1008
                // that a gap of 16 would leave of the window's 1040. A ninth would need 1128, so
                // adding one means narrower tabs.
                t.Layout(preferredWidth: 120f, preferredHeight: 48f);
                // OnTabClick tests the same flag before it switches these images, so a tab without
                // them is not asked for names that do not exist.
                if (tab.HasImages)
                {
                    // Two underlines at the tab's bottom edge, 4 high for on and 2 high for off.
                    // They start in the off state, and OnTabClick then shows one and hides the
                    // other. Neither takes raycasts, so a click on the line still reaches the
                    // toggle.
                    t.Image(tab.OnImage, build: i => i.Anchors(Vector2.Zero, new Vector2(1f, 0f)).Pivot(new Vector2(0.5f, 0f)).Offsets(Vector2.Zero, new Vector2(0f, 4f)).With<Image>(x => x.RaycastTarget = false).Inactive(), color: UiLook.Primary)
                        .Image(tab.OffImage, build: i => i.Anchors(Vector2.Zero, new Vector2(1f, 0f)).Pivot(new Vector2(0.5f, 0f)).Offsets(Vector2.Zero, new Vector2(0f, 2f)).With<Image>(x => x.RaycastTarget = false), color: UiLook.Secondary);
                }

                // Null only for the tab without a category. The "sys_etc_tab" entry has the
                // category None, which is a value and not null, so it does get a cover.
                if (tab.Cover is { } cover)
                {
                    // Fills the whole tab, so while active it takes the click in place of the
                    // toggle, and InventoryPopup answers with the NoItemKey message. It starts
                    // inactive to leave the tab usable.
                    t.Button(cover, string.Empty, c => c.Stretch().Inactive());
                }
            }, UiLook.Style with { FontSize = UiLook.SmallSize - 2f }, boxSize: 24f, grouped: true);
        }
    }

    /// <summary>
    /// Stacks the details in bands measured from the nearer edge: picture, name and count from the
    /// top, buttons and quantity chooser from the bottom, and the description stretched between 160
    /// below the top and 170 above the bottom. The chooser (98 to 154) and the maximum notice (100
    /// to 150) share a band, which works because ShowSelection shows the chooser only for a usable
    /// item and an item at its maximum is not usable. The icon is a child of the rarity picture,
    /// inset by 8 so that the picture shows as a frame.
    /// </summary>
    private static void Details(ObjectBuilder info) => info
        .Anchors(new Vector2(0f, 0f), Vector2.One)
        .Offsets(new Vector2(516f, UiLook.Gap), new Vector2(-UiLook.Gap, BodyTop))
        .With<Image>(i => i.Color = UiLook.Header)
        .LoadedPicture(InventoryPopup.RarityImage, build: f => f.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(128f, 128f).Position(UiLook.Gap, -UiLook.Gap)
            .PlaceholderImage(InventoryPopup.ItemImage, string.Empty, i => i.Stretch(8f), textSize: 10f), color: UiLook.Edge)
        .Label(InventoryPopup.NameText, string.Empty, t => t.Anchors(new Vector2(0f, 1f), Vector2.One).Pivot(new Vector2(0.5f, 1f))
            .Offsets(new Vector2(160f, -60f), new Vector2(-UiLook.Gap, -UiLook.Gap)).With<TextLabel>(l => l.FontSize = UiLook.TitleSize), UiLook.Style, TextAnchor.MiddleLeft)
        .Label(InventoryPopup.CountText, string.Empty, t => t.Anchors(new Vector2(0f, 1f), Vector2.One).Pivot(new Vector2(0.5f, 1f))
            .Offsets(new Vector2(160f, -100f), new Vector2(-UiLook.Gap, -64f)), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleLeft)
        .Label(InventoryPopup.DescriptionText, string.Empty, t => t.Stretch().Offsets(new Vector2(UiLook.Gap, 170f), new Vector2(-UiLook.Gap, -160f))
            .With<TextLabel>(l => l.FontSize = UiLook.SmallSize), UiLook.Style, TextAnchor.UpperLeft)
        .QuantityChooser(InventoryPopup.UseQuantityArea)
        .Label(InventoryPopup.MaxDescription, "$str_ui_inventory_max", t => t.Anchors(Vector2.Zero, new Vector2(1f, 0f)).Pivot(new Vector2(0.5f, 0f))
            .Offsets(new Vector2(UiLook.Gap, 100f), new Vector2(-UiLook.Gap, 150f)).Inactive(), UiLook.Style with { Text = UiLook.Danger }, TextAnchor.MiddleCenter)
        .Row("sys_item_buttons", r => r.Anchors(Vector2.Zero, new Vector2(1f, 0f)).Pivot(new Vector2(0.5f, 0f))
            .Offsets(new Vector2(UiLook.Gap, UiLook.Gap), new Vector2(-UiLook.Gap, UiLook.Gap + UiLook.ButtonHeight))
            .ActionButton(InventoryPopup.UseButton, "sys_use_txt", "$str_ui_use", UiLook.PrimaryButton, 160f)
            .ActionButton(InventoryPopup.SynthesizeButton, "sys_synthesize_txt", "$str_ui_synthesize", UiLook.SecondaryButton, 160f, x => x.Inactive())
            .ActionButton(InventoryPopup.ExchangeButton, "sys_exchange_txt", "$str_ui_exchange", UiLook.SecondaryButton, 160f, x => x.Inactive())
            .ActionButton(InventoryPopup.RandomBoxButton, "sys_randombox_txt", "$str_ui_randombox_list", UiLook.SecondaryButton, 160f, x => x.Inactive()), spacing: UiLook.Gap);

    /// <summary>The synthesis panel over the details: material and result, the materials list, the count and the request.</summary>
    private static void Synthesis(ObjectBuilder panel) => OverDetails(panel)
        .LoadedPicture(SynthesizeContent.BeforeFrame, build: f => f.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(96f, 96f).Position(UiLook.Gap, -UiLook.Gap)
            .PlaceholderImage(SynthesizeContent.BeforeImage, string.Empty, i => i.Stretch(6f), textSize: 8f), color: UiLook.Edge)
        .Label("sys_synthesize_arrow", ">", t => t.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(40f, 96f).Position(UiLook.Gap + 100f, -UiLook.Gap), UiLook.Style, TextAnchor.MiddleCenter)
        .LoadedPicture(SynthesizeContent.AfterFrame, build: f => f.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(96f, 96f).Position(UiLook.Gap + 144f, -UiLook.Gap)
            .PlaceholderImage(SynthesizeContent.AfterImage, string.Empty, i => i.Stretch(6f), textSize: 8f), color: UiLook.Edge)
        .PlaceholderImage(SynthesizeContent.ResultImage, string.Empty, i => i.Anchor(Vector2.One).Pivot(Vector2.One).Size(40f, 40f).Position(-UiLook.Gap, -UiLook.Gap), textSize: 8f)
        .Label(SynthesizeContent.ResultText, string.Empty, t => t.Anchors(new Vector2(0f, 1f), Vector2.One).Pivot(new Vector2(0.5f, 1f))
            .Offsets(new Vector2(270f, -64f), new Vector2(-64f, -UiLook.Gap)), UiLook.Style, TextAnchor.MiddleLeft)
        .Label(SynthesizeContent.NoticeText, string.Empty, t => t.Anchors(new Vector2(0f, 1f), Vector2.One).Pivot(new Vector2(0.5f, 1f))
            .Offsets(new Vector2(270f, -120f), new Vector2(-UiLook.Gap, -64f)).With<TextLabel>(l => l.FontSize = UiLook.SmallSize), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.UpperLeft)
        .Column(SynthesizeContent.MaterialList, c => c.Stretch().Offsets(new Vector2(UiLook.Gap, 160f), new Vector2(-UiLook.Gap, -128f)), spacing: 4f)
        .QuantityAndRequest("sys_synthesize", SynthesizeContent.QuantityArea, SynthesizeContent.CloseButton, SynthesizeContent.RequestButton, "$str_ui_synthesize");

    /// <summary>The exchange panel over the details: the targets to choose from, the quantity and the request.</summary>
    private static void Exchange(ObjectBuilder panel) => OverDetails(panel)
        .Column(ItemExchangeContent.TargetList, c => c.Stretch().Offsets(new Vector2(UiLook.Gap, 160f), new Vector2(-UiLook.Gap, -UiLook.Gap)).With<ToggleGroup>(g => g.AllowSwitchOff = true), spacing: 4f)
        .QuantityAndRequest("sys_exchange", ItemExchangeContent.QuantityArea, ItemExchangeContent.CloseButton, ItemExchangeContent.RequestButton, "$str_ui_exchange");

    /// <summary>A panel that lies over the selected item's details, hidden until its button opens it.</summary>
    private static ObjectBuilder OverDetails(ObjectBuilder panel) => panel
        .Inactive()
        .Anchors(new Vector2(0f, 0f), Vector2.One)
        .Offsets(new Vector2(516f, UiLook.Gap), new Vector2(-UiLook.Gap, BodyTop))
        .With<Image>(i => i.Color = UiLook.Header);

    /// <summary>The quantity chooser across a panel, above its buttons.</summary>
    private static ObjectBuilder QuantityChooser(this ObjectBuilder panel, string name) => panel
        .Template(BlockTemplates.Path<BaseQuantitySlider>(), q => q.Named(name).Anchors(Vector2.Zero, new Vector2(1f, 0f)).Pivot(new Vector2(0.5f, 0f))
            .Offsets(new Vector2(UiLook.Gap, 98f), new Vector2(-UiLook.Gap, 154f)));

    /// <summary>A panel's quantity chooser above its close and request buttons.</summary>
    private static ObjectBuilder QuantityAndRequest(this ObjectBuilder panel, string prefix, string slider, string close, string request, string requestText) => panel
        .QuantityChooser(slider)
        .Row(prefix + "_buttons", r => r.Anchors(Vector2.Zero, new Vector2(1f, 0f)).Pivot(new Vector2(0.5f, 0f))
            .Offsets(new Vector2(UiLook.Gap, UiLook.Gap), new Vector2(-UiLook.Gap, UiLook.Gap + UiLook.ButtonHeight))
            .ActionButton(close, prefix + "_close_txt", "$str_ui_cancel", UiLook.SecondaryButton, 160f)
            .ActionButton(request, prefix + "_req_txt", requestText, UiLook.PrimaryButton, 160f), spacing: UiLook.Gap);

    /// <summary>A target of an exchange: a toggle over the row, frame with icon, name and the yield.</summary>
    private static void Target(ObjectBuilder b) => b
        .With<ItemExchangeSlot>()
        .Size(460f, 56f)
        .Layout(preferredHeight: 56f)
        .With<Image>(i => i.Color = UiLook.Panel)
        .Toggle(ItemExchangeSlot.SelectToggle, string.Empty, t => t.Stretch(), UiLook.Style with { Control = UiLook.Header }, boxSize: 0f)
        .LoadedPicture(ItemExchangeSlot.RarityImage, build: f => f.Anchor(new Vector2(0f, 0.5f)).Pivot(new Vector2(0f, 0.5f)).Size(48f, 48f).Position(4f, 0f).With<Image>(i => i.RaycastTarget = false)
            .PlaceholderImage(ItemExchangeSlot.IconImage, string.Empty, i => i.Stretch(3f), textSize: 6f), color: UiLook.Edge)
        .Label(ItemExchangeSlot.NameText, string.Empty, t => t.Stretch().Offsets(new Vector2(64f, 0f), new Vector2(-120f, 0f)), UiLook.Style, TextAnchor.MiddleLeft)
        .Label(ItemExchangeSlot.CountText, string.Empty, t => t.Anchor(new Vector2(1f, 0.5f)).Pivot(new Vector2(1f, 0.5f)).Size(110f, 40f).Position(-8f, 0f), UiLook.Style, TextAnchor.MiddleRight)
        .Element(ItemExchangeSlot.Enhance, e => e.Inactive());

    /// <summary>A material of a synthesis: frame with icon, name, and held against needed.</summary>
    private static void Material(ObjectBuilder b) => b
        .With<SynthesizeMaterial>()
        .Size(460f, 56f)
        .Layout(preferredHeight: 56f)
        .With<Image>(i => i.Color = UiLook.Panel)
        .LoadedPicture(SynthesizeMaterial.RarityImage, build: f => f.Anchor(new Vector2(0f, 0.5f)).Pivot(new Vector2(0f, 0.5f)).Size(48f, 48f).Position(4f, 0f)
            .PlaceholderImage(SynthesizeMaterial.IconImage, string.Empty, i => i.Stretch(3f), textSize: 6f), color: UiLook.Edge)
        .Label(SynthesizeMaterial.NameText, string.Empty, t => t.Stretch().Offsets(new Vector2(64f, 0f), new Vector2(-160f, 0f)), UiLook.Style, TextAnchor.MiddleLeft)
        .Label(SynthesizeMaterial.CountText, string.Empty, t => t.Anchor(new Vector2(1f, 0.5f)).Pivot(new Vector2(1f, 0.5f)).Size(150f, 40f).Position(-8f, 0f), UiLook.Style, TextAnchor.MiddleRight);

    /// <summary>A row: the item's slot, its name, a cover with the level needed, and a toggle over the whole row that selects it.</summary>
    private static void Row(ObjectBuilder b) => b
        .With<StackableSlotItem>()
        .Size(460f, RowHeight)
        .Layout(preferredHeight: RowHeight)
        .With<Image>(i => i.Color = UiLook.Panel)
        .Toggle(StackableSlotItem.SelectToggle, string.Empty, t => t.Stretch(), UiLook.Style with { Control = UiLook.Header }, boxSize: 0f)
        .Child(StackableSlotItem.Slot, s => BlockTemplates.StackableSlotBody(s).Anchor(new Vector2(0f, 0.5f)).Pivot(new Vector2(0f, 0.5f)).Size(96f, 96f).Position(4f, 0f))
        .Label(StackableSlotItem.NameText, string.Empty, t => t.Stretch().Offsets(new Vector2(116f, 4f), new Vector2(-8f, -4f)), UiLook.Style, TextAnchor.MiddleLeft)
        .Image(StackableSlotItem.BlockImage, build: c => c.Anchor(new Vector2(0f, 0.5f)).Pivot(new Vector2(0f, 0.5f)).Size(96f, 96f).Position(4f, 0f).Inactive()
            .Label(StackableSlotItem.BlockText, string.Empty, t => t.Stretch(), UiLook.Style, TextAnchor.MiddleCenter), color: UiLook.Backdrop)
        .Element(StackableSlotItem.QuestEmphasis, e => e.Stretch().Inactive().With<Image>(i =>
        {
            // A quarter opaque, because the tint covers the whole row and the name and slot must
            // stay readable through it.
            i.Color = UiLook.Primary with { A = 0.25f };
            // The tint stretches over the select toggle too; as a raycast target it would take the
            // click, and the marked row could not be selected.
            i.RaycastTarget = false;
        }));
}
