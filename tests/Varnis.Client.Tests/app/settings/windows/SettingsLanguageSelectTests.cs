/*
 * Checks the language window: the rows of its two lists, the question asked before an interface
 * language changes, and the notice shown after one has changed. Rows are found by locale code
 * within the system or the translation list. Opening the window again while it is open works as an
 * update, which the notice test uses to move from one state to the next. The tests read
 * Configuration for the stored language and the registry for which message windows are visible.
 */
using Varnis.Client.UI;

namespace Varnis.Client.Tests.UI.Settings;

public sealed class SettingsLanguageSelectTests : IDisposable
{
    private readonly UiHost _ui = new("en-US");

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void TheLists_HoldEveryLanguageInOrder_WithTheStoredOnesSelected()
    {
        Configuration.TranslationLocaleName = "ko-KR";

        var window = _ui.Registry.Open<SettingsLanguageSelect>()!;

        var system = window.List.GetAllEntries<SettingToggleEntry>(SettingsLanguageSelect.SystemList);
        var translation = window.List.GetAllEntries<SettingToggleEntry>(SettingsLanguageSelect.TranslationList);
        Assert.Equal(
            ["en-US", "fr-FR", "de-DE", "id-ID", "nl-NL", "ms-MY", "pt-PT", "ru-RU", "ko-KR", "es-ES", "tl-PH", "th-TH", "tr-TR", "vi-VN"],
            system.Select(static row => row.KeyValue));
        // The order differs from the system list: ms-MY comes before id-ID and nl-NL here but
        // after them there, so the lists are compared separately.
        Assert.Equal(
            ["en-US", "fr-FR", "de-DE", "ms-MY", "id-ID", "nl-NL", "pt-PT", "ru-RU", "ko-KR", "es-ES", "tl-PH", "th-TH", "tr-TR", "vi-VN"],
            translation.Select(static row => row.KeyValue));
        Assert.Equal(["en-US"], system.Where(static row => row.Selected).Select(static row => row.KeyValue));
        Assert.Equal(["ko-KR"], translation.Where(static row => row.Selected).Select(static row => row.KeyValue));
        // Index 8 is the ko-KR row, and each language is named in its own tongue.
        Assert.Equal(("English", "한국어"), (system[0].DisplayName, system[8].DisplayName));
        // Selecting the stored rows while the lists are filled must not count as a choice by the
        // player and raise the question.
        Assert.False(_ui.Registry.IsVisible<OkCancelMessage>());
    }

    [Fact]
    public void SwitchingAnInterfaceLanguageOn_Asks_AndCancelChangesNothing_TheNextOpeningSelectsTheStoredOneAgain()
    {
        var window = _ui.Registry.Open<SettingsLanguageSelect>()!;
        var korean = Row(window, SettingsLanguageSelect.SystemList, "ko-KR");

        korean.Select = true;

        Assert.True(_ui.Registry.IsVisible<OkCancelMessage>());
        _ui.Registry.Find<OkCancelMessage>(null)!.Click("close_button");
        _ui.Step();
        Assert.Equal("en-US", Configuration.LocaleName);
        // Cancelling keeps the stored locale but does not move the selection back; that happens at
        // the next opening.
        Assert.True(korean.Selected);

        window.Close();
        _ui.Step();
        _ui.Registry.Open<SettingsLanguageSelect>();

        // The window and row variables from before the close are used again, so this also relies
        // on reopening to keep the same objects.
        Assert.True(Row(window, SettingsLanguageSelect.SystemList, "en-US").Selected);
        Assert.False(korean.Selected);
        Assert.False(_ui.Registry.IsVisible<OkCancelMessage>());
    }

    [Fact]
    public void TheLanguageInUse_IsAlreadyOn_SoChoosingItAsksNothing()
    {
        var window = _ui.Registry.Open<SettingsLanguageSelect>()!;

        Row(window, SettingsLanguageSelect.SystemList, "en-US").Select = true;

        Assert.False(_ui.Registry.IsVisible<OkCancelMessage>());
    }

    [Fact]
    public void AChangedInterfaceLanguage_IsNoticedAtTheNextUpdate_AndToldOnceAtTheOneAfter()
    {
        var window = _ui.Registry.Open<SettingsLanguageSelect>()!;
        Configuration.LocaleName = "ko-KR";

        // The first update after the change only notices it, the second shows the notice, and the
        // third must stay silent.
        _ui.Registry.Open<SettingsLanguageSelect>();
        Assert.False(_ui.Registry.IsVisible<NoticeMessage>());

        _ui.Registry.Open<SettingsLanguageSelect>();
        Assert.True(_ui.Registry.IsVisible<NoticeMessage>());
        _ui.Registry.Close<NoticeMessage>();

        _ui.Registry.Open<SettingsLanguageSelect>();
        Assert.False(_ui.Registry.IsVisible<NoticeMessage>());
        Assert.True(window.IsOpen);
    }

    private static SettingToggleEntry Row(SettingsLanguageSelect window, string list, string locale) =>
        window.List.GetAllEntries<SettingToggleEntry>(list).Single(row => row.KeyValue == locale);
}
