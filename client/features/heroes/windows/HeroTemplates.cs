using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>The hero information window: the whole screen over the hero scene, the hero's name, back and close.</summary>
[TemplateSet]
public static class HeroTemplates
{
    public static readonly string InfoPath = UiSystem.RootPath + "/" + UiLayers.Window + "/hero_info";

    private const float CornerButton = 56f;

    public static void Register() =>
        TemplateRegistry.Register(InfoPath, b => b
            .Stretch()
            .Panel("sys_body", p => p
                .Stretch()
                .HeaderBand("sys_title_txt", "$str_ui_hero")
                .ActionButton(HeroInfo.BackButton, "sys_back_txt", "<", UiLook.SecondaryButton, CornerButton, c => c
                    .Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Position(4f, -4f).Size(CornerButton, CornerButton))
                .ActionButton(HeroInfo.CloseButton, "sys_close_txt", "X", UiLook.SecondaryButton, CornerButton, c => c
                    .Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(CornerButton, CornerButton))
                .Label(HeroInfo.NameText, string.Empty, t => t.Stretch().Offsets(new Vector2(UiLook.Padding, UiLook.Padding), new Vector2(-UiLook.Padding, -UiLook.HeaderHeight - UiLook.Padding))
                    .With<TextLabel>(l => l.FontSize = UiLook.TitleSize), UiLook.Style, TextAnchor.MiddleCenter), UiLook.Style));
}
