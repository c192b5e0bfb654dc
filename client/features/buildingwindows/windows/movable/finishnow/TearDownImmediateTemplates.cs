/*
 * Registers the widget tree of the popup that finishes a running tear-down at once. Register
 * stores the builder under Path, and the message, remaining time and price labels start empty.
 * Their names come from constants on MovableTearDownImmediately and MovableFinishNowPopup, so the
 * layout and the code using those constants meet on the same widget names.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;
using Varnis.Client.UI.MovableBuildingUpPopup;

namespace Varnis.Client.UI;

/// <summary>The finish-now popup of a running tear-down: what finishing means, the time left, the price and the button.</summary>
[TemplateSet]
public static class TearDownImmediateTemplates
{
    public const string PrefabName = "tear_down_immediate_complete_popup";

    public static readonly string Path = UiSystem.RootPath + "/" + UiLayers.Popup + "/" + PrefabName;

    /// <summary>
    /// The three labels hang from the top centre at -112, -170 and -214, so a taller row needs
    /// those below it moved too. The button's own caption is empty because the price label is
    /// nested inside and stretched over it.
    /// </summary>
    public static void Register() => TemplateRegistry.Register(Path, b => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(600f, 400f), p => p
        .HeaderBand("sys_title_txt", "$str_ui_immediately_complete")
        .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
        .Label(MovableTearDownImmediately.MessageText, string.Empty, t => t.Anchor(new Vector2(0.5f, 1f)).Size(540f, 64f).Position(0f, -112f), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleCenter)
        .Label("sys_remain_title_txt", "$str_ui_remain_time", t => t.Anchor(new Vector2(0.5f, 1f)).Size(520f, 36f).Position(0f, -170f), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleCenter)
        .Label(MovableFinishNowPopup.RemainTimeText, string.Empty, t => t.Anchor(new Vector2(0.5f, 1f)).Size(520f, 48f).Position(0f, -214f)
            .With<TextLabel>(l => l.FontSize = UiLook.TitleSize), UiLook.Style, TextAnchor.MiddleCenter)
        .ButtonRow(r => r.Button(MovableFinishNowPopup.ImmediatelyButton, string.Empty, g => g.Size(300f, UiLook.ButtonHeight).Layout(300f, UiLook.ButtonHeight)
            .Label(MovableFinishNowPopup.RequireGoldText, string.Empty, t => t.Stretch(), UiLook.PrimaryButton, TextAnchor.MiddleCenter), UiLook.PrimaryButton))));
}
