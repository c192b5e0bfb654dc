/*
 * Builds the layouts of the alliance panel and of the dissolution's confirmation, and registers
 * both under paths derived from their behaviour types. Element names come from the constants of
 * AllianceCommon and AllianceDisbandPopup, which is how those classes find what is built here.
 * Common lays out the frame and places its captioned rows through Info and its buttons from the
 * Buttons table. Values start empty and elements that depend on the player's state start inactive,
 * because AllianceCommon fills and shows them when it draws.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Templates;
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>The alliance's main panel, its sub-window buttons with their red dots, and the dissolution's confirmation.</summary>
[TemplateSet]
public static class AllianceCommonTemplates
{
    /// <summary>
    /// Four columns of 232 with gaps of 32 take 1024; starting at 32 they end at 1056, inside the
    /// panel's 1120.
    /// </summary>
    private const float ButtonWidth = 232f;
    /// <summary>
    /// Ten buttons make three rows, at 384, 482 and 580. The last ends at 664 in a panel 680 high,
    /// so a fourth row would not fit.
    /// </summary>
    private const float ButtonHeight = 84f;

    // Button, its label text key, its red dot and the dot's count (none where the button has no dot).
    private static readonly (string Button, string Text, string? Dot, string? Count)[] Buttons =
    [
        (AllianceCommon.WarButton, "$str_ui_alliance_war", AllianceCommon.WarDot, AllianceCommon.WarCount),
        (AllianceCommon.MemberButton, "$str_ui_alliance_members", AllianceCommon.MemberDot, AllianceCommon.MemberCount),
        (AllianceCommon.ManageButton, "$str_ui_alliance_manage", null, null),
        (AllianceCommon.TechnologyButton, "$str_ui_alliance_research", AllianceCommon.TechnologyDot, AllianceCommon.TechnologyCount),
        (AllianceCommon.GiftButton, "$str_ui_alliance_gift", AllianceCommon.GiftDot, AllianceCommon.GiftCount),
        (AllianceCommon.HelpButton, "$str_ui_help", AllianceCommon.HelpDot, AllianceCommon.HelpCount),
        (AllianceCommon.ShopButton, "$str_ui_alliance_shop", null, null),
        (AllianceCommon.AreaButton, "$str_ui_alliance_territory", AllianceCommon.AreaDot, AllianceCommon.AreaCount),
        (AllianceCommon.LogButton, "$str_ui_alliance_history", null, null),
        (AllianceCommon.StorehouseButton, "$str_ui_alliance_storehouse", null, null),
    ];

    /// <summary>
    /// The path is computed from the behaviour's type, so renaming a class needs no change to a
    /// path string here.
    /// </summary>
    public static void Register()
    {
        TemplateRegistry.Register(AllianceLayout.PopupPath(typeof(AllianceCommon)), Common);
        TemplateRegistry.Register(AllianceLayout.PopupPath(typeof(AllianceDisbandPopup)), Disband);
    }

    private static void Common(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(1120f, 680f), p =>
    {
        p.HeaderBand("sys_title_txt", "$str_ui_alliance");
        AllianceLayout.CloseButton(p);
        // The dot takes no raycasts, so it does not catch clicks meant for what lies under it.
        p.Image(AllianceCommon.CommonDot, build: d => d.AtTopLeft(8f, 8f, 20f, 20f).Inactive().With<Image>(static i => i.RaycastTarget = false), color: UiLook.Danger);
        p.Template(BlockTemplates.Path<BaseAllianceMark>(), m => m.Named(AllianceCommon.MarkBlock).AtTopLeft(32f, 84f, 140f, 164f));
        p.Text(AllianceCommon.NameText, string.Empty, 196f, 80f, 560f, 48f, UiLook.TitleSize, UiLook.Primary);
        p.Text("sys_level_caption", "$str_ui_alliance_level", 196f, 132f, 90f, 36f, UiLook.SmallSize, UiLook.MutedText);
        p.Text(AllianceCommon.LevelText, string.Empty, 286f, 132f, 60f, 36f, color: UiLook.Primary);
        // The gauge is a track with a fill image stretched over it. The image is of the filled,
        // horizontal type, so SetFillAmount uncovers a share of it from 0 to 1 without resizing
        // anything.
        p.Image("sys_gauge_back", build: g => g.AtTopLeft(352f, 140f, 300f, 22f)
            .Image(AllianceCommon.GaugeImage, build: f => f.Stretch().With<Image>(static i =>
            {
                i.Type = ImageType.Filled;
                i.FillMethod = FillMethod.Horizontal;
                i.FillAmount = 0f;
            }), color: UiLook.Increase)
            .Text(AllianceCommon.GaugeText, string.Empty, 0f, 0f, 300f, 22f, UiLook.SmallSize, UiLook.Text, TextAnchor.MiddleCenter), color: UiLook.Track);
        p.ActionButton(AllianceCommon.LevelListButton, "sys_level_list_txt", "?", UiLook.SecondaryButton, 40f, x => x.AtTopLeft(664f, 132f, 40f, 40f));
        Info(p, 0, "$str_ui_alliance_leader", AllianceCommon.MasterNameText);
        Info(p, 1, "$str_ui_alliance_members", AllianceCommon.MemberText);
        Info(p, 2, "$str_ui_power", AllianceCommon.PowerText);
        Info(p, 3, "$str_ui_alliance_language", AllianceCommon.LanguageText);
        // The edit button is anchored to the lower right corner of the notice area and starts
        // inactive until the member's grade allows it.
        p.Element("sys_notice_area", n => n.AtTopLeft(740f, 80f, 348f, 280f).With<Image>(static i => i.Color = UiLook.Track)
            .Text("sys_notice_caption", "$str_ui_alliance_notice_title", 12f, 8f, 240f, 32f, UiLook.SmallSize, UiLook.MutedText)
            .Text(AllianceCommon.NoticeText, string.Empty, 12f, 44f, 324f, 224f, UiLook.SmallSize, null, TextAnchor.UpperLeft)
            .ActionButton(AllianceCommon.NoticeButton, "sys_notice_btn_txt", "$str_ui_edit", UiLook.SecondaryButton, 96f, x => x.Anchor(Vector2.One).Pivot(Vector2.One).Position(-6f, -6f).Size(96f, 36f).Inactive()));
        // The table's order is the order on screen, four to a row. Index 5, the help button, is
        // column 1 of row 1: x = 32 + 264 = 296 and y = 384 + 98 = 482.
        for (var i = 0; i < Buttons.Length; i++)
        {
            // Declared inside the loop, so each build lambda captures the values of its own
            // button.
            var (button, text, dot, count) = Buttons[i];
            var x = 32f + (i % 4 * (ButtonWidth + 32f));
            var y = 384f + (i / 4 * (ButtonHeight + 14f));
            // The style goes by position: the first two entries of the table get the primary look,
            // so reordering the table moves it to other buttons.
            p.ActionButton(button, button + "_txt", text, i < 2 ? UiLook.PrimaryButton : UiLook.SecondaryButton, ButtonWidth, c =>
            {
                c.AtTopLeft(x, y, ButtonWidth, ButtonHeight);
                if (dot is not null)
                {
                    c.RedDot(dot, count);
                }

                // The technology button alone carries the guide mark, which Redraw switches by the
                // indicator.
                if (button == AllianceCommon.TechnologyButton)
                {
                    c.GuideMark(AllianceCommon.QuestGuide);
                }
            });
        }
    });

    /// <summary>
    /// Adds one caption and value row below the level line. The value's element name also forms the
    /// caption's, which keeps both unique within the panel. Indices 0 to 3 give y = 184, 224, 264
    /// and 304, so the last row ends at 340, above the buttons at 384.
    /// </summary>
    private static void Info(ObjectBuilder p, int index, string caption, string value)
    {
        var y = 184f + (index * 40f);
        p.Text(value + "_caption", caption, 196f, y, 180f, 36f, UiLook.SmallSize, UiLook.MutedText);
        p.Text(value, string.Empty, 376f, y, 340f, 36f, UiLook.SmallSize);
    }

    private static void Disband(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(680f, 400f), p =>
    {
        p.HeaderBand("sys_title_txt", "$str_ui_alliance_disband_title");
        p.Text("sys_guide_txt", "$str_ui_alliance_disband_guide", 32f, 80f, 616f, 96f, UiLook.SmallSize, UiLook.MutedText, TextAnchor.MiddleCenter);
        // The hint is the same constant that AllianceDisbandPopup compares with, so the word shown
        // and the word accepted cannot drift apart.
        p.InputField(AllianceDisbandPopup.Input, AllianceDisbandPopup.ConfirmationWord, f => f.AtTopLeft(120f, 192f, 440f, 56f), UiLook.Style);
        // The two buttons are centred as a pair: 100 + 220 + 40 + 220 + 100 makes up the panel's
        // 680.
        p.ActionButton(AllianceDisbandPopup.CancelButton, "sys_cancel_txt", "$str_ui_cancel", UiLook.SecondaryButton, 220f, x => x.AtTopLeft(100f, 300f, 220f, 64f));
        p.ActionButton(AllianceDisbandPopup.OkButton, "sys_ok_txt", "$str_ui_ok", UiLook.PrimaryButton, 220f, x => x.AtTopLeft(360f, 300f, 220f, 64f));
    });
}
