using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>The member popup: a column of the actions on one member, placed beside what was touched.</summary>
[TemplateSet]
public static class AllianceMemberTemplates
{
    private const float ButtonWidth = 260f;
    private const float ButtonHeight = 52f;

    private static readonly (string Name, string Text)[] Buttons =
    [
        (AllianceMemberPopup.InfoButton, "$str_ui_alliance_member_info"),
        (AllianceMemberPopup.MailButton, "$str_ui_alliance_member_mail"),
        (AllianceMemberPopup.ReinforceButton, "$str_ui_alliance_member_reinforce"),
        (AllianceMemberPopup.AssistButton, "$str_ui_alliance_member_transport"),
        (AllianceMemberPopup.GradeButton, "$str_ui_alliance_member_grade"),
        (AllianceMemberPopup.KickButton, "$str_ui_alliance_member_kick_button"),
        (AllianceMemberPopup.PermitButton, "$str_ui_alliance_member_permit"),
        (AllianceMemberPopup.RejectButton, "$str_ui_alliance_member_reject"),
        (AllianceMemberPopup.CloseButton, "$str_ui_alliance_member_close"),
    ];

    public static void Register() =>
        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Popup + "/" + WindowClass.Of(typeof(AllianceMemberPopup)).PrefabName, Popup);

    private static void Popup(ObjectBuilder b) => b
        .Anchor(new Vector2(0.5f, 0.5f)).Pivot(new Vector2(0f, 0.5f)).Size(ButtonWidth, Buttons.Length * (ButtonHeight + 4f))
        .Column(AllianceMemberPopup.ButtonList, c =>
        {
            c.Anchor(new Vector2(0f, 0.5f)).Pivot(new Vector2(0f, 0.5f)).Size(ButtonWidth, Buttons.Length * (ButtonHeight + 4f)).With<Image>(static i => i.Color = UiLook.Panel);
            foreach (var (name, text) in Buttons)
            {
                var style = name == AllianceMemberPopup.KickButton || name == AllianceMemberPopup.RejectButton ? UiLook.SecondaryButton : UiLook.PrimaryButton;
                c.ActionButton(name, name + "_txt", text, style, ButtonWidth, x => x.Layout(preferredHeight: ButtonHeight));
            }
        }, spacing: 4f);
}
