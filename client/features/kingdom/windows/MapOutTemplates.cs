using System.Numerics;
using Engine.Templates;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>The notice of a castle off the map: its reason and the button that places the castle back.</summary>
[TemplateSet]
public static class MapOutTemplates
{
    public static readonly string Path = UiSystem.RootPath + "/" + UiLayers.Popup + "/map_out";

    public static void Register() => TemplateRegistry.Register(Path, b => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(560f, 340f), p => p
        .HeaderBand("sys_title_txt", "$str_ui_mapout_title")
        .BodyText(MapOut.BodyText, string.Empty, UiLook.HeaderHeight + UiLook.Gap, (2f * UiLook.Padding) + UiLook.ButtonHeight)
        .ButtonRow(r => r.ActionButton(MapOut.MapInButton, "sys_blue_txt", "$str_ui_mapout_mapin", UiLook.PrimaryButton))));
}
