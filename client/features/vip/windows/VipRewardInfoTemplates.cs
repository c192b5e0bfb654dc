/*
 * Registers three popups that share one design, a framed panel with a header, a list and a confirm
 * button, and the three row layouts for such lists. Register does all of it in one call. The
 * popups hold only an empty list: rows are added at run time, as VipRewardInfoPopup and
 * VipRewardPopup do for theirs. Element names are taken from the constants of the popup and row
 * classes, which find their elements by the same names, so a renamed constant changes both sides
 * together.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>The contents popups of the VIP boxes and what the daily box gave, each with its row.</summary>
[TemplateSet]
public static class VipRewardInfoTemplates
{
    /// <summary>
    /// The three row paths share the RowLists subfolder and are public, so other code can refer to
    /// a row template without repeating its name.
    /// </summary>
    public static readonly string ItemPath = RowLists.SubFolder + "vip_reward_info_item";
    public static readonly string RewardItemPath = RowLists.SubFolder + "vip_reward_item";
    public static readonly string VendorItemPath = RowLists.SubFolder + "vip_vendor_info_item";

    public static void Register()
    {
        // The list is stretched over the panel and then inset: the first vector keeps the bottom
        // free for the button plus two paddings, the second keeps the header and a gap free at the
        // top. The header text set here is only a start value, since VipRewardInfoPopup replaces
        // it with its own key when it has a set to show.
        TemplateRegistry.Register(LordProfileTemplates.Path(UiLayers.Popup, "vip_reward_info_popup"), b => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(640f, 460f), p => p
            .HeaderBand(VipRewardInfoPopup.TitleText, "$str_ui_vip_daily_box")
            .Column(VipRewardInfoPopup.RewardList, l => l.Stretch().Offsets(new Vector2(UiLook.Padding, UiLook.ButtonHeight + (UiLook.Padding * 2f)), new Vector2(-UiLook.Padding, -UiLook.HeaderHeight - UiLook.Gap)), spacing: 6f)
            .ButtonRow(r => r.ActionButton(VipRewardInfoPopup.CloseButton, "sys_close_info_txt", "$str_ui_confirm", UiLook.PrimaryButton, 200f))));
        // VipRewardPopup takes its list and button names from VipRewardInfoPopup, so this layout
        // ends up with the same element names as the one above. Its header keeps the text given
        // here, as VipRewardPopup sets no title.
        TemplateRegistry.Register(LordProfileTemplates.Path(UiLayers.Popup, "vip_reward_popup"), b => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(640f, 460f), p => p
            .HeaderBand("sys_title_text", "$str_ui_vip_daily_box")
            .Column(VipRewardPopup.RewardList, l => l.Stretch().Offsets(new Vector2(UiLook.Padding, UiLook.ButtonHeight + (UiLook.Padding * 2f)), new Vector2(-UiLook.Padding, -UiLook.HeaderHeight - UiLook.Gap)), spacing: 6f)
            .ButtonRow(r => r.ActionButton(VipRewardPopup.CloseButton, "sys_close_info_txt", "$str_ui_confirm", UiLook.PrimaryButton, 200f))));
        TemplateRegistry.Register(LordProfileTemplates.Path(UiLayers.Popup, "vip_vendor_info_popup"), b => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(640f, 460f), p => p
            .HeaderBand(VipVendorInfoPopup.TitleText, "$str_ui_vip_limited_box")
            .Column(VipVendorInfoPopup.RewardList, l => l.Stretch().Offsets(new Vector2(UiLook.Padding, UiLook.ButtonHeight + (UiLook.Padding * 2f)), new Vector2(-UiLook.Padding, -UiLook.HeaderHeight - UiLook.Gap)), spacing: 6f)
            .ButtonRow(r => r.ActionButton(VipVendorInfoPopup.CloseButton, "sys_close_info_txt", "$str_ui_confirm", UiLook.PrimaryButton, 200f))));
        // The row is 72 high and its picture 60, which leaves 6 above and below. The name
        // stretches between insets: 80 on the left clears the picture (8 + 60, and a gap of 12),
        // and 160 on the right clears the count (12 + 140, and a gap of 8). Widening the picture
        // or the count means changing these insets too.
        TemplateRegistry.Register(VendorItemPath, b => b
            .With<VipVendorInfoItem>()
            .Layout(preferredHeight: 72f)
            .With<Image>(i => i.Color = UiLook.Header)
            .PlaceholderImage(VipVendorInfoItem.Icon, string.Empty, i => i.Anchor(new Vector2(0f, 0.5f)).Pivot(new Vector2(0f, 0.5f)).Size(60f, 60f).Position(8f, 0f), textSize: 8f)
            .Label(VipVendorInfoItem.NameText, string.Empty, t => t.Stretch().Offsets(new Vector2(80f, 0f), new Vector2(-160f, 0f)), UiLook.Style, TextAnchor.MiddleLeft)
            .Label(VipVendorInfoItem.CountText, string.Empty, t => t.Anchor(new Vector2(1f, 0.5f)).Pivot(new Vector2(1f, 0.5f)).Size(140f, 40f).Position(-12f, 0f), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleRight));
        // Same measures as the vendor row, but the amount is drawn in the Increase colour because
        // it is a gain. The with expression copies the style, so UiLook.Style itself keeps its
        // colour.
        TemplateRegistry.Register(RewardItemPath, b => b
            .With<VipRewardItem>()
            .Layout(preferredHeight: 72f)
            .With<Image>(i => i.Color = UiLook.Header)
            .PlaceholderImage(VipRewardItem.Icon, string.Empty, i => i.Anchor(new Vector2(0f, 0.5f)).Pivot(new Vector2(0f, 0.5f)).Size(60f, 60f).Position(8f, 0f), textSize: 8f)
            .Label(VipRewardItem.NameText, string.Empty, t => t.Stretch().Offsets(new Vector2(80f, 0f), new Vector2(-160f, 0f)), UiLook.Style, TextAnchor.MiddleLeft)
            .Label(VipRewardItem.QuantityText, string.Empty, t => t.Anchor(new Vector2(1f, 0.5f)).Pivot(new Vector2(1f, 0.5f)).Size(140f, 40f).Position(-12f, 0f), UiLook.Style with { Text = UiLook.Increase }, TextAnchor.MiddleRight));
        // Uses the row geometry of the other two, so a change to the insets has to be made in all
        // three.
        TemplateRegistry.Register(ItemPath, b => b
            .With<VipRewardInfoItem>()
            .Layout(preferredHeight: 72f)
            .With<Image>(i => i.Color = UiLook.Header)
            .PlaceholderImage(VipRewardInfoItem.Icon, string.Empty, i => i.Anchor(new Vector2(0f, 0.5f)).Pivot(new Vector2(0f, 0.5f)).Size(60f, 60f).Position(8f, 0f), textSize: 8f)
            .Label(VipRewardInfoItem.NameText, string.Empty, t => t.Stretch().Offsets(new Vector2(80f, 0f), new Vector2(-160f, 0f)), UiLook.Style, TextAnchor.MiddleLeft)
            .Label(VipRewardInfoItem.CountText, string.Empty, t => t.Anchor(new Vector2(1f, 0.5f)).Pivot(new Vector2(1f, 0.5f)).Size(140f, 40f).Position(-12f, 0f), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleRight));
    }
}
