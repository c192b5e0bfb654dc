using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>The HUD menu of main buttons, each with its red dot, along the bottom right of the screen.</summary>
public static class HudMenuTemplates
{
    public static readonly string MenuPath = UiSystem.RootPath + "/" + UiLayers.Hud + "/main_detail_menu";

    private static readonly (string Button, string Label, string Text, string? Dot)[] Buttons =
    [
        (MainDetailMenu.InventoryButton, "sys_inventory_txt", "$str_ui_inventory", MainDetailMenu.InventoryDot),
        (MainDetailMenu.QuestButton, "sys_quest_txt", "$str_ui_quest", null),
        (MainDetailMenu.HeroButton, "sys_hero_txt", "$str_ui_hero", "sys_new_hero_img"),
    ];

    public static void Register() => TemplateRegistry.Register(MenuPath, b => b
        .Stretch()
        .Element("sys_menu", m =>
        {
            m.Anchor(Vector2.UnitX).Pivot(Vector2.UnitX).Size((UiLook.ButtonWidth * 0.7f + UiLook.Gap) * Buttons.Length, UiLook.ButtonHeight).Position(-UiLook.Gap, UiLook.Gap);
            m.RowLayout(UiLook.Gap, adjust: g =>
            {
                g.ChildAlignment = TextAnchor.MiddleRight;
                g.ChildForceExpandWidth = false;
                g.ChildControlWidth = false;
            });
            foreach (var (button, label, text, dot) in Buttons)
            {
                m.ActionButton(button, label, text, UiLook.SecondaryButton, UiLook.ButtonWidth * 0.7f, x =>
                {
                    if (dot is not null)
                    {
                        x.Image(dot, build: d => d.Anchor(Vector2.One).Size(20f, 20f).Position(-6f, -6f).Inactive().With<Image>(i => i.RaycastTarget = false), color: UiLook.Danger);
                    }
                });
            }
        }));
}
