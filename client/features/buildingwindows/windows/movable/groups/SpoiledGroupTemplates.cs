/*
 * Registers the layout of the popup that opens a spoiled slot group. Register stores one builder
 * under Path, and the widgets filled at run time take their names from constants on
 * SpoiledGroupUnlockPopup, whose Draw writes the item and counts into them.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>The popup that opens a spoiled slot group with its item: the item, the held and needed counts, and the button.</summary>
[TemplateSet]
public static class SpoiledGroupTemplates
{
    public const string TitleKey = "$str_ui_slot_group_unlock_title";

    /// <summary>
    /// The last segment derives from the popup's class name, so renaming that class also changes
    /// this path.
    /// </summary>
    public static readonly string Path = UiSystem.RootPath + "/" + UiLayers.Popup + "/" + UiSystem.SnakeCase(nameof(SpoiledGroupUnlockPopup));

    /// <summary>
    /// Serves as both anchor and pivot, so a negative y offset measures down from the panel's top
    /// edge to the widget's own top.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f);

    /// <summary>
    /// Below the header and gap, rows start at 0, 130, 170 and 232. The 120-high icon thus leaves
    /// 10 before the name, and the description ends at 226, 6 above the counts. The held count ends
    /// at x -10 and the needed one starts at 10, leaving exactly the separator's 20 between them.
    /// </summary>
    public static void Register() => TemplateRegistry.Register(Path, b => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(640f, 460f), p => p
        .HeaderBand("sys_title_txt", TitleKey)
        .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
        .PlaceholderImage(SpoiledGroupUnlockPopup.IconImage, string.Empty, i => i.Anchor(Top).Pivot(Top).Size(120f, 120f).Position(0f, -UiLook.HeaderHeight - UiLook.Gap), textSize: 8f)
        .Label(SpoiledGroupUnlockPopup.NameText, string.Empty, t => t.Anchor(Top).Pivot(Top).Size(560f, 36f).Position(0f, -UiLook.HeaderHeight - UiLook.Gap - 130f), UiLook.Style, TextAnchor.MiddleCenter)
        .Label(SpoiledGroupUnlockPopup.DescriptionText, string.Empty, t => t.Anchor(Top).Pivot(Top).Size(560f, 56f).Position(0f, -UiLook.HeaderHeight - UiLook.Gap - 170f), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleCenter)
        .Label(SpoiledGroupUnlockPopup.HeldText, string.Empty, t => t.Anchor(Top).Pivot(new Vector2(1f, 1f)).Size(200f, 36f).Position(-10f, -UiLook.HeaderHeight - UiLook.Gap - 232f), UiLook.Style, TextAnchor.MiddleRight)
        .Label("sys_count_separator_txt", "/", t => t.Anchor(Top).Pivot(Top).Size(20f, 36f).Position(0f, -UiLook.HeaderHeight - UiLook.Gap - 232f), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleCenter)
        .Label(SpoiledGroupUnlockPopup.NeedText, string.Empty, t => t.Anchor(Top).Pivot(new Vector2(0f, 1f)).Size(200f, 36f).Position(10f, -UiLook.HeaderHeight - UiLook.Gap - 232f), UiLook.Style, TextAnchor.MiddleLeft)
        .ButtonRow(r => r.Button(SpoiledGroupUnlockPopup.BuyButton, string.Empty, g => g.Size(280f, UiLook.ButtonHeight).Layout(280f, UiLook.ButtonHeight)
            .Label(SpoiledGroupUnlockPopup.BuyText, string.Empty, t => t.Stretch(), UiLook.PrimaryButton, TextAnchor.MiddleCenter), UiLook.PrimaryButton))));
}
