/*
 * Registers the layout of the VIP point shop popup, built once by Register and filled through the
 * Content callback. Register hands the shared popup frame a title key, the panel size and Content,
 * which lays out the level frame, point bar and item column. The element names come from the
 * constants of VipPointShopPopup, so the popup's code and this layout must agree on them. The
 * texts left empty here have no wording until code sets them.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>The VIP point shop: the VIP level and its point bar on top, the VIP point items below.</summary>
[TemplateSet]
public static class VipPointShopTemplates
{
    private static readonly Vector2 Size = new(900f, 640f);
    private static readonly Vector2 TopLeft = new(0f, 1f);

    public static void Register() =>
        TemplateRegistry.Register(LordProfileTemplates.Path(UiLayers.Popup, "vip_point_shop_popup"), b => LordProfileTemplates.Popup(b, "$str_ui_vip_point_shop", Size, Content));

    private static void Content(ObjectBuilder p)
    {
        // Vertical places are counted down from Top, so moving it shifts the whole content.
        // Position takes a negative y for downward, while Text and FillBar take the distance as a
        // positive number. The item column starts at 80 + 124 = 204 and is 420 high, ending at 624
        // of the panel's 640.
        const float Top = 80f;
        p.PlaceholderImage(VipPointShopPopup.LevelFrame, "vip/vip_frame_01", f => f.Anchor(TopLeft).Pivot(TopLeft).Size(110f, 110f).Position(24f, -Top)
                .Label(VipPointShopPopup.VipText, string.Empty, t => t.Stretch().With<TextLabel>(l => l.FontSize = UiLook.TitleSize), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleCenter)
                .Image(VipPointShopPopup.LevelUpEffect, build: e => e.Inactive().Stretch(-6f).With<Image>(i => i.RaycastTarget = false), color: UiLook.Primary with { A = 0.35f }))
            .Text("sys_vip_point_label_txt", "$str_ui_vip_points", 150f, Top, 200f, 32f, null, UiLook.MutedText)
            .FillBar(VipPointShopPopup.ExpBar, VipPointShopPopup.ExpText, 150f, Top + 36f, 520f, UiLook.Primary)
            .Text(VipPointShopPopup.AddedPointText, string.Empty, 680f, Top + 36f, 180f, 32f, null, UiLook.Increase)
            .Text(VipPointShopPopup.UseTitle, VipPointShopPopup.UseTitleKey, 150f, Top + 76f, 520f, 30f, UiLook.SmallSize, UiLook.MutedText)
            .Column(VipPointShopPopup.Items, list => list.Anchor(TopLeft).Pivot(TopLeft).Size(Size.X - 48f, 420f).Position(24f, -(Top + 124f)), spacing: 6f);
    }
}
