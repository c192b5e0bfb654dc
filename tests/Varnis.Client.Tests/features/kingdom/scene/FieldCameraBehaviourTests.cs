/*
 * Checks the field camera at three levels: its arithmetic as plain static calls, a rig on a client
 * host that is moved, attached, zoomed and clicked, and the lobby button inside a running game.
 * The tests mostly speak to static members of FieldCameraBehaviour, which act on the rig in the
 * scene and give defaults when there is none. Event tests write what they hear to one list, so
 * order and number are compared together. Frames have to be stepped after a move before the centre
 * tile can be relied on.
 */
using System.Numerics;
using Engine.Objects;
using EngineHelper;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Kingdom;

public sealed class FieldCameraBehaviourTests
{
    /// <summary>
    /// Rows hold the name, centre, seen point, world point and expected centre. The centre moves
    /// toward the seen point by the ground distance between seen and world point, ignoring height.
    /// In the second row that distance is 8 - 2 = 6, so the result is (0, 0, 6). In the first it is
    /// the length of (3, 4), 5, which lands below the seen point. In the third there is no
    /// direction to move in, so the centre stays although the distance is 2.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, Vector3, Vector3> Moves => new()
    {
        { "along the way to the seen point", new Vector3(10f, 0f, 10f), new Vector3(13f, 7f, 14f), new Vector3(10f, 0f, 10f), new Vector3(13f, 0f, 14f) },
        { "by the seen point's distance from the tile", new Vector3(0f, 0f, 0f), new Vector3(0f, 2f, 2f), new Vector3(0f, 0f, 8f), new Vector3(0f, 0f, 6f) },
        { "a seen point at the centre stays there", new Vector3(10f, 0f, 10f), new Vector3(10f, 3f, 10f), new Vector3(12f, 0f, 10f), new Vector3(10f, 0f, 10f) },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void TheCameraCentre_MovesTowardTheSeenPoint(string name, Vector3 centre, Vector3 seen, Vector3 world, Vector3 expected)
    {
        var moved = FieldCameraBehaviour.CentreToward(centre, seen, world);

        Assert.True(Vector3.Distance(expected, moved) < 1e-4f, name + ": " + moved);
    }
}

public sealed class FieldCameraRigTests : IDisposable
{
    private readonly ClientHost _client = new();
    private readonly List<string> _heard = [];

    public void Dispose() => _client.Dispose();

    [Fact]
    public void WithoutARig_TheQueriesGiveTheirDefaults()
    {
        Assert.Equal(Hex.Center, FieldCameraBehaviour.ScreenCenter);
        Assert.Equal(1f, FieldCameraBehaviour.ZoomRate);
        Assert.Equal(ViewLayerType.Layer1, FieldCameraBehaviour.ViewLayer);
        // Without a given centre the look is measured from the default screen centre 500,500 at
        // zoom 1, so 15 tiles are within reach and 16 are not.
        Assert.True(FieldCameraBehaviour.CanLook(new Hex(515, 500)));
        Assert.False(FieldCameraBehaviour.CanLook(new Hex(516, 500)));
        // Nothing to compare here: the call passes if it does not throw without a rig.
        FieldCameraBehaviour.Move(Vector3.One);
        Assert.Equal(Vector3.Zero, FieldCameraBehaviour.GetScreenToWorldPoint(Vector3.One));
    }

    [Fact]
    public void ARigNotYetAwoken_IsRead_TillItIsDestroyed()
    {
        var sleeping = new SceneObject("field_camera");
        // Switched off before the behaviour is added, so the behaviour has not awoken when
        // MainCamera is first asked for.
        sleeping.SetActive(false);
        var camera = new SceneObject(FieldCameraRig.MainCameraName, sleeping).AddComponent<Engine.World.Camera>();
        sleeping.AddComponent<FieldCameraBehaviour>();

        Assert.Same(camera, FieldCameraBehaviour.MainCamera);
        Assert.Same(camera, FieldCameraBehaviour.MainCamera);

        sleeping.Destroy();
        _client.Host.Step();

        // The camera was handed out twice before, so this also shows that no reference to the
        // destroyed one is kept.
        Assert.Null(FieldCameraBehaviour.MainCamera);
    }

    /// <summary>
    /// The tile distance is the larger of the column and row differences: 515,515 is 15 from the
    /// centre and 484,516 is 16. There is no rig, so the zoom is 1 and the limit 15.
    /// </summary>
    public static TheoryData<string, Hex, Hex, bool> Looks => new()
    {
        { "at exactly 15 tiles", new Hex(515, 500), Hex.Center, true },
        { "one tile more", new Hex(516, 500), Hex.Center, false },
        { "a diagonal step counts one", new Hex(515, 515), Hex.Center, true },
        { "the diagonal one tile more", new Hex(484, 516), Hex.Center, false },
        { "around another centre", new Hex(20, 5), new Hex(5, 5), true },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void CanLook_ComparesTheTileDistanceWithFifteenTilesAZoom(string name, Hex hex, Hex center, bool expected) =>
        Assert.True(expected == FieldCameraBehaviour.CanLook(hex, center), name);

    [Fact]
    public void TheCentreTile_FollowsTheGroundUnderTheScreenCentre_AndItsChangeIsAnnouncedOnce()
    {
        FieldRig.Create();
        GameStateHelper.OnChangeFieldCameraCenter += (before, current, zoom, power) => _heard.Add($"{before.X},{before.Y}>{current.X},{current.Y} x{zoom} p{power}");
        var target = new Hex(610, 420);

        FieldCameraBehaviour.MoveImmediately(target.World3D.ToEngineForm());
        _client.Host.Step();
        _client.Host.Step();

        Assert.Equal(target, FieldCameraBehaviour.ScreenCenter);
        // One entry after two steps: the jump is told as a single change from old to new centre,
        // with no tiles in between and no repeat.
        Assert.Equal(["500,500>610,420 x1 p0"], _heard);
    }

    [Fact]
    public void MovesAnnounceTheirBeginAndEnd_AGlideAtItsArrival()
    {
        FieldRig.Create();
        GameStateHelper.OnFieldMoveBegin += () => _heard.Add("begin");
        GameStateHelper.OnFieldMoveEnd += (center, _) => _heard.Add($"end {center.X},{center.Y}");
        FieldCameraBehaviour.MoveImmediately(new Hex(520, 500).World3D.ToEngineForm());
        _client.Host.Step();

        FieldCameraBehaviour.Move(new Hex(530, 500).World3D.ToEngineForm());
        _client.Host.RunFor(0.5f);

        // The begin comes from the jump to 520. Its end still names 500,500, because the centre
        // tile catches up only when a frame is stepped. The glide raises no begin, and its end
        // names the tile it arrived at.
        Assert.Equal(["begin", "end 500,500", "end 530,500"], _heard);
    }

    [Fact]
    public void AttachFollowsTheTarget_AndTheFirstDragStepLetsGo()
    {
        var rig = FieldRig.Create();
        var squad = new SceneObject("squad") { Position = new Hex(540, 540).World3D.ToEngineForm() };

        // Following works by parenting: the rig becomes a child of the target and takes its
        // position, so letting go shows as a null parent.
        FieldCameraBehaviour.Attach(squad);
        Assert.Same(squad, rig.SceneObject.Parent);
        Assert.Equal(squad.Position, rig.SceneObject.Position);
        Assert.True(FieldCameraBehaviour.Attacing);

        Finger.Begin(Vector2.Zero);
        Finger.Move(Vector2.Zero, Vector2.Zero, new Vector2(5f, 0f));
        Assert.Null(rig.SceneObject.Parent);
        Assert.False(FieldCameraBehaviour.Attacing);
    }

    [Fact]
    public void DetachIfAttaching_LetsGoOnlyOfTheObjectFollowed()
    {
        var rig = FieldRig.Create();
        var squad = new SceneObject("squad");
        FieldCameraBehaviour.Attach(squad);

        FieldCameraBehaviour.DetachIfAttaching(new SceneObject("other"));
        Assert.Same(squad, rig.SceneObject.Parent);
        // The list form lets go when the followed object is among those given, even if it is not
        // the first.
        FieldCameraBehaviour.DetachIfAttaching([new SceneObject("other"), squad]);
        Assert.Null(rig.SceneObject.Parent);
    }

    [Fact]
    public void ALayerChange_IsRelayed_AndDraggingStaysOffUntilAFifthOfASecondAfterTheFirstOne()
    {
        var rig = FieldRig.Create();
        GameStateHelper.OnViewLayerChangeBegin += layer => _heard.Add("begin " + layer);
        GameStateHelper.OnViewLayerChangeEnd += layer => _heard.Add("end " + layer);
        var mover = rig.SceneObject.GetComponent<Behaviours.ObjectMoverBehaviour>()!;

        InputStateMachine.ScrollByTouch(new Vector2(0f, -0.7f));
        Assert.False(mover.Enabled);
        _client.Host.Step(0.1f);
        InputStateMachine.ScrollByTouch(new Vector2(0f, 0.35f));
        // Now 0.25 seconds have passed since the first change but 0.15 since the second. Dragging
        // is back on, so the fifth of a second runs from the first change and the second does not
        // restart it.
        _client.Host.Step(0.15f);
        _client.Host.Step();
        Assert.True(mover.Enabled);

        Assert.Equal(["begin Layer3", "end Layer3", "begin Layer1", "end Layer1"], _heard);
    }

    [Fact]
    public void ARigHiddenWhileALayerChangeSettles_DragsAgainWhenItIsShownAgain()
    {
        var rig = FieldRig.Create();
        var mover = rig.SceneObject.GetComponent<Behaviours.ObjectMoverBehaviour>()!;
        InputStateMachine.ScrollByTouch(new Vector2(0f, -0.7f));
        Assert.False(mover.Enabled);

        // No frame runs between the scroll and the hiding, so the wait has not ended when the rig
        // goes inactive. Being shown again has to bring dragging back.
        FieldCameraBehaviour.SetActive(false);
        FieldCameraBehaviour.SetActive(true);
        _client.Host.Step();

        Assert.True(mover.Enabled);
    }

    [Fact]
    public void AClickInTheFarthestLayer_GlidesToTheClickedTile_AndNearerLayersIgnoreIt()
    {
        var rig = FieldRig.Create();
        // Slightly off the tile's middle. The rig is expected exactly on the middle, so the glide
        // goes to the clicked tile and not to the clicked point.
        var clicked = new Hex(505, 502).World3D.ToEngineForm() + new Vector3(0.2f, 0f, 0.1f);
        Click(clicked);
        _client.Host.RunFor(0.3f);
        // The rig starts at the origin, and the time allowed is the same as for the glide below,
        // so a click that was merely slow to act would show.
        Assert.Equal(Vector3.Zero, rig.SceneObject.Position);

        FieldRig.MainZoom.ViewLayer = ViewLayerType.Layer3;
        Click(clicked);
        _client.Host.RunFor(0.3f);
        Assert.True(Vector3.Distance(new Hex(505, 502).World3D.ToEngineForm(), rig.SceneObject.Position) < 1e-3f);
    }

    [Fact]
    public void InTheFarthestLayer_AClickThatReachesTheScreensInputReceiver_GlidesToTheTileUnderThePointer()
    {
        var rig = FieldRig.Create();
        FieldRig.MainZoom.ViewLayer = ViewLayerType.Layer3;
        _client.Host.RunFor(0.1f);
        var target = new Hex(506, 503);
        // The screen point is worked out from the tile through the camera itself, so the test does
        // not depend on the screen's size.
        var screen = FieldCameraBehaviour.GetWorldToScreenPosition(target.World3D.ToEngineForm());

        // The hit's world position holds screen coordinates here, unlike in Click. Arriving at the
        // tile therefore shows that the pointer was projected onto the ground and the hit position
        // was not taken as a place on the map.
        InputStateMachine.ClickPointer(new PointerSample(new Vector2(screen.X, screen.Y), Vector2.Zero, Vector2.Zero, Vector2.Zero) { Hit = new Engine.Events.RaycastResult(null, new Vector2(screen.X, screen.Y), new Vector3(screen.X, screen.Y, 0f), 0f, null, true) }, onField: true, target: null);
        _client.Host.RunFor(0.3f);

        Assert.True(Vector3.Distance(target.World3D.ToEngineForm(), rig.SceneObject.Position) < 1e-3f);
    }

    /// <summary>
    /// The pointer positions stay zero, so the hit's world point is what tells where the click
    /// landed.
    /// </summary>
    private static void Click(Vector3 world) =>
        InputStateMachine.ClickPointer(new PointerSample(Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero) { Hit = new Engine.Events.RaycastResult(null, Vector2.Zero, world, 1f, null, false) }, onField: true, target: null);
}

public sealed class FieldCameraHomeButtonTests : IDisposable
{
    private static readonly Hex CastleHex = new(600, 600);

    private readonly GameHost _game = new();
    private int _jumps;

    public FieldCameraHomeButtonTests()
    {
        _game.EnterCity();
        _game.Scenes.Current!.Active<FieldSubScene>();
        var managers = _game.Game.Managers;
        managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 90, UserInstanceId = GameHost.LocalUser, Hex = CastleHex }]);
        managers.Shout();
    }

    /// <summary>
    /// Home is not the castle's own tile but its north-west neighbour: 599,601 for the castle at
    /// 600,600.
    /// </summary>
    private static Vector3 Home => CastleHex.NeighborNorthWest.World3D.ToEngineForm();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AtHome_TheButtonEntersTheCityThroughTheGate()
    {
        LookAt(Home);

        GameStateHelper.ClickLobbyButton();

        Assert.True(_game.RunUntil(() => _game.Scenes.Current?.ActiveSubScene is LobbySubScene));
    }

    public static TheoryData<string, int, int> Distances => new()
    {
        { "a few tiles away: a glide only", 4, 0 },
        { "more than ten tile steps away: a jump to five units off, then a glide", 12, 1 },
    };

    [Theory]
    [MemberData(nameof(Distances))]
    public void AwayFromHome_TheButtonBringsTheCameraToTheCastle(string name, int tiles, int jumps)
    {
        // Starts in home's row, the given number of columns to the west: 4 gives 595,601 and 12
        // gives 587,601.
        LookAt(new Hex(599 - tiles, 601).World3D.ToEngineForm());
        // Attached after LookAt, whose own jump would otherwise be counted. A glide raises no
        // begin, so the count is the number of jumps.
        GameStateHelper.OnFieldMoveBegin += () => _jumps++;

        GameStateHelper.ClickLobbyButton();
        _game.Host.RunFor(0.3f);

        Assert.True(jumps == _jumps, name);
        Assert.True(Vector3.Distance(Home, SceneObject.FindFirstOfType<FieldCameraBehaviour>()!.SceneObject.Position) < 1e-3f, name);
        Assert.IsType<FieldSubScene>(_game.Scenes.Current!.ActiveSubScene);
    }

    [Fact]
    public void ARestart_DoesNotDoubleTheButton()
    {
        GameStateHelper.Restart();
        GameStateHelper.Restart();
        // Column 580 is 19 steps from home, beyond the ten that a glide covers, so one press makes
        // one jump. A button hooked up again by the restarts would make more.
        LookAt(new Hex(580, 601).World3D.ToEngineForm());
        GameStateHelper.OnFieldMoveBegin += () => _jumps++;

        GameStateHelper.ClickLobbyButton();

        Assert.Equal(1, _jumps);
    }

    /// <summary>
    /// Jumps there and runs two frames so that the centre tile has caught up before the button has
    /// to judge the distance from home.
    /// </summary>
    private void LookAt(Vector3 world)
    {
        FieldCameraBehaviour.MoveImmediately(world);
        _game.Host.Step();
        _game.Host.Step();
    }
}
