/*
 * Builds the object trees that LogBox, LogPopup and LogEntry work on. Register files a builder
 * function under each path, and a tree is made only when its builder runs. Most object names come
 * from the constants of those behaviours, which look the objects up by the same names to fill,
 * clear or click them. Box and Popup inset their scroll views alike, leaving room for the header
 * above and the buttons below.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>The error box with its minimized strip, and the debug log popup with its rows.</summary>
[TemplateSet]
public static class LogTemplates
{
    public static readonly string BoxPath = UiSystem.RootPath + "/" + UiLayers.Top + "/log_box";
    public static readonly string PopupPath = UiSystem.RootPath + "/" + UiLayers.Popup + "/log_popup";

    private static readonly UiStyle Mono = UiLook.Style with { FontSize = 16f };

    public static void Register()
    {
        TemplateRegistry.Register(BoxPath, Box);
        TemplateRegistry.Register(PopupPath, b => SettingsTemplates.Window(b, "$str_ui_dev_log_title", new Vector2(1000f, 640f), Popup));
        TemplateRegistry.Register(BlockTemplates.Path<LogEntry>(), b => b.Size(940f, 28f).Layout(preferredHeight: 28f)
            .Label(LogEntry.Text, string.Empty, l => l.Stretch(), Mono, TextAnchor.MiddleLeft));
    }

    /// <summary>
    /// The window and the minimized strip are siblings, and the strip starts inactive because
    /// LogBox shows just one of the two at a time.
    /// </summary>
    private static void Box(ObjectBuilder b) => b.Stretch()
        .Panel(LogBox.Window, w => w.Stretch(40f)
            .HeaderBand("sys_title_txt", "$str_ui_dev_log_box", UiLook.Danger)
            .ScrollView(LogBox.Scroll, c => c.Label(LogBox.LogText, string.Empty, l => l.Layout(preferredHeight: -1f).FitContent(), Mono), v => v
                .Stretch().Offsets(new Vector2(UiLook.Padding, UiLook.Padding + UiLook.ButtonHeight + 8f), new Vector2(-UiLook.Padding, -UiLook.HeaderHeight - 8f)))
            .ButtonRow(r => r
                .ActionButton(LogBox.MinimizeButton, "sys_minimize_txt", "$str_ui_dev_minimize", UiLook.SecondaryButton)
                .ActionButton("ok_button", "sys_ok_txt", "$str_ui_ok", UiLook.PrimaryButton)), UiLook.Style with { Control = UiLook.Panel })
        .Panel(LogBox.MinimizeWindow, m => m.Anchor(new Vector2(1f, 1f)).Pivot(new Vector2(1f, 1f)).Size(260f, 60f).Position(-8f, -8f).Inactive()
            .ActionButton(LogBox.RestoreButton, "sys_restore_txt", "$str_ui_dev_log_box", UiLook.SecondaryButton, 244f, x => x.Anchor(new Vector2(0.5f, 0.5f)).Pivot(new Vector2(0.5f, 0.5f))), UiLook.Style with { Control = UiLook.Danger });

    private static void Popup(ObjectBuilder p) => p
        .ScrollView("sys_log_scroll", build: v =>
        {
            // The first vector insets left and bottom, the second right and top, which is why the
            // second is negative.
            v.Stretch().Offsets(new Vector2(UiLook.Padding, UiLook.Padding + UiLook.ButtonHeight + 8f), new Vector2(-UiLook.Padding, -UiLook.HeaderHeight - 8f));
            // LogPopup adds and clears its rows under this name, so the content object must be
            // renamed here; if the path found nothing, the assignment would throw.
            v.Object.Find("Viewport/Content")!.Name = LogPopup.LogList;
        }, spacing: 2f)
        .ButtonRow(r => r
            .ActionButton(LogPopup.ResetButton, "sys_reset_txt", "$str_ui_dev_log_clear", UiLook.SecondaryButton)
            .ActionButton(LogPopup.OpenButton, "sys_open_txt", "$str_ui_dev_log_close", UiLook.PrimaryButton));
}
