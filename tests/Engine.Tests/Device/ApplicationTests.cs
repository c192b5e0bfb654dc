/*
 * Exercises what callers get from the static Application members and from DesktopApplicationFacts.
 * Facts are set as one object and read back through Application, while quit and URL requests leave
 * it as events that a test subscribes to for the length of one call. The desktop tests bypass
 * Application and use the facts class directly.
 */
using Engine.Device;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Tests.Support;

namespace Engine.Tests.Device;

public sealed class ApplicationTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test case, so a host exists before the
    /// test body runs and is disposed after it.
    /// </summary>
    private readonly HeadlessHost _host = new();

    [Fact]
    public void Facts_AreReadFromTheImplementationThatIsSet()
    {
        var facts = new SettableApplicationFacts
        {
            Platform = DevicePlatform.Android,
            SystemLanguage = SystemLanguage.Korean,
            InternetReachability = InternetReachability.NotReachable,
            DeviceModel = "Phone X",
            IsDevelopmentBuild = true,
            IsRelease = false,
        };
        Application.Facts = facts;

        Assert.Equal("Android", Application.Platform.ToString());
        Assert.Equal(SystemLanguage.Korean, Application.SystemLanguage);
        Assert.Equal(InternetReachability.NotReachable, Application.InternetReachability);
        Assert.Equal("Phone X", Application.DeviceModel);
        Assert.True(Application.IsDevelopmentBuild);
        Assert.False(Application.IsRelease);

        // Changing the object after it was set must show through Application, which proves that
        // the value is read at each call and not copied when Facts is assigned.
        facts.InternetReachability = InternetReachability.ViaCarrierData;
        Assert.Equal(InternetReachability.ViaCarrierData, Application.InternetReachability);
    }

    [Fact]
    public void DesktopFacts_KeepTheDataFolderUnderTheProductName_UnlessOverridden()
    {
        var standard = new DesktopApplicationFacts();
        var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        using var folder = new TempFolder();
        var overridden = new DesktopApplicationFacts(persistentDataPath: folder.Path, version: "1.2.3");

        Assert.Equal(Path.GetFullPath(Path.Combine(local, "Varnis")), standard.PersistentDataPath);
        Assert.Equal(folder.Path, overridden.PersistentDataPath);
        Assert.Equal("1.2.3", overridden.Version);
        // Two separate instances must agree, so the identifier cannot be made up per construction.
        // The next check is needed because two empty strings would agree as well.
        Assert.Equal(standard.DeviceUniqueIdentifier, new DesktopApplicationFacts().DeviceUniqueIdentifier);
        Assert.NotEmpty(standard.DeviceUniqueIdentifier);
    }

    /// <summary>
    /// For Chinese, script or region picks the variant: CN and Hans give simplified, even with HK
    /// after Hans, TW and Hant give traditional, and a bare zh stays unspecific. Empty and unlisted
    /// cultures fall back to Unknown.
    /// </summary>
    [Theory]
    [InlineData("ko-KR", SystemLanguage.Korean)]
    [InlineData("en", SystemLanguage.English)]
    [InlineData("pt-BR", SystemLanguage.Portuguese)]
    [InlineData("zh-CN", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hans-HK", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-TW", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hant", SystemLanguage.ChineseTraditional)]
    [InlineData("zh", SystemLanguage.Chinese)]
    [InlineData("fil-PH", SystemLanguage.Tagalog)]
    [InlineData("", SystemLanguage.Unknown)]
    [InlineData("eo", SystemLanguage.Unknown)]
    public void DesktopFacts_MapTheCultureToASystemLanguage(string culture, SystemLanguage expected) =>
        Assert.Equal(expected, DesktopApplicationFacts.LanguageOf(culture));

    [Fact]
    public void Quit_RaisesQuitRequested()
    {
        var requests = 0;
        void OnQuit() => requests++;
        Application.QuitRequested += OnQuit;
        try
        {
            Application.Quit();
        }
        finally
        {
            // Runs even if Quit throws, so the handler does not outlive the test.
            Application.QuitRequested -= OnQuit;
        }

        Assert.Equal(1, requests);
    }

    /// <summary>
    /// A null second value means refused. The row with spaces shows that outer blanks are dropped
    /// and the inner one is escaped as %20 before the host sees the address.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/store?id=1", "https://example.com/store?id=1")]
    [InlineData(" http://example.com/a b ", "http://example.com/a%20b")]
    [InlineData("mailto:help@example.com", "mailto:help@example.com")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("/usr/bin/xterm", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("custom-scheme://run", null)]
    [InlineData("", null)]
    public void OpenUrl_PassesWebAndMailAddressesToTheHost_AndRefusesTheRest(string url, string? opened)
    {
        var requests = new List<string>();
        void OnOpen(string address) => requests.Add(address);
        Application.UrlOpenRequested += OnOpen;
        // Must be open before OpenUrl runs, or the refusal warning would be missed.
        using var log = new LogCapture();
        try
        {
            Application.OpenUrl(url);
        }
        finally
        {
            Application.UrlOpenRequested -= OnOpen;
        }

        if (opened is null)
        {
            // A refusal needs both halves: no event raised and a warning logged.
            Assert.Empty(requests);
            Assert.True(log.Has(LogLevel.Warning, "OpenUrl refused"));
        }
        else
        {
            Assert.Equal([opened], requests);
        }
    }

    public void Dispose() => _host.Dispose();
}
