using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;
using Varnis.Client.UI.JobWindows;

namespace Varnis.Client.UI;

/// <summary>
/// The share channel choice: the kingdom and alliance buttons side by side; the alliance one under a cover for a
/// player without an alliance, both under the dimmed countdown while a mail share cools down; and the shared mail's view.
/// </summary>
[TemplateSet]
public static class ChatShareTemplates
{
    private static readonly Vector2 Size = new(640f, 320f);

    public static string WindowPath<T>() => UiSystem.RootPath + "/" + UiLayers.Popup + "/" + UiSystem.SnakeCase(typeof(T).Name);

    public static void Register()
    {
        TemplateRegistry.Register(WindowPath<ChatShareSelectPopup>(), Popup);
        TemplateRegistry.Register(WindowPath<ChatShareMailPopup>(), SharedMail);
    }

    // The report blocks stack as in the mailbox's view, in a frame of their own over the chat window.
    private static void SharedMail(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(MailWindowTemplates.BlockWidth + 48f, 640f), p => p
        .HeaderBand("sys_title_txt", "$str_ui_share_mail_title")
        .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
        .ScrollView(MailContent.Scroll, content: c => c.Column(MailContent.Components, l => l.FitContent(), spacing: 8f), build: s => s.Stretch().Offsets(new Vector2(12f, 12f), new Vector2(-12f, -UiLook.HeaderHeight - 8f)),
            style: UiLook.Style with { Panel = UiLook.Track }, spacing: 8f));

    private static void Popup(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", Size, p => p
        .HeaderBand("sys_title_txt", "$str_ui_share_title")
        .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
        .Action(ChatShareSelectPopup.KingdomButton, "$str_common_entity_kingdom", UiLook.PrimaryButton, 48f, 130f, 250f, 96f)
        .Action(ChatShareSelectPopup.AllianceButton, "$str_common_entity_alliance", UiLook.PrimaryButton, 342f, 130f, 250f, 96f)
        .Element(ChatShareSelectPopup.NotAllianceMember, c => c.Place(342f, 130f, 250f, 96f).Inactive().With<Image>(static i => i.Color = UiLook.Backdrop)
            .Text("sys_not_alliance_member_txt", "$str_ui_share_no_alliance", 0f, 0f, 250f, 96f, JobWindowLayout.Small, centred: true))
        .Element(ChatShareSelectPopup.DimBack, d => d.Place(32f, 120f, 576f, 116f).Inactive().With<Image>(static i => i.Color = UiLook.Backdrop)
            .Text(ChatShareSelectPopup.CoolTimeText, string.Empty, 0f, 0f, 576f, 116f, UiLook.Style with { Text = UiLook.Primary, FontSize = UiLook.TitleSize }, centred: true)));
}
