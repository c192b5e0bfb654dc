/*
 * Registers, under a path each, the builders for the cheat list window, its row, the VIP window
 * and the event menu's icon. Register passes List and Vip as bodies to the shared window builder,
 * and lays out the row and the icon inline. Layout and behaviour meet by object name: controls
 * take theirs from constants of CompanyTestPopup, CompanyTestEntry, VipCheatPopup and
 * EventIconForTest, so a name written here as a literal instead would break the lookup.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>The cheat list with its rows, the VIP cheat window and the event menu's test icon.</summary>
[TemplateSet]
public static class PresetTemplates
{
    public static readonly string ListPath = UiSystem.RootPath + "/" + UiLayers.Popup + "/company_test_popup";
    public static readonly string VipPath = UiSystem.RootPath + "/" + UiLayers.Popup + "/vip_cheat_popup";

    /// <summary>
    /// Height of a one-line row in the VIP window, shared by the rows and the controls in them so
    /// that they line up.
    /// </summary>
    private const float Line = 52f;

    public static void Register()
    {
        TemplateRegistry.Register(ListPath, b => SettingsTemplates.Window(b, "$str_ui_dev_company_test", new Vector2(900f, 600f), List));
        // Across the row, the 640 label, the 12 gap and the 180 button take 832 of the 840 width.
        // The label starts empty because CompanyTestEntry writes it when it is given its group.
        TemplateRegistry.Register(BlockTemplates.Path<CompanyTestEntry>(), b => b.Size(840f, 64f).Layout(preferredHeight: 64f)
            .Row("sys_entry_row", r => r.Stretch()
                .Label(CompanyTestEntry.Description, string.Empty, l => l.Layout(preferredWidth: 640f, preferredHeight: 60f), UiLook.Style, TextAnchor.MiddleLeft)
                .ActionButton(CompanyTestEntry.LoadButton, "sys_load_txt", "$str_ui_dev_load", UiLook.PrimaryButton, 180f), spacing: 12f));
        TemplateRegistry.Register(VipPath, b => SettingsTemplates.Window(b, "$str_ui_dev_vip_cheat", new Vector2(1000f, 560f), Vip));
        TemplateRegistry.Register(BlockTemplates.Path<EventIconForTest>(), b => b.Size(120f, 56f).Layout(preferredWidth: 120f, preferredHeight: 56f)
            .ActionButton(EventIconForTest.Button, "sys_icon_txt", "$str_ui_dev_test_icon", UiLook.SecondaryButton, 120f, x => x.Stretch()));
    }

    private static void List(ObjectBuilder p) => p
        .ScrollView("sys_test_scroll", build: v =>
        {
            // The upper offset is negative to pull the top edge down, below the header and 8 more.
            v.Stretch().Offsets(new Vector2(UiLook.Padding, UiLook.Padding), new Vector2(-UiLook.Padding, -UiLook.HeaderHeight - 8f));
            // The popup adds and finds its rows under this name, so the scroll view's content
            // object must carry it; without the rename the list would not be found.
            v.Object.Find("Viewport/Content")!.Name = CompanyTestPopup.TestList;
        }, spacing: 4f);

    /// <summary>
    /// Stacks five blocks with four gaps of 8: four rows of 52 and a text of 120 make 328, and 360
    /// with the gaps, out of the 560 asked for the window. A further block has to fit in what the
    /// header, padding and buttons leave.
    /// </summary>
    private static void Vip(ObjectBuilder p) => p
        .Column("sys_vip_rows", c =>
        {
            // The bottom edge is raised by a button's height as well as the padding, which keeps
            // the rows clear of the button row below.
            c.Stretch().Offsets(new Vector2(UiLook.Padding, UiLook.Padding + UiLook.ButtonHeight + 8f), new Vector2(-UiLook.Padding, -UiLook.HeaderHeight - 8f));
            c.Row("sys_count_row", r => r.Layout(preferredHeight: Line)
                .Label("sys_daily_count_caption", "$str_ui_dev_vip_daily_count", l => l.Layout(preferredWidth: 300f, preferredHeight: Line), UiLook.Style, TextAnchor.MiddleLeft)
                .InputField(VipCheatPopup.CountInput, "0", f => f.Layout(preferredWidth: 200f, preferredHeight: Line), UiLook.Style)
                .ActionButton(VipCheatPopup.CountButton, "sys_daily_count_txt", "$str_ui_dev_set", UiLook.SecondaryButton, 200f), spacing: 12f);
            // The widest row: 300, 340 and 260 with two gaps of 12 come to 924 of the window's
            // 1000, so there is little room to widen a control.
            c.Row("sys_daily_row", r => r.Layout(preferredHeight: Line)
                .Label("sys_daily_bonus_caption", "$str_ui_dev_vip_daily_bonus", l => l.Layout(preferredWidth: 300f, preferredHeight: Line), UiLook.Style, TextAnchor.MiddleLeft)
                .Label(VipCheatPopup.DailyBonusText, string.Empty, l => l.Layout(preferredWidth: 340f, preferredHeight: Line), UiLook.Style, TextAnchor.MiddleLeft)
                .ActionButton(VipCheatPopup.ResetDailyButton, "sys_reset_daily_txt", "$str_ui_dev_vip_reset_daily", UiLook.SecondaryButton, 260f), spacing: 12f);
            c.Row("sys_reward_row", r => r.Layout(preferredHeight: Line)
                .Label("sys_daily_reward_caption", "$str_ui_dev_vip_daily_reward", l => l.Layout(preferredWidth: 300f, preferredHeight: Line), UiLook.Style, TextAnchor.MiddleLeft)
                .Label(VipCheatPopup.DailyRewardText, string.Empty, l => l.Layout(preferredWidth: 340f, preferredHeight: Line), UiLook.Style, TextAnchor.MiddleLeft), spacing: 12f);
            c.Label(VipCheatPopup.LimitedText, string.Empty, l => l.Layout(preferredHeight: 120f), UiLook.Style with { FontSize = UiLook.SmallSize }, TextAnchor.UpperLeft);
            c.Row("sys_limited_row", r => r.Layout(preferredHeight: Line)
                .ActionButton(VipCheatPopup.ResetLimitedButton, "sys_reset_limited_btn_txt", "$str_ui_dev_vip_reset_limited", UiLook.SecondaryButton, 320f), spacing: 12f);
        }, spacing: 8f)
        .ButtonRow(r => r
            .ActionButton("sys_close_button", "sys_close_txt", "$str_ui_dev_cancel", UiLook.SecondaryButton)
            .ActionButton("sys_ok_btn", "sys_ok_txt", "$str_ui_ok", UiLook.PrimaryButton));
}
