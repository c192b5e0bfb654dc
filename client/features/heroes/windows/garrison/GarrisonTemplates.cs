using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>The castle's defence hero picker: the free heroes in a list and the confirm button.</summary>
[TemplateSet]
public static class GarrisonTemplates
{
    public static readonly string PopupPath = UiSystem.RootPath + "/" + UiLayers.Popup + "/garrison_hero_select_popup";
    public static readonly string ManagementPath = UiSystem.RootPath + "/" + UiLayers.Popup + "/garrison_management";

    private static readonly Vector2 DialogSize = new(640f, 600f);

    private static readonly Vector2 OverviewSize = new(900f, 560f);
    private static readonly Vector2 TopLeft = new(0f, 1f);

    private static UiStyle Small => UiLook.Style with { FontSize = UiLook.SmallSize };

    public static void Register()
    {
        TemplateRegistry.Register(PopupPath, Picker);
        TemplateRegistry.Register(ManagementPath, Overview);
    }

    /// <summary>The heroes on the left (pressed to change them) with their captain abilities on the right; the wall and the traps below.</summary>
    private static void Overview(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", OverviewSize, p =>
    {
        p.HeaderBand("sys_title_txt", "$str_ui_garrison_heroes")
            .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
            .Button(GarrisonManagement.HeroArea, string.Empty, h => h.Anchor(TopLeft).Pivot(TopLeft).Size(360f, 210f).Position(UiLook.Padding, -UiLook.HeaderHeight - UiLook.Gap)
                .Template(BlockTemplates.Path<BaseHeroSet>(), s => s.Named(GarrisonManagement.HeroSet).Anchor(new Vector2(0.5f, 0.5f)).Pivot(new Vector2(0.5f, 0.5f))), UiLook.Style with { Control = UiLook.Header })
            .ActionButton(GarrisonManagement.HeroInfoButton, "sys_hero_info_txt", "?", UiLook.SecondaryButton, 44f, x => x.Anchor(TopLeft).Pivot(TopLeft).Size(44f, 44f).Position(UiLook.Padding + 368f, -UiLook.HeaderHeight - UiLook.Gap));
        var top = -UiLook.HeaderHeight - UiLook.Gap;
        p.Label("sys_captain_title", "$str_ui_captain", l => l.Anchor(TopLeft).Pivot(TopLeft).Size(420f, 28f).Position(440f, top), Small with { Text = UiLook.Primary })
            .Label(GarrisonManagement.CaptainAbilities, string.Empty, l => l.Anchor(TopLeft).Pivot(TopLeft).Size(420f, 84f).Position(440f, top - 30f), Small, TextAnchor.UpperLeft);
        for (var aide = 1; aide <= 2; aide++)
        {
            var y = top - 120f - (aide - 1) * 110f;
            p.Label(GarrisonManagement.AideTitle(aide), "$str_ui_aide", l => l.Anchor(TopLeft).Pivot(TopLeft).Size(420f, 28f).Position(440f, y).Inactive(), Small with { Text = UiLook.Primary })
                .Label(GarrisonManagement.AideAbilities(aide), string.Empty, l => l.Anchor(TopLeft).Pivot(TopLeft).Size(420f, 76f).Position(440f, y - 30f).Inactive(), Small, TextAnchor.UpperLeft);
        }

        p.Image("sys_wall_row", build: w => w.Anchor(TopLeft).Pivot(TopLeft).Size(400f, 52f).Position(UiLook.Padding, top - 240f)
            .Label("sys_wall_title", "$str_ui_garrison_wall_defense", l => l.Anchor(new Vector2(0f, 0.5f)).Pivot(new Vector2(0f, 0.5f)).Size(200f, 40f).Position(12f, 0f), Small with { Text = UiLook.MutedText })
            .Label(GarrisonManagement.WallText, "0", l => l.Anchor(new Vector2(1f, 0.5f)).Pivot(new Vector2(1f, 0.5f)).Size(180f, 40f).Position(-12f, 0f), UiLook.Style, TextAnchor.MiddleRight), color: UiLook.Header)
            .Image("sys_trap_row", build: t => t.Anchor(TopLeft).Pivot(TopLeft).Size(400f, 52f).Position(UiLook.Padding, top - 300f)
                .Label(GarrisonManagement.TrapQuantity, string.Empty, l => l.Anchor(new Vector2(0f, 0.5f)).Pivot(new Vector2(0f, 0.5f)).Size(376f, 40f).Position(12f, 0f), Small, TextAnchor.MiddleLeft)
                .Label(GarrisonManagement.NoTrapText, "$str_ui_garrison_no_trap", l => l.Anchor(new Vector2(1f, 0.5f)).Pivot(new Vector2(1f, 0.5f)).Size(180f, 40f).Position(-12f, 0f).Inactive(), Small with { Text = UiLook.MutedText }, TextAnchor.MiddleRight), color: UiLook.Header);
    });

    private static void Picker(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", DialogSize, p => p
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
            .ActionButton(GarrisonHeroSelectPopup.ConfirmButton, "sys_confirm_txt", "$str_ui_confirm", UiLook.PrimaryButton, 180f)));
}
