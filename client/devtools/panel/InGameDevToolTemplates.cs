/*
 * Builds the control tree of the developer panel and of one row in its item list. Register stores
 * the two builders under their paths; the window's builder then calls Rows for the scrolling
 * column and GainPopup for the count dialog. Rows adds the groups from top to bottom through the
 * helpers Row and Buttons, which give them a common caption column and button naming. Controls get
 * no behaviour here: the panel finds them by name, so a name must match the one its handler is
 * bound to. Lists and labels created empty are filled by the panel later.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>
/// The developer panel: its tools in rows of one scrolling column, a row per group, with the gain popup over them.
/// </summary>
[TemplateSet]
public static class InGameDevToolTemplates
{
    /// <summary>
    /// Made from the same root and layer name as the panel's own UiLayer attribute, so the path has
    /// to follow if the panel moves to another layer.
    /// </summary>
    public static readonly string WindowPath = UiSystem.RootPath + "/" + UiLayers.Top + "/in_game_dev_tool";
    /// <summary>
    /// The item row is a template of its own under the window's path, because it is created once
    /// per item and not once per window.
    /// </summary>
    public static readonly string ItemPath = WindowPath + "/in_game_dev_tool_stackable_item";

    /// <summary>
    /// Most inputs and lists take this less 8, so they are 48 high in a row of 56.
    /// </summary>
    private const float RowHeight = 56f;
    /// <summary>
    /// Button width for groups with short captions; rows with longer texts pass their own width.
    /// </summary>
    private const float Small = 150f;

    private static readonly UiStyle Caption = UiLook.Style with { FontSize = UiLook.SmallSize, Text = UiLook.MutedText };

    /// <summary>
    /// Only registers the builders; the controls are created when a builder runs, so the static
    /// fields declared further down are already set by then.
    /// </summary>
    public static void Register()
    {
        TemplateRegistry.Register(WindowPath, b => SettingsTemplates.Window(b, "$str_ui_dev_tool", new Vector2(1240f, 690f), p => p
            .ScrollView("sys_scroll", build: v =>
            {
                // Stretches the scroll view over the window and then draws it in by the padding at
                // the sides and bottom, and by the header's height plus 8 at the top, so the rows
                // do not run under the title.
                v.Stretch().Offsets(new Vector2(UiLook.Padding, UiLook.Padding), new Vector2(-UiLook.Padding, -UiLook.HeaderHeight - 8f));
            }, content: Rows, spacing: 6f)
            .Panel(InGameDevTool.GainPopup, GainPopup, UiLook.Style with { Control = UiLook.Header })));
        // The row is exactly as large as a grid cell. Its parts take 44 + 190 + 80 with two gaps
        // of 6, together 326 of the 350 available.
        TemplateRegistry.Register(ItemPath, b => b.Size(ItemCell.X, ItemCell.Y)
            .Row("sys_item_row", r => r.Stretch()
                .Image(InGameDevToolStackableItem.IconImage, build: i => i.Layout(preferredWidth: 44f, preferredHeight: 44f))
                .Label(InGameDevToolStackableItem.ItemText, string.Empty, l => l.Layout(preferredWidth: 190f, preferredHeight: ItemCell.Y), UiLook.Style with { FontSize = UiLook.SmallSize }, TextAnchor.MiddleLeft)
                .ActionButton(InGameDevToolStackableItem.GainButton, "sys_gain_txt", "$str_ui_dev_gain_item", UiLook.SecondaryButton, 80f), spacing: 6f));
    }

    /// <summary>
    /// Used both for the item row's size and for the grid's cells, so the two cannot drift apart.
    /// </summary>
    private static readonly Vector2 ItemCell = new(350f, 48f);

    /// <summary>
    /// The order of the calls is the order of the groups in the column.
    /// </summary>
    private static void Rows(ObjectBuilder c)
    {
        Row(c, "sys_resources_row", "$str_ui_dev_resources", r =>
        {
            // Walks the same array the panel binds its handlers from, so a resource added there
            // gets its button and amount here as well. The "0" stands until Redraw writes the real
            // amount.
            foreach (var (button, label, _) in InGameDevTool.Resources)
            {
                r.ActionButton(button, button + "_txt", "+", UiLook.SecondaryButton, 48f)
                    .Label(label, "0", l => l.Layout(preferredWidth: 130f, preferredHeight: RowHeight), UiLook.Style, TextAnchor.MiddleLeft);
            }
        });
        Row(c, "sys_troops_row", "$str_ui_dev_troops", r =>
        {
            // The options come from the panel's own Tiers, which keeps the chosen index equal to
            // the zero-based tier.
            r.Dropdown(InGameDevTool.TierDropdown, InGameDevTool.Tiers, d => d.Layout(preferredWidth: 110f, preferredHeight: RowHeight - 8f), UiLook.Style);
            Buttons(r, Small, ("sys_infantry_add_button", "$str_ui_dev_infantry"), ("sys_cavalry_add_button", "$str_ui_dev_cavalry"),
                ("sys_archer_add_button", "$str_ui_dev_archer"), ("sys_artillery_add_button", "$str_ui_dev_artillery"));
        });
        Row(c, "sys_buff_row", "$str_ui_dev_buffs", r =>
        {
            // Created without options; the panel fills it with the lord buffs on activation and
            // disables the four buttons beside it when there are none.
            r.Dropdown("sys_buff_dropdown", [], d => d.Layout(preferredWidth: 260f, preferredHeight: RowHeight - 8f), UiLook.Style);
            Buttons(r, 110f, ("sys_buff_on_5min_button", "5m"), ("sys_buff_on_1hour_button", "1h"), ("sys_buff_on_8hour_button", "8h"), ("sys_buff_off_button", "Off"));
        });
        Row(c, "sys_points_row", "$str_ui_dev_points", r =>
        {
            r.InputField(InGameDevTool.GachaInput, "0", f => f.Layout(preferredWidth: 200f, preferredHeight: RowHeight - 8f), UiLook.Style);
            // The last button only shows the notice that the content is not ready; the one before
            // it sends the action point request.
            Buttons(r, 190f, ("sys_gacha_point_button", "$str_ui_dev_gacha_points"), ("sys_action_point_btn", "$str_ui_dev_action_points"), ("sys_action_point_add_button", "+AP"));
        });
        Row(c, "sys_card_row", "$str_ui_dev_titles", r =>
        {
            r.Dropdown(InGameDevTool.CardDropdown, [], d => d.Layout(preferredWidth: 360f, preferredHeight: RowHeight - 8f), UiLook.Style);
            Buttons(r, Small, ("sys_card_get_button", "$str_ui_dev_get"));
        });
        Row(c, "sys_reset_row", "$str_ui_dev_resets", r => Buttons(r, 210f,
            ("sys_resource_reset_btn", "$str_ui_dev_reset_resources"), ("sys_stackable_reset_btn", "$str_ui_dev_reset_items"), ("sys_researchskill_reset_btn", "$str_ui_dev_reset_research")));
        Row(c, "sys_building_row", "$str_ui_dev_building", r =>
        {
            // The level starts at "1", matching the target level the panel holds before anything
            // is typed.
            r.Dropdown(InGameDevTool.BuildingDropdown, [], d => d.Layout(preferredWidth: 300f, preferredHeight: RowHeight - 8f), UiLook.Style)
                .InputField(InGameDevTool.BuildingLevelInput, "1", f => f.Layout(preferredWidth: 90f, preferredHeight: RowHeight - 8f), UiLook.Style);
            Buttons(r, Small, ("sys_building_level_button", "$str_ui_dev_set_level"));
        });
        Row(c, "sys_mainquest_row", "$str_ui_dev_main_quest", r =>
        {
            r.Dropdown(InGameDevTool.MainQuestDropdownName, [], d => d.Layout(preferredWidth: 360f, preferredHeight: RowHeight - 8f), UiLook.Style)
                .InputField(InGameDevTool.MainQuestInput, "0", f => f.Layout(preferredWidth: 140f, preferredHeight: RowHeight - 8f), UiLook.Style);
            Buttons(r, 220f, ("sys_mainquest_jump_button", "$str_ui_dev_complete_to"));
        });
        Row(c, "sys_tactics_row", "$str_ui_dev_tactics", r =>
        {
            r.Dropdown(InGameDevTool.TacticsDropdown, [], d => d.Layout(preferredWidth: 260f, preferredHeight: RowHeight - 8f), UiLook.Style);
            Buttons(r, 120f, ("sys_tactics_lord_refresh_btn", "$str_ui_dev_refresh"), ("sys_jump_to_target_btn", "$str_ui_dev_jump"));
        });
        Row(c, "sys_tactics_state_row", "$str_ui_dev_protections", r =>
        {
            // The texts stay empty until DrawTactics writes the state of the target castle, or
            // that there is no target.
            foreach (var label in new[] { InGameDevTool.ShieldLabel, InGameDevTool.PenaltyLabel, InGameDevTool.AntiScoutLabel })
            {
                r.Label(label, string.Empty, l => l.Layout(preferredWidth: 260f, preferredHeight: RowHeight), UiLook.Style with { FontSize = UiLook.SmallSize }, TextAnchor.MiddleLeft);
            }
        });
        // The caption is empty but its label still takes up its width, so these buttons line up
        // with the contents of the rows above.
        Row(c, "sys_tactics_action_row", string.Empty, r => Buttons(r, 200f,
            ("sys_shield_off_button", "$str_ui_dev_shield_off"), ("sys_shield_penalty_off_button", "$str_ui_dev_penalty_off"),
            ("sys_antiscout_off_button", "$str_ui_dev_antiscout_off"), ("sys_emergency_recall_button", "$str_ui_dev_recall")));
        Row(c, "sys_site_row", "$str_ui_dev_sites", r =>
        {
            // Holds the levels found in the treasure data, filled on activation; the four buttons
            // beside it place a site of the chosen level.
            r.Dropdown(InGameDevTool.TreasureDropdown, [], d => d.Layout(preferredWidth: 90f, preferredHeight: RowHeight - 8f), UiLook.Style);
            Buttons(r, 130f, ("sys_foodtreasure_add_button", "$str_ui_dev_food"), ("sys_woodtreasure_add_button", "$str_ui_dev_wood"),
                ("sys_stonetreasure_add_button", "$str_ui_dev_stone"), ("sys_irontreasure_add_button", "$str_ui_dev_iron"));
        });
        Row(c, "sys_gathering_row", "$str_ui_dev_gathering", r =>
        {
            // Starts with the same single option the panel holds at first. The panel skips a
            // refill when its names are unchanged, so a different start here would stay on screen
            // while no squad gathers.
            r.Dropdown(InGameDevTool.GatheringDropdown, [DevToolRules.NoGatheringOption], d => d.Layout(preferredWidth: 360f, preferredHeight: RowHeight - 8f), UiLook.Style);
            Buttons(r, Small, ("sys_deployed_treasure_hurry_button", "$str_ui_dev_hurry"));
        });
        // The two frame rate buttons have no caption here, because the panel writes the current
        // rate into their texts.
        Row(c, "sys_frame_row", "$str_ui_dev_frame_rate", r => r
            .ActionButton("sys_frame_up", InGameDevTool.FrameUpText, string.Empty, UiLook.SecondaryButton, 200f)
            .ActionButton("sys_frame_down", InGameDevTool.FrameDownText, string.Empty, UiLook.SecondaryButton, 200f)
            .ActionButton("sys_net_test", "sys_net_test_txt", "$str_ui_dev_traffic", UiLook.SecondaryButton, 200f));
        Row(c, "sys_switch_row", "$str_ui_dev_switches", r =>
        {
            foreach (var (toggle, text) in new[]
            {
                (InGameDevTool.QuantityToggle, "$str_ui_dev_quantity_detail"), (InGameDevTool.QualityToggle, "$str_ui_dev_quality_test"), (InGameDevTool.AttributionToggle, "$str_ui_dev_attribution"),
                (InGameDevTool.CenterPointToggle, "$str_ui_dev_center_point"),
            })
            {
                r.Toggle(toggle, text, t => t.Layout(preferredWidth: 230f, preferredHeight: RowHeight - 8f), UiLook.Style);
            }
        });
        Row(c, "sys_process_row", "$str_ui_dev_process", r =>
        {
            // Built from the panel's own array, which also binds the handlers and restores the
            // stored state, so one new entry there is enough for a working toggle.
            foreach (var (toggle, text, _) in InGameDevTool.ProcessToggles)
            {
                r.Toggle(toggle, text, t => t.Layout(preferredWidth: 200f, preferredHeight: RowHeight - 8f), UiLook.Style);
            }
        });
        Row(c, "sys_policy_row", "$str_ui_dev_policy", r =>
        {
            r.InputField(InGameDevTool.PolicyInputName, "KR", f => f.Layout(preferredWidth: 140f, preferredHeight: RowHeight - 8f), UiLook.Style);
            Buttons(r, Small, ("sys_policy_button", "$str_ui_dev_apply"));
        });
        Row(c, "sys_presets_row", "$str_ui_dev_presets", r => Buttons(r, 220f,
            ("sys_company_test_setting", "$str_ui_dev_company_test"), ("sys_vip_btn", "$str_ui_dev_vip_cheat")));
        Row(c, "sys_tools_row", "$str_ui_dev_tools", r =>
        {
            Buttons(r, 150f, ("sys_log_popup_btn", "$str_ui_dev_log"), ("sys_throbber_btn", "$str_ui_dev_throbber"), ("sys_restart_btn", "$str_ui_dev_restart"), ("sys_crash_btn", "$str_ui_dev_crash"));
            // Names each button by its index with DevToolEntries.Button, as the panel does when it
            // binds entry.Open; the position in the list ties the two together.
            for (var i = 0; i < DevToolEntries.All.Count; i++)
            {
                r.ActionButton(DevToolEntries.Button(i), DevToolEntries.Button(i) + "_txt", DevToolEntries.All[i].Caption, UiLook.SecondaryButton, 150f);
            }
        });
        Items(c);
    }

    /// <summary>
    /// The grid starts empty and takes its cell size from the item row, in contrast to the fixed
    /// rows above it.
    /// </summary>
    private static void Items(ObjectBuilder c) => c
        .Label("sys_items_caption", "$str_ui_dev_items", l => l.Layout(preferredHeight: 36f), Caption, TextAnchor.MiddleLeft)
        .Grid(InGameDevTool.StackableTable, ItemCell, spacing: new Vector2(8f, 6f));

    /// <summary>
    /// Starts inactive and is shown by the panel when a grant is begun, which also replaces the "0"
    /// with the default count. Measured from the top, the title ends at 56, the input runs from 64
    /// to 116 and the step buttons from 130 to 182, which leaves the rest of the 300 for the
    /// closing buttons.
    /// </summary>
    private static void GainPopup(ObjectBuilder p)
    {
        p.Anchor(new Vector2(0.5f, 0.5f)).Pivot(new Vector2(0.5f, 0.5f)).Size(760f, 300f).Inactive()
            .Label("sys_gain_title", "$str_ui_dev_gain", l => l.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Position(UiLook.Padding, -16f).Size(700f, 40f), UiLook.Style)
            .InputField(InGameDevTool.GainCount, "0", f => f.Anchor(new Vector2(0.5f, 1f)).Pivot(new Vector2(0.5f, 1f)).Position(0f, -64f).Size(400f, 52f), UiLook.Style)
            .Row("sys_steps", spacing: 6f, build: r =>
            {
                // Eight buttons of 84 and seven gaps of 6 need 714, which just fits the width of
                // 720; another step or a wider button needs a wider row.
                r.Anchor(new Vector2(0.5f, 1f)).Pivot(new Vector2(0.5f, 1f)).Position(0f, -130f).Size(720f, 52f);
                foreach (var (button, step) in InGameDevTool.CountSteps)
                {
                    // The sign is written by hand because a positive number is formatted without
                    // one, and Abs keeps a negative from getting two: 1000000 gives "+1,000,000"
                    // and -10 gives "-10".
                    r.ActionButton(button, button + "_txt", (step > 0 ? "+" : "-") + Math.Abs(step).ToString("N0", System.Globalization.CultureInfo.InvariantCulture), UiLook.SecondaryButton, 84f);
                }
            })
            .ButtonRow(r => r
                .ActionButton(InGameDevTool.GainClose, "sys_close_txt", "$str_ui_dev_cancel", UiLook.SecondaryButton)
                .ActionButton(InGameDevTool.GainOk, "sys_ok_txt", "$str_ui_ok", UiLook.PrimaryButton));
    }

    /// <summary>
    /// Puts a caption of fixed width before the content, so that the controls of all rows begin at
    /// the same distance from the left.
    /// </summary>
    private static void Row(ObjectBuilder c, string name, string caption, Action<ObjectBuilder> content) =>
        c.Row(name, r =>
        {
            r.Layout(preferredHeight: RowHeight);
            r.Label(name + "_caption", caption, l => l.Layout(preferredWidth: 160f, preferredHeight: RowHeight), Caption, TextAnchor.MiddleLeft);
            content(r);
        }, spacing: 8f);

    /// <summary>
    /// Names each button's text after the button with "_txt" added, so button names within the
    /// panel must differ for their texts to differ too.
    /// </summary>
    private static void Buttons(ObjectBuilder r, float width, params (string Button, string Text)[] buttons)
    {
        foreach (var (button, text) in buttons)
        {
            r.ActionButton(button, button + "_txt", text, UiLook.SecondaryButton, width);
        }
    }
}
