/*
 * Builds the object trees of two popups and three list rows, and registers each builder under the
 * path AllianceLayout derives from the behaviour's type. The elements a behaviour looks up take
 * their names from its constants, which is what ties a tree to the code that fills it. Row
 * builders attach their behaviour themselves; the popup builders only lay out elements. Texts left
 * empty here are filled by the behaviours at run time.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Templates;
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>The invitation window with its player row, the invitation and applicant rows, and the notice that a rally needs an alliance.</summary>
[TemplateSet]
public static class AllianceInviteTemplates
{
    /// <summary>
    /// Width of the window's list, from which its neighbours are placed: the list spans x 24 to
    /// 544, and the right column starts at 520 + 56 = 576.
    /// </summary>
    private const float ListWidth = 520f;

    public static void Register()
    {
        TemplateRegistry.Register(AllianceLayout.PopupPath(typeof(AllianceInvite)), Invite);
        TemplateRegistry.Register(AllianceLayout.PopupPath(typeof(AllianceJoinNoticePopup)), JoinNotice);
        TemplateRegistry.Register(AllianceLayout.RowPath(typeof(AllianceInviteMemberItem)), MemberItem);
        TemplateRegistry.Register(AllianceLayout.RowPath(typeof(AllianceInviteEntry)), InviteEntry);
        TemplateRegistry.Register(AllianceLayout.RowPath(typeof(AllianceJoinApplicantEntry)), ApplicantEntry);
    }

    private static void Invite(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(960f, 640f), p =>
    {
        p.HeaderBand("sys_title_txt", "$str_ui_alliance_invite_tab");
        AllianceLayout.CloseButton(p);
        // The field ends at 24 + 380 = 404 and the button runs from 416 to 544, flush with the
        // list's right edge.
        p.InputField(AllianceInvite.SearchInput, "$str_ui_alliance_invite_hint", f => f.AtTopLeft(24f, 76f, ListWidth - 140f, 52f), UiLook.Style);
        p.ActionButton(AllianceInvite.SearchButton, "sys_search_txt", "$str_ui_search", UiLook.SecondaryButton, 128f, x => x.AtTopLeft(ListWidth - 104f, 76f, 128f, 52f));
        p.ScrollView(AllianceInvite.ScrollViewName, content: c =>
        {
            // AllianceInvite adds its rows to this object by name and measures its height and
            // position to tell how far the list is pulled.
            c.Object.Name = AllianceInvite.UserList;
            // Lets the list stand with no row picked, as it does when the window has just been
            // activated.
            c.With<ToggleGroup>(static g => g.AllowSwitchOff = true);
            // Stays hidden until AllianceInvite.OnScrolled shows it and stretches it to the pulled
            // distance, so the height of 8 is only a start.
            c.Image(AllianceInvite.RequestLine, build: r => r.Layout(preferredHeight: 8f).Inactive(), color: UiLook.Primary);
        }, build: s => s.AtTopLeft(24f, 140f, ListWidth, 476f), style: UiLook.Style with { Panel = UiLook.Track }, spacing: 4f);
        // Both notices lie over the list, at y 340 to 388 and 396 to 444, so they can show
        // together without overlapping.
        p.Text(AllianceInvite.EmptyNotice, "$str_ui_alliance_invite_empty", 24f, 340f, ListWidth, 48f, UiLook.SmallSize, UiLook.MutedText, TextAnchor.MiddleCenter);
        p.Text(AllianceInvite.WarningNotice, "$str_ui_alliance_invite_not_found", 24f, 396f, ListWidth, 48f, UiLook.SmallSize, UiLook.Decrease, TextAnchor.MiddleCenter);
        // Hidden from the start; Redraw shows the first when there are no rows, Search the second
        // when no name matches. The lookups need the two texts to exist already.
        p.Object.Find(AllianceInvite.EmptyNotice)!.SetActive(false);
        p.Object.Find(AllianceInvite.WarningNotice)!.SetActive(false);
        p.ActionButton(AllianceInvite.ResetButton, "sys_reset_txt", "$str_ui_alliance_invite_reset", UiLook.SecondaryButton, 200f, x => x.AtTopLeft(ListWidth + 56f, 76f, 200f, 52f));
        // Hidden until a row is picked. Both buttons fill the same rectangle, centred by 60 + 240
        // + 60 = 360, because DrawButtons shows exactly one of them.
        p.Element(AllianceInvite.UserData, d => d.AtTopLeft(ListWidth + 56f, 140f, 360f, 300f).Inactive().With<Image>(static i => i.Color = UiLook.Panel)
            .Text(AllianceInvite.UserNameText, string.Empty, 16f, 16f, 328f, 48f, color: UiLook.Primary)
            .ActionButton(AllianceInvite.InviteButton, "sys_invite_txt", "$str_ui_alliance_invite", UiLook.PrimaryButton, 240f, x => x.AtTopLeft(60f, 200f, 240f, 64f))
            .ActionButton(AllianceInvite.RetrieveButton, "sys_retrieve_txt", "$str_ui_alliance_invite_withdraw", UiLook.SecondaryButton, 240f, x => x.AtTopLeft(60f, 200f, 240f, 64f).Inactive()));
    });

    private static void JoinNotice(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(640f, 360f), p =>
    {
        p.HeaderBand(AllianceJoinNoticePopup.TitleText, string.Empty);
        p.Text(AllianceJoinNoticePopup.BodyText, string.Empty, 32f, 80f, 576f, 160f, null, null, TextAnchor.MiddleCenter);
        // Centred in the panel: 170 + 300 + 170 = 640.
        p.ActionButton(AllianceJoinNoticePopup.OkButton, AllianceJoinNoticePopup.ButtonText, string.Empty, UiLook.PrimaryButton, 300f, x => x.AtTopLeft(170f, 264f, 300f, 64f));
    });

    /// <summary>
    /// The toggle stretches over the whole row, so a click anywhere picks it, and the mark is no
    /// raycast target so that it does not take that click. Being grouped ties the toggle to the
    /// list's ToggleGroup.
    /// </summary>
    private static void MemberItem(ObjectBuilder b) => b
        .With<AllianceInviteMemberItem>()
        .Size(ListWidth - 16f, 64f).Layout(preferredHeight: 64f)
        .Toggle(AllianceInviteMemberItem.Toggle_, string.Empty, t => t.Stretch(), UiLook.Style with { Control = UiLook.Panel }, boxSize: 0f, grouped: true)
        .Image(AllianceInviteMemberItem.SelectedImage, build: i => i.AtTopLeft(8f, 20f, 24f, 24f).Inactive().With<Image>(static x => x.RaycastTarget = false), color: UiLook.Increase)
        .Text(AllianceInviteMemberItem.NameText, string.Empty, 40f, 0f, 280f, 64f)
        .Text(AllianceInviteMemberItem.PowerText, string.Empty, 320f, 0f, 176f, 64f, UiLook.SmallSize, null, TextAnchor.MiddleRight);

    /// <summary>
    /// Two lines of 40 and 36 high; the right column ends at 340 + 164 = 504, leaving the same
    /// margin of 16 as on the left.
    /// </summary>
    private static void InviteEntry(ObjectBuilder b) => b
        .With<AllianceInviteEntry>()
        .Size(ListWidth, 96f).Layout(preferredHeight: 96f)
        .With<Image>(static i => i.Color = UiLook.Panel)
        .Text(AllianceInviteEntry.NameText, string.Empty, 16f, 6f, 300f, 40f, color: UiLook.Primary)
        .Text(AllianceInviteEntry.LimitText, string.Empty, 16f, 50f, 160f, 36f, UiLook.SmallSize)
        .Text(AllianceInviteEntry.PowerText, string.Empty, 180f, 50f, 160f, 36f, UiLook.SmallSize)
        .Text(AllianceInviteEntry.PermissionText, string.Empty, 340f, 6f, 164f, 40f, UiLook.SmallSize, null, TextAnchor.MiddleRight)
        .Text(AllianceInviteEntry.RemainText, string.Empty, 340f, 50f, 164f, 36f, UiLook.SmallSize, UiLook.MutedText, TextAnchor.MiddleRight);

    private static void ApplicantEntry(ObjectBuilder b) => b
        .With<AllianceJoinApplicantEntry>()
        .Size(ListWidth, 56f).Layout(preferredHeight: 56f)
        .With<Image>(static i => i.Color = UiLook.Panel)
        .Text(AllianceJoinApplicantEntry.InfoText, string.Empty, 16f, 0f, ListWidth - 32f, 56f, UiLook.SmallSize);
}
