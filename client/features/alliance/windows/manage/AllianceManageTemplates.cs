/*
 * Builds two alliance popups in code, the management menu and its settings tab, and registers each
 * under the popup path of its window class. Controls take their names from the constants of those
 * two classes, which find them again by name to attach handlers and to show or hide them. Settings
 * puts its sections together through Section, which draws the header and leaves the panel to a
 * callback that uses NameOrCode, ChangeButtons or Recruit. The starting state set here is a folded
 * section with no change ready to send, the same state AllianceManagementTab restores whenever it
 * is activated.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Templates;
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>The alliance's management menu and its settings tab, with five folding sections.</summary>
[TemplateSet]
public static class AllianceManageTemplates
{
    /// <summary>
    /// Shared by a section, its header and its panel so that their edges line up. Positions inside
    /// the panels count on it: the change buttons end at 880, and the arrows start at 840. The
    /// scroll view around the sections is 952 wide.
    /// </summary>
    private const float SectionWidth = 900f;

    /// <summary>
    /// The order here is the layout, since Menu fills rows of three from the left. The style word
    /// is translated in Menu, where anything but "primary" or "danger" gives the secondary look.
    /// Each button name has its click handler in AllianceManagementMenuTab, so a new entry needs
    /// one there too.
    /// </summary>
    private static readonly (string Button, string Text, string Style)[] MenuButtons =
    [
        (AllianceManagementMenuTab.AllianceButton, "$str_ui_alliance", "primary"),
        (AllianceManagementMenuTab.MemberButton, "$str_ui_alliance_members", "primary"),
        (AllianceManagementMenuTab.HistoryButton, "$str_ui_alliance_history", "secondary"),
        (AllianceManagementMenuTab.ListButton, "$str_ui_alliance_ranking", "secondary"),
        (AllianceManagementMenuTab.RankingButton, "$str_ui_leader_board", "secondary"),
        (AllianceManagementMenuTab.InvitationButton, "$str_ui_alliance_invite_tab", "secondary"),
        (AllianceManagementMenuTab.SettingButton, "$str_ui_alliance_setting", "secondary"),
        (AllianceManagementMenuTab.LeavingButton, "$str_ui_alliance_leave", "danger"),
        (AllianceManagementMenuTab.DeleteButton, "$str_ui_alliance_disband_title", "danger"),
    ];

    /// <summary>
    /// The paths are derived from the window types, so a template is tied to its class by type and
    /// not by a string written in two places.
    /// </summary>
    public static void Register()
    {
        TemplateRegistry.Register(AllianceLayout.PopupPath(typeof(AllianceManagementMenuTab)), Menu);
        TemplateRegistry.Register(AllianceLayout.PopupPath(typeof(AllianceManagementTab)), Settings);
    }

    private static void Menu(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(820f, 560f), p =>
    {
        p.HeaderBand("sys_title_txt", "$str_ui_alliance_manage");
        AllianceLayout.CloseButton(p);
        for (var i = 0; i < MenuButtons.Length; i++)
        {
            var (button, text, look) = MenuButtons[i];
            // Integer division and remainder turn the index into a grid cell. Index 4 gives column
            // 1 and row 1, so x = 40 + 256 = 296 and y = 96 + 140 = 236. The last column ends at
            // 552 + 228 = 780, inside the 820 wide panel, and a tenth entry would start a fourth
            // row at y = 516, too low for a 100 high button in a panel of 560.
            var x = 40f + (i % 3 * 256f);
            var y = 96f + (i / 3 * 140f);
            // The danger look is the secondary one with only its control colour replaced, so it
            // follows later changes to the secondary style.
            var style = look switch { "primary" => UiLook.PrimaryButton, "danger" => UiLook.SecondaryButton with { Control = UiLook.Danger }, _ => UiLook.SecondaryButton };
            p.ActionButton(button, button + "_txt", text, style, 228f, c =>
            {
                c.AtTopLeft(x, y, 228f, 100f);
                // Just these two buttons carry a dot. AllianceManagementMenuTab.Redraw switches
                // the dots and writes the member count.
                if (button == AllianceManagementMenuTab.AllianceButton)
                {
                    c.RedDot(AllianceManagementMenuTab.AllianceDot);
                }
                else if (button == AllianceManagementMenuTab.MemberButton)
                {
                    c.RedDot(AllianceManagementMenuTab.MemberDot, AllianceManagementMenuTab.MemberDotCount);
                }
            });
        }
    });

    private static void Settings(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(1000f, 680f), p =>
    {
        p.HeaderBand("sys_title_txt", "$str_ui_alliance_setting");
        AllianceLayout.CloseButton(p);
        p.ScrollView("sys_setting_scroll", content: c =>
        {
            // The list stretches its rows across; the mark keeps its own shape in the middle of a row of its height.
            c.Element("sys_mark_row", r => r.Layout(preferredHeight: 140f)
                .Template(BlockTemplates.Path<BaseAllianceMark>(), m => m.Named(AllianceManagementTab.MarkBlock).Size(120f, 140f)));
            // This button stands outside the folding sections, so AllianceManagementTab hides it
            // by its own name for grades other than R5.
            c.ActionButton(AllianceManagementTab.MarkSelectButton, "sys_mark_select_txt", "$str_ui_alliance_mark_change", UiLook.SecondaryButton, 260f, x => x.Layout(preferredHeight: 56f));
            // The section word becomes part of the control names and has to appear in
            // AllianceManagementTab.Sections too, otherwise its arrows get no handler and its
            // panel is never unfolded. The area name is separate and serves to hide the whole
            // section by grade.
            Section(c, "name", "$str_ui_alliance_name", AllianceManagementTab.NameArea, 180f, s => NameOrCode(s, AllianceManagementTab.NameInput, AllianceManagementTab.NameErrorText,
                AllianceManagementTab.NameChangeButton, AllianceManagementTab.NameDisabledButton, AllianceManagementTab.NameItemImage, AllianceManagementTab.NameCashImage, AllianceManagementTab.NamePrice));
            Section(c, "code", "$str_ui_alliance_code", AllianceManagementTab.CodeArea, 180f, s => NameOrCode(s, AllianceManagementTab.CodeInput, AllianceManagementTab.CodeErrorText,
                AllianceManagementTab.CodeChangeButton, AllianceManagementTab.CodeDisabledButton, AllianceManagementTab.CodeItemImage, AllianceManagementTab.CodeCashImage, AllianceManagementTab.CodePrice));
            Section(c, "motto", "$str_ui_alliance_motto", AllianceManagementTab.MottoArea, 220f, s =>
            {
                // The motto has neither an error label nor a price, because it is compared with
                // the stored text on submit and changed without an item or gold. Its field is 190
                // high in a panel of 220.
                s.InputField(AllianceManagementTab.MottoInput, "$str_ui_alliance_motto", f => f.AtTopLeft(16f, 12f, 640f, 190f), UiLook.Style);
                ChangeButtons(s, AllianceManagementTab.MottoChangeButton, AllianceManagementTab.MottoDisabledButton, 12f);
            });
            Section(c, "qualification", "$str_ui_alliance_join_rule", AllianceManagementTab.QualificationArea, 100f, s =>
            {
                // The two choices sit side by side: the first covers 16 to 336, the second 360 to
                // 680.
                Recruit(s, AllianceManagementTab.FreeButton, AllianceManagementTab.FreeOnImage, "$str_ui_alliance_join_free", 16f);
                Recruit(s, AllianceManagementTab.PermissionButton, AllianceManagementTab.PermissionOnImage, "$str_ui_alliance_join_permission", 360f);
            });
            Section(c, "language", "$str_ui_alliance_language", AllianceManagementTab.LanguageArea, 300f, s =>
            {
                s.ScrollView("sys_language_scroll", content: l =>
                {
                    // The scroll view's content is renamed so that AllianceManagementTab finds
                    // this very object under LanguageList, both to add rows and to fetch the
                    // toggle group attached next.
                    l.Object.Name = AllianceManagementTab.LanguageList;
                    // With switching off disallowed, pressing the chosen language again does not
                    // leave the list without a choice.
                    l.With<ToggleGroup>(static g => g.AllowSwitchOff = false);
                }, build: v => v.AtTopLeft(16f, 12f, 380f, 276f), style: UiLook.Style with { Panel = UiLook.Track }, spacing: 4f);
                ChangeButtons(s, AllianceManagementTab.LanguageChangeButton, AllianceManagementTab.LanguageDisabledButton, 12f);
            });
        }, build: s => s.AtTopLeft(24f, 72f, 952f, 588f), style: UiLook.Style with { Panel = UiLook.Track }, spacing: 8f);
    });

    // A section: its header with the fold and unfold arrows, and the panel they show or hide.
    private static void Section(ObjectBuilder list, string section, string caption, string area, float height, Action<ObjectBuilder> panel) =>
        list.Column(area, a =>
        {
            a.Layout(preferredWidth: SectionWidth);
            // Both arrows share one spot, 60 in from the right edge, and one of them is shown at a
            // time. The arrow named "opened" is visible while the section is folded, and pressing
            // it unfolds the panel; the one named "closed" does the reverse.
            a.Element("sys_" + section + "_header", h => h.Size(SectionWidth, 52f).Layout(preferredHeight: 52f).With<Image>(static i => i.Color = UiLook.Panel)
                .Text("sys_" + section + "_caption", caption, 16f, 0f, 600f, 52f)
                .ActionButton("sys_" + section + "_arrow_opened", "sys_" + section + "_opened_txt", "v", UiLook.SecondaryButton, 52f, x => x.AtTopLeft(SectionWidth - 60f, 0f, 52f, 52f))
                .ActionButton("sys_" + section + "_arrow_closed", "sys_" + section + "_closed_txt", "^", UiLook.SecondaryButton, 52f, x => x.AtTopLeft(SectionWidth - 60f, 0f, 52f, 52f).Inactive()));
            a.Element("sys_" + section + "_extended_menu", m =>
            {
                // The panel starts hidden, in step with the arrows above. An unfolded name section
                // takes 52 for its header and 180 for this panel.
                m.Size(SectionWidth, height).Layout(preferredHeight: height).Inactive();
                panel(m);
            });
        });

    /// <summary>
    /// Lays out one row for both name and code: input from 16 to 436, cost icon from 460 to 508,
    /// price from 516 to 656, then the change button at 680. The error label lies beneath the
    /// input.
    /// </summary>
    private static void NameOrCode(ObjectBuilder s, string input, string error, string change, string twin, string itemImage, string cashImage, string price)
    {
        s.InputField(input, string.Empty, f => f.AtTopLeft(16f, 12f, 420f, 56f), UiLook.Style);
        s.Text(error, string.Empty, 16f, 76f, 620f, 36f, UiLook.SmallSize, UiLook.Decrease);
        // The label must already exist when it is looked up, so this has to follow the Text call
        // above. It stays hidden until a check fails.
        s.Object.Find(error)!.SetActive(false);
        s.Image(itemImage, build: i => i.AtTopLeft(460f, 16f, 48f, 48f).Inactive(), color: UiLook.Primary);
        // Occupies the same square as the item image, which starts hidden.
        // AllianceManagementTab.DrawCost shows one or the other.
        s.Image(cashImage, build: i => i.AtTopLeft(460f, 16f, 48f, 48f), color: UiLook.Increase);
        s.Text(price, string.Empty, 516f, 12f, 140f, 56f);
        ChangeButtons(s, change, twin, 12f);
    }

    /// <summary>
    /// Places two buttons with the same caption on the same spot. The working one starts hidden and
    /// the twin, which cannot be pressed, stands in for it until AllianceManagementTab.ShowChange
    /// swaps them.
    /// </summary>
    private static void ChangeButtons(ObjectBuilder s, string change, string twin, float y)
    {
        s.ActionButton(change, change + "_txt", "$str_ui_change", UiLook.PrimaryButton, 200f, x => x.AtTopLeft(680f, y, 200f, 56f).Inactive());
        s.ActionButton(twin, twin + "_txt", "$str_ui_change", UiLook.SecondaryButton, 200f, x => x.AtTopLeft(680f, y, 200f, 56f).With<Button>(static d => d.Interactable = false));
    }

    /// <summary>
    /// The small mark lies on top of the button, so it is taken out of raycasts; otherwise a press
    /// on it would not reach the button beneath. DrawRecruit shows the mark of the type in force.
    /// </summary>
    private static void Recruit(ObjectBuilder s, string button, string onImage, string text, float x) =>
        s.ActionButton(button, button + "_txt", text, UiLook.SecondaryButton, 320f, c => c.AtTopLeft(x, 16f, 320f, 64f)
            .Image(onImage, build: i => i.AtTopLeft(8f, 20f, 24f, 24f).Inactive().With<Image>(static m => m.RaycastTarget = false), color: UiLook.Increase));
}
