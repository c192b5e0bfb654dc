/*
 * Tests the path from a mouse click, through an event system holding a PhysicsRaycaster, to a
 * click handler on an object with a box collider. The test framework builds a new instance for
 * each test, so each gets its own host, downward-looking camera and event system. A test places
 * tiles, turns a world point into screen coordinates, clicks there and reads what the tile's
 * ClickTarget recorded.
 */
using System.Numerics;
using Engine.Events;
using Engine.Hosting;
using Engine.Inputs;
using Engine.Objects;
using Engine.World;

namespace Engine.Tests.World;

public sealed class PhysicsRaycasterTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Camera _camera;

    public PhysicsRaycasterTests()
    {
        InputState.Current.SetScreen(800, 600, 96f);
        // Turned 90 degrees about x, the camera looks straight down from y 10, so boxes stacked in
        // y lie on one ray.
        _camera = new SceneObject("map_camera") { Position = new Vector3(0f, 10f, 0f), Rotation = Euler.ToRotation(new Vector3(90f, 0f, 0f)) }.AddComponent<Camera>();
        _camera.Orthographic = true;
        var events = new SceneObject("event_system").AddComponent<EventSystem>();
        events.WorldRaycasters.Add(new PhysicsRaycaster(_camera));
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_click_that_no_interface_element_takes_reaches_the_box_under_it_with_the_world_point()
    {
        var tile = Tile("tile", new Vector3(2f, 0f, 1f), layer: 0);
        var (x, y) = ScreenOf(new Vector3(2f, 0f, 1f));

        Click(x, y);

        var click = Assert.Single(tile.Clicks);
        Assert.Same(_camera, click.PressEventCamera);
        Assert.Equal(2f, click.PressRaycast.WorldPosition.X, 3);
        Assert.Equal(1f, click.PressRaycast.WorldPosition.Z, 3);
        // The unit box's top is at y 0.5, which is 9.5 below the camera; the distance counts from
        // the near plane, hence the subtraction.
        Assert.Equal(9.5f - _camera.NearClipPlane, click.PressRaycast.Distance, 3);
    }

    [Fact]
    public void The_nearest_box_takes_the_click_and_boxes_on_layers_the_camera_does_not_draw_are_passed_over()
    {
        var ground = Tile("ground", Vector3.Zero, layer: 0);
        var roof = Tile("roof", new Vector3(0f, 3f, 0f), layer: 8);
        var (x, y) = ScreenOf(Vector3.Zero);

        Click(x, y);
        // The first click stopped at the roof, whose top is at y 3.5; with layer 8 masked out, the
        // same point reaches the ground.
        _camera.CullingMask = ~(1 << 8);
        Click(x, y);

        Assert.Single(roof.Clicks);
        Assert.Single(ground.Clicks);
    }

    [Fact]
    public void A_disabled_camera_lets_nothing_through()
    {
        var tile = Tile("tile", Vector3.Zero, layer: 0);
        var (x, y) = ScreenOf(Vector3.Zero);
        _camera.Enabled = false;

        Click(x, y);

        Assert.Empty(tile.Clicks);
    }

    private (float X, float Y) ScreenOf(Vector3 world)
    {
        var screen = _camera.WorldToScreenPoint(world);
        return (screen.X, screen.Y);
    }

    /// <summary>
    /// Press and release each get their own host step, so the button is down in one frame and up in
    /// the next.
    /// </summary>
    private void Click(float x, float y)
    {
        InputState.Current.MoveMouse(new Vector2(x, y));
        InputState.Current.PressMouseButton();
        _host.Step();
        InputState.Current.ReleaseMouseButton();
        _host.Step();
    }

    private static ClickTarget Tile(string name, Vector3 position, int layer)
    {
        var tile = new SceneObject(name) { Position = position, Layer = layer };
        tile.AddComponent<BoxCollider>().Size = new Vector3(1f, 1f, 1f);
        return tile.AddComponent<ClickTarget>();
    }

    private sealed class ClickTarget : Behaviour, IPointerClickHandler
    {
        public List<PointerEventData> Clicks { get; } = [];

        public void OnPointerClick(PointerEventData eventData) => Clicks.Add(eventData);
    }
}
