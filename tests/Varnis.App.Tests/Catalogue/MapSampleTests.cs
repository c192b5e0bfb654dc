using System.Numerics;
using Engine.Inputs;
using Engine.Objects;
using Engine.Raylib.Inputs;
using Engine.World;
using Varnis.App.Catalogue;
using Varnis.App.Tests.Support;

namespace Varnis.App.Tests.Catalogue;

public sealed class MapSampleTests : IDisposable
{
    private static readonly Vector2 Centre = new(800f, 360f);

    private readonly CatalogueHost _host = new(frameDelta: 0.05f);

    public MapSampleTests()
    {
        InputState.Current.SetScreen(1280, 720, 96f);
        CatalogueBrowser.Create(CatalogueBrowser.EntryNames.ToList().IndexOf("Map"));
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_map_holds_its_sites_and_shows_a_few_hundred_tiles_of_them()
    {
        var camera = Camera.Main!;
        var drawn = new List<Renderer>();
        camera.CollectRenderers(drawn);

        Assert.Equal(10_000, SceneObject.FindByName("map")!.Children.Count(c => c.Name.StartsWith("site ", StringComparison.Ordinal)));
        Assert.InRange(drawn.Count, 2, 40);
        Assert.Contains(drawn, r => r.SceneObject.Name == "ground");
    }

    [Fact]
    public void Dragging_pans_the_camera_with_the_ground_and_the_wheel_zooms_within_bounds()
    {
        var camera = Camera.Main!;
        var start = camera.SceneObject.Position;
        var state = InputState.Current;

        state.MoveMouse(Centre);
        state.PressMouseButton();
        _host.Step();
        for (var i = 1; i <= 4; i++)
        {
            state.MoveMouse(Centre + new Vector2(-50f * i, 0f));
            _host.Step();
        }

        state.ReleaseMouseButton();
        _host.Step();
        var panned = camera.SceneObject.Position - start;
        var sizeBefore = camera.OrthographicSize;
        state.Scroll(new Vector2(0f, -3f * WheelScroll.PixelsPerNotch));
        _host.Step();
        var zoomedOut = camera.OrthographicSize;
        for (var i = 0; i < 40; i++)
        {
            state.Scroll(new Vector2(0f, 5f * WheelScroll.PixelsPerNotch));
            _host.Step();
        }

        // Dragging 200 pixels left at 40 pixels a unit moves the view 5 units right.
        Assert.Equal(5f, panned.X, 1);
        Assert.Equal(0f, panned.Z, 3);
        Assert.True(zoomedOut > sizeBefore, $"{zoomedOut} after {sizeBefore}");
        Assert.Equal(4f, camera.OrthographicSize);
    }
}
