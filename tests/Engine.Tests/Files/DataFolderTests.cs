using Engine.Device;
using Engine.Files;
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
        var previous = Application.Facts;
        using var folder = new TempFolder();
        var root = Path.Combine(folder.Path, "profile");
        Application.Facts = new SettableApplicationFacts { PersistentDataPath = root };
        try
        {
            Assert.Equal(root, DataFolder.Path);
            Assert.True(Directory.Exists(root));
            Assert.Equal(expected is not null, DataFolder.TryResolve(relative, out var full));
            if (expected is not null)
            {
                Assert.Equal(Path.Combine(root, expected.Replace('/', Path.DirectorySeparatorChar)), full);
            }
        }
        finally
        {
            Application.Facts = previous;
        }
    }
}
