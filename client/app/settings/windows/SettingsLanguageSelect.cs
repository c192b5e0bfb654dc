/*
 * Fills two lists with language rows and turns a row the player switches on into a command.
 * Activate builds the rows through AddRows when a list has none, then SelectStored marks the
 * stored languages with _selecting raised, so the row handlers do nothing. A player's own switch
 * goes to OnSystemLanguageToggled, which asks first, or to OnTranslationLanguageToggled, which
 * runs its command at once. Redraw compares the stored locale name with _previousLocaleName and
 * shows the alliance notice after a change.
 */
using Engine.UI.Controls;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// The interface language, which restarts the game after the player agrees, and the chat translation language,
/// which changes at once. The lists are built once per window object; each opening selects the stored languages.
/// </summary>
[UiLayer(UiLayers.Window)]
public sealed class SettingsLanguageSelect : MainUiBehaviour
{
    public const string SystemList = "sys_system_language_list";
    public const string TranslationList = "sys_translation_language_list";
    public const string ChangeQuestion = "$str_ui_change_language";
    public const string AllianceLanguageNotice = "$str_ui_change_alliance_language";

    private string _previousLocaleName = string.Empty;
    private bool _hasToShowTheNotice;
    private bool _selecting;

    protected override void OnInitialize()
    {
        Listener.LocaleStringImportListening = true;
        OnActivated += Activate;
        OnUpdate += Redraw;
        OnBack += SettingsNavigation.Return<SettingsMenu>;
    }

    private bool Activate()
    {
        // Taken at each opening, so a locale that changed while the window was shut raises no
        // notice in Redraw.
        _previousLocaleName = Configuration.LocaleName;
        if (List.GetAllEntries<SettingToggleEntry>(SystemList).Count == 0)
        {
            AddRows(SystemList, LanguageHelper.systemLanguages, Configuration.LocaleName, OnSystemLanguageToggled);
        }

        if (List.GetAllEntries<SettingToggleEntry>(TranslationList).Count == 0)
        {
            AddRows(TranslationList, LanguageHelper.translateLanguages, Configuration.TranslationLocaleName, OnTranslationLanguageToggled);
        }

        SelectStored(SystemList, Configuration.LocaleName);
        SelectStored(TranslationList, Configuration.TranslationLocaleName);
        return true;
    }

    private void AddRows(string listName, IEnumerable<LanguageCode> languages, string stored, Action<SettingToggleEntry> onSwitchedOn)
    {
        var group = Find<ToggleGroup>(listName);
        foreach (var code in languages)
        {
            var localeName = LanguageHelper.ConvertLanguageCodeToLocaleName(code);
            var row = List.Add<SettingToggleEntry>(listName, entry =>
            {
                entry.DisplayName = LanguageHelper.GetLanguageDisplayName(code);
                entry.KeyValue = localeName;
                entry.ToggleGroup = group;
                entry.SceneObject.SetAsLastSibling();
                // Set before the handler below is attached, so this first selection cannot reach
                // onSwitchedOn.
                entry.Select = localeName == stored;
                entry.OnToggled += (_, _, isOn) =>
                {
                    // Changing rows can switch one off and another on: only the on counts, and
                    // only outside SelectStored.
                    if (isOn && !_selecting)
                    {
                        onSwitchedOn(entry);
                    }
                };
            });
            if (row is null)
            {
                return;
            }

            row.Open();
        }
    }

    /// <summary>The window's own choice of the stored language: it asks nothing and changes nothing.</summary>
    private void SelectStored(string listName, string stored)
    {
        // The first row with the stored name is taken; when no row has it, the selection stays as
        // it was.
        if (List.GetAllEntries<SettingToggleEntry>(listName).FirstOrDefault(row => row.KeyValue == stored) is not { } row)
        {
            return;
        }

        _selecting = true;
        try
        {
            row.Select = true;
        }
        finally
        {
            // Lowered even if the selection throws: left raised, it would make the rows ignore the
            // player.
            _selecting = false;
        }
    }

    private void OnSystemLanguageToggled(SettingToggleEntry row)
    {
        UiSystem.Required.Close<NoticeMessage>();
        // The command runs only from the ok callback; without it the next opening marks the stored
        // row again.
        UiSystem.Required.ShowOkCancelMessage(ChangeQuestion, () => PlayCommand<SystemLanguageChange>(null, null, row.KeyValue));
    }

    private void OnTranslationLanguageToggled(SettingToggleEntry row) => PlayCommand<TranslateLanguageChange>(null, null, row.KeyValue);

    private void Redraw()
    {
        // Tested before the comparison below, so a change seen in one update shows its notice in
        // the next: update 1 stores the new name and raises the flag, update 2 lowers it and shows
        // the message once.
        if (_hasToShowTheNotice)
        {
            _hasToShowTheNotice = false;
            UiSystem.Required.ShowMessage(AllianceLanguageNotice);
        }

        if (Configuration.LocaleName != _previousLocaleName)
        {
            _previousLocaleName = Configuration.LocaleName;
            _hasToShowTheNotice = true;
        }
    }
}
