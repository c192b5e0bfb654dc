/*
 * Tests TargetCache, which makes a handle for a key on first Get, returns it while it stays in use
 * and destroys it when idle too long or on disposal. Handles here are plain strings noted in
 * _created and _destroyed. EndFrame marks the passing of a frame, so the order of Get and EndFrame
 * decides what counts as idle.
 */
using Engine.Raylib.Rendering.Effects;
using Engine.World;

namespace Engine.Raylib.Tests.Rendering.Effects;

public sealed class TargetCacheTests
{
    private readonly List<string> _created = [];
    private readonly List<string> _destroyed = [];

    [Fact]
    public void Each_target_gets_one_image_for_as_long_as_it_is_used()
    {
        using var cache = Cache();
        var target = new RenderTexture(64, 32, "a");

        var first = cache.Get(target);
        // Twice the idle limit goes by, so a cache that counted age from creation instead of last
        // use would fail here.
        for (var frame = 0; frame < TargetCache<RenderTexture, string>.IdleFrames * 2; frame++)
        {
            Assert.Equal(first, cache.Get(target));
            cache.EndFrame();
        }

        Assert.Equal(["a#1"], _created);
        Assert.Empty(_destroyed);
    }

    [Fact]
    public void An_image_idle_for_too_long_is_let_go_and_made_again_when_needed()
    {
        using var cache = Cache();
        var kept = new RenderTexture(64, 32, "kept");
        var dropped = new RenderTexture(64, 32, "dropped");
        cache.Get(dropped);
        // Exactly IdleFrames ends leave "dropped" in place; the one further EndFrame below crosses
        // the limit.
        for (var frame = 0; frame < TargetCache<RenderTexture, string>.IdleFrames; frame++)
        {
            cache.Get(kept);
            cache.EndFrame();
        }

        Assert.Empty(_destroyed);
        cache.Get(kept);
        cache.EndFrame();

        Assert.Equal(["dropped#1"], _destroyed);
        Assert.Equal(1, cache.Count);
        // The number is 3 because "dropped" was made first, "kept" second, and this is a third
        // creation.
        Assert.Equal("dropped#3", cache.Get(dropped));
    }

    [Fact]
    public void Disposing_destroys_every_image()
    {
        var cache = Cache();
        cache.Get(new RenderTexture(8, 8, "a"));
        cache.Get(new RenderTexture(8, 8, "b"));

        cache.Dispose();

        // The lists are compared in order, so handles must be destroyed in the order they were
        // made.
        Assert.Equal(_created, _destroyed);
        Assert.Equal(0, cache.Count);
    }

    [Fact]
    public void APictureWrittenAgain_IsRefreshedOnceInItsCopy_TheCopyKept()
    {
        var refreshed = new List<string>();
        // The last two callbacks give a key's version and refresh its handle; Get runs the refresh
        // when the version differs from the one it last saw.
        using var cache = new TargetCache<Engine.Graphics.Texture2D, string>(p => p.Name + "#copy", _destroyed.Add, p => p.Version, (p, handle) => refreshed.Add(handle));
        var picture = new Engine.Graphics.Texture2D("noise", 2, 2);

        cache.Get(picture);
        cache.Get(picture);
        Assert.Empty(refreshed);

        picture.SetPixel(1, 1, Engine.Graphics.Color.White);
        picture.Apply();

        Assert.Equal("noise#copy", cache.Get(picture));
        // This Get sees the version already refreshed, so the list below still holds a single
        // entry.
        Assert.Equal("noise#copy", cache.Get(picture));
        Assert.Equal(["noise#copy"], refreshed);
        Assert.Empty(_destroyed);
    }

    /// <summary>
    /// The running number in the handle tells a remade image from the first one of the same name.
    /// </summary>
    private TargetCache<RenderTexture, string> Cache() => new(
        texture =>
        {
            var handle = $"{texture.Name}#{_created.Count + 1}";
            _created.Add(handle);
            return handle;
        },
        _destroyed.Add);
}
