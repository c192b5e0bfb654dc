/*
 * Builds the alliance popups and the ranking row in code and registers each builder under the path
 * made from its window class. Register has to run before one of these paths is looked up. The
 * element names come from the window classes' own constants, by which those classes find their
 * controls, so a name changed on one side only breaks the link. Positions are measured from the
 * panel's top left corner, with y counted downwards.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>Another alliance's information, the alliances' ranking, the level table, the notice editor and the plain ranking row.</summary>
[TemplateSet]
public static class AllianceInfoTemplates
{
    // Levels 1 to 8 and the row of level 9 and above.
    private const int LevelRows = AllianceLevelListEntity.LastLevel;

    private static readonly Vector2 TopLeft = new(0f, 1f);

    public static void Register()
    {
        TemplateRegistry.Register(PopupPath(typeof(AllianceInfoElse)), InfoElse);
        // The ranking popup has no layout of its own here: it takes the lord profile's frame and
        // the lord ranking's content and size, with the alliance captions put in.
        TemplateRegistry.Register(PopupPath(typeof(AllianceRankPopup)), b => LordProfileTemplates.Popup(b, "$str_ui_common_alliance_power", LordRankTemplates.PopupSize, p => LordRankTemplates.Content(p, "$str_ui_alliance")));
        TemplateRegistry.Register(PopupPath(typeof(AllianceLevelListPopup)), LevelList);
        TemplateRegistry.Register(PopupPath(typeof(AllianceNoticePopup)), Notice);
        // A row is registered under the row lists' folder, not under the popup layer's path as the
        // windows are.
        TemplateRegistry.Register(RowLists.SubFolder + WindowClass.Of(typeof(AllianceRankingEntity)).PrefabName, RankingRow);
    }

    /// <summary>
    /// Joins root path, popup layer and prefab name with slashes. The prefab name is taken from the
    /// window class, so the registered path follows the class.
    /// </summary>
    private static string PopupPath(Type window) => UiSystem.RootPath + "/" + UiLayers.Popup + "/" + WindowClass.Of(window).PrefabName;

    /// <summary>
    /// Lets layouts count y downwards although the engine's y grows upwards: Place(32, 88, ...)
    /// gives position (32, -88) from the top left corner.
    /// </summary>
    private static ObjectBuilder Place(this ObjectBuilder b, float x, float y, float width, float height) =>
        b.Anchor(TopLeft).Pivot(TopLeft).Position(x, -y).Size(width, height);

    private static void InfoElse(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(820f, 560f), p =>
    {
        p.HeaderBand("sys_title_txt", "$str_ui_alliance_info_title");
        Close(p);
        // The shared mark block is renamed to the constant that AllianceInfoElse searches for when
        // it sets the mark.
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

    /// <summary>
    /// Builds the whole level table in advance, one row per level, since the number of rows is
    /// fixed.
    /// </summary>
    private static void LevelList(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(560f, 640f), p =>
    {
        p.HeaderBand("sys_title_txt", "$str_ui_alliance_level_list_title");
        Close(p);
        p.Text("sys_level_caption", "$str_ui_alliance_level", 40f, 76f, 220f, 36f, UiLook.SmallSize, UiLook.MutedText, TextAnchor.MiddleCenter);
        p.Text("sys_member_caption", "$str_ui_alliance_members", 300f, 76f, 220f, 36f, UiLook.SmallSize, UiLook.MutedText, TextAnchor.MiddleCenter);
        p.Element(AllianceLevelListPopup.InfoList, list =>
        {
            // Nine rows at 54 make the list 486 high, so it ends at 602 within the 640 panel. A
            // further level would need a taller panel.
            list.Place(40f, 116f, 480f, LevelRows * 54f);
            for (var i = 0; i < LevelRows; i++)
            {
                // Rows are 50 high at steps of 54, which leaves gaps of 4; the third row, i = 2,
                // starts at 108. They all carry the same name, so only their order tells them
                // apart. Both pictures fill the row and let pointer input through, and the
                // highlight starts inactive.
                list.Element(AllianceLevelListPopup.Row, r => r.With<AllianceLevelListEntity>().Place(0f, i * 54f, 480f, 50f)
                    .Image(AllianceLevelListEntity.BasicImage, build: x => x.Stretch().With<Image>(static img => img.RaycastTarget = false), color: UiLook.Panel)
                    .Image(AllianceLevelListEntity.HighlightImage, build: x => x.Stretch().Inactive().With<Image>(static img => img.RaycastTarget = false), color: UiLook.Header)
                    .Text(AllianceLevelListEntity.LevelText, string.Empty, 0f, 0f, 240f, 50f, anchor: TextAnchor.MiddleCenter)
                    .Text(AllianceLevelListEntity.MemberText, string.Empty, 240f, 0f, 240f, 50f, anchor: TextAnchor.MiddleCenter));
            }
        });
    });

    private static void Notice(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(760f, 520f), p =>
    {
        p.HeaderBand("sys_title_txt", "$str_ui_alliance_notice_title");
        p.InputField(AllianceNoticePopup.Input, "$str_ui_alliance_notice_hint", f => f.Place(32f, 80f, 696f, 280f), UiLook.Style);
        p.Text(AllianceNoticePopup.LimitText, string.Empty, 528f, 368f, 200f, 32f, UiLook.SmallSize, UiLook.MutedText, TextAnchor.MiddleRight);
        p.ActionButton(AllianceNoticePopup.CancelButton, "sys_cancel_txt", "$str_ui_cancel", UiLook.SecondaryButton, 240f, x => x.Place(120f, 428f, 240f, 64f));
        p.ActionButton(AllianceNoticePopup.OkButton, "sys_ok_txt", "$str_ui_ok", UiLook.PrimaryButton, 240f, x => x.Place(400f, 428f, 240f, 64f));
        // Lies exactly over the OK button, at the same place and size, so switching between the
        // two moves nothing. Its button cannot be pressed; keep both rectangles equal when
        // changing one.
        p.ActionButton(AllianceNoticePopup.DisabledOkButton, "sys_disable_ok_txt", "$str_ui_ok", UiLook.SecondaryButton, 240f, x => x.Place(400f, 428f, 240f, 64f)
            .With<Engine.UI.Controls.Button>(static button => button.Interactable = false));
    });

    /// <summary>
    /// The preferred height repeats the fixed height of 56, so a layout group gives the row the
    /// same space. The name ends at 436 and the points run from 440 to 584, leaving a margin of 16
    /// on either side.
    /// </summary>
    private static void RankingRow(ObjectBuilder b) => b
        .With<AllianceRankingEntity>()
        .Size(600f, 56f).Layout(preferredHeight: 56f)
        .With<Image>(i => i.Color = UiLook.Panel)
        .Text(AllianceRankingEntity.NameText, string.Empty, 16f, 8f, 420f, 40f, UiLook.SmallSize)
        .Text(AllianceRankingEntity.PointText, string.Empty, 440f, 8f, 144f, 40f, UiLook.SmallSize, null, TextAnchor.MiddleRight);

    /// <summary>
    /// Anchored to the top right corner, so it stays 4 inside both edges whatever the panel's
    /// width; the popups here differ in size.
    /// </summary>
    private static void Close(ObjectBuilder p) =>
        p.ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f));

    /// <summary>
    /// Adds a caption and its value on one line, 40 below the line before: index 0 lies at 144,
    /// index 3 at 264 and ends at 300, just above the motto caption at 316. A fifth line would run
    /// into the motto. The caption's name is the value's name with a suffix, so it stays unique as
    /// long as the value names do.
    /// </summary>
    private static void Row(ObjectBuilder p, int index, string caption, string value)
    {
        var y = 144f + (index * 40f);
        p.Text(value + "_caption", caption, 200f, y, 200f, 36f, UiLook.SmallSize, UiLook.MutedText);
        p.Text(value, string.Empty, 400f, y, 380f, 36f, UiLook.SmallSize);
    }
}
