/*
 * Registers one shared panel layout for three rally popups, each under its own prefab path in the
 * popup layer. The element names come from RallyStartPopup, whose handlers and labels find the
 * controls by those names, so both sides must change together. The builder lambda lays out the
 * header, target line, time toggles and start button from the top down.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>The rally popups (a castle's, a stronghold's): the target's coordinates, the gathering times as one group of toggles, and the start button.</summary>
[TemplateSet]
public static class RallyTemplates
{
    public const string TitleKey = "$str_ui_rally";

    private static readonly Vector2 PanelSize = new(720f, 420f);

    /// <summary>
    /// Labels matched by index to RallyStartPopup.Times, so the order must be the same: index 4 is
    /// the 20-second toggle in both. A time added there without a label here makes the loop below
    /// index past the end.
    /// </summary>
    private static readonly string[] TimeKeys =
    [
        "$str_ui_rally_time_5m", "$str_ui_rally_time_15m", "$str_ui_rally_time_30m", "$str_ui_rally_time_60m", "$str_ui_rally_time_20s", "$str_ui_rally_time_1m",
    ];

    public static void Register()
    {
        Register(typeof(RallyPopup));
        Register(typeof(StrongholdRallyPopup));
        Register(typeof(AllianceBuildingRallyPopup));
    }

    private static void Register(Type popup) => TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Popup + "/" + WindowClass.Of(popup).PrefabName, b => b
        .Stretch().DimmedBackdrop().FramedPanel("sys_frame", PanelSize, p =>
        {
            p.HeaderBand("sys_title_txt", TitleKey)
                .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
                .Label("sys_position_caption", "$str_ui_rally_target", t => Line(t, 0f, 0.4f), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleRight)
                .Label(RallyStartPopup.XText, string.Empty, t => Line(t, 0.42f, 0.6f), UiLook.Style, TextAnchor.MiddleCenter)
                .Label(RallyStartPopup.YText, string.Empty, t => Line(t, 0.6f, 0.78f), UiLook.Style, TextAnchor.MiddleCenter)
                .Label("sys_time_caption", "$str_ui_rally_gather_time", t => t.Anchors(new Vector2(0f, 1f), Vector2.One).Pivot(new Vector2(0.5f, 1f))
                    .Offsets(new Vector2(UiLook.Padding, -UiLook.HeaderHeight - 110f), new Vector2(-UiLook.Padding, -UiLook.HeaderHeight - 70f)), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleCenter)
                .Row("sys_times", r =>
                {
                    // The row spans 116 to 170 below the header, 54 high for toggles of 52, and
                    // starts 6 under the caption, which ends at 110.
                    r.Anchors(new Vector2(0f, 1f), Vector2.One).Pivot(new Vector2(0.5f, 1f))
                        .Offsets(new Vector2(UiLook.Padding, -UiLook.HeaderHeight - 170f), new Vector2(-UiLook.Padding, -UiLook.HeaderHeight - 116f))
                        .With<ToggleGroup>();
                    // The test times are built too; RallyStartPopup hides them in release builds
                    // when it initializes. Six toggles of 100 with five gaps of 6 need 630 of the
                    // panel's 720 width.
                    for (var i = 0; i < RallyStartPopup.Times.Length; i++)
                    {
                        r.Toggle(RallyStartPopup.Times[i].Toggle, TimeKeys[i], t => t.Layout(preferredWidth: 100f, preferredHeight: 52f), UiLook.Style with { FontSize = UiLook.SmallSize - 2f }, boxSize: 24f, grouped: true);
                    }
                }, spacing: 6f)
                .ButtonRow(r => r.ActionButton(RallyStartPopup.OkButton, "sys_ok_txt", "$str_ui_rally_start", UiLook.PrimaryButton, 240f));
        }));

    /// <summary>
    /// Places a label on the target line, 12 to 60 below the header; from and to are fractions of
    /// the panel's width, so 0.42 to 0.6 covers about 302 to 432.
    /// </summary>
    private static void Line(ObjectBuilder t, float from, float to) => t.Anchors(new Vector2(from, 1f), new Vector2(to, 1f)).Pivot(new Vector2(0.5f, 1f))
        .Offsets(new Vector2(0f, -UiLook.HeaderHeight - 60f), new Vector2(0f, -UiLook.HeaderHeight - 12f));
}
