using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>Another alliance's information window.</summary>
[TemplateSet]
public static class AllianceInfoTemplates
{
    private static readonly Vector2 TopLeft = new(0f, 1f);

    public static void Register()
    {
        TemplateRegistry.Register(PopupPath(typeof(AllianceInfoElse)), InfoElse);
        TemplateRegistry.Register(PopupPath(typeof(AllianceRankPopup)), b => LordProfileTemplates.Popup(b, "$str_ui_common_alliance_power", LordRankTemplates.PopupSize, LordRankTemplates.Content));
    }

    private static string PopupPath(Type window) => UiSystem.RootPath + "/" + UiLayers.Popup + "/" + WindowClass.Of(window).PrefabName;

    private static ObjectBuilder Place(this ObjectBuilder b, float x, float y, float width, float height) =>
        b.Anchor(TopLeft).Pivot(TopLeft).Position(x, -y).Size(width, height);

    private static void InfoElse(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(820f, 560f), p =>
    {
        p.HeaderBand("sys_title_txt", "$str_ui_alliance_info_title");
        p.ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f));
        p.Template(BlockTemplates.Path<BaseAllianceMark>(), m => m.Named(AllianceInfoElse.MarkBlock).Place(32f, 88f, 140f, 164f));
        p.Text("sys_level_caption", "$str_ui_alliance_level", 32f, 264f, 80f, 36f, UiLook.SmallSize, UiLook.MutedText);
        p.Text(AllianceInfoElse.LevelText, string.Empty, 112f, 264f, 60f, 36f, color: UiLook.Primary);
        p.Text(AllianceInfoElse.NameText, string.Empty, 200f, 88f, 580f, 44f, color: UiLook.Primary);
        Row(p, 0, "$str_ui_alliance_leader", AllianceInfoElse.MasterNameText);
        Row(p, 1, "$str_ui_alliance_members", AllianceInfoElse.MemberText);
        Row(p, 2, "$str_ui_power", AllianceInfoElse.PowerText);
        Row(p, 3, "$str_ui_alliance_language", AllianceInfoElse.LanguageText);
        p.Text("sys_motto_caption", "$str_ui_alliance_motto", 32f, 316f, 760f, 32f, UiLook.SmallSize, UiLook.MutedText);
        p.Text(AllianceInfoElse.MottoText, string.Empty, 32f, 352f, 760f, 100f, UiLook.SmallSize, null, TextAnchor.UpperLeft);
        p.ActionButton(AllianceInfoElse.ContactLeaderButton, "sys_contact_leader_txt", "$str_ui_alliance_mail_leader", UiLook.SecondaryButton, 300f, x => x.Place(80f, 476f, 300f, 60f));
        p.ActionButton(AllianceInfoElse.MemberButton, "sys_member_txt", "$str_ui_alliance_members", UiLook.PrimaryButton, 300f, x => x.Place(440f, 476f, 300f, 60f));
    });

    private static void Row(ObjectBuilder p, int index, string caption, string value)
    {
        var y = 144f + (index * 40f);
        p.Text(value + "_caption", caption, 200f, y, 200f, 36f, UiLook.SmallSize, UiLook.MutedText);
        p.Text(value, string.Empty, 400f, y, 380f, 36f, UiLook.SmallSize);
    }
}
