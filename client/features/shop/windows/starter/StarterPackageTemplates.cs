/*
 * Builds the starter package popup and its product rows in code and registers both as templates.
 * Register files each builder under the path derived from its class; Popup then pulls Row in twice
 * through that same row path, once named for the premium product and once for the starter product.
 * Element names come mostly from the window classes' constants, and texts that change are left
 * empty here. Positions are fixed units, so neighbouring columns must be kept in step by hand.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Templates;
using Varnis.Client.UI.JobWindows;

namespace Varnis.Client.UI;

/// <summary>
/// The starter package popup: the time left as a starter over the premium and the starter product, each a row with
/// its gold, contents and price, and the close that locks the window while it plays out.
/// </summary>
[TemplateSet]
public static class StarterPackageTemplates
{
    /// <summary>
    /// A row's right column ends at 640 + 228 = 868, leaving the same 12 units as on the left; a
    /// new width means moving that column too.
    /// </summary>
    private const float RowWidth = 880f;
    private const float RowHeight = 236f;
    /// <summary>
    /// Both closing clips get this length, so closing lasts equally long with or without the
    /// effect.
    /// </summary>
    private const float CloseSeconds = 0.3f;

    private static readonly Vector2 PanelSize = new(940f, 680f);
    private static readonly UiStyle Muted = UiLook.Style with { Text = UiLook.MutedText, FontSize = UiLook.SmallSize };
    private static readonly UiStyle Gold = UiLook.Style with { Text = UiLook.Primary };

    /// <summary>
    /// Each entry ties a trigger to the state it plays and its length; the second trigger is a
    /// literal, so a rename must be repeated wherever it is fired.
    /// </summary>
    private static readonly AnimatorController CloseClips = TriggeredClips.Create(
        "ui_starterpack",
        (StarterPackagePopup.CloseTrigger, StarterPackagePopup.CloseState, CloseSeconds),
        ("close_without_effect", StarterPackagePopup.CloseWithoutEffectState, CloseSeconds));

    public static void Register()
    {
        TemplateRegistry.Register(CashShopTemplates.WindowPath<StarterPackagePopup>(), Popup);
        TemplateRegistry.Register(CashShopTemplates.RowPath<StarterPackageBundleEntry>(), Row);
    }

    /// <summary>
    /// The countdown runs edge to edge: hours 320 to 380, colon to 396, minutes to 440, colon to
    /// 456, seconds to 500. It ends at header height + 44, and the scroll view starts at header
    /// height + 56, so the rows stay below it. CloseLock comes last and stretches over the content,
    /// inactive and fully transparent at first.
    /// </summary>
    private static void Popup(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel(StarterPackagePopup.Root, PanelSize, p => p
        .HeaderBand("sys_title_txt", "$str_cash_starter_title")
        .ActionButton(StarterPackagePopup.CloseStartButton, "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
        .Text("sys_count_label", "$str_cash_starter_ends", UiLook.Padding, UiLook.HeaderHeight + 8f, 300f, 36f, Muted)
        .Text(StarterPackagePopup.HourText, string.Empty, 320f, UiLook.HeaderHeight + 8f, 60f, 36f, Gold, centred: true)
        .Text("sys_count_colon_1", ":", 380f, UiLook.HeaderHeight + 8f, 16f, 36f, Gold, centred: true)
        .Text(StarterPackagePopup.MinuteText, string.Empty, 396f, UiLook.HeaderHeight + 8f, 44f, 36f, Gold, centred: true)
        .Text("sys_count_colon_2", ":", 440f, UiLook.HeaderHeight + 8f, 16f, 36f, Gold, centred: true)
        .Text(StarterPackagePopup.SecondText, string.Empty, 456f, UiLook.HeaderHeight + 8f, 44f, 36f, Gold, centred: true)
        .Element(StarterPackagePopup.EffectPoint, e => e.Place(PanelSize.X - 120f, UiLook.HeaderHeight + 8f, 36f, 36f))
        .ScrollView(StarterPackagePopup.Scroll, content: c => c
            .Template(CashShopTemplates.RowPath<StarterPackageBundleEntry>(), r => r.Named(StarterPackagePopup.PremiumRow))
            .Template(CashShopTemplates.RowPath<StarterPackageBundleEntry>(), r => r.Named(StarterPackagePopup.StarterRow)),
            build: v => v.Stretch().Offsets(new Vector2(UiLook.Padding, UiLook.Padding), new Vector2(-UiLook.Padding, -(UiLook.HeaderHeight + 56f))),
            style: UiLook.Style with { Panel = UiLook.Panel }, spacing: UiLook.Gap)
        .Image(StarterPackagePopup.CloseLock, build: l => l.Stretch().Inactive(), color: UiLook.Backdrop with { A = 0f }),
        place: f => f.WithAnimator(CloseClips));

    /// <summary>
    /// The purchase and out-of-stock buttons share one rectangle, so just one should be active at a
    /// time; the second starts inactive. The price is the purchase button's own label, named
    /// PriceText.
    /// </summary>
    private static void Row(ObjectBuilder b) => b
        .With<StarterPackageBundleEntry>()
        .Size(RowWidth, RowHeight).Layout(preferredWidth: RowWidth, preferredHeight: RowHeight)
        .With<Image>(i => i.Color = UiLook.Header)
        .Text(CashShopWindowBundleEntry.NameText, string.Empty, 12f, 10f, 600f, 36f, Gold)
        .Text(CashShopWindowBundleEntry.CommentText, string.Empty, 12f, 46f, 600f, 28f, Muted)
        .Row(CashShopWindowBundleEntry.Contents, r => r.Place(12f, 78f, 600f, 150f), spacing: UiLook.Gap)
        .Picture(CashShopWindowCommonInfo.GoldIcon, 640f, 12f, 32f, 32f, JobWindowLayout.GoldMark)
        .Text(CashShopWindowBundleEntry.PaidCurrencyText, string.Empty, 678f, 10f, 190f, 36f, Gold)
        .Text(CashShopWindowBundleEntry.BonusRateText, string.Empty, 640f, 50f, 228f, 30f, UiLook.Style, centred: true)
        .ActionButton(StarterPackageBundleEntry.PurchaseButton, CashShopWindowBundleEntry.PriceText, string.Empty, UiLook.PrimaryButton, 228f, c => c.Place(640f, 176f, 228f, UiLook.ButtonHeight))
        .ActionButton(StarterPackageBundleEntry.DisabledButton, "sys_purchase_btn_disable_txt", "$str_ui_out_of_stock", UiLook.SecondaryButton, 228f, c => c.Place(640f, 176f, 228f, UiLook.ButtonHeight).Inactive());
}
