/*
 * Builds the object tree of the item shop's goods row and registers it under the path derived from
 * GoodsSlotItem. The children take their names from that class's constants, which is how its
 * drawing code finds them.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>A goods row of the item shop: the item with its level lock, its name, its gold price and a buy button.</summary>
[TemplateSet]
public static class GoodsSlotTemplates
{
    /// <summary>
    /// Fits the 112 high item slot with a margin of 12 above and below.
    /// </summary>
    public const float RowHeight = 136f;

    private const float RowWidth = 560f;

    private static readonly Vector2 TopLeft = new(0f, 1f);

    /// <summary>
    /// Has to run before a list asks for this row, since the template is found by this path.
    /// </summary>
    public static void Register() => TemplateRegistry.Register(RowLists.SubFolder + WindowClass.Of(typeof(GoodsSlotItem)).PrefabName, Row);

    /// <summary>
    /// The block image covers the same square as the slot and starts inactive; GoodsSlotItem
    /// switches it on for an item that is not usable.
    /// </summary>
    private static void Row(ObjectBuilder b) => b
        .With<GoodsSlotItem>()
        .Size(RowWidth, RowHeight).Layout(preferredWidth: RowWidth, preferredHeight: RowHeight)
        .With<Image>(i => i.Color = UiLook.Header)
        .Toggle(ToggleRow.SelectToggle, string.Empty, t => t.Stretch(), UiLook.Style with { Control = UiLook.Header }, boxSize: 0f)
        .Template(BlockTemplates.Path<BaseStackableSlot>(), s => s.Named(GoodsSlotItem.StackableSlot).Anchor(TopLeft).Pivot(TopLeft).Size(112f, 112f).Position(12f, -12f))
        .Image(GoodsSlotItem.BlockImage, build: i => Place(i, 12f, 12f, 112f, 112f).Inactive()
            .Label(GoodsSlotItem.BlockText, string.Empty, t => t.Stretch(), UiLook.Style with { FontSize = UiLook.SmallSize }, TextAnchor.MiddleCenter), color: UiLook.Panel.WithAlpha(0.8f))
        .Label(GoodsSlotItem.NameText, string.Empty, t => Place(t, 136f, 12f, 400f, 36f), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleLeft)
        .Label(GoodsSlotItem.PriceText, string.Empty, t => Place(t, 136f, 60f, 200f, 36f), UiLook.Style, TextAnchor.MiddleLeft)
        .ActionButton(GoodsSlotItem.BuyButton, "sys_buy_txt", "$str_ui_buy", UiLook.PrimaryButton, 180f, c => Place(c, 364f, 76f, 180f, UiLook.ButtonHeight));

    /// <summary>
    /// Takes y as a distance down from the top edge and negates it, so 12 becomes -12, matching the
    /// slot's own position.
    /// </summary>
    private static ObjectBuilder Place(ObjectBuilder b, float x, float y, float width, float height) =>
        b.Anchor(TopLeft).Pivot(TopLeft).Position(x, -y).Size(width, height);
}
