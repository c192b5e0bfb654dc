/*
 * Registers one shared panel layout for the four scout confirmations, each under the path of its
 * own window class. Confirm builds the frame, close button, three lines and scout button; Line
 * places a caption with its values. The value labels start empty and carry the names
 * ScoutConfirmPopup declares.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>The scout confirmations: the target's coordinates, the food cost and the travel time over the scout button.</summary>
[TemplateSet]
public static class ScoutTemplates
{
    private static readonly Vector2 PanelSize = new(520f, 360f);

    public static void Register()
    {
        Confirm<ScoutConfirmPopupEnemyCastle>();
        Confirm<ScoutConfirmPopupEnemyOccupationSquad>();
        Confirm<ScoutConfirmPopupEnemyResource>();
        Confirm<ScoutConfirmPopupEnemyAllianceBuilding>();
    }

    /// <summary>
    /// The last part of the path comes from the window type through WindowClass, so renaming a
    /// popup class can move its template along with it.
    /// </summary>
    private static void Confirm<T>() => TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Popup + "/" + WindowClass.Of(typeof(T)).PrefabName, b => b
        .Stretch().DimmedBackdrop().FramedPanel("sys_frame", PanelSize, p =>
        {
            p.HeaderBand("sys_title_txt", "$str_ui_scout_confirm_title")
                .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c
                    .Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f));
            Line(p, 0, "sys_position_caption", "$str_ui_scout_target", ScoutConfirmPopup.XText, ScoutConfirmPopup.YText);
            Line(p, 1, "sys_cost_caption", "$str_ui_scout_food_cost", ScoutConfirmPopup.CostText, null);
            Line(p, 2, "sys_time_caption", "$str_ui_scout_move_time", ScoutConfirmPopup.TimeText, null);
            p.ButtonRow(r => r.ActionButton(ScoutConfirmPopup.ScoutButton, "sys_scout_txt", "$str_ui_scout", UiLook.PrimaryButton));
        }));

    // A caption on the left and one or two values on the right of a line below the header.
    private static void Line(ObjectBuilder panel, int index, string caption, string captionText, string value, string? second)
    {
        var top = UiLook.HeaderHeight + UiLook.Gap + (index * 52f);
        panel.Label(caption, captionText, t => t.Anchors(new Vector2(0f, 1f), new Vector2(0.5f, 1f)).Pivot(new Vector2(0f, 1f))
            .Offsets(new Vector2(UiLook.Padding, -top - 44f), new Vector2(0f, -top)), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleLeft);
        // The value starts at mid panel. Alone it runs to the right padding; with a second value
        // it stops at three quarters of the width, where the second one begins.
        panel.Label(value, string.Empty, t => t.Anchors(new Vector2(0.5f, 1f), new Vector2(second is null ? 1f : 0.75f, 1f)).Pivot(new Vector2(0f, 1f))
            .Offsets(new Vector2(0f, -top - 44f), new Vector2(second is null ? -UiLook.Padding : 0f, -top)), UiLook.Style, TextAnchor.MiddleLeft);
        if (second is not null)
        {
            panel.Label(second, string.Empty, t => t.Anchors(new Vector2(0.75f, 1f), Vector2.One).Pivot(new Vector2(0f, 1f))
                .Offsets(new Vector2(0f, -top - 44f), new Vector2(-UiLook.Padding, -top)), UiLook.Style, TextAnchor.MiddleLeft);
        }
    }
}
