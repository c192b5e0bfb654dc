/*
 * Checks tint fades, draw list order and clipping, and the catalogue scenes against a running UI
 * host. The constructor makes one canvas, tests build elements under it, advance frames through
 * the host and then read tints, draw items or label text. The time scale is static and outlives a
 * test, so disposal puts it back to 1.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Tests.Support;
using Engine.Timing;
using Engine.UI;
using Engine.UI.Catalogue;
using Engine.UI.Rendering;

namespace Engine.Tests.UI;

public sealed class GraphicTests : IDisposable
{
    private readonly UiHost _ui = new();
    private readonly Canvas _canvas;

    public GraphicTests() => _canvas = _ui.Canvas();

    /// <summary>
    /// The fade takes red from 1 to 0 in one second, so half a second gives 0.5. With a time scale
    /// of 0, a fade on game time has not moved and red is still 1, while one on real time reaches
    /// 0.5 all the same.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 0.5f)]
    [InlineData(true, 1f, 0.5f)]
    [InlineData(false, 0f, 1f)]
    [InlineData(true, 0f, 0.5f)]
    public void ACrossFadeRunsOnGameTimeOrOnRealTime(bool ignoreTimeScale, float timeScale, float redAfterHalf)
    {
        var image = UiFactory.CreateImage("image", _canvas.SceneObject, Color.White, new Vector2(10));
        EngineTime.TimeScale = timeScale;

        image.CrossFadeColor(new Color(0f, 1f, 1f), 1f, ignoreTimeScale, useAlpha: false);
        _ui.Host.RunFor(0.5f);

        Assert.Equal(redAfterHalf, image.Tint.R, 3);
    }

    [Fact]
    public void ACrossFadeEndsAtItsTargetAndCanLeaveTheColourOrTheAlpha()
    {
        var image = UiFactory.CreateImage("image", _canvas.SceneObject, Color.White, new Vector2(10));

        // The run of 1 second overshoots the 0.3 second fade, so the alpha must stop exactly at
        // 0.25 and the fade must report itself finished.
        image.CrossFadeAlpha(0.25f, 0.3f, ignoreTimeScale: true);
        _ui.Host.RunFor(1f);

        Assert.Equal(new Color(1f, 1f, 1f, 0.25f), image.Tint);
        Assert.False(image.IsFading);
    }

    [Fact]
    public void TheDrawListIsInCanvasThenHierarchyOrderWithGroupAlphaAndMasks()
    {
        // Made before the panel yet expected last: the canvas's sort order decides, not the order
        // of creation.
        var top = _ui.Canvas(sortOrder: 2, name: "top");
        UiFactory.CreateImage("over", top.SceneObject, Color.White, new Vector2(10));
        var panel = UiFactory.CreateImage("panel", _canvas.SceneObject, Color.Red, new Vector2(100));
        panel.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        panel.SceneObject.AddComponent<RectMask>();
        // Larger than its masked parent, so its clip is the panel's rectangle: 100 wide about
        // (400, 300) starts at (350, 250). Its own alpha of 1 is halved by the group on the panel.
        UiFactory.CreateImage("inside", panel.SceneObject, Color.Blue, new Vector2(300));
        // A fully transparent image must yield no draw item, so its name is missing from the
        // expected list.
        var gone = UiFactory.CreateImage("invisible", _canvas.SceneObject, Color.Clear, new Vector2(10));
        _ = gone;
        _ui.Step();

        var items = new List<UiDrawItem>();
        UiDrawList.Build(items);

        Assert.Equal(["panel", "inside", "over"], items.Select(i => i.Graphic.Name));
        Assert.Equal(0.5f, items[1].Color.A);
        Assert.Equal(new Rect(350, 250, 100, 100), items[1].Clip);
        Assert.Null(items[2].Clip);
    }

    [Fact]
    public void EveryCatalogueSceneBuildsAndLaysOutWithoutErrors()
    {
        using var log = new LogCapture();
        foreach (var scene in UiCatalogue.Scenes)
        {
            var area = UiFactory.CreateStretched(scene.Name, _canvas.SceneObject);
            var root = scene.Build(area);
            _ui.Step();
            var items = new List<UiDrawItem>();
            UiDrawList.Build(items);

            Assert.Contains(items, i => i.Graphic.SceneObject.IsDescendantOf(root));
            // Removing the scene before the next is built keeps scenes from piling up on the
            // shared canvas. The log capture spans this teardown too, so a warning raised here
            // also fails the test.
            area.SceneObject.Destroy();
            _ui.Step();
        }

        Assert.DoesNotContain(log.Entries, e => e.Level >= Engine.Diagnostics.LogLevel.Warning);
    }

    [Fact]
    public void TheButtonsSceneCountsClicksAndItsDisabledButtonDoesNot()
    {
        var area = UiFactory.CreateStretched("area", _canvas.SceneObject);
        var root = UiCatalogue.Buttons(area);
        var count = UiHost.Child(root, "count_txt").GetComponent<TextLabel>()!;

        // Two clicks at different heights leave the count at 1, so just one of them reached a
        // button that counts.
        _ui.Click(new Vector2(400, 300));
        _ui.Click(new Vector2(400, 220));

        Assert.Equal("1", count.Text);
    }

    public void Dispose()
    {
        EngineTime.TimeScale = 1f;
        _ui.Dispose();
    }
}
