using Engine.Diagnostics;
using Engine.Preferences;
using Engine.Tests.Support;

namespace Engine.Tests.Preferences;

public sealed class FilePreferenceStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();

    [Theory]
    [InlineData("{\"int\": {\"level\": 3}")]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("\"level\"")]
    public void ACorruptFile_IsReportedAndKeptAside_AndTheStoreStartsEmpty(string contents)
    {
        var path = _folder.Write("preferences.json", contents);
        var neighbour = _folder.Write("data/Latest/table.xml", "<rows/>");
        var backup = _folder.Write("preferences.json.bak", "{}");
        using var log = new LogCapture();

        var store = new FilePreferenceStore(path);

        Assert.False(store.HasKey("level"));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Text.Contains(path, StringComparison.Ordinal));
        var keptAside = Assert.Single(Directory.GetFiles(_folder.Path, "preferences.json.corrupt-*"));
        Assert.Equal(contents, File.ReadAllText(keptAside));
        Assert.False(File.Exists(path));
        Assert.Equal("<rows/>", File.ReadAllText(neighbour));
        Assert.Equal("{}", File.ReadAllText(backup));

        store.SetInt("level", 4);
        store.Save();
        Assert.Equal(4, new FilePreferenceStore(path).GetInt("level"));
        Assert.Equal(contents, File.ReadAllText(keptAside));
    }

    [Fact]
    public void ALeftoverTemporaryFileFromACrash_IsIgnoredAndReplaced()
    {
        var path = _folder.Write("preferences.json", "{\"int\": {\"level\": 3}}");
        _folder.Write("preferences.json.tmp", "{\"int\": {\"lev");

        var store = new FilePreferenceStore(path);
        Assert.Equal(3, store.GetInt("level"));
        store.SetInt("level", 5);
        store.Save();

        Assert.Equal(5, new FilePreferenceStore(path).GetInt("level"));
        Assert.False(File.Exists(path + ".tmp"));
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.corrupt-*"));
    }

    public void Dispose() => _folder.Dispose();
}
