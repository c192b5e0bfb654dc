/*
 * Checks which of a window's label setters let Translate replace a text that happens to be a text
 * key. One label is written by each setter in turn and translated after each, with
 * "$str_ui_setting" known as "Settings".
 */
namespace Varnis.Client.Tests.UI;

public sealed class PlainLabelTests : IDisposable
{
    private readonly Features.Lord.LordHost _host = new(windows: true);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ANicknameThatLooksLikeATextKey_StaysAsWritten_WhenTheWindowTranslates()
    {
        _host.Items.WithTexts(("$str_ui_setting", "Settings"));
        var window = UiSystem.Instance!.Open<Varnis.Client.UI.LordStatusPanel>()!;
        const string Label = Varnis.Client.UI.LordStatusPanel.LevelText;

        window.SetLabelPlainText(Label, "$str_ui_setting");
        window.Translate();
        Assert.Equal("$str_ui_setting", window.Find<Engine.UI.TextLabel>(Label)!.Text);

        // Same label, same text: this setter makes it a key again, so the mark left by the plain
        // setter must not stick.
        window.SetLabelText(Label, "$str_ui_setting");
        window.Translate();
        Assert.Equal("Settings", window.Find<Engine.UI.TextLabel>(Label)!.Text);

        window.SetLabelWrittenText(Label, "$str_ui_setting");
        window.Translate();
        Assert.Equal("$str_ui_setting", window.Find<Engine.UI.TextLabel>(Label)!.Text);
    }
}
