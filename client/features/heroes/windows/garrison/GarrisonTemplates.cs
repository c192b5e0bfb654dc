using System.Numerics;
using Engine.Templates;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>The castle's defence hero picker: the free heroes in a list and the confirm button.</summary>
[TemplateSet]
public static class GarrisonTemplates
{
    public static readonly string PopupPath = UiSystem.RootPath + "/" + UiLayers.Popup + "/garrison_hero_select_popup";

    private static readonly Vector2 DialogSize = new(640f, 600f);

    public static void Register() => TemplateRegistry.Register(PopupPath, b => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", DialogSize, p => p
        .HeaderBand("sys_title_txt", "$str_ui_garrison_heroes")
        .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
        .Label("sys_hint_txt", "$str_ui_garrison_heroes_hint", t => t.Anchors(new Vector2(0f, 1f), Vector2.One).Pivot(new Vector2(0.5f, 1f)).Offsets(new Vector2(UiLook.Padding, -UiLook.HeaderHeight - 40f), new Vector2(-UiLook.Padding, -UiLook.HeaderHeight - 4f)), UiLook.Style with { Text = UiLook.MutedText, FontSize = UiLook.SmallSize }, Engine.UI.TextAnchor.MiddleCenter)
        .ScrollView("sys_hero_scroll", build: s =>
        {
            s.Stretch().Offsets(new Vector2(UiLook.Padding + 150f, UiLook.Padding + UiLook.ButtonHeight + UiLook.Gap), new Vector2(-UiLook.Padding - 150f, -UiLook.HeaderHeight - 48f));
            s.Object.Find("Viewport/Content")!.Name = GarrisonHeroSelectPopup.HeroList;
        }, spacing: 6f)
        .ButtonRow(r => r
            .ActionButton("back_button", "sys_cancel_txt", "$str_ui_cancel", UiLook.SecondaryButton, 180f)
            .ActionButton(GarrisonHeroSelectPopup.ConfirmButton, "sys_confirm_txt", "$str_ui_confirm", UiLook.PrimaryButton, 180f))));
}
