/*
 * Runs the text provider against real files in a temporary folder that the constructor fills for
 * each test. Most tests load through the resource system, while one calls the provider directly to
 * see what it refuses by itself. The change test looks up a named pair of actions, makes the
 * change between two loads and then undoes it, so each undo must restore exactly what the
 * constructor wrote. One extra file lies beside the folder, to prove that the provider does not
 * reach it.
 */
using Engine.Content;
using Engine.Hosting;
using Engine.Tests.Support;
using Engine.Threading;

namespace Engine.Tests.Content;

public sealed class TextResourceProviderTests : IDisposable
{
    /// <summary>
    /// A fixed time far enough back that no file written during the test can share it.
    /// </summary>
    private static readonly DateTime LongAgo = new(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    // Each change with what puts the folder back as the constructor made it.
    private static readonly Dictionary<string, (Action<TempFolder> Make, Action<TempFolder> Undo)> Changes = new()
    {
        ["an earlier name added"] = (root => root.Write("data/config.txt", "first"), root => Delete(root, "data/config.txt")),
        ["a file added"] = (root => root.Write("data/absent.bytes", "made"), root => Delete(root, "data/absent.bytes")),
        ["a file added to a new folder"] = (root => root.Write("made/new.xml", "new"), root => Directory.Delete(Path.Combine(root.Path, "made"), recursive: true)),
        ["a file removed"] = (root => Delete(root, "data/config.json"), root => root.Write("data/config.json", "{\"a\":1}")),
        ["a file rewritten"] = (root => root.Write("data/table.xml", "<rows><row/></rows>"), root => root.Write("data/table.xml", "<rows/>")),
        ["the name as given moved to a later one"] = (
            root =>
            {
                // The old name has to go, so that only the one with the extension is left to
                // answer.
                Delete(root, "client_version");
                root.Write("client_version.txt", "1.0.8");
            },
            root =>
            {
                Delete(root, "client_version.txt");
                root.Write("client_version", "1.0.7");
            }),
        ["a folder in place of a file"] = (
            root =>
            {
                // The file must be deleted first, because a folder cannot be created under a name
                // that a file holds.
                Delete(root, "client_version");
                Directory.CreateDirectory(Path.Combine(root.Path, "client_version"));
            },
            root =>
            {
                Directory.Delete(Path.Combine(root.Path, "client_version"));
                root.Write("client_version", "1.0.7");
            }),
    };

    private readonly TempFolder _root = new();
    /// <summary>
    /// Jobs go to the thread pool here, so the asynchronous load really reads away from the main
    /// loop.
    /// </summary>
    private readonly HeadlessHost _host = new(devices: devices => devices with { Jobs = new ThreadPoolJobRunner() });

    public TextResourceProviderTests()
    {
        _root.Write("client_version", "1.0.7");
        _root.Write("locale/en-US.txt", "hello");
        _root.Write("data/table.xml", "<rows/>");
        // Shares its base name with the XML file: "data/table" finds the XML one, and this one is
        // reached only with its extension.
        _root.Write("data/table.json", "{}");
        // Begins with a UTF-8 byte order mark, which must not show up in the text: the load
        // expects just "g".
        _root.Write("fonts/glyphs.bytes", [0xEF, 0xBB, 0xBF, (byte)'g']);
        _root.Write("data/config.json", "{\"a\":1}");
        // A folder with the very name that is asked for; the lookup must pass it by and go on to
        // folder.txt.
        Directory.CreateDirectory(Path.Combine(_root.Path, "data/folder"));
        _root.Write("data/folder.txt", "not the folder");
        // Written next to the root, not in it. The root's own name is part of the file name, which
        // keeps tests with different folders apart.
        File.WriteAllText(Path.Combine(Path.GetDirectoryName(_root.Path)!, "outside-" + Path.GetFileName(_root.Path) + ".txt"), "secret");
    }

    /// <summary>
    /// The asset's name is the last part of the path without its extension, whether or not the
    /// caller gave one.
    /// </summary>
    [Theory]
    [InlineData("client_version", "client_version", "1.0.7")]
    [InlineData("locale/en-US", "en-US", "hello")]
    [InlineData("locale/en-US.txt", "en-US", "hello")]
    [InlineData("data\\table", "table", "<rows/>")]
    [InlineData("data/table.json", "table", "{}")]
    [InlineData("data/config", "config", "{\"a\":1}")]
    [InlineData("fonts/glyphs", "glyphs", "g")]
    [InlineData("data/folder", "folder", "not the folder")]
    public void Load_FindsTheFile_AsGivenOrWithAKnownExtension(string path, string name, string text)
    {
        Resources.AddProvider(new TextResourceProvider(_root.Path));

        var asset = Resources.Load<TextAsset>(path);

        Assert.NotNull(asset);
        Assert.Equal(name, asset.Name);
        Assert.Equal(text, asset.Text);
    }

    [Fact]
    public void TryLoad_ServesOnlyTextAssets_AndNothingOutsideItsRoot()
    {
        var provider = new TextResourceProvider(_root.Path);
        var outside = "../outside-" + Path.GetFileName(_root.Path);

        Assert.False(provider.TryLoad("client_version", typeof(string), out _));
        // Asking for object succeeds because a text asset is one, while a string is not what this
        // provider makes.
        Assert.True(provider.TryLoad("client_version", typeof(object), out _));
        // The file does exist with a .txt extension, so false here means the way out was refused
        // and not that nothing was found.
        Assert.False(provider.TryLoad(outside, typeof(TextAsset), out _));
        Assert.False(provider.TryLoad("locale/missing", typeof(TextAsset), out _));
    }

    // What was found and what was absent is kept between loads: each change below comes after a first load, and
    // leaves the folder's and the file's write times either well in the past (as resources are) or just now.
    [Theory]
    [InlineData("an earlier name added", "data/config", "{\"a\":1}", "first")]
    [InlineData("a file added", "data/absent", null, "made")]
    [InlineData("a file added to a new folder", "made/new", null, "new")]
    [InlineData("a file removed", "data/config", "{\"a\":1}", null)]
    [InlineData("a file rewritten", "data/table", "<rows/>", "<rows><row/></rows>")]
    [InlineData("the name as given moved to a later one", "client_version", "1.0.7", "1.0.8")]
    [InlineData("a folder in place of a file", "client_version", "1.0.7", null)]
    public void Load_SeesAChangeMadeBetweenTwoLoads(string change, string path, string? before, string? after)
    {
        Resources.AddProvider(new TextResourceProvider(_root.Path));
        // Both rounds use the same provider, so what it kept from the first is still there in the
        // second. In the round that is not settled, the change leaves the current time on what it
        // touches.
        foreach (var settled in new[] { true, false })
        {
            // Gives both rounds the same starting times before the first load, whatever the
            // constructor or the last undo left behind.
            SetAllWriteTimes(LongAgo);
            var first = Resources.Load<TextAsset>(path, warnWhenMissing: false)?.Text;

            var (make, undo) = Changes[change];
            make(_root);
            if (settled)
            {
                // One second later than at the first load: the times have moved, yet still look
                // old.
                SetAllWriteTimes(LongAgo.AddSeconds(1));
            }

            // The second load happens inside this comparison, after the change; null on either
            // side means nothing was found.
            Assert.Equal((before, after), (first, Resources.Load<TextAsset>(path, warnWhenMissing: false)?.Text));
            undo(_root);
        }
    }

    [Fact]
    public void LoadAsync_ReadsOnAWorker_AndCompletesOnTheMainLoop()
    {
        Resources.AddProvider(new TextResourceProvider(_root.Path));

        var operation = Resources.LoadAsync<TextAsset>("locale/en-US");

        // The read happens on another thread, so the loop is pumped for up to ten seconds of
        // waiting until the result arrives.
        Assert.True(_host.PumpUntil(() => operation.IsDone, TimeSpan.FromSeconds(10)));
        Assert.Equal("hello", operation.Result?.Text);
    }

    private static void Delete(TempFolder root, string file) => File.Delete(Path.Combine(root.Path, file));

    private void SetAllWriteTimes(DateTime time)
    {
        foreach (var entry in new DirectoryInfo(_root.Path).EnumerateFileSystemInfos("*", SearchOption.AllDirectories))
        {
            entry.LastWriteTimeUtc = time;
        }

        // The enumeration covers what is inside the root but not the root itself, whose time
        // changes when files directly in it come and go.
        Directory.SetLastWriteTimeUtc(_root.Path, time);
    }

    public void Dispose()
    {
        _host.Dispose();
        // This file is not under the temporary folder, so removing that folder would leave it
        // behind.
        File.Delete(Path.Combine(Path.GetDirectoryName(_root.Path)!, "outside-" + Path.GetFileName(_root.Path) + ".txt"));
        _root.Dispose();
    }
}
