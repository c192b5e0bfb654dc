/*
 * Checks the loading of assets by path and the showing of pictures on images and materials.
 * CountingPictures is registered as a resource provider, so tests can tell a cached answer from a
 * new read and a remembered miss from a repeated one. AssetLoader tests load directly or step the
 * load routine through Run. ImageLoader tests make a request, let frames pass, and then look at
 * Enabled and SpritePath, while EngineLogLines supplies the warnings.
 */
using Engine.Content;
using Engine.Graphics;
using Engine.Objects;
using Engine.Templates;
using Engine.UI;
using Varnis.Client.Tests.Support;

namespace Varnis.Client.Tests.Services;

public sealed class AssetLoaderTests : IDisposable
{
    private readonly ClientHost _client = new();
    private readonly EngineLogLines _log = new();
    private readonly CountingPictures _pictures = new();

    public AssetLoaderTests()
    {
        Resources.AddProvider(_pictures);
        ClientHost.Add<Log>("Log");
    }

    public void Dispose()
    {
        _log.Dispose();
        _client.Dispose();
    }

    [Fact]
    public void APathLoadedTwice_IsReadOnce_AndTheSecondLoadIsTheCachedObject()
    {
        var first = AssetLoader.Load<Sprite>("ui/dynamic/hero_01");
        var second = AssetLoader.Load<Sprite>("ui/dynamic/hero_01");

        Assert.NotNull(first);
        Assert.Same(first, second);
        Assert.Equal(1, _pictures.Reads);
    }

    [Fact]
    public void APathCachedAsAnotherType_GivesNothing_WithoutAWarning()
    {
        Assert.NotNull(AssetLoader.Load<Sprite>("ui/dynamic/hero_01"));
        // Clears what the first load may have logged, so the final check covers only the requests
        // for the wrong type.
        _log.Clear();

        Assert.Null(AssetLoader.Load<Texture2D>("ui/dynamic/hero_01"));
        Texture2D? called = null;
        // The counter tells a callback that was given null from one that never ran, since called
        // is null either way.
        var callbacks = 0;
        Run(AssetLoader.LoadAsync<Texture2D>("ui/dynamic/hero_01", t => (called, callbacks) = (t, callbacks + 1)));

        Assert.Equal((null, 1), (called, callbacks));
        Assert.Empty(_log.Containing("WARNING"));
    }

    /// <summary>
    /// Each path is asked for four times, twice directly and twice by routine. A missing path gives
    /// one warning over all four, a blank one gives none, and no callback runs in either case.
    /// </summary>
    [Theory]
    [InlineData("ui/dynamic/nothing", true)]
    [InlineData("../outside", true)]
    [InlineData("", false)]
    [InlineData("   ", false)]
    public void AMissingOrBlankPath_GivesNothing_TheAsyncLoadNeverCallsBack_AndAMissIsWarnedOncePerRun(string path, bool warned)
    {
        Assert.Null(AssetLoader.Load<Sprite>(path));
        Assert.Null(AssetLoader.Load<Sprite>(path));
        var callbacks = 0;
        Run(AssetLoader.LoadAsync<Sprite>(path, _ => callbacks++));
        Run(AssetLoader.LoadAsync<Sprite>(path, _ => callbacks++));

        Assert.Equal(0, callbacks);
        Assert.Equal(warned ? 1 : 0, _log.Containing("FileNotFoundException : " + path).Count);
        Assert.Empty(_log.Containing("Resource not found"));
    }

    [Fact]
    public void TheAssetService_RunsTheLoadAsItsOwnRoutine_AndCachesIt()
    {
        var assets = ClientHost.Add<AssetSystem>("AssetSystem");
        Sprite? loaded = null;

        assets.LoadAsync<Sprite>("ui/dynamic/hero_01", s => loaded = s);
        // The test never steps a routine itself here; the load moves on only as the client's
        // frames run.
        Assert.True(_client.RunUntil(() => loaded is not null));

        // The same object comes back and Reads stays at 1, so the service's load filled the cache
        // that AssetLoader reads directly.
        Assert.Same(loaded, AssetLoader.Load<Sprite>("ui/dynamic/hero_01"));
        Assert.Equal(1, _pictures.Reads);
    }

    [Fact]
    public void TheBundleStep_FinishesOnItsFirstStep_WithoutProgress()
    {
        var (finished, progress) = (0, 0);
        var routine = AssetLoader.LoadBundleAsync("scenes/kingdom", _ => progress++, () => finished++);

        // A false result from the first MoveNext means that the routine ended without yielding,
        // and the finish callback ran within that one step.
        Assert.False(routine.MoveNext());
        Assert.Equal((1, 0), (finished, progress));
    }

    [Fact]
    public void AnImage_IsHiddenWhileItsPictureLoads_AndAMissingPictureShowsThePlaceholder()
    {
        var images = ClientHost.Add<ImageLoader>("ImageLoader");
        var found = NewImage("found");
        var missing = NewImage("missing");

        // SetImage takes a path below ui/dynamic/, so hero_01 ends up as ui/dynamic/hero_01 in
        // SpritePath. Both images are disabled as soon as the call returns and are enabled again
        // when their load has ended, found or not.
        images.SetImage("hero_01", found);
        images.SetImage("no_such_picture", missing);
        Assert.False(found.Enabled);
        Assert.False(missing.Enabled);
        _client.RunUntil(() => found.Enabled && missing.Enabled);

        Assert.Equal("ui/dynamic/hero_01", found.SpritePath);
        Assert.Equal("ui/images/noatlas_mask_ui", missing.SpritePath);
        Assert.NotNull(missing.Texture);

        var again = NewImage("again");
        images.SetImage("hero_01", again);
        // No frame runs between the request and this check, so a cached picture has to be set
        // within the call, without hiding the image.
        Assert.True(again.Enabled);
        Assert.Equal("ui/dynamic/hero_01", again.SpritePath);
    }

    [Fact]
    public void AMissingPicture_IsRememberedForTheRun_AndAnImageAskingAgainShowsThePlaceholderAtOnce()
    {
        var images = ClientHost.Add<ImageLoader>("ImageLoader");
        var first = NewImage("first");
        images.SetImage("icon/no_such_picture", first);
        _client.RunUntil(() => first.Enabled);
        var again = NewImage("again");
        // The caption and its label must exist before the request, because a remembered miss is
        // handled within SetImage. The label gets only the last part of the path, no_such_picture
        // without icon/.
        again.SceneObject.AddComponent<PictureCaption>();
        var label = new SceneObject(PictureCaption.LabelName, again.SceneObject).AddComponent<TextLabel>();

        images.SetImage("icon/no_such_picture", again);

        Assert.True(again.Enabled);
        Assert.Equal("ui/images/noatlas_mask_ui", again.SpritePath);
        Assert.Equal("no_such_picture", label.Text);
        _client.Host.StepFrames(3);
        // The three frames give a repeated load time to show itself; Misses at 1 means that the
        // provider was not asked again.
        Assert.Equal(1, _pictures.Misses);
    }

    [Theory]
    [InlineData(null, "ui/dynamic/hero_01")]
    [InlineData("no_such_picture", "ui/images/noatlas_mask_ui")]
    public void ATemplatesPicture_LoadsWhenItFirstShows_UnlessItsWindowAskedForAnotherFirst(string? asked, string shown)
    {
        ClientHost.Add<ImageLoader>("ImageLoader");
        var image = NewImage("template");
        // Before loading, SpritePath holds the short path that the template asks for; afterwards
        // it holds the full path of what is shown.
        image.SpritePath = "hero_01";
        if (asked is not null)
        {
            ImageLoader.Instance!.SetImage(asked, image);
        }

        // Added only after the window's request, if there is one. With null asked, the template's
        // own hero_01 loads; with no_such_picture asked, the placeholder of that request stays and
        // hero_01 does not replace it.
        image.SceneObject.AddComponent<TemplatePicture>();
        _client.Host.StepFrames(3);

        Assert.True(image.Enabled);
        Assert.Equal(shown, image.SpritePath);
        Assert.NotNull(image.Texture);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheNewestRequestForAnImage_Wins_OverALoadThatEndsAfterIt(bool newestIsCached)
    {
        var images = ClientHost.Add<ImageLoader>("ImageLoader");
        // With hero_01 cached, the second request below is met at once while the missing picture
        // is still pending, so the older load ends last. Without the cache both loads are under
        // way together. The late miss must not put its placeholder over hero_01 in either case.
        if (newestIsCached)
        {
            var warm = NewImage("warm");
            images.SetImage("hero_01", warm);
            _client.RunUntil(() => warm.Enabled);
        }

        var image = NewImage("image");
        images.SetImage("no_such_picture", image);
        images.SetImage("hero_01", image);
        _client.Host.StepFrames(3);

        Assert.True(image.Enabled);
        Assert.Equal("ui/dynamic/hero_01", image.SpritePath);
    }

    [Fact]
    public void ANullPath_IsWarned_AndLoadsTheEmptySubPath()
    {
        var images = ClientHost.Add<ImageLoader>("ImageLoader");
        var image = NewImage("image");

        // The null path is logged but does not end the request: the image is still enabled in the
        // end, with the placeholder on it.
        images.SetImage(null, [image]);
        _client.RunUntil(() => image.Enabled);

        Assert.Single(_log.Containing("ImageLoader path is Null!"));
        Assert.Equal("ui/images/noatlas_mask_ui", image.SpritePath);
    }

    [Fact]
    public void AnImageDestroyedWhileItsPictureLoads_IsLeftAlone()
    {
        var images = ClientHost.Add<ImageLoader>("ImageLoader");
        var image = NewImage("image");

        images.SetImage("hero_01", image);
        // Destroyed before any frame runs, so the load ends with its image already gone. It must
        // neither log an exception nor write a SpritePath.
        image.SceneObject.Destroy();

        _client.Host.StepFrames(3);
        Assert.Empty(_log.Containing("EXCEPTION"));
        Assert.Null(image.SpritePath);
    }

    [Fact]
    public void ANewImageLoader_ReplacesTheOlder()
    {
        var older = ClientHost.Add<ImageLoader>("ImageLoader");
        var newer = ClientHost.Add<ImageLoader>("ImageLoader");
        // The step lets the removal of the older loader's scene object take effect before it is
        // checked.
        _client.Host.Step();

        Assert.Same(newer, ImageLoader.Instance);
        Assert.False(older.SceneObject.IsAlive());
    }

    [Fact]
    public void Textures_GoIntoTheirMaterialSlot_AndAMissingOneIsWarnedAtEachRequest_ButLoadedOnce()
    {
        var images = ClientHost.Add<ImageLoader>("ImageLoader");
        var material = new Material(Shader.Find("Standard"));

        images.SetTexture("hero_01", material);
        images.SetBaseMap("no_such_picture", material);
        // Lets the first miss end before the same texture is asked for again. The second request
        // then warns once more, making two warnings, but is answered from the remembered miss, so
        // Misses stays at 1.
        _client.Host.StepFrames(3);
        images.SetBaseMap("no_such_picture", material);
        _client.Host.StepFrames(3);

        Assert.IsType<Texture2D>(material.MainTexture);
        Assert.Equal(2, _log.Containing("NOT EXIST TEXTURE no_such_picture").Count);
        Assert.Equal(1, _pictures.Misses);
    }

    private static Image NewImage(string name) => new SceneObject(name).AddComponent<Image>();

    /// <summary>
    /// Each check of the condition moves the routine on by one step, and the wait ends when
    /// MoveNext returns false. What a routine yields is ignored, so this suits routines that need
    /// only to be stepped.
    /// </summary>
    private void Run(System.Collections.IEnumerator routine) => _client.RunUntil(() => !routine.MoveNext());

    /// <summary>Pictures under "ui/dynamic/" whose names start with "hero": counts its reads, and the asks for any other there.</summary>
    private sealed class CountingPictures : IResourceProvider
    {
        /// <summary>
        /// One single-pixel texture backs every sprite and is also the answer to each texture
        /// request, so tests compare paths and counts, not image content.
        /// </summary>
        private static readonly Texture2D Picture = new("hero", 1, 1, [255, 255, 255, 255]);

        public int Reads { get; private set; }

        public int Misses { get; private set; }

        public bool TryLoad(string path, Type type, out object? asset)
        {
            asset = null;
            if (!path.StartsWith("ui/dynamic/hero", StringComparison.Ordinal))
            {
                // Only paths under ui/dynamic/ count as misses. A request for the placeholder,
                // ui/images/noatlas_mask_ui, is turned down here too but leaves the count alone.
                Misses += path.StartsWith("ui/dynamic/", StringComparison.Ordinal) ? 1 : 0;
                return false;
            }

            // Counted before the type is looked at, so a hero path asked for as neither Sprite nor
            // Texture2D raises Reads and still returns false.
            Reads++;
            asset = type == typeof(Sprite) ? new Sprite(path, Picture) : type == typeof(Texture2D) ? Picture : null;
            return asset is not null;
        }
    }
}
