/*
 * Checks that a contents flag is on exactly when BaseLordSettings holds a row of its name. Get
 * looks in the table at each call, while a named property such as Speaker keeps its first answer.
 * The host is made and disposed around each test, so a kept answer does not reach the next one.
 */
using Varnis.Client.Tests.Support;
using Varnis.Data;

namespace Varnis.Client.Tests.Services;

public sealed class ContentsFlagHelperTests : IDisposable
{
    private readonly ClientHost _host = new();

    public ContentsFlagHelperTests() => _host.StartStandIns();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AFlag_IsTheRowsPresence_ReadOncePerRun()
    {
        var data = ClientHost.Add<DataManager>("DataManager");
        var lord = data.SettingsDataCaches.BaseLordSettings;
        Import(lord, "ContentsFlag-Speaker");

        Assert.True(ContentsFlagHelper.Speaker);
        // This read fixes NewFindAll at false, so it must come before the second import, which
        // only Get then sees.
        Assert.False(ContentsFlagHelper.NewFindAll);
        Assert.True(ContentsFlagHelper.Get("ContentsFlag-Speaker"));
        Assert.False(ContentsFlagHelper.Get("ContentsFlag-NewFindAll"));

        Import(lord, "ContentsFlag-Speaker", "ContentsFlag-NewFindAll");

        Assert.True(ContentsFlagHelper.Get("ContentsFlag-NewFindAll"));
        Assert.False(ContentsFlagHelper.NewFindAll);
    }

    [Fact]
    public void WithTheTablesEmpty_EveryFlagIsOff()
    {
        Assert.False(ContentsFlagHelper.Get("ContentsFlag-Speaker"));
        Assert.False(ContentsFlagHelper.Speaker);
    }

    /// <summary>
    /// Names go into the XML unescaped, so they must hold no markup characters.
    /// </summary>
    private static void Import(SettingsDataCache<BaseLordSettingsData> cache, params string[] names) =>
        cache.Import(System.Text.Encoding.UTF8.GetBytes(
            "<?xml version=\"1.0\" encoding=\"utf-8\"?><ArrayOfBaseLordSettingsData>"
            + string.Concat(names.Select(name => $"<BaseLordSettingsData><Name>{name}</Name></BaseLordSettingsData>"))
            + "</ArrayOfBaseLordSettingsData>"));
}
