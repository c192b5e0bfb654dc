/*
 * Registers the layout that StorePaymentSheet fills in: the product and price labels start empty
 * and get their text when the sheet is activated. The buy button confirms through the sheet's
 * click handler, while closing it declines through the sheet's shutdown.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>The local store's payment sheet: over a dimmed screen, the product, its price, and cancel or buy.</summary>
[TemplateSet]
public static class StorePaymentSheetTemplates
{
    public const string TitleKey = "$str_ui_store_sheet_title";
    public const string BuyKey = "$str_ui_store_sheet_buy";

    /// <summary>
    /// The layer segment must stay the layer named in the UiLayer attribute of StorePaymentSheet.
    /// </summary>
    public static readonly string Path = UiSystem.RootPath + "/" + UiLayers.Top + "/store_payment_sheet";

    private static readonly Vector2 SheetSize = new(600f, 320f);

    /// <summary>
    /// The labels' anchors are fractions of the height and meet at 0.5, price below and product
    /// above, so they cannot overlap; moving one edge means moving the other.
    /// </summary>
    public static void Register() => TemplateRegistry.Register(Path, b => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", SheetSize, p => p
        .HeaderBand("sys_title_txt", TitleKey)
        .Label(StorePaymentSheet.ProductText, string.Empty, t => t.Anchors(new Vector2(0f, 0.5f), new Vector2(1f, 0.72f)).Offsets(new Vector2(UiLook.Padding, 0f), new Vector2(-UiLook.Padding, 0f)), UiLook.Style, TextAnchor.MiddleCenter)
        .Label(StorePaymentSheet.PriceText, string.Empty, t => t.Anchors(new Vector2(0f, 0.32f), new Vector2(1f, 0.5f)).Offsets(new Vector2(UiLook.Padding, 0f), new Vector2(-UiLook.Padding, 0f)), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleCenter)
        .ButtonRow(r => r
            .ActionButton("close_button", "sys_close_txt", UiSystem.CancelKey, UiLook.SecondaryButton)
            .ActionButton(StorePaymentSheet.BuyButton, "sys_buy_txt", BuyKey, UiLook.PrimaryButton))));
}
