/*
 * Lays out the gift code popup and registers it under the path built from CouponPopup's class
 * name. The builder names the field and paste button with CouponPopup's own constants, the names
 * its handlers look up. Register only hands over the Popup method; the registry calls it with a
 * builder.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI.Templates;
using Varnis.Client.UI.JobWindows;

namespace Varnis.Client.UI;

/// <summary>The gift code popup: the code's field with its paste button, and OK.</summary>
[TemplateSet]
public static class CouponTemplates
{
    private static readonly Vector2 Size = new(640f, 340f);

    /// <summary>
    /// Renaming the window class changes this path; the Top layer is fixed here and must match the
    /// class's UiLayer attribute.
    /// </summary>
    public static string WindowPath<T>() => UiSystem.RootPath + "/" + UiLayers.Top + "/" + UiSystem.SnakeCase(typeof(T).Name);

    public static void Register() => TemplateRegistry.Register(WindowPath<CouponPopup>(), Popup);

    private static void Popup(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", Size, p => p
        .HeaderBand("sys_title_txt", "$str_coupon_title")
        .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
        .Text("sys_guide_txt", "$str_coupon_guide", 32f, 84f, 576f, 48f, JobWindowLayout.Muted, centred: true)
        .InputField(CouponPopup.TextInput, "$str_coupon_input", f => f.Place(32f, 148f, 440f, 56f), UiLook.Style)
        .Action(CouponPopup.PasteButton, "$str_coupon_paste", UiLook.SecondaryButton, 488f, 148f, 120f, 56f)
        .Action("ok_button", "$str_ui_ok", UiLook.PrimaryButton, 200f, 250f, 240f));
}
