/*
 * Builds the object trees of the buy and use quantity pickers and registers each under its UI
 * path. Both go through Picker, which differs by confirm caption, confirm button name and whether
 * a cost label is added. The objects carry the name constants of the popup classes, which look
 * their controls up by those names, so a name must change on both sides together.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>The buy and use quantity pickers: the item, a slider between minus and plus, the count and the confirm button.</summary>
[TemplateSet]
public static class PickerTemplates
{
    public static readonly string BuyPath = UiSystem.RootPath + "/" + UiLayers.Top + "/stackable_buy_popup";
    public static readonly string UsePath = UiSystem.RootPath + "/" + UiLayers.Top + "/stackable_use_popup";

    /// <summary>
    /// Smallest panel size. Picker replaces only the height, and only with a greater one: 0 or 300
    /// keeps 400, while 520 gives 620 by 520.
    /// </summary>
    private static readonly Vector2 DialogSize = new(620f, 400f);

    public static void Register()
    {
        TemplateRegistry.Register(BuyPath, b => Picker(b, "$str_ui_buy", StackableBuyPopup.BuyButton, withCost: true));
        TemplateRegistry.Register(UsePath, b => Picker(b, "$str_ui_use", StackableUsePopup.UseButton, withCost: false));
    }

    /// <summary>
    /// A quantity picker: icon, name, slider with minus and plus, the chosen number, the cost when asked, and cancel and
    /// confirm; a taller one leaves room above its buttons for <paramref name="more"/>.
    /// </summary>
    public static void Picker(ObjectBuilder b, string confirm, string confirmButton, bool withCost, float height = 0f, Action<ObjectBuilder>? more = null) =>
        b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", height > DialogSize.Y ? DialogSize with { Y = height } : DialogSize, p =>
    {
        // The slider is held to whole numbers because the popup casts its value to long, which
        // would cut off a fraction. Its centre lies 250 from each button's, and the half widths
        // are 210 and 24, which leaves a gap of 16 on both sides.
        p.HeaderBand("sys_title_txt", confirm)
            .Image("sys_icon_frame", build: f => f.Anchor(new Vector2(0.5f, 1f)).Size(96f, 96f).Position(0f, -130f)
                .PlaceholderImage(StackableQuantityPopup.IconImage, string.Empty, i => i.Stretch(4f), textSize: 8f), color: UiLook.Edge)
            .Label(StackableQuantityPopup.NameText, string.Empty, t => t.Anchor(new Vector2(0.5f, 1f)).Size(560f, 32f).Position(0f, -196f), UiLook.Style, TextAnchor.MiddleCenter)
            .ActionButton(StackableQuantityPopup.MinusButton, "sys_minus_txt", "-", UiLook.SecondaryButton, 48f, m => m.Anchor(new Vector2(0.5f, 1f)).Size(48f, 48f).Position(-250f, -244f))
            .Slider(StackableQuantityPopup.Slider, s => s.Anchor(new Vector2(0.5f, 1f)).Size(420f, 32f).Position(0f, -244f).With<Slider>(sl => sl.WholeNumbers = true), UiLook.Style)
            .ActionButton(StackableQuantityPopup.PlusButton, "sys_plus_txt", "+", UiLook.SecondaryButton, 48f, m => m.Anchor(new Vector2(0.5f, 1f)).Size(48f, 48f).Position(250f, -244f))
            .Label(StackableQuantityPopup.QuantityText, string.Empty, t => t.Anchor(new Vector2(0.5f, 1f)).Size(260f, 32f).Position(withCost ? -140f : 0f, -284f), UiLook.Style, TextAnchor.MiddleCenter);
        // With a cost, the count moves to -140 and the cost takes 140: centres 280 apart and
        // labels 260 wide leave 20 between them. Without one, the count stays centred.
        if (withCost)
        {
            p.Label(StackableBuyPopup.CostText, string.Empty, t => t.Anchor(new Vector2(0.5f, 1f)).Size(260f, 32f).Position(140f, -284f), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleCenter);
        }

        // Extra content is added to the same panel, after the fixed controls and ahead of the
        // button row.
        more?.Invoke(p);
        p.ButtonRow(r => r
            .ActionButton("close_button", "sys_close_txt", "$str_ui_cancel", UiLook.SecondaryButton, 160f)
            .ActionButton(confirmButton, "sys_confirm_txt", confirm, UiLook.PrimaryButton, 160f));
    });
}
