/*
 * Checks what the settings menu opens in the browser and which text lines it shows. The
 * constructor adds a handler to Application.UrlOpenRequested that collects requested addresses,
 * and Dispose removes it, so a test clicks a button and compares the list. The addresses come from
 * the settings data or the launch information, which the tests fill in before opening the menu.
 */
using Engine.Device;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;

namespace Varnis.Client.Tests.UI.Settings;

public sealed class SettingsMenuTests : IDisposable
{
    private readonly UiHost _ui = new("en-US");
    private readonly List<string> _opened = [];
    /// <summary>
    /// Held in a field so that Dispose removes the same handler that the constructor added.
    /// </summary>
    private readonly Action<string> _record;

    public SettingsMenuTests()
    {
        _record = _opened.Add;
        Application.UrlOpenRequested += _record;
    }

    public void Dispose()
    {
        Application.UrlOpenRequested -= _record;
        _ui.Dispose();
    }

    [Theory]
    [InlineData("https://guide.example.net/start", "https://guide.example.net/start")]
    [InlineData("http://guide.example.net/", "http://guide.example.net/")]
    [InlineData("mailto:help@example.net", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("guide.example.net", null)]
    [InlineData("", null)]
    public void TheGuide_OpensTheAddressOfItsSettingsRow_OnlyAsAWebPage(string address, string? expected)
    {
        var data = DataManager.Instance!;
        // Imports a settings table with a single GuideURL row, whose StrValue is the address under
        // test.
        data.SettingsDataCaches.BaseLordSettings.Import(System.Text.Encoding.UTF8.GetBytes(
            "<?xml version=\"1.0\" encoding=\"utf-8\"?><ArrayOfBaseLordSettingsData><BaseLordSettingsData><Name>GuideURL</Name>"
            + $"<StrValue>{address}</StrValue></BaseLordSettingsData></ArrayOfBaseLordSettingsData>"));

        _ui.Registry.Open<SettingsMenu>()!.Click(SettingsMenu.GuideButton);

        // A null expectation means that nothing is requested: mailto, file and javascript
        // addresses, one without a scheme and an empty one are all dropped.
        Assert.Equal(expected is null ? [] : [expected], _opened);
    }

    [Fact]
    public void TheTerms_OpenTheTermsThenThePrivacyPage_OfTheLaunchInformation()
    {
        LaunchState.Information = new Varnis.Platform.LaunchInformation(0, string.Empty, "http://127.0.0.1:1/", "https://terms.example.net/", "https://privacy.example.net/");

        _ui.Registry.Open<SettingsMenu>()!.Click(SettingsMenu.TermsButton);

        // The list keeps the order of the requests, so the terms page has to come before the
        // privacy page.
        Assert.Equal(["https://terms.example.net/", "https://privacy.example.net/"], _opened);
    }

    [Theory]
    [InlineData(SettingsMenu.CommunityButton)]
    [InlineData(SettingsMenu.ChatServerButton)]
    public void TheSocialPages_OpenNothing_UntilABuildSetsTheirAddresses(string button)
    {
        _ui.Registry.Open<SettingsMenu>()!.Click(button);

        Assert.Empty(_opened);
    }

    [Fact]
    public void TheMenu_ShowsTheVersion()
    {
        var menu = _ui.Registry.Open<SettingsMenu>()!;

        // Only the fixed prefix is compared, so the test does not depend on the version that
        // follows it.
        Assert.StartsWith("apk version : ", menu.Find<Engine.UI.TextLabel>(SettingsMenu.VersionText)!.Text, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(false, "qa", false)]
    [InlineData(true, "qa", true)]
    [InlineData(true, "", false)]
    public void TheServerLine_ShowsOnlyWithAServerType_AsInTheEditor(bool editor, string serverType, bool shown)
    {
        var facts = (SettableApplicationFacts)Application.Facts;
        // The editor flag is remembered and put back in the finally block, so a failed assertion
        // does not leave it changed.
        var wasEditor = facts.IsEditor;
        facts.IsEditor = editor;
        Configuration.ServerType = serverType;
        try
        {
            var menu = _ui.Registry.Open<SettingsMenu>()!;

            // The line needs both conditions: a server type of qa outside the editor hides it, and
            // so does an empty type inside the editor.
            Assert.Equal(shown, menu.Find<Engine.UI.TextLabel>(SettingsMenu.ServerText)!.SceneObject.ActiveSelf);
        }
        finally
        {
            facts.IsEditor = wasEditor;
        }
    }
}
