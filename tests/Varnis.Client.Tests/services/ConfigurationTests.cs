using Engine.Device;
using Varnis.Client.Tests.Support;

namespace Varnis.Client.Tests.Services;

public sealed class ConfigurationTests : IDisposable
{
    private readonly ClientHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("1.2.0-qa", "-qa")]
    [InlineData("1.2.0", "-1.2.0")]
    [InlineData("1.2.0-", "-dev")]
    [InlineData("a-b-c", "-c")]
    public void VersionPostfix_OutsideTheEditor_ComesFromTheVersion(string version, string postfix)
    {
        ((SettableApplicationFacts)Application.Facts).Version = version;

        Assert.Equal(postfix, Configuration.VersionPostfix);
        Assert.Equal("qev" + postfix + "-data", PlatformSettings.DownloadService.DataServiceName);
        Assert.Equal("qev" + postfix + "-locale", PlatformSettings.DownloadService.LocaleServiceName);
    }

    [Fact]
    public void OutsideTheEditor_DataComesFromDownloads()
    {
        Assert.True(Configuration.AssetBundleMode);
        Assert.Equal("", Configuration.AssetBundlePath);
        Assert.False(Configuration.ReleaseVersion);
        Assert.True(Configuration.NoDebugLog);
    }
}
