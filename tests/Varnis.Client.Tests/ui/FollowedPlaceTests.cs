/*
 * Tests both halves of FollowedPlace: Follow, which turns a world point into a place on the screen
 * or in a window layer, and Put, which stands a window at such a place. The constructor sets a
 * screen and cameras with round numbers, so expected places can be worked out by hand. Two static
 * tables hold the changes, and the theories run one entry each on a new test object. Every result
 * is asked for again after something it depends on has moved, which would expose an outdated kept
 * answer.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Hosting;
using Engine.Inputs;
using Engine.Objects;
using Engine.World;
using Varnis.Client.UI;

namespace Varnis.Client.Tests.UI;

public sealed class FollowedPlaceTests : IDisposable
{
    // A 2:1 screen; the world camera at the origin looking along z, orthographic size 5, spans 20 by 10 world units;
    // the point (2, 1, 10) then shows at (600, 300). A window layer's camera of size 250 at (500, 250, -10) spans the
    // screen in layer units.
    private static readonly Vector3 Point = new(2f, 1f, 10f);

    private readonly HeadlessHost _host = new();
    private readonly FollowedPlace _place = new();
    /// <summary>
    /// Parent of the world camera, so a test can move the camera in the world without touching the
    /// camera's own local position.
    /// </summary>
    private readonly SceneObject _rig = new("rig");
    private readonly Camera _world;
    private readonly Camera _ui;
    /// <summary>
    /// The three fields from here on are what Follow() passes on; the entries of Changes overwrite
    /// them to stand for a caller with another camera, layer or point.
    /// </summary>
    private Camera _following;
    private Camera? _layerCamera;
    private Vector3 _point = Point;

    public FollowedPlaceTests()
    {
        InputState.Current.SetScreen(1000, 500, 96f);
        _world = Orthographic("world", 5f, Vector3.Zero, _rig);
        _ui = Orthographic("layer", 250f, new Vector3(500f, 250f, -10f), null);
        _following = _world;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Each entry holds a change, the place expected after it, a second change and its place. The
    /// entries take the test object as an argument because the table is static. At size 5 the 500
    /// pixel height spans 10 units, so one unit is 50 pixels: point (4, 1) shows at 500 + 4 * 50 =
    /// 700 and 250 + 1 * 50 = 300. With the camera limited to the left half its centre is at 250,
    /// which gives 250 + 100 = 350. The expected z is 0 without a layer camera and that camera's
    /// -10 with one.
    /// </summary>
    private static readonly Dictionary<string, (Action<FollowedPlaceTests> Once, Vector3 First, Action<FollowedPlaceTests> Again, Vector3 Second)> Changes = new()
    {
        ["the point"] = (t => t._point = new Vector3(4f, 1f, 10f), new(700f, 300f, 0f), t => t._point = new Vector3(4f, -1f, 10f), new(700f, 200f, 0f)),
        ["the camera moved"] = (t => t._world.SceneObject.LocalPosition = new Vector3(1f, 0f, 0f), new(550f, 300f, 0f), t => t._world.SceneObject.LocalPosition = new Vector3(1f, 1f, 0f), new(550f, 250f, 0f)),
        ["the camera's parent moved"] = (t => t._rig.LocalPosition = new Vector3(1f, 0f, 0f), new(550f, 300f, 0f), t => t._rig.LocalPosition = new Vector3(1f, 1f, 0f), new(550f, 250f, 0f)),
        ["the camera put under a moved parent"] = (t => t.Reparent(new Vector3(1f, 0f, 0f)), new(550f, 300f, 0f), t => t.Reparent(new Vector3(1f, 1f, 0f)), new(550f, 250f, 0f)),
        ["the camera turned"] = (t => t.Turn(90f), new(550f, 150f, 0f), t => t.Turn(180f), new(400f, 200f, 0f)),
        ["the orthographic size"] = (t => t._world.OrthographicSize = 10f, new(550f, 275f, 0f), t => t._world.OrthographicSize = 2.5f, new(700f, 350f, 0f)),
        ["perspective, then its field of view"] = (t => t.Perspective(90f), new(550f, 275f, 0f), t => t._world.FieldOfView = 60f, new(586.603f, 293.301f, 0f)),
        ["the screen's size"] = (_ => InputState.Current.SetScreen(2000, 500, 96f), new(1100f, 300f, 0f), _ => InputState.Current.SetScreen(2000, 1000, 96f), new(1200f, 600f, 0f)),
        ["the camera's part of the screen"] = (t => t._world.Rect = new Rect(0f, 0f, 0.5f, 1f), new(350f, 300f, 0f), t => t._world.Rect = new Rect(0.5f, 0f, 0.5f, 1f), new(850f, 300f, 0f)),
        ["another camera"] = (t => t._following = Orthographic("other", 5f, new Vector3(1f, 0f, 0f), null), new(550f, 300f, 0f), t => t._following = t._world, new(600f, 300f, 0f)),
        ["a layer camera given"] = (t => t._layerCamera = t._ui, new(600f, 300f, -10f), t => t._ui.SceneObject.LocalPosition = new Vector3(0f, 0f, -10f), new(100f, 50f, -10f)),
        ["the layer camera's size, then taken away"] = (t => t.WithLayerCamera(125f), new(550f, 275f, -10f), t => t._layerCamera = null, new(600f, 300f, 0f)),
    };

    public static TheoryData<string> ChangeNames => [.. Changes.Keys];

    // Each change is made twice, from a place already kept: the place found after it is where the point shows now.
    [Theory]
    [MemberData(nameof(ChangeNames))]
    public void A_changed_point_or_camera_gives_the_place_it_shows_at_now(string change)
    {
        var (once, first, again, second) = Changes[change];
        // Asked twice: the first call finds the place, the second repeats it with nothing changed,
        // so the change below meets a place already in use.
        AssertNear(new Vector3(600f, 300f, 0f), Follow());
        AssertNear(new Vector3(600f, 300f, 0f), Follow());

        once(this);
        AssertNear(first, Follow());
        AssertNear(first, Follow());

        // The second change starts from the first one's state, not from the constructor's, so its
        // expected place includes whatever the first left behind.
        again(this);
        AssertNear(second, Follow());
        AssertNear(second, Follow());
    }

    /// <summary>
    /// What may happen to a window between two Puts at the same place. Doubling the scale of the
    /// layer at (10, 20), for example, carries a window from (600, 300) to (1190, 580), since its
    /// local (590, 280) counts double. Put has to bring it back although the requested place is the
    /// same.
    /// </summary>
    private static readonly Dictionary<string, Action<SceneObject, SceneObject>> Moves = new()
    {
        ["nothing moved"] = (_, _) => { },
        ["the window moved by other code"] = (window, _) => window.LocalPosition += new Vector3(3f, 0f, 0f),
        ["the window's parent moved"] = (_, layer) => layer.LocalPosition += new Vector3(0f, 7f, 0f),
        ["the window's parent scaled"] = (_, layer) => layer.LocalScale *= 2f,
        ["the window put under another parent"] = (window, _) => window.SetParent(new SceneObject("elsewhere") { LocalPosition = new Vector3(5f, 5f, 0f) }, worldPositionStays: false),
    };

    public static TheoryData<string> MoveNames => [.. Moves.Keys];

    // Put twice at each of two places, with the move between: the window stands where it was put every time.
    [Theory]
    [MemberData(nameof(MoveNames))]
    public void A_window_put_where_it_stood_stands_there_whatever_moved_since(string move)
    {
        // The layer stands off the origin so that a window's local and world positions differ, and
        // mixing them up fails the test.
        var layer = new SceneObject("layer") { LocalPosition = new Vector3(10f, 20f, 0f) };
        var window = new SceneObject("window", layer);

        // The second pass runs on what the first left, so a moved or scaled parent is moved or
        // scaled again.
        foreach (var at in new[] { new Vector3(600f, 300f, 0f), new Vector3(610f, 290f, 0f) })
        {
            _place.Put(window, at);
            AssertNear(at, window.Position);

            Moves[move](window, layer);
            _place.Put(window, at);
            AssertNear(at, window.Position);
        }
    }

    private Vector3 Follow() => _place.Follow(_point, _following, _layerCamera);

    /// <summary>
    /// The camera keeps its local position of zero under the new parent, so it ends up exactly at
    /// the given point in the world.
    /// </summary>
    private void Reparent(Vector3 at)
    {
        var parent = new SceneObject("parent " + at) { LocalPosition = at };
        _world.SceneObject.SetParent(parent, worldPositionStays: false);
    }

    /// <summary>
    /// Turning the camera turns the picture the other way: at 90 degrees the point (2, 1) lies at
    /// (1, -2) for the camera, which is 500 + 50 = 550 and 250 - 100 = 150.
    /// </summary>
    private void Turn(float degrees) => _world.SceneObject.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);

    /// <summary>
    /// The point is 10 units deep, so 90 degrees shows 10 units above the centre, or 25 pixels per
    /// unit: (550, 275). At 60 degrees it is 10 * tan 30° = 5.774 units, or 43.301 pixels per unit:
    /// (586.603, 293.301).
    /// </summary>
    private void Perspective(float fieldOfView)
    {
        _world.FieldOfView = fieldOfView;
        _world.Orthographic = false;
    }

    /// <summary>
    /// Half the size shows half as many layer units across the same screen, so the offset of (100,
    /// 50) from the centre shrinks to (50, 25) and gives (550, 275).
    /// </summary>
    private void WithLayerCamera(float size)
    {
        _layerCamera = _ui;
        _ui.OrthographicSize = size;
    }

    private static Camera Orthographic(string name, float size, Vector3 at, SceneObject? parent)
    {
        var camera = new SceneObject(name, parent) { LocalPosition = at }.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = size;
        return camera;
    }

    /// <summary>
    /// The margin covers float error and the expected values that are rounded to three decimals.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
}
