/*
 * Drives the notice about damaged preferences from a broken file to the message on the screen.
 * Each case writes cut-off JSON to a temporary folder, makes a store on it the current one and
 * steps the UI, which should open an OkMessage with the fitting text key.
 */
using Engine.Preferences;
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.UI;

namespace Varnis.Client.Tests.UI;

/// <summary>A settings file that was broken at the start, or a save that fails, is told of once in the game's own message.</summary>
public sealed class PreferenceTroubleNoticeTests : IDisposable
{
    private readonly UiHost _ui = new();
    private readonly string _folder = Directory.CreateTempSubdirectory("prefs-notice-").FullName;

    public void Dispose()
    {
        _ui.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// The first text breaks off after one whole entry, MemberId, so something can be recovered;
    /// the second breaks off inside its first name, so nothing can.
    /// </summary>
    [Theory]
    [InlineData("{\"string\": {\"MemberId\": \"member-1\", \"Lo", PreferenceTroubleNotice.PartlyRecoveredKey)]
    [InlineData("{\"int\": {\"lev", PreferenceTroubleNotice.LostKey)]
    public void A_broken_settings_file_is_told_of_once(string contents, string told)
    {
        var path = Path.Combine(_folder, "preferences.json");
        File.WriteAllText(path, contents);
        Prefs.Current = new FilePreferenceStore(path);

        _ui.Step();

        Assert.True(_ui.Registry.IsVisible<OkMessage>());
        UiBehaviour message = _ui.Registry.Find<OkMessage>(null)!;
        Assert.Equal(told, message.Find<TextLabel>(MessageWindow.BodyLabel)?.Text);
        _ui.Registry.Find<OkMessage>(null)!.Close();
        // Three more frames give the notice the chance to open a second time, which it must not
        // take.
        _ui.Step(3);
        Assert.False(_ui.Registry.IsVisible<OkMessage>());
    }

    [Fact]
    public void No_trouble_opens_no_message()
    {
        _ui.Step();

        Assert.Null(_ui.Registry.Find<OkMessage>(null));
    }
}
