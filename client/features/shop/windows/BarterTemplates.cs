using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Templates;
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>The parts every barter stand's window draws alike: the offer list, its rows, and the selected offer's detail with its quantity and buy controls.</summary>
public static class BarterTemplates
{
    // A stackable good's slot takes the rarity frame's place: smaller, its value band would read below a legible size.
    private const float SlotSide = 80f;
    private const float SlotScale = SlotSide / BlockTemplates.SlotSize;

    private static readonly Vector2 TopLeft = new(0f, 1f);

    /// <summary>The scrolled offer list at (x, y), which is also the rows' toggle group, and its empty-stand text.</summary>
    public static ObjectBuilder OfferList(ObjectBuilder p, float x, float y, float height) => p
        .ScrollView(HeroRoadBarterPopup.ItemsScroll, build: s =>
        {
            s.Anchor(TopLeft).Pivot(TopLeft).Size(560f, height).Position(x, -y);
            var list = s.Object.Find("Viewport/Content")!;
            list.Name = HeroRoadBarterPopup.Items;
            list.AddComponent<ToggleGroup>();
        }, style: UiLook.Style with { Panel = UiLook.Header }, spacing: 6f)
        .Text(HeroRoadBarterPopup.NoMatching, "$str_ui_heroroad_shop_empty", x, y + (height / 2f) - 20f, 560f, 40f, color: UiLook.MutedText, anchor: TextAnchor.MiddleCenter);

    /// <summary>The selected offer's panel at (x, y): picture, name, stock, description, then the quantity and buy controls or the reason it does not sell.</summary>
    public static ObjectBuilder Detail(ObjectBuilder p, float x, float y, float height) => p
        .Box(HeroRoadBarterPopup.ItemInfo, x, y, 466f, height, UiLook.Panel, info => info
            .LoadedPicture(HeroRoadBarterPopup.ItemRarityImage, build: i => i.Anchor(TopLeft).Pivot(TopLeft).Size(110f, 110f).Position(16f, -16f).With<Image>(Passive), color: UiLook.Header)
            .LoadedPicture(HeroRoadBarterPopup.ItemImage, build: i => i.Anchor(TopLeft).Pivot(TopLeft).Size(90f, 90f).Position(26f, -26f).With<Image>(Passive), color: UiLook.Placeholder)
            .Text(HeroRoadBarterPopup.ItemNameText, string.Empty, 140f, 16f, 310f, 36f, color: UiLook.Primary)
            .Text(HeroRoadBarterPopup.ItemCountText, string.Empty, 140f, 56f, 310f, 30f, UiLook.SmallSize)
            .Text(HeroRoadBarterPopup.ItemDescText, string.Empty, 16f, 140f, 434f, 110f, 16f, UiLook.MutedText, TextAnchor.UpperLeft)
            .Element(HeroRoadBarterPopup.EnableRoot, e => e.Stretch()
                .Action(HeroRoadBarterPopup.MinusButton, "-", 16f, 270f, 50f)
                .Action(HeroRoadBarterPopup.MinusDisabled, "-", 16f, 270f, 50f, UiLook.SecondaryButton, d => d.With<Button>(b => b.Interactable = false))
                .Slider(HeroRoadBarterPopup.Slider, s => s.Anchor(TopLeft).Pivot(TopLeft).Size(250f, 40f).Position(76f, -280f), UiLook.Style)
                .Action(HeroRoadBarterPopup.PlusStepButton, "+", 336f, 270f, 50f)
                .Action(HeroRoadBarterPopup.PlusDisabled, "+", 336f, 270f, 50f, UiLook.SecondaryButton, d => d.With<Button>(b => b.Interactable = false))
                .InputField(HeroRoadBarterPopup.QuantityField, "1", f => f.Anchor(TopLeft).Pivot(TopLeft).Size(140f, 40f).Position(16f, -346f), UiLook.Style with { Control = UiLook.Header })
                .Text(HeroRoadBarterPopup.QuantityMaxText, string.Empty, 166f, 346f, 120f, 40f, UiLook.SmallSize)
                .Text("sys_cost_title", "$str_ui_heroroad_cost", 16f, 396f, 160f, 32f, UiLook.SmallSize, UiLook.MutedText)
                .LoadedPicture(HeroRoadBarterPopup.PriceIcon, build: i => i.Anchor(TopLeft).Pivot(TopLeft).Size(28f, 28f).Position(180f, -398f).With<Image>(Passive), color: UiLook.Primary)
                .Text(HeroRoadBarterPopup.CostText, string.Empty, 214f, 396f, 200f, 32f)
                .Action(HeroRoadBarterPopup.BuyButton, "$str_ui_heroroad_buy", 16f, 432f, 434f, UiLook.PrimaryButton))
            .Element(HeroRoadBarterPopup.DisableRoot, d => d.Stretch()
                .Text(HeroRoadBarterPopup.DisableText, string.Empty, 16f, 380f, 434f, 40f, UiLook.SmallSize, UiLook.Danger, TextAnchor.MiddleCenter)
                .Action(HeroRoadBarterPopup.BuyDisableButton, "$str_ui_heroroad_buy", 16f, 432f, 434f, UiLook.SecondaryButton)));

    /// <summary>
    /// An offer row: rarity frame, picture (or the item's slot over it), name, stock, price, and the lock, refill and
    /// <paramref name="extras"/> over it; <paramref name="lockedText"/> names the lock's reason.
    /// </summary>
    public static ObjectBuilder Offer<TRow>(ObjectBuilder b, string lockedText, Action<ObjectBuilder>? extras = null)
        where TRow : BarterSlotItem
    {
        b.With<TRow>()
            .Size(540f, 96f).Layout(preferredHeight: 96f)
            .With<Image>(i => i.Color = UiLook.Panel)
            .Toggle(BarterSlotItem.SelectToggle, string.Empty, t => t.Stretch(), UiLook.Style with { Control = UiLook.Header }, boxSize: 0f)
            .LoadedPicture(BarterSlotItem.RarityImage, build: i => i.Anchor(TopLeft).Pivot(TopLeft).Size(80f, 80f).Position(8f, -8f).With<Image>(Passive), color: UiLook.Header)
            .LoadedPicture(BarterSlotItem.IconImage, build: i => i.Anchor(TopLeft).Pivot(TopLeft).Size(64f, 64f).Position(16f, -16f).With<Image>(Passive), color: UiLook.Placeholder)
            // The slot is laid out at its own size and scaled down, so its count keeps to the corner of the icon.
            .Template(BlockTemplates.Path<BaseStackableSlot>(), s => s.Named(BarterSlotItem.StackableSlot).Anchor(TopLeft).Pivot(TopLeft)
                .Size(BlockTemplates.SlotSize, BlockTemplates.SlotSize).Scaled(new Vector3(SlotScale, SlotScale, 1f)).Position(8f, -8f).Inactive())
            .Text(BarterSlotItem.NameText, string.Empty, 100f, 8f, 300f, 32f, UiLook.SmallSize)
            .Text(BarterSlotItem.StockText, string.Empty, 100f, 48f, 240f, 28f, 16f)
            .LoadedPicture(BarterSlotItem.PriceIcon, build: i => i.Anchor(TopLeft).Pivot(TopLeft).Size(28f, 28f).Position(400f, -48f).With<Image>(Passive), color: UiLook.Primary)
            .Text(BarterSlotItem.PriceText, string.Empty, 432f, 44f, 100f, 36f, color: UiLook.Primary);
        extras?.Invoke(b);
        return b
            .Box(BarterSlotItem.Locked, 0f, 0f, 540f, 96f, UiLook.Backdrop, l => l.Stretch().With<Image>(Passive).Inactive()
                .Text(lockedText, string.Empty, 250f, 8f, 280f, 32f, 16f, UiLook.Danger, TextAnchor.MiddleRight))
            .Box(BarterSlotItem.Cooldown, 300f, 4f, 166f, 36f, UiLook.Header, c => c.With<Image>(Passive).Inactive()
                .Text(BarterSlotItem.CooldownText, string.Empty, 4f, 0f, 158f, 36f, 14f, anchor: TextAnchor.MiddleCenter));
    }

    internal static void Passive(Image image) => image.RaycastTarget = false;
}
