/*
 * Builds the control trees of the account window and its three popups. Register ties each tree to
 * a UI path, and the builder callbacks lay out the controls under fixed names. The window classes
 * find their labels and buttons by those names, so a name changed here must change there too; the
 * shared constants and the AccountProviders helpers keep many of them in step. ProviderPopup
 * serves two paths, and CopyRow makes both rows that have a copy button.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>The account window and the provider popups.</summary>
[TemplateSet]
public static class AccountTemplates
{
    /// <summary>
    /// A path is the UI root, the layer and the window's own name. The layer part for the popups is
    /// the same UiLayers.Popup that their classes carry in their UiLayer attribute.
    /// </summary>
    public static readonly string AccountPath = UiSystem.RootPath + "/" + UiLayers.Window + "/settings_account";
    public static readonly string SelectorPath = UiSystem.RootPath + "/" + UiLayers.Popup + "/provider_selector_popup";
    public static readonly string SwitchPath = UiSystem.RootPath + "/" + UiLayers.Popup + "/provider_switch_popup";
    public static readonly string LinkPath = UiSystem.RootPath + "/" + UiLayers.Popup + "/account_link_popup";

    private static readonly Vector2 AccountSize = new(960f, 620f);
    private static readonly Vector2 PopupSize = new(640f, 420f);

    public static void Register()
    {
        TemplateRegistry.Register(AccountPath, b => SettingsTemplates.Window(b, "$str_ui_account", AccountSize, p => p
            .Column("sys_account_info", c =>
            {
                // Fills the left half of the panel: at a width of 960 that is 480, less the
                // padding on the left and a gap at the middle. The lower 100 units stay free for
                // the button row, and the top edge stays a gap below the header.
                c.Anchors(new Vector2(0f, 0f), new Vector2(0.5f, 1f)).Offsets(new Vector2(UiLook.Padding, 100f), new Vector2(-UiLook.Gap, -UiLook.HeaderHeight - UiLook.Gap));
                foreach (var name in (string[])["sys_lordname_text", "sys_castlelevel_text", "sys_servername_text"])
                {
                    c.Label(name, string.Empty, t => t.Layout(preferredHeight: 40f), UiLook.Style, TextAnchor.MiddleLeft);
                }

                // CopyRow ends its label 110 units before the right edge, which leaves 10 units
                // beside the 100 wide button. The button is 4 units lower than its row, so 44 in
                // this row of 48.
                c.Element("sys_member_id_row", r => CopyRow(r, SettingsAccount.MemberIdText, SettingsAccount.MemberIdCopyButton, "sys_mid_copy_txt", 48f, UiLook.Style));

                // Three labels of 32 and a row of 40 take 136 of the 170 units, which leaves 34
                // for spacing; another line of 32 would hardly fit.
                c.Element("sys_for_dev", d => d.Layout(preferredHeight: 170f).ColumnLayout(2f)
                    .Label("sys_resolution_text", string.Empty, t => t.Layout(preferredHeight: 32f), UiLook.Style with { Text = UiLook.MutedText, FontSize = UiLook.SmallSize })
                    .Label("sys_screen_text", string.Empty, t => t.Layout(preferredHeight: 32f), UiLook.Style with { Text = UiLook.MutedText, FontSize = UiLook.SmallSize })
                    .Label("sys_resolution_set_count_text", string.Empty, t => t.Layout(preferredHeight: 32f), UiLook.Style with { Text = UiLook.MutedText, FontSize = UiLook.SmallSize })
                    .Element("sys_device_info_row", r => CopyRow(r, SettingsAccount.DeviceText, SettingsAccount.ModelCopyButton, "sys_model_copy_txt", 40f, UiLook.Style with { Text = UiLook.MutedText, FontSize = UiLook.SmallSize })));
            }, spacing: 4f)
            .Column("sys_links", c =>
            {
                // Mirrors the left column from the middle to the right edge, with the same free
                // space at top and bottom, so the two columns line up and stay two gaps apart.
                c.Anchors(new Vector2(0.5f, 0f), Vector2.One).Offsets(new Vector2(UiLook.Gap, 100f), new Vector2(-UiLook.Padding, -UiLook.HeaderHeight - UiLook.Gap));
                foreach (var (_, control) in AccountProviders.All)
                {
                    // The control part of the provider's entry serves both in the names and as the
                    // text shown, such as "google". The name ends 200 units before the right edge,
                    // exactly the width of the status label there, so the two do not overlap.
                    c.Element("sys_" + control + "_link", r => r.Layout(preferredHeight: 48f)
                        .Label("sys_" + control + "_name_txt", control, t => t.Stretch().Offsets(Vector2.Zero, new Vector2(-200f, 0f)), UiLook.Style, TextAnchor.MiddleLeft)
                        .Label("sys_" + control + "_text", string.Empty, t => t.Anchor(new Vector2(1f, 0.5f)).Pivot(new Vector2(1f, 0.5f)).Size(200f, 48f), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleRight));
                }
            }, spacing: 4f)
            .ButtonRow(r => r
                .ActionButton(SettingsAccount.LinkButton, "sys_link_txt", "$str_ui_account_link", UiLook.SecondaryButton)
                .ActionButton(SettingsAccount.SwitchButton, "sys_switch_txt", "$str_ui_account_switch", UiLook.SecondaryButton)
                .ActionButton(SettingsAccount.NewGameButton, "sys_newgame_txt", "$str_ui_new_game", UiLook.PrimaryButton))));
        // Both popups take the same tree under their own paths; what differs is set by each class
        // in OnInitialize, which fills in the title and line and chooses the buttons.
        TemplateRegistry.Register(SelectorPath, ProviderPopup);
        TemplateRegistry.Register(SwitchPath, ProviderPopup);
        // The text's last argument keeps twice the padding plus one button height free below it,
        // so that a long notice stays clear of the button row. AccountLinkPopup attaches its click
        // handler to sys_ok_button by name.
        TemplateRegistry.Register(LinkPath, b => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(560f, 300f), p => p
            .HeaderBand("sys_title_txt", "$str_ui_account_link")
            .BodyText("sys_text", "$str_ui_account_link_notice", UiLook.HeaderHeight + UiLook.Gap, UiLook.Padding * 2f + UiLook.ButtonHeight)
            .ButtonRow(r => r.ActionButton("sys_ok_button", "sys_ok_txt", "$str_ui_confirm", UiLook.PrimaryButton))));
    }

    /// <summary>The two provider popups share one look: a row per provider with its link, unlink and switch buttons.</summary>
    private static void ProviderPopup(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", PopupSize, p =>
    {
        // The title and the line below it start empty because the two popups word them
        // differently; each sets sys_title_text and sys_text itself.
        p.HeaderBand("sys_title_text", string.Empty)
            .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
            .Label("sys_text", string.Empty, t => t.Anchor(new Vector2(0.5f, 1f)).Size(580f, 40f).Position(0f, -UiLook.HeaderHeight - 28f), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleCenter)
            .Column("sys_providers", c =>
            {
                // Starts 56 units below the header to leave room for the line of text above the
                // rows.
                c.Stretch().Offsets(new Vector2(UiLook.Padding, UiLook.Padding), new Vector2(-UiLook.Padding, -UiLook.HeaderHeight - 56f));
                foreach (var (_, control) in AccountProviders.All)
                {
                    // The link, unlink and switch buttons lie on the same spot at the right end,
                    // so a popup must show no more than one per row. ProviderSelectorPopup hides
                    // switch and shows link or unlink by the account's state; ProviderSwitchPopup
                    // shows switch alone. The name stops 240 units short, the button's 220 plus 20
                    // of space.
                    c.Element(AccountProviders.Row(control), r => r.Layout(preferredHeight: UiLook.ButtonHeight)
                        .Label("sys_" + control + "_name_txt", control, t => t.Stretch().Offsets(Vector2.Zero, new Vector2(-240f, 0f)), UiLook.Style, TextAnchor.MiddleLeft)
                        .ActionButton(AccountProviders.LinkButton(control), "sys_" + control + "_link_txt", "$str_ui_link_button", UiLook.PrimaryButton, 220f, x => x.Anchor(new Vector2(1f, 0.5f)).Pivot(new Vector2(1f, 0.5f)))
                        .ActionButton(AccountProviders.UnlinkButton(control), "sys_" + control + "_unlink_txt", "$str_ui_unlink_button", UiLook.SecondaryButton, 220f, x => x.Anchor(new Vector2(1f, 0.5f)).Pivot(new Vector2(1f, 0.5f)))
                        .ActionButton(AccountProviders.SwitchButton(control), "sys_" + control + "_switch_txt", "$str_ui_switch_button", UiLook.PrimaryButton, 220f, x => x.Anchor(new Vector2(1f, 0.5f)).Pivot(new Vector2(1f, 0.5f))));
                }
            }, spacing: UiLook.Gap / 2f);
    });

    /// <summary>A label with a small copy button at its right end.</summary>
    private static void CopyRow(ObjectBuilder row, string label, string button, string buttonLabel, float height, UiStyle style) => row
        .Layout(preferredHeight: height)
        .Label(label, string.Empty, t => t.Stretch().Offsets(Vector2.Zero, new Vector2(-110f, 0f)), style, TextAnchor.MiddleLeft)
        .ActionButton(button, buttonLabel, "$str_ui_copy", UiLook.SecondaryButton, 100f, b => b
            .Anchor(new Vector2(1f, 0.5f)).Pivot(new Vector2(1f, 0.5f)).Size(100f, height - 4f));
}
