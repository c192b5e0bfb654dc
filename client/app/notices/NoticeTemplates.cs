/*
 * Registers, in one call to Register, a builder for each of five popup dialogs, all drawn by the
 * same Dialog helper with their own texts and buttons. The label and button names given here are
 * the ones the window classes look up, so both sides must change together. Texts starting with "$"
 * are locale keys; a dialog registered with an empty body gets its text from its window class at
 * run time.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI.Templates;
using Varnis.Client.UI;

namespace Varnis.Client;

/// <summary>The templates of the general yes/no dialog and of the update and permission notices, in the "popup" layer.</summary>
[TemplateSet]
public static class NoticeTemplates
{
    public const string Folder = UiSystem.RootPath + "/" + UiLayers.Popup + "/";

    private static readonly Vector2 DialogSize = new(640f, 340f);

    public static void Register()
    {
        // NoticePopup replaces the title, the empty body and the ok text on activation; where the
        // opener passed nothing, what stands here stays, so the dialog still reads as a notice
        // with a confirm button.
        TemplateRegistry.Register(Folder + "notice_popup", b => Dialog(b, NoticePopup.TitleText, "$str_ui_common_notice", NoticePopup.BodyText, string.Empty, r => r
            .ActionButton(NoticePopup.CancelButton, "sys_cancel_txt", "$str_ui_cancel", UiLook.SecondaryButton)
            .ActionButton(NoticePopup.OkButton, NoticePopup.OkText, "$str_ui_confirm", UiLook.PrimaryButton)));
        // Has only an ok button, unlike the soft notice below, so the dialog offers no button for
        // putting the update off.
        TemplateRegistry.Register(Folder + "notice_force_update", b => Dialog(b, MessageWindow.TitleLabel, "$str_embed_update_title", UpdateNotice.DescriptionText, string.Empty, r => r
            .ActionButton("ok_button", MessageWindow.OkLabel, "$str_embed_update", UiLook.PrimaryButton)));
        TemplateRegistry.Register(Folder + "notice_soft_update", b => Dialog(b, MessageWindow.TitleLabel, "$str_embed_update_title", UpdateNotice.DescriptionText, string.Empty, r => r
            .ActionButton("close_button", "sys_close_txt", "$str_embed_cancel", UiLook.SecondaryButton)
            .ActionButton("ok_button", MessageWindow.OkLabel, "$str_embed_update", UiLook.PrimaryButton)));
        TemplateRegistry.Register(Folder + "notice_permission", b => Dialog(b, MessageWindow.TitleLabel, "$str_embed_permission_title", MessageWindow.BodyLabel, "$str_embed_permission_desc", r => r
            .ActionButton("ok_button", MessageWindow.OkLabel, "$str_embed_confirm", UiLook.PrimaryButton)));
        TemplateRegistry.Register(Folder + "notice_permission_confirm", b => Dialog(b, MessageWindow.TitleLabel, "$str_embed_permission_title", MessageWindow.BodyLabel, "$str_embed_permission_confirm_desc", r => r
            .ActionButton("close_button", "sys_close_txt", "$str_embed_cancel", UiLook.SecondaryButton)
            .ActionButton("ok_button", MessageWindow.OkLabel, "$str_embed_confirm", UiLook.PrimaryButton)));
    }

    /// <summary>A dimmed screen with a framed dialog: header with its title, a body text, and a row of buttons.</summary>
    private static void Dialog(ObjectBuilder b, string titleLabel, string title, string bodyLabel, string body, Action<ObjectBuilder> buttons) =>
        b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", DialogSize, p =>
        {
            p.HeaderBand(titleLabel, title);
            // The two sums keep the text clear of the header above and the button row below; a
            // height changed in UiLook moves the text with it.
            p.BodyText(bodyLabel, body, UiLook.HeaderHeight + UiLook.Gap, UiLook.Padding + UiLook.ButtonHeight + UiLook.Gap);
            p.ButtonRow(buttons);
        });
}
