/*
 * Checks how the window keeps one sorted draw list per camera while a frame is drawn. Each test
 * places boxes before a camera, asks for its list through Of and reads the box names in draw
 * order, farthest first. EndFrame marks the frame's end: a box moved before it must not show in
 * the list, and one moved after it must.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Inputs;
using Engine.Objects;
using Engine.Raylib.Rendering;
using Engine.World;

namespace Engine.Raylib.Tests.Rendering;

public sealed class WindowDrawListsTests : IDisposable
{
    /// <summary>
    /// Behind a camera at the origin, and 600 units from one at z 100 looking back, so both cull
    /// it.
    /// </summary>
    private static readonly Vector3 OutOfView = new(0f, 0f, -500f);

    private readonly HeadlessHost _host = new();
    private readonly WindowDrawLists _lists = new();

    /// <summary>
    /// The screen size must be known before a camera's view can be worked out.
    /// </summary>
    public WindowDrawListsTests() => InputState.Current.SetScreen(1000, 500, 96f);

    public void Dispose() => _host.Dispose();

    // The texts are gathered from the list first asked for, and the camera draws that list: what moves in between
    // (nothing does while a frame draws) shows the list was not built again.
    [Fact]
    public void A_cameras_list_is_built_at_the_frames_first_ask_and_stands_until_the_frame_ends()
    {
        var camera = Camera("eye", Vector3.Zero);
        Box("near", new Vector3(0f, 0f, 10f));
        var far = Box("far", new Vector3(0f, 0f, 30f));

        var first = _lists.Of(camera);
        Assert.Equal(["far", "near"], Names(first));
        far.SceneObject.Position = OutOfView;
        Assert.Same(first, _lists.Of(camera));
        Assert.Equal(["far", "near"], Names(_lists.Of(camera)));

        _lists.EndFrame();
        Assert.Equal(["near"], Names(_lists.Of(camera)));
        far.SceneObject.Position = new Vector3(0f, 0f, 30f);
        Assert.Equal(["near"], Names(_lists.Of(camera)));

        // The box came back after the ask, so only this frame's end lets it in again.
        _lists.EndFrame();
        Assert.Equal(["far", "near"], Names(_lists.Of(camera)));
        // The list object is reused for a camera drawn in each frame; only its contents were built
        // anew.
        Assert.Same(first, _lists.Of(camera));
    }

    [Fact]
    public void Each_camera_has_a_list_of_its_own_and_one_not_drawn_in_a_frame_starts_afresh()
    {
        var ahead = Camera("ahead", Vector3.Zero);
        // Half a turn about the up axis makes it look back at the boxes, so the same two sort the
        // other way round: "front" is 90 away, "back" 10.
        var behind = Camera("behind", new Vector3(0f, 0f, 100f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI));
        Box("front", new Vector3(0f, 0f, 10f));
        var back = Box("back", new Vector3(0f, 0f, 90f));

        Assert.Equal(["back", "front"], Names(_lists.Of(ahead)));
        Assert.Equal(["front", "back"], Names(_lists.Of(behind)));
        var behindsList = _lists.Of(behind);

        // A frame that draws only the first camera lets the other's list go.
        _lists.EndFrame();
        Assert.Equal(["back", "front"], Names(_lists.Of(ahead)));
        _lists.EndFrame();
        back.SceneObject.Position = OutOfView;
        Assert.Equal(["front"], Names(_lists.Of(behind)));
        // The frame between did not ask for this camera, so a new object stands in for the old
        // list.
        Assert.NotSame(behindsList, _lists.Of(behind));
        Assert.Equal(["front"], Names(_lists.Of(ahead)));
    }

    /// <summary>
    /// Keeps the list's own order, since the order is part of what is checked.
    /// </summary>
    private static string[] Names(WorldDrawList list) => [.. list.Ordered.Select(static each => each.Renderer.SceneObject.Name)];

    private static Camera Camera(string name, Vector3 position, Quaternion? rotation = null)
    {
        var camera = new SceneObject(name) { Position = position, Rotation = rotation ?? Quaternion.Identity }.AddComponent<Camera>();
        camera.FarClipPlane = 200f;
        return camera;
    }

    private static ShapeRenderer Box(string name, Vector3 position)
    {
        var box = new SceneObject(name) { Position = position }.AddComponent<ShapeRenderer>();
        box.Shape = PrimitiveShape.Box;
        return box;
    }
}
