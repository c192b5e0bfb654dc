/*
 * Checks where the platform's keys and service names come from: the platform_keys resource
 * supplies a release and an other section, and the client_version flavour decides which one
 * PlatformSettings reads. Tests lay replacement resources over the real ones with FixtureResources
 * and then read the static settings, or call PlatformKeys.Load directly. Missing or unreadable
 * keys are expected to come out as empty texts, with unreadable files also logged.
 */
using Varnis.Client.Tests.Support;

namespace Varnis.Client.Tests.Services;

public sealed class PlatformSettingsTests : IDisposable
{
    /// <summary>
    /// The other section has no DownloadServiceAppKey on purpose: the theory below expects an empty
    /// text for it, not the release section's value.
    /// </summary>
    private const string Keys = """
        {
          "release": { "AppId": "R1e2l3e4", "LogServiceAppKey": "RlogKey000000001", "DownloadServiceAppKey": "RdlKey0000000001" },
          "other": { "AppId": "D1e2v3x4", "LogServiceAppKey": "DlogKey000000001" }
        }
        """;

    private readonly ClientHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheRepositorysKeys_AreEmpty()
    {
        // No fixture is laid over the resources here, so this reads the file kept in the
        // repository and fails if real keys are ever put into it.
        Assert.Equal(("", "", ""), (PlatformSettings.AppId, PlatformSettings.LogService.AppKey, PlatformSettings.DownloadService.AppKey));
    }

    /// <summary>
    /// Only release reads the release section; release_test shares the other keys with dev but has
    /// its own master service names. The dev names contain the client's version, 1.2.0 here, so
    /// they change with each version.
    /// </summary>
    [Theory]
    [InlineData("release", "R1e2l3e4", "RlogKey000000001", "RdlKey0000000001", "qev-service-data", "qev-service-locale")]
    [InlineData("release_test", "D1e2v3x4", "DlogKey000000001", "", "qev-master-data", "qev-master-locale")]
    [InlineData("dev", "D1e2v3x4", "DlogKey000000001", "", "qev-1.2.0-data", "qev-1.2.0-locale")]
    public void TheBuildFlavour_ChoosesTheKeysAndServiceNames(
        string clientVersion, string appId, string logKey, string downloadKey, string dataService, string localeService)
    {
        _host.Facts.Version = "1.2.0";
        using var resources = new FixtureResources().With("client_version", clientVersion).With("platform_keys", Keys);

        Assert.Equal(
            (appId, logKey, downloadKey, "GG", dataService, localeService),
            (PlatformSettings.AppId, PlatformSettings.LogService.AppKey, PlatformSettings.DownloadService.AppKey, PlatformSettings.StoreCode,
                PlatformSettings.DownloadService.DataServiceName, PlatformSettings.DownloadService.LocaleServiceName));
    }

    /// <summary>
    /// Broken JSON is logged with the line where reading failed. A null AppId is still readable
    /// JSON, so it gives empty keys without any log line.
    /// </summary>
    [Theory]
    [InlineData("{ \"other\": ", "PLATFORM KEYS : \"platform_keys\" is not readable (line 1)")]
    [InlineData("{ \"other\": { \"AppId\": null } }", null)]
    public void WithoutUsableKeys_EveryKeyIsEmpty_AndTheLogSaysWhy(string file, string? line)
    {
        using var log = new EngineLogLines();
        using var resources = new FixtureResources().With("platform_keys", file);

        Assert.Equal(("", "", ""), (PlatformSettings.AppId, PlatformSettings.LogService.AppKey, PlatformSettings.DownloadService.AppKey));
        // Cuts each logged line down to its stable part, from PLATFORM up to the first semicolon,
        // which removes the stamp in front and the details behind. A line without that word is
        // kept from its start, so an unexpected line still fails the comparison.
        Assert.Equal(line is null ? [] : [line], log.Lines.Select(text => text[(text.IndexOf("PLATFORM", StringComparison.Ordinal) is var at and >= 0 ? at : 0)..].Split(';')[0]));
    }

    [Fact]
    public void EachLoad_ReadsTheFileAsItIsNow_ChangedOrBackOrUnreadable()
    {
        using var log = new EngineLogLines();
        using var resources = new FixtureResources().With("platform_keys", Keys);
        Assert.Equal("R1e2l3e4", PlatformKeys.Load().Release.AppId);

        resources.With("platform_keys", Keys.Replace("R1e2l3e4", "R9e9l9e9", StringComparison.Ordinal));
        Assert.Equal(("R9e9l9e9", "D1e2v3x4"), (PlatformKeys.Load().Release.AppId, PlatformKeys.Load().Other.AppId));

        resources.With("platform_keys", Keys);
        Assert.Equal("R1e2l3e4", PlatformKeys.Load().Release.AppId);

        // Cutting the last three characters removes the outer closing brace, which leaves the JSON
        // unfinished.
        resources.With("platform_keys", Keys[..^3]);
        Assert.Equal("", PlatformKeys.Load().Release.AppId);
        Assert.Equal("", PlatformKeys.Load().Release.AppId);
        // Two failed loads give two log lines, so a failure is not remembered, and the restored
        // file below is read normally.
        Assert.Equal(2, log.Containing("is not readable").Count);

        resources.With("platform_keys", Keys);
        Assert.Equal("RlogKey000000001", PlatformKeys.Load().Release.LogServiceAppKey);
    }
}
