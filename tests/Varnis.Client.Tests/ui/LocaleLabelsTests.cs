/*
 * Tests how window labels follow the language. The constructor registers a template whose labels
 * cover a locale key, a plain text and empty labels to be filled by code. Each label test opens
 * LocaleWindow, writes some labels, sets another locale name, reimports the texts and runs frames
 * until they are loaded. The labels are then read again to see which were translated and which
 * kept their text.
 */
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client.Tests.UI;

public sealed class LocaleLabelsTests : IDisposable
{
    private const string Path = UiSystem.RootPath + "/popup/locale_window";

    private readonly UiHost _ui = new("en-US");

    public LocaleLabelsTests() =>
        TemplateRegistry.Register(Path, b => b.Stretch()
            .Label("sys_key_txt", "$str_embed_ok")
            .Label("sys_set_txt", string.Empty)
            .Label("sys_plain_txt", "plain")
            .Label("sys_overwritten_txt", "$str_embed_ok")
            .Label("sys_args_txt", string.Empty));

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void LocaleKeyLabels_AreTranslatedAtOnce_AndAgainWhenTheLanguageChanges_PlainTextsStay()
    {
        var window = _ui.Registry.Open<LocaleWindow>()!;
        window.SetLabelLocalString("sys_set_txt", "$str_embed_cancel");
        window.SetLabelText("sys_plain_txt", "set by code");
        Assert.Equal(("OK", "Cancel"), (Label(window, "sys_key_txt"), Label(window, "sys_set_txt")));

        // A second window, closed before the language changes. Its label is read at the end, so a
        // closed window must be translated as well.
        var pooled = _ui.Registry.Open<LocaleWindow>(new object())!;
        pooled.Close();
        // The locale name is set before the reimport, and frames must run until the texts are
        // loaded; labels read earlier could still show the old language.
        Configuration.LocaleName = "ko-KR";
        _ui.Texts!.Reimport();
        Assert.True(_ui.Client.RunUntil(() => _ui.Texts.Loaded));

        Assert.Equal(("확인", "취소", "set by code"), (Label(window, "sys_key_txt"), Label(window, "sys_set_txt"), Label(window, "sys_plain_txt")));
        Assert.Equal("확인", Label(pooled, "sys_key_txt"));
    }

    [Fact]
    public void ATemplateKeyOverwrittenByCode_AndAKeySetWithArguments_KeepWhatWasSetThroughTwoLanguageChanges()
    {
        var window = _ui.Registry.Open<LocaleWindow>()!;
        window.SetLabelText("sys_overwritten_txt", "set by code");
        window.SetLabelLocalString("sys_args_txt", "$str_embed_error_code", 7);
        // The same key is set again with another argument. Only the 42 may come back after each
        // change of language, which shows that the later call replaced the 7.
        window.SetLabelLocalString("sys_args_txt", "$str_embed_error_code", 42);

        ChangeLanguage("ko-KR");
        Assert.Equal(("set by code", "오류가 발생했습니다. (42)"), (Label(window, "sys_overwritten_txt"), Label(window, "sys_args_txt")));

        ChangeLanguage("en-US");
        Assert.Equal(("set by code", "An error occurred. (42)"), (Label(window, "sys_overwritten_txt"), Label(window, "sys_args_txt")));
    }

    [Fact]
    public void ALabelWrittenPlainAfterAKeyWithArguments_StaysPlain_WhenTheLanguageChanges()
    {
        var window = _ui.Registry.Open<LocaleWindow>()!;
        window.SetLabelLocalString("sys_args_txt", "$str_embed_error_code", 42);
        // The plain text must also end the label's tie to the key, or the reimport would write the
        // Korean error text over it.
        window.SetLabelText("sys_args_txt", "set by code");

        ChangeLanguage("ko-KR");

        Assert.Equal("set by code", Label(window, "sys_args_txt"));
    }

    [Fact]
    public void ANewLocaleTable_RaisesTheFlagOfListenersOfIt()
    {
        // Created before the reimport so that it is there to be told. The locale name stays the
        // same: importing the table again is enough to raise the flag.
        var listener = new ObjectListener { LocaleStringImportListening = true };

        _ui.Texts!.Reimport();
        Assert.True(_ui.Client.RunUntil(() => _ui.Texts.Loaded));

        Assert.True(listener.Flag);
        listener.Destroy();
    }

    private void ChangeLanguage(string locale)
    {
        Configuration.LocaleName = locale;
        _ui.Texts!.Reimport();
        Assert.True(_ui.Client.RunUntil(() => _ui.Texts.Loaded));
    }

    /// <summary>
    /// Fails with an exception if the window has no such label, so a wrong name can't pass as an
    /// empty text.
    /// </summary>
    private static string Label(UiBehaviour window, string name) => window.Find<TextLabel>(name)!.Text;
}

/// <summary>
/// Adds nothing of its own, so the label texts come only from the template and from the calls in
/// the tests.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class LocaleWindow : WholeGameUiBehaviour
{
    protected override void OnInitialize()
    {
    }
}
