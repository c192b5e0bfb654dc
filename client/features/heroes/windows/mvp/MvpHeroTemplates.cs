/*
 * Registers the layouts of the two showcase screens under the Top layer's root. MvpHeroVideoPlayer
 * finds the video component among its children and drives it, and MvpHeroInformation hooks its
 * handler to the close button by the name used here.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>The hero showcase: a black screen with the video player, and the information screen over it.</summary>
[TemplateSet]
public static class MvpHeroTemplates
{
    public static readonly string PlayerPath = UiSystem.RootPath + "/" + UiLayers.Top + "/mvp_hero_video_player";
    public static readonly string InformationPath = UiSystem.RootPath + "/" + UiLayers.Top + "/mvp_hero_information";

    public static void Register()
    {
        TemplateRegistry.Register(PlayerPath, b => b.Stretch().Image("sys_background", build: i => i.Stretch(), color: Color.Black)
            .Child("sys_video", v => v.With<Engine.Video.VideoPlayer>(static p =>
            {
                // MvpHeroVideoPlayer sets the address, waits until the clip is prepared and then
                // calls Play itself, so the component must not start on its own.
                p.PlayOnAwake = false;
                p.Source = Engine.Video.VideoSource.Url;
            })));
        // The text is 500 wide from x 30, which leaves 30 on the right of the 560 panel.
        TemplateRegistry.Register(InformationPath, b => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(560f, 280f), p => p
            .HeaderBand("sys_title_txt", "$str_ui_mvp_hero_title")
            .Label("sys_desc_txt", "$str_ui_mvp_hero_desc", l => l.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(500f, 80f).Position(30f, -UiLook.HeaderHeight - 12f), UiLook.Style, TextAnchor.MiddleCenter)
            .ActionButton(MvpHeroInformation.CloseButton, "sys_close_txt", UiSystem.ConfirmKey, UiLook.PrimaryButton, 220f, x => x.Anchor(new Vector2(0.5f, 0f)).Pivot(new Vector2(0.5f, 0f)).Size(220f, 56f).Position(0f, 24f))));
    }
}
