using Engine.Content;
using Engine.Hosting;
using Engine.Tests.Support;
using Engine.Threading;

namespace Engine.Tests.Content;

public sealed class TextResourceProviderTests : IDisposable
{
    private readonly TempFolder _root = new();
    private readonly HeadlessHost _host = new(devices: devices => devices with { Jobs = new ThreadPoolJobRunner() });

    public TextResourceProviderTests()
    {
        _root.Write("client_version", "1.0.7");
        _root.Write("locale/en-US.txt", "hello");
        _root.Write("data/table.xml", "<rows/>");
        _root.Write("data/table.json", "{}");
        _root.Write("fonts/glyphs.bytes", [0xEF, 0xBB, 0xBF, (byte)'g']);
        _root.Write("data/config.json", "{\"a\":1}");
        Directory.CreateDirectory(Path.Combine(_root.Path, "data/folder"));
        _root.Write("data/folder.txt", "not the folder");
        File.WriteAllText(Path.Combine(Path.GetDirectoryName(_root.Path)!, "outside-" + Path.GetFileName(_root.Path) + ".txt"), "secret");
    }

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
        Assert.True(provider.TryLoad("client_version", typeof(object), out _));
        Assert.False(provider.TryLoad(outside, typeof(TextAsset), out _));
        Assert.False(provider.TryLoad("locale/missing", typeof(TextAsset), out _));
    }

    [Fact]
    public void LoadAsync_ReadsOnAWorker_AndCompletesOnTheMainLoop()
    {
        Resources.AddProvider(new TextResourceProvider(_root.Path));

        var operation = Resources.LoadAsync<TextAsset>("locale/en-US");

        Assert.True(_host.PumpUntil(() => operation.IsDone, TimeSpan.FromSeconds(10)));
        Assert.Equal("hello", operation.Result?.Text);
    }

    public void Dispose()
    {
        _host.Dispose();
        File.Delete(Path.Combine(Path.GetDirectoryName(_root.Path)!, "outside-" + Path.GetFileName(_root.Path) + ".txt"));
        _root.Dispose();
    }
}
