/*
 * Registers two HUD templates that differ only in path, control name and text; both go through
 * Button, so they take the same place on screen. LobbyInButton attaches its click handler by the
 * CityButton name, so template and behaviour must share that constant.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>The HUD buttons between the city and the kingdom map, above the mail button at the bottom left.</summary>
[TemplateSet]
public static class MapSwitchTemplates
{
    public const string WorldButton = "sys_world_btn";
    public const string CityButton = "sys_city_btn";

    public static readonly string LobbyOutPath = UiSystem.RootPath + "/" + UiLayers.Hud + "/lobby_out_button";
    public static readonly string LobbyInPath = UiSystem.RootPath + "/" + UiLayers.Hud + "/lobby_in_button";

    private static readonly float ButtonWidth = UiLook.ButtonWidth * 0.6f;

    public static void Register()
    {
        TemplateRegistry.Register(LobbyOutPath, b => Button(b, WorldButton, "sys_world_txt", "$str_ui_world_map"));
        TemplateRegistry.Register(LobbyInPath, b => Button(b, CityButton, "sys_city_txt", "$str_ui_lobby_in"));
    }

    /// <summary>
    /// Anchor and pivot at zero pin the button's corner to the parent's; the height offset of two
    /// gaps plus one button height leaves room for a button below, with a gap under and over it.
    /// </summary>
    private static ObjectBuilder Button(ObjectBuilder b, string name, string label, string text) => b
        .Stretch()
        .ActionButton(name, label, text, UiLook.SecondaryButton, ButtonWidth, x => x
            .Anchor(Vector2.Zero).Pivot(Vector2.Zero).Position(UiLook.Gap, (2f * UiLook.Gap) + UiLook.ButtonHeight));
}
