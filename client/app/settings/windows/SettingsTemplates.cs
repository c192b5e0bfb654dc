/*
 * Registers the object templates of the settings windows and of their rows, each under its path.
 * The three window templates go through Window, which builds the frame, title and corner buttons
 * and then lets a callback add the content. Section and LanguageList prepare the named lists that
 * the window classes later fill with rows. Control names come mostly from constants of the window,
 * entry and SettingsSections classes, so the layout and the code that looks the controls up change
 * together.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>The settings windows and their rows.</summary>
[TemplateSet]
public static class SettingsTemplates
{
    public const string OptionsName = "settings_options";
    public const float RowHeight = 64f;
    public const float ChoiceRowHeight = 48f;

    /// <summary>
    /// Window paths are built from the UI root, the window layer and a name; the row paths below
    /// start from RowLists.SubFolder instead.
    /// </summary>
    public static readonly string MenuPath = WindowPath("settings_menu");
    public static readonly string OptionsPath = WindowPath(OptionsName);
    public static readonly string LanguagePath = WindowPath("settings_language_select");
    public static readonly string ContentsEntryPath = RowLists.SubFolder + "setting_contents_entry";
    public static readonly string SwitchEntryPath = RowLists.SubFolder + "setting_contents_switch_entry";
    public static readonly string ToggleEntryPath = RowLists.SubFolder + "setting_toggle_entry";

    /// <summary>
    /// Sizes of the framed panel. The fixed widths and insets in Register are chosen against them,
    /// so a change here calls for a check of the label and list positions there.
    /// </summary>
    private static readonly Vector2 MenuSize = new(1000f, 560f);
    private static readonly Vector2 OptionsSize = new(960f, 620f);

    public static void Register()
    {
        // The grid stops 100 above the bottom of the frame to keep a strip free for the two
        // 32-high labels. These sit in opposite corners, each with its pivot on its own corner,
        // hence the negative x of the server label. Together they take 680 of the 1000 width. Both
        // start empty because SettingsMenu fills them at activation.
        TemplateRegistry.Register(MenuPath, b => Window(b, "$str_ui_setting", MenuSize, p => p
            .Grid("sys_menu_buttons", new Vector2(UiLook.ButtonWidth + 80f, UiLook.ButtonHeight), g => g
                .Anchors(Vector2.Zero, Vector2.One).Offsets(new Vector2(UiLook.Padding, 100f), new Vector2(-UiLook.Padding, -UiLook.HeaderHeight - UiLook.Gap))
                .ActionButton(SettingsMenu.GameOptionsButton, "sys_setting_txt", "$str_ui_game_setting", UiLook.SecondaryButton, UiLook.ButtonWidth + 80f)
                .ActionButton(SettingsMenu.PushButton, "sys_push_alam_txt", "$str_ui_option_push_title", UiLook.SecondaryButton, UiLook.ButtonWidth + 80f)
                .ActionButton(SettingsMenu.AccountButton, "sys_account_txt", "$str_ui_account", UiLook.SecondaryButton, UiLook.ButtonWidth + 80f)
                .ActionButton(SettingsMenu.LanguageButton, "sys_language_txt", "$str_ui_language", UiLook.SecondaryButton, UiLook.ButtonWidth + 80f)
                .ActionButton(SettingsMenu.GuideButton, "sys_guide_txt", "$str_ui_guide", UiLook.SecondaryButton, UiLook.ButtonWidth + 80f)
                .ActionButton(SettingsMenu.TermsButton, "sys_terms_txt", "$str_ui_terms", UiLook.SecondaryButton, UiLook.ButtonWidth + 80f)
                .ActionButton(SettingsMenu.HelpButton, "sys_help_txt", "$str_ui_help", UiLook.SecondaryButton, UiLook.ButtonWidth + 80f)
                .ActionButton(SettingsMenu.CommunityButton, "sys_community_txt", "$str_ui_community", UiLook.SecondaryButton, UiLook.ButtonWidth + 80f)
                .ActionButton(SettingsMenu.ChatServerButton, "sys_discord_txt", "$str_ui_chat_server", UiLook.SecondaryButton, UiLook.ButtonWidth + 80f)
                .ActionButton(SettingsMenu.GiftCodeButton, "sys_gift_code_txt", "$str_ui_gift_code", UiLook.SecondaryButton, UiLook.ButtonWidth + 80f)
                .ActionButton(SettingsMenu.RestartButton, "sys_restart_txt", "$str_ui_restart_button", UiLook.PrimaryButton, UiLook.ButtonWidth + 80f),
                spacing: new Vector2(UiLook.Gap, UiLook.Gap))
            .Label(SettingsMenu.VersionText, string.Empty, t => t.Anchor(new Vector2(0f, 0f)).Pivot(Vector2.Zero).Size(340f, 32f).Position(UiLook.Padding, UiLook.Padding)
                .With<TextLabel>(l => l.FontSize = UiLook.SmallSize), UiLook.Style with { Text = UiLook.MutedText })
            .Label(SettingsMenu.ServerText, string.Empty, t => t.Anchor(new Vector2(1f, 0f)).Pivot(new Vector2(1f, 0f)).Size(340f, 32f).Position(-UiLook.Padding, UiLook.Padding)
                .With<TextLabel>(l => l.FontSize = UiLook.SmallSize), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.UpperRight)));

        // One template holds every numbered section; SettingsSections.Show then decides which of
        // them a window displays.
        TemplateRegistry.Register(OptionsPath, b => Window(b, "$str_ui_game_setting", OptionsSize, p => p
            .ScrollView("sys_setting_scroll", content: c =>
            {
                // Sections count from 0 to Count - 1, as in SettingsSections.Show. Section 3, for
                // example, yields "sys_setting_title3", "sys_setting_title3_txt" and
                // "sys_setting_list3". A different start here would leave Show addressing sections
                // that were not built.
                for (var section = 0; section < SettingsSections.Count; section++)
                {
                    Section(c, section);
                }
            }, build: s => s.Stretch().Offsets(new Vector2(UiLook.Padding, UiLook.Padding), new Vector2(-UiLook.Padding, -UiLook.HeaderHeight - UiLook.Gap)),
            style: UiLook.Style with { Panel = UiLook.Panel }, spacing: UiLook.Gap / 2f)));

        // The window is split into halves of 480. The titles are anchored at 0.25 and 0.75, the
        // middles of the halves, and are 440 wide; the lists take the anchors 0 to 0.5 and 0.5 to
        // 1. The lists begin 56 below the header, which leaves the titles their line.
        TemplateRegistry.Register(LanguagePath, b => Window(b, "$str_ui_language", OptionsSize, p => p
            .Label("sys_system_language_title_txt", "$str_ui_system_language", t => t.Anchor(new Vector2(0.25f, 1f)).Size(440f, 40f).Position(0f, -UiLook.HeaderHeight - 28f), UiLook.Style, TextAnchor.MiddleCenter)
            .Label("sys_translation_language_title_txt", "$str_ui_translation_language", t => t.Anchor(new Vector2(0.75f, 1f)).Size(440f, 40f).Position(0f, -UiLook.HeaderHeight - 28f), UiLook.Style, TextAnchor.MiddleCenter)
            .ScrollView("sys_system_language_scroll", build: s => LanguageList(s, SettingsLanguageSelect.SystemList, 0f, 0.5f), style: UiLook.Style with { Panel = UiLook.Header }, spacing: 4f)
            .ScrollView("sys_translation_language_scroll", build: s => LanguageList(s, SettingsLanguageSelect.TranslationList, 0.5f, 1f), style: UiLook.Style with { Panel = UiLook.Header }, spacing: 4f)));

        // The title ends 240 before the right edge. The toggle takes 200 of that, and the other 40
        // must hold the gap at its right. The on and off labels fill the same rectangle, so they
        // are meant to be seen one at a time, and both start 56 in from the left of the toggle.
        TemplateRegistry.Register(SwitchEntryPath, b => b
            .With<SettingContentsSwitchEntry>()
            .Layout(preferredHeight: RowHeight)
            .With<Image>(i => i.Color = UiLook.Header)
            .Label(SettingContentsSwitchEntry.TitleText, string.Empty, t => t.Stretch().Offsets(new Vector2(UiLook.Padding, 0f), new Vector2(-240f, 0f)), UiLook.Style, TextAnchor.MiddleLeft)
            .Toggle(SettingContentsSwitchEntry.ToggleName, string.Empty, t => t.Anchor(new Vector2(1f, 0.5f)).Pivot(new Vector2(1f, 0.5f)).Size(200f, 48f).Position(-UiLook.Gap, 0f)
                .Label(SettingContentsSwitchEntry.ActiveText, "$str_ui_on", l => l.Stretch().Offsets(new Vector2(56f, 0f), Vector2.Zero), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleLeft)
                .Label(SettingContentsSwitchEntry.InactiveText, "$str_ui_off", l => l.Stretch().Offsets(new Vector2(56f, 0f), Vector2.Zero), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleLeft), UiLook.Style));

        // A title with a set of choices beside it. The title ends 560 before the right edge,
        // exactly where the row of choices begins, so the two 560 values must change together.
        TemplateRegistry.Register(ContentsEntryPath, b => b
            .With<SettingContentsEntry>()
            .Layout(preferredHeight: RowHeight)
            .With<Image>(i => i.Color = UiLook.Header)
            .Label(SettingContentsEntry.TitleText, string.Empty, t => t.Stretch().Offsets(new Vector2(UiLook.Padding, 0f), new Vector2(-560f, 0f)), UiLook.Style, TextAnchor.MiddleLeft)
            .Row(SettingContentsEntry.ToggleListName, r =>
            {
                // Insets of 8 above and below leave 48 of the 64 row height, the same height as
                // the toggle of the switch row.
                r.Anchors(new Vector2(1f, 0f), Vector2.One).Pivot(new Vector2(1f, 0.5f)).Offsets(new Vector2(-560f, 8f), new Vector2(-UiLook.Gap, -8f));
                // The group belongs to this row, so choosing here leaves the choices of other rows
                // alone. The toggles below are built with grouped: true to take part in it.
                r.With<ToggleGroup>();
                // Choices are numbered from 1, and the number goes into each control name. Every
                // choice asks for a width of 180, so raising MaxChoices also needs more than the
                // 560 reserved above.
                for (var choice = 1; choice <= SettingContentsEntry.MaxChoices; choice++)
                {
                    // A C# for loop has one variable for all its passes. The copy gives each
                    // callback its own number; a callback run after the loop would otherwise see
                    // MaxChoices + 1.
                    var shown = choice;
                    r.Element(SettingContentsEntry.EntryName(shown), e => e.Layout(180f)
                        .Toggle(SettingContentsEntry.ToggleName(shown), string.Empty, t => t.Stretch()
                            .Label(SettingContentsEntry.ActiveText(shown), string.Empty, l => l.Stretch().Offsets(new Vector2(56f, 0f), Vector2.Zero), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleLeft)
                            .Label(SettingContentsEntry.InactiveText(shown), string.Empty, l => l.Stretch().Offsets(new Vector2(56f, 0f), Vector2.Zero), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleLeft),
                            UiLook.Style, grouped: true));
                }
            }, spacing: UiLook.Gap));

        // The toggle is not built as grouped here, because the row does not know its list yet:
        // SettingsLanguageSelect.AddRows assigns the list's ToggleGroup when it creates the row.
        // The labels are empty for the same reason, as the language differs from row to row.
        TemplateRegistry.Register(ToggleEntryPath, b => b
            .With<SettingToggleEntry>()
            .Layout(preferredHeight: ChoiceRowHeight)
            .With<Image>(i => i.Color = UiLook.Panel)
            .Toggle(SettingToggleEntry.ToggleName, string.Empty, t => t.Stretch(4f)
                .Label(SettingToggleEntry.ActiveText, string.Empty, l => l.Stretch().Offsets(new Vector2(56f, 0f), Vector2.Zero), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleLeft)
                .Label(SettingToggleEntry.InactiveText, string.Empty, l => l.Stretch().Offsets(new Vector2(56f, 0f), Vector2.Zero), UiLook.Style, TextAnchor.MiddleLeft), UiLook.Style));
    }

    private static string WindowPath(string name) => UiSystem.RootPath + "/" + UiLayers.Window + "/" + name;

    /// <summary>A settings window: a framed panel with its title, the back button at the left and the close button at the right.</summary>
    internal static ObjectBuilder Window(ObjectBuilder b, string title, Vector2 size, Action<ObjectBuilder> content) =>
        b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", size, p =>
        {
            // Both buttons are 56 square and sit 4 inside the top corners. Anchor and pivot share
            // the corner, so the offset points inward: +4 from the left, -4 from the right, and -4
            // down for both.
            p.HeaderBand("sys_title_txt", title)
                .ActionButton("back_button", "sys_back_txt", "<", UiLook.SecondaryButton, 56f, c => c
                    .Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Position(4f, -4f).Size(56f, 56f))
                .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c
                    .Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f));
            // Runs after the header and its buttons exist, so the window's own controls are added
            // behind them in order. The content must keep clear of HeaderHeight itself.
            content(p);
        });

    /// <summary>A section of the options: its title band, then the list its rows go into.</summary>
    private static void Section(ObjectBuilder content, int section) => content
        .Image(SettingsSections.Title(section), build: t => t.Layout(preferredHeight: 48f)
            .Label(SettingsSections.TitleText(section), string.Empty, l => l.Stretch().Offsets(new Vector2(UiLook.Gap, 0f), Vector2.Zero), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleLeft),
            color: UiLook.Panel)
        .Column(SettingsSections.List(section), l => l.FitContent(), spacing: 4f);

    /// <summary>
    /// Places a scroll view in the part of the window between the two horizontal anchors and turns
    /// its content object into the list that SettingsLanguageSelect fills.
    /// </summary>
    private static void LanguageList(ObjectBuilder scroll, string listName, float left, float right)
    {
        scroll.Anchors(new Vector2(left, 0f), new Vector2(right, 1f)).Offsets(new Vector2(UiLook.Padding, UiLook.Padding), new Vector2(-UiLook.Padding, -UiLook.HeaderHeight - 56f));
        // Relies on the scroll view having created its Viewport/Content child before this build
        // callback runs; without it the next line would throw.
        var content = scroll.Object.Find("Viewport/Content")!;
        // Renamed only after the lookup by path. List.Add and Find<ToggleGroup> in
        // SettingsLanguageSelect use this name, so it must equal the constant given there.
        content.Name = listName;
        // AddRows finds this group by the list's name and gives it to the rows. Each list has its
        // own, so the system and translation choices stay independent.
        content.AddComponent<ToggleGroup>();
    }
}
