/*
 * Checks where the data folder lies and which relative paths it resolves, by starting a headless
 * host whose persistent data path is a subfolder of a temporary folder.
 */
using Engine.Device;
using Engine.Files;
using Engine.Hosting;
using Engine.Tests.Support;

namespace Engine.Tests.Files;

public sealed class DataFolderTests
{
    [Theory]
    [InlineData("data/qev-data/Latest/table.xml", "data/qev-data/Latest/table.xml")]
    [InlineData("locale\\ko-KR.txt", "locale/ko-KR.txt")]
    [InlineData("../elsewhere.txt", null)]
    [InlineData("/etc/passwd", null)]
    public void TryResolve_KeepsPathsInsideTheDataFolder(string relative, string? expected)
    {
        using var folder = new TempFolder();
        var root = Path.Combine(folder.Path, "profile");
        using var host = new HeadlessHost(devices: devices => devices with { Facts = new SettableApplicationFacts { PersistentDataPath = root } });

        Assert.Equal(root, DataFolder.Path);
        // The test does not create "profile" itself, so finding it shows that the engine did.
        Assert.True(Directory.Exists(root));
        Assert.Equal(expected is not null, DataFolder.TryResolve(relative, out var full));
        if (expected is not null)
        {
            // A resolved path uses the platform's own separator, so "locale\ko-KR.txt" ends as
            // root, "locale", "ko-KR.txt".
            Assert.Equal(Path.Combine(root, expected.Replace('/', Path.DirectorySeparatorChar)), full);
        }
    }
}
