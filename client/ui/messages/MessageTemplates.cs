using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>
/// The templates of the message windows and the busy indicator, in the "top" layer, stating the controls the windows
/// address by name in the client's look.
/// </summary>
[TemplateSet]
public static class MessageTemplates
{
    public const string Folder = UiSystem.RootPath + "/" + UiLayers.Top + "/";

    private const float CloseSize = 56f;

    // Above the tutorial's canvases and a clip that covers them.
    private const int OverTheTutorialSortOrder = NamedTutorialUiTemplate.CoveringSortOrder + 1;

    private static readonly Vector2 DialogSize = new(640f, 340f);

    public static void Register()
    {
        // An OK message is left by its confirm or, without confirming, by its close button or the back key.
        TemplateRegistry.Register(Folder + "ok_message", b => Dialog(b, "$str_ui_common_notice", UiLook.Edge, UiLook.Header, buttons: r =>
            r.ActionButton("ok_button", MessageWindow.OkLabel, "$str_ui_confirm", UiLook.PrimaryButton), closable: true));
        TemplateRegistry.Register(Folder + "warning_message", b => Dialog(b, "WARNING !", UiLook.Danger, UiLook.Danger, buttons: r =>
            r.ActionButton("ok_button", MessageWindow.OkLabel, "$str_ui_confirm", UiLook.PrimaryButton)));
        TemplateRegistry.Register(Folder + "ok_cancel_message", b => Dialog(b, title: null, UiLook.Edge, UiLook.Header, buttons: r => r
            .ActionButton("close_button", OkCancelMessage.CancelLabel, "$str_ui_cancel", UiLook.SecondaryButton)
            .ActionButton("ok_button", MessageWindow.OkLabel, "$str_ui_confirm", UiLook.PrimaryButton)));
        TemplateRegistry.Register(Folder + "waiting_message", b => Dialog(b, "WAIT A MINUTE...", UiLook.Edge, UiLook.Header, buttons: null));
        TemplateRegistry.Register(Folder + "notice_message", b => Band(b, MessageWindow.BodyLabel, new Vector2(0.5f, 0.5f), NoticeMessage.BandSize, 0f));
        TemplateRegistry.Register(Folder + "small_notice_message", b => Band(b, SmallNoticeMessage.Label, new Vector2(0.5f, 0f), new Vector2(520f, 56f), 140f));
        TemplateRegistry.Register(Folder + "throbber", Throbber);
        TemplateRegistry.Register(Folder + "fast_throbber", FastThrobber);
    }

    /// <summary>A dimmed screen with a framed dialog: header with title (none for a question), body, buttons or a spinner.</summary>
    private static void Dialog(ObjectBuilder b, string? title, Engine.Graphics.Color edge, Engine.Graphics.Color header, Action<ObjectBuilder>? buttons, bool closable = false)
    {
        var top = title is null ? UiLook.Padding : UiLook.HeaderHeight + UiLook.Gap;
        var bottom = buttons is null ? UiLook.Padding + 72f : UiLook.Padding + UiLook.ButtonHeight + UiLook.Gap;
        OverTheTutorial(b, whileTheTutorialRuns: true).DimmedBackdrop().FramedPanel("sys_frame", DialogSize, p =>
        {
            if (title is not null)
            {
                p.HeaderBand(MessageWindow.TitleLabel, title, header);
            }

            if (closable)
            {
                p.ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, CloseSize, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(CloseSize, CloseSize));
            }

            p.BodyText(MessageWindow.BodyLabel, string.Empty, top, bottom);
            if (buttons is not null)
            {
                p.ButtonRow(buttons);
            }
            else
            {
                p.Spinner(WaitingMessage.Spinner, 48f, s => s.Anchor(new Vector2(0.5f, 0f)).Position(0f, UiLook.Padding + 36f));
            }
        }, edge);
    }

    /// <summary>
    /// A framed band that lets the pointer through, anchored at <paramref name="anchor"/> of the screen; it passes
    /// over a question or message opened after it, read for its moment.
    /// </summary>
    private static void Band(ObjectBuilder b, string label, Vector2 anchor, Vector2 size, float y) =>
        OverTheTutorial(b, above: 1).FramedPanel(
            "sys_ani",
            size,
            p => p.With<Image>(i => i.RaycastTarget = false).Label(label, string.Empty, t => t.Stretch(UiLook.Gap / 2f), UiLook.Style, TextAnchor.MiddleCenter),
            place: f => f.Anchor(anchor).Position(0f, y).With<Image>(i => i.RaycastTarget = false));

    /// <summary>
    /// The element a message is laid in: a canvas of its own over the tutorial's, which draw above every window, so that
    /// what is told while the tutorial runs (a lost connection, a trouble with the settings, a notice) stands above its
    /// advisor's panel. A dialog is lifted only <paramref name="whileTheTutorialRuns"/>: elsewhere a window opened after
    /// it stands over it. It sits one level down: on the window's root it would be laid out as a canvas of its own
    /// before the window is placed in its layer.
    /// </summary>
    private static ObjectBuilder OverTheTutorial(ObjectBuilder b, int above = 0, bool whileTheTutorialRuns = false)
    {
        ObjectBuilder? inner = null;
        b.Stretch().Element("sys_over_tutorial", c =>
        {
            inner = c.Stretch().With<Canvas>(canvas =>
            {
                canvas.OverrideSorting = !whileTheTutorialRuns;
                canvas.SortOrder = OverTheTutorialSortOrder + above;
            });
            if (whileTheTutorialRuns)
            {
                c.With<OverTheTutorialCanvas>(lift => lift.SortOrder = OverTheTutorialSortOrder + above);
            }
        });
        return inner!;
    }

    /// <summary>A light veil that takes every click, a spinner, and a restart button that appears after a second.</summary>
    private static void Throbber(ObjectBuilder b) =>
        b.Stretch().Image("sys_blocker", build: v => v.Stretch(), color: UiLook.Backdrop with { A = 0.3f })
            .Spinner(UI.Throbber.Spinner, 72f)
            .ActionButton(UI.Throbber.RestartButton, "sys_restart_txt", "$str_ui_throbber_restart", UiLook.SecondaryButton, place: r => r.Position(0f, -110f).Inactive());

    /// <summary>A clear veil that takes every click, with a spinner.</summary>
    private static void FastThrobber(ObjectBuilder b) =>
        b.Stretch().Image("sys_blocker", build: v => v.Stretch(), color: UiLook.Backdrop with { A = 0f })
            .Spinner(UI.FastThrobber.Spinner, 56f);
}
