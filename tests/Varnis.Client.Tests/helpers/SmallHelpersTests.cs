/*
 * Covers small helpers: layer changes over a scene tree, the exception that carries a client code,
 * colour alpha and JSON output. Each test case gets its own HeadlessHost, disposed afterwards.
 */
using Engine.Graphics;
using Engine.Hosting;
using Engine.Objects;

namespace Varnis.Client.Tests.Helpers;

public sealed class SmallHelpersTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ChangeLayerRecursive_ReachesEveryDescendant()
    {
        var root = new SceneObject("root");
        var child = new SceneObject("child", root);
        var grandChild = new SceneObject("grand child", child);
        // An inactive object in the middle shows that the walk does not skip inactive branches.
        child.SetActive(false);

        LayerHelper.ChangeLayerRecursive(root, 5);

        Assert.All(new[] { root, child, grandChild }, o => Assert.Equal(5, o.Layer));
    }

    [Fact]
    public void ChangeLayerRecursive_ByAnUnknownName_IsRefused()
    {
        var root = new SceneObject("root") { Layer = 3 };

        Assert.Throws<ArgumentOutOfRangeException>(() => LayerHelper.ChangeLayerRecursive(root, "no such layer"));
        // The layer set at the start is still there, so the unknown name is rejected before the
        // root is changed.
        Assert.Equal(3, root.Layer);
    }

    /// <summary>
    /// 42 has no name in the enum, so its message is the number itself.
    /// </summary>
    [Theory]
    [InlineData(ClientExceptionCode.NoPermision, "NoPermision")]
    [InlineData(ClientExceptionCode.Exclusive, "Exclusive")]
    [InlineData((ClientExceptionCode)42, "42")]
    public void ClientException_IsNamedAfterItsCode(ClientExceptionCode code, string message)
    {
        var exception = new ClientException(code, "detail");

        Assert.Equal(message, exception.Message);
        Assert.Equal(code, exception.Value);
        Assert.Equal("detail", exception.Text);
    }

    [Fact]
    public void Transparent_ReplacesOnlyTheAlpha() =>
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.5f), new Color(0.2f, 0.4f, 0.6f, 1f).Transparent(0.5f));

    /// <summary>
    /// The expected text fixes the order too: the property Price comes before the field Id,
    /// although Id is declared first.
    /// </summary>
    [Fact]
    public void ToJson_WritesPublicFieldsAndProperties() =>
        Assert.Equal("{\"Price\":1.5,\"Id\":\"gem_100\"}", JsonHelper.ToJson(new Product { Id = "gem_100", Price = 1.5 }));

    private sealed class Product
    {
        public string Id = string.Empty;

        public double Price { get; set; }
    }
}
