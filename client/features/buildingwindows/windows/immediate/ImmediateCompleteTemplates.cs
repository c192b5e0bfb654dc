/*
 * Builds the look of the popup that finishes running work for gold. Register files the Popup
 * method under Path, and Popup lays out a framed panel with a header, a close button, the time
 * left and one action button whose inner label carries the price. The time, button and price
 * elements take their names from LevelUpImmediateCompletePopup's constants and start with empty
 * text, so the window's code has to fill them.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>The finish-now popup of a running building level-up: the time left, the price and the button.</summary>
[TemplateSet]
public static class ImmediateCompleteTemplates
{
    public static readonly string Path = UiSystem.RootPath + "/" + UiLayers.Popup + "/level_up_immediate_complete_popup";

    /// <summary>
    /// Popup is passed as a method, not called, so registering builds nothing by itself.
    /// </summary>
    public static void Register() => TemplateRegistry.Register(Path, Popup);

    /// <summary>The popup's look, shared with the movable build's finish-now popup.</summary>
    public static void Popup(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(600f, 360f), p => p
        .HeaderBand("sys_title_txt", "$str_ui_immediately_complete")
        .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
        .Label("sys_remain_title_txt", "$str_ui_remain_time", t => t.Anchor(new Vector2(0.5f, 1f)).Size(520f, 36f).Position(0f, -110f), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleCenter)
        .Label(LevelUpImmediateCompletePopup.RemainTimeText, string.Empty, t => t.Anchor(new Vector2(0.5f, 1f)).Size(520f, 48f).Position(0f, -156f)
            .With<TextLabel>(l => l.FontSize = UiLook.TitleSize), UiLook.Style, TextAnchor.MiddleCenter)
        .ButtonRow(r => r.Button(LevelUpImmediateCompletePopup.ImmediatelyButton, string.Empty, g => g.Size(300f, UiLook.ButtonHeight).Layout(300f, UiLook.ButtonHeight)
            .Label(LevelUpImmediateCompletePopup.RequireGoldText, string.Empty, t => t.Stretch(), UiLook.PrimaryButton, TextAnchor.MiddleCenter), UiLook.PrimaryButton)));
}
