/*
 * Builds the objects that VipBarterPopup and its offer rows later fill in. Register ties the
 * popup's path to Content and the slot item's path to Offer. The names come from the constants of
 * the two behaviours, so renaming one there changes both the template and the look-up.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Templates;
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>The VIP barter stand: the VIP level and its point bar on top, the offers on the left and the selected one's detail on the right.</summary>
[TemplateSet]
public static class VipBarterTemplates
{
    private static readonly Vector2 Size = new(1100f, 680f);
    private static readonly Vector2 TopLeft = new(0f, 1f);

    public static void Register()
    {
        TemplateRegistry.Register(LordProfileTemplates.Path(UiLayers.Popup, "vip_barter_popup"), b => LordProfileTemplates.Popup(b, "$str_ui_vip_shop", Size, Content));
        TemplateRegistry.Register(BlockTemplates.Path<VipBarterSlotItem>(), Offer);
    }

    private static void Content(ObjectBuilder p)
    {
        const float Top = 76f;
        // The frame is anchored to the top left corner, so its offset downwards is negative, while
        // the bar and the button take theirs as positive numbers.
        p.PlaceholderImage(VipBarterPopup.LevelFrame, "vip/vip_frame_01", f => f.Anchor(TopLeft).Pivot(TopLeft).Size(64f, 64f).Position(24f, -Top)
                .Label(VipBarterPopup.VipText, string.Empty, t => t.Stretch().With<TextLabel>(l => l.FontSize = UiLook.SmallSize), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleCenter))
            .FillBar(VipBarterPopup.ExpBar, VipBarterPopup.ExpText, 100f, Top + 16f, 420f, UiLook.Primary)
            .Action(VipBarterPopup.PlusButton, "+", 530f, Top + 8f, 60f, UiLook.PrimaryButton);
        // List and detail share one top edge, 76 + 80 = 156, below the header.
        BarterTemplates.OfferList(p, 24f, Top + 80f, 500f);
        BarterTemplates.Detail(p, 610f, Top + 80f, 500f);
    }

    /// <summary>
    /// The discount badge starts inactive and shows only once the row's DrawOffer finds a discount.
    /// </summary>
    private static void Offer(ObjectBuilder b) => BarterTemplates.Offer<VipBarterSlotItem>(b, VipBarterSlotItem.LockedText, row => row
        .Box(VipBarterSlotItem.DiscountRoot, 470f, 4f, 66f, 30f, UiLook.Danger, d => d.With<Image>(BarterTemplates.Passive).Inactive()
            .Text(VipBarterSlotItem.DiscountText, string.Empty, 0f, 0f, 66f, 30f, 14f, anchor: TextAnchor.MiddleCenter)));
}
