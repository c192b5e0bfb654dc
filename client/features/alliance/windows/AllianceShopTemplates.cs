using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>A product row of the alliance shop: the item with its level, name and text, stock and price, the level lock and the cooldown over it.</summary>
[TemplateSet]
public static class AllianceShopTemplates
{
    private const float RowWidth = 560f;
    private const float RowHeight = 150f;

    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly UiStyle Muted = UiLook.Style with { Text = UiLook.MutedText, FontSize = UiLook.SmallSize };
    private static readonly UiStyle Gold = UiLook.Style with { Text = UiLook.Primary };

    public static void Register() => TemplateRegistry.Register(RowLists.SubFolder + WindowClass.Of(typeof(AllianceGoodsSlotItem)).PrefabName, Row);

    private static void Row(ObjectBuilder b) => b
        .With<AllianceGoodsSlotItem>()
        .Size(RowWidth, RowHeight).Layout(preferredWidth: RowWidth, preferredHeight: RowHeight)
        .With<Image>(i => i.Color = UiLook.Header)
        .Toggle(ToggleRow.SelectToggle, string.Empty, t => t.Stretch(), UiLook.Style with { Control = UiLook.Header }, boxSize: 0f)
        .Template(BlockTemplates.Path<BaseStackableSlot>(), s => s.Named(AllianceGoodsSlotItem.StackableSlot).Anchor(TopLeft).Pivot(TopLeft).Size(112f, 112f).Position(12f, -12f))
        .Label(AllianceGoodsSlotItem.BlockText, string.Empty, t => Place(t, 12f, 124f, 112f, 24f), Muted, TextAnchor.MiddleCenter)
        .Label(AllianceGoodsSlotItem.NameText, string.Empty, t => Place(t, 136f, 10f, 400f, 32f), Gold, TextAnchor.MiddleLeft)
        .Label(AllianceGoodsSlotItem.DescText, string.Empty, t => Place(t, 136f, 44f, 400f, 50f), Muted, TextAnchor.UpperLeft)
        .Label(AllianceGoodsSlotItem.StockText, string.Empty, t => Place(t, 136f, 104f, 200f, 32f), UiLook.Style, TextAnchor.MiddleLeft)
        .Label(AllianceGoodsSlotItem.PriceText, string.Empty, t => Place(t, 350f, 104f, 190f, 32f), Gold, TextAnchor.MiddleRight)
        .Label(AllianceGoodsSlotItem.ExtraComment, "$str_ui_alliance_goods_once_a_day", t => Place(t, 136f, 80f, 400f, 24f).Inactive(), Muted, TextAnchor.MiddleLeft)
        .Image(AllianceGoodsSlotItem.CooldownMark, build: c => c.Stretch().Inactive()
            .Label(AllianceGoodsSlotItem.CooldownLeftText, string.Empty, t => t.Stretch(), Gold, TextAnchor.MiddleCenter), color: UiLook.Panel.WithAlpha(0.85f))
        .Image(AllianceGoodsSlotItem.LockedMark, build: l => l.Stretch().Inactive()
            .Label(AllianceGoodsSlotItem.AllianceLevelText, string.Empty, t => t.Stretch(), Gold, TextAnchor.MiddleCenter), color: UiLook.Panel.WithAlpha(0.85f));

    private static ObjectBuilder Place(ObjectBuilder b, float x, float y, float width, float height) =>
        b.Anchor(TopLeft).Pivot(TopLeft).Position(x, -y).Size(width, height);
}
