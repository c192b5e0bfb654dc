/*
 * Exercises the tutorial's field camera rig: overlay stacking, glides, chases, attachment,
 * freezing, dragging, view layers, presses and zoom. Tests start an operation on the rig or
 * through the behaviour's static members, advance the fixture's clock, then read Focus, Followed
 * and the component switches. Finger and InputStateMachine supply the input, and GameStateHelper
 * events show the order in which moves and layer changes are reported. Dragging needs the rig
 * melted first, since its mover starts switched off. A second class runs the static members with
 * no rig present.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Timing;
using Engine.World;
using EngineHelper;
using Varnis.Client.Behaviours;
using Varnis.Client.Tests.Support;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Tutorial.Scene;

public sealed class TutorialFieldCameraTests : IDisposable
{
    private readonly TutorialFixture _tutorial = new();

    private TutorialFieldCameraBehaviour Rig => _tutorial.FieldRig;

    private ObjectMoverBehaviour Mover => Rig.SceneObject.GetComponent<ObjectMoverBehaviour>()!;

    private ObjectInertiaBehaviour Inertia => Rig.SceneObject.GetComponent<ObjectInertiaBehaviour>()!;

    public void Dispose() => _tutorial.Dispose();

    /// <summary>
    /// Each row gives the starting stack, whether the extra goes after or before the named camera,
    /// that name, and the expected order. When the name is missing, adding after puts the extra at
    /// the front, while adding before leaves the stack [a, b] as it was.
    /// </summary>
    public static TheoryData<string[], bool, string, string[]> Stackings => new()
    {
        { ["lower_camera", "upper_camera", "ui"], true, "upper_camera", ["lower_camera", "upper_camera", "extra", "ui"] },
        { ["lower_camera", "upper_camera"], true, "upper_camera", ["lower_camera", "upper_camera", "extra"] },
        { ["a", "b"], true, "upper_camera", ["extra", "a", "b"] },
        { ["lower_camera", "upper_camera", "ui"], false, "upper_camera", ["lower_camera", "extra", "upper_camera", "ui"] },
        { ["a", "b"], false, "upper_camera", ["a", "b"] },
    };

    [Theory]
    [MemberData(nameof(Stackings))]
    public void AnExtraCamera_IsStackedByTheNameItGoesBeforeOrAfter_AndClearTakesItOutAgain(string[] stack, bool after, string name, string[] expected)
    {
        var main = TutorialFieldCameraBehaviour.MainCamera!;
        main.OverlayStack.Clear();
        foreach (var camera in stack)
        {
            main.OverlayStack.Add(new SceneObject(camera).AddComponent<Camera>());
        }

        var extra = new SceneObject("extra").AddComponent<Camera>();
        if (after)
        {
            Rig.AddCameraAfter(name, extra);
        }
        else
        {
            Rig.AddCameraBefore(name, extra);
        }

        Assert.Equal(expected, main.OverlayStack.Select(c => c.SceneObject.Name));
        // Clear must remove the extra without touching the other cameras, and must also cope with
        // the row in which it was never added.
        TutorialFieldCameraBehaviour.Clear();
        Assert.Equal(stack, main.OverlayStack.Select(c => c.SceneObject.Name));
    }

    [Fact]
    public void AGlide_EndsTheFieldMoveBeforeItReportsItsArrival_AndAStoppedOneEndsWhereItIs()
    {
        var heard = new List<string>();
        Rig.OnArrived += () => heard.Add("arrived");
        GameStateHelper.OnFieldMoveEnd += (_, _) => heard.Add("move end");
        Rig.Move(new Vector3(10f, 0f, 0f), 1f);
        _tutorial.Frames(10);
        Assert.True(TutorialFieldCameraBehaviour.Focusing);

        TutorialFieldCameraBehaviour.MoveStop();
        _tutorial.Frames();
        var stoppedAt = Rig.Focus;
        _tutorial.Frames(40);

        Assert.Equal((stoppedAt, false), (Rig.Focus, TutorialFieldCameraBehaviour.Focusing));
        Assert.InRange(stoppedAt.X, 0.5f, 9f);
        // A stopped glide still reports both events once, with the field move's end first, so a
        // listener to OnArrived finds the move already closed.
        Assert.Equal(["move end", "arrived"], heard);
    }

    /// <summary>
    /// The goal lies 100 units away, so Move itself sets the focus to -70 before any frame runs,
    /// and the time given covers the last 30 units. Zero or negative seconds count as no time, with
    /// 0.1 s allowed for the frames needed to notice.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void AFarGlide_JumpsToThirtyUnitsFromItsGoal_ThenGlidesTheRestInItsTime(float seconds)
    {
        var goal = new Vector3(0f, 0f, -100f);
        var start = EngineTime.Time;

        Rig.Move(goal, seconds);
        Assert.Equal(new Vector3(0f, 0f, -70f), Rig.Focus);

        Assert.True(_tutorial.Game.RunUntil(() => !TutorialFieldCameraBehaviour.Focusing, maxFrames: 120));
        Assert.Equal(goal, Rig.Focus);
        Assert.InRange(EngineTime.Time - start, Math.Max(0f, seconds), Math.Max(0f, seconds) + 0.1f);
    }

    [Fact]
    public void AChase_RunsAtTwiceItsAverageSpeed_ThenSlowsDown_AndRidesOnItsTargetWithinATenthOfAUnit()
    {
        var target = _tutorial.Named("troop", new Vector3(10f, 0f, 0f));
        var arrived = 0;
        Rig.OnArrived += () => arrived++;

        Rig.MoveWithAttach(target, 2f);
        // Ten units in 2 s average 5 units a second; at twice that, 0.25 s covers about 2.5 units,
        // the middle of the accepted range.
        _tutorial.RunUntilTime(EngineTime.Time, 0.25f);
        Assert.InRange(Rig.Focus.X, 2.3f, 2.7f);
        Assert.Equal(target, Rig.Followed);

        Assert.True(_tutorial.Game.RunUntil(() => arrived > 0, maxFrames: 600));
        // On arrival the chase becomes a parent link: the rig sits at the target's origin, so
        // moving the target moves the focus without a frame in between.
        Assert.Same(target, Rig.SceneObject.Parent);
        Assert.Equal(Vector3.Zero, Rig.SceneObject.LocalPosition);
        target.Position = new Vector3(20f, 0f, 3f);
        Assert.Equal(new Vector3(20f, 0f, 3f), Rig.Focus);
        Assert.Equal(1, arrived);
    }

    /// <summary>
    /// Destroying the target mid-chase still raises the arrival once, and the rig stays unparented
    /// where it stopped, so a caller waiting on OnArrived isn't left hanging.
    /// </summary>
    [Fact]
    public void AChaseAfterAnObjectThatIsDestroyed_EndsWhereTheRigIs()
    {
        var target = _tutorial.Named("troop", new Vector3(10f, 0f, 0f));
        var arrived = 0;
        Rig.OnArrived += () => arrived++;
        Rig.MoveWithAttach(target, 2f);
        _tutorial.Frames(5);

        target.Destroy();
        _tutorial.Frames(3);
        var at = Rig.Focus;
        _tutorial.Frames(10);

        Assert.Equal((1, at, null), (arrived, Rig.Focus, Rig.SceneObject.Parent));
    }

    [Fact]
    public void AnAttachedRig_RidesOnItsObject_UntilThatObjectIsLetGo_AndAHiddenObjectIsNotRidden()
    {
        var hidden = _tutorial.Named("hidden_target", new Vector3(5f, 0f, 5f));
        hidden.SetActive(false);
        TutorialFieldCameraBehaviour.Attach(hidden);
        Assert.Null(Rig.Followed);

        var carrier = _tutorial.Named("carrier", new Vector3(2f, 0f, 0f));
        TutorialFieldCameraBehaviour.Attach(carrier);
        carrier.Position = new Vector3(4f, 0f, 1f);
        Assert.Equal((carrier, new Vector3(4f, 0f, 1f)), (Rig.Followed, Rig.Focus));

        // Letting go of an object that isn't being followed has no effect; the list form releases
        // the rig when the followed object is among its entries. The rig then keeps its last world
        // position, (4, 0, 1), while the carrier moves on.
        TutorialFieldCameraBehaviour.Detach(hidden);
        Assert.Same(carrier, Rig.Followed);
        TutorialFieldCameraBehaviour.DetachIfAttaching([hidden, carrier]);
        carrier.Position = new Vector3(9f, 0f, 9f);

        Assert.Equal((null, new Vector3(4f, 0f, 1f)), (Rig.Followed, Rig.Focus));
    }

    [Fact]
    public void AFrozenRig_FinishesItsGlideAtItsGoal_AndNeitherDragsNorZooms_UntilItMelts()
    {
        TutorialFieldCameraBehaviour.Move(new Vector3(10f, 0f, 0f));
        _tutorial.Frames(3);
        var layers = TutorialFieldCameraBehaviour.MainCamera!.SceneObject.GetComponent<ViewLayerBehaviour>()!;

        TutorialFieldCameraBehaviour.Freeze();
        // Freezing cuts the glide short by landing it on its goal within a frame, not by stopping
        // it halfway; the drag that follows must then change nothing.
        _tutorial.Frames();
        Assert.Equal(new Vector3(10f, 0f, 0f), Rig.Focus);
        Drag(new Vector2(100f, 0f));
        Assert.Equal((new Vector3(10f, 0f, 0f), false, false, false), (Rig.Focus, layers.Enabled, Mover.Enabled, Inertia.Enabled));

        TutorialFieldCameraBehaviour.Melt();
        Assert.Equal((true, true, true), (layers.Enabled, Mover.Enabled, Inertia.Enabled));
    }

    [Fact]
    public void AMeltedRig_PansOppositeToTheDrag_AndAFlickGlidesOnUntilTheInertiaEndsTheMove()
    {
        var moveEnds = 0;
        GameStateHelper.OnFieldMoveEnd += (_, _) => moveEnds++;
        Rig.MeltByTutorial();

        var start = new Vector2(300f, 300f);
        Finger.Begin(start);
        // A drag of 100 pixels to the right moves the focus by -1 on X, so the ground appears to
        // follow the finger.
        Finger.Move(start, start, start + new Vector2(100f, 0f));
        _tutorial.Frames();
        Assert.Equal(-1f, Rig.Focus.X, 0.001f);

        Finger.End(start, start + new Vector2(100f, 0f));
        // Reset after the release, so the count covers the inertia's own end and not events raised
        // while the finger was down.
        moveEnds = 0;
        _tutorial.RunUntilTime(EngineTime.Time, 3f);

        Assert.True(Rig.Focus.X < -1.5f, Rig.Focus.ToString());
        Assert.Equal(0f, Inertia.Power);
        Assert.Equal(1, moveEnds);

        Rig.FreezeByTutorial();
        var held = Rig.Focus;
        Drag(new Vector2(100f, 0f));
        Assert.Equal(held, Rig.Focus);
    }

    [Fact]
    public void ALayerChange_TakesTheDragAwayForGood_AndOnlyMelt2GivesItBackAFifthOfASecondLater()
    {
        var heard = new List<string>();
        GameStateHelper.OnViewLayerChangeBegin += layer => heard.Add("begin " + layer);
        GameStateHelper.OnViewLayerChangeEnd += layer => heard.Add("end " + layer);
        Rig.MeltByTutorial();
        TutorialFieldCameraBehaviour.ZoomControllable = true;

        // This scroll takes the view straight to Layer3, and the change leaves the mover off even
        // after the layer events have ended.
        InputStateMachine.ScrollByTouch(new Vector2(0f, -0.7f));
        _tutorial.RunUntilTime(EngineTime.Time, 1f);
        Assert.False(Mover.Enabled);
        Assert.Equal(["begin Layer3", "end Layer3"], heard);

        Rig.StartRoutine(Rig.Melt2());
        // The wait in Melt2 is about 0.2 s: the mover is still off after 0.15 s and on again by
        // 0.25 s.
        _tutorial.RunUntilTime(EngineTime.Time, 0.15f);
        Assert.False(Mover.Enabled);
        _tutorial.RunUntilTime(EngineTime.Time, 0.1f);
        Assert.True(Mover.Enabled);
    }

    [Fact]
    public void ARigHiddenWhileMelt2Waits_DragsAgainWhenItIsShownAgain()
    {
        Rig.MeltByTutorial();
        TutorialFieldCameraBehaviour.ZoomControllable = true;
        InputStateMachine.ScrollByTouch(new Vector2(0f, -0.7f));
        _tutorial.RunUntilTime(EngineTime.Time, 1f);
        Rig.StartRoutine(Rig.Melt2());
        _tutorial.RunUntilTime(EngineTime.Time, 0.1f);
        Assert.False(Mover.Enabled);

        // Hiding the rig interrupts Melt2 halfway through its wait, so the drag has to come back
        // through the hide and show; otherwise the mover would stay off.
        TutorialFieldCameraBehaviour.SetActive(false);
        TutorialFieldCameraBehaviour.SetActive(true);
        _tutorial.Frames();

        Assert.True(Mover.Enabled);
    }

    [Fact]
    public void Melt2_WithoutALayerChange_LeavesTheDragAsItIs()
    {
        Rig.StartRoutine(Rig.Melt2());
        _tutorial.RunUntilTime(EngineTime.Time, 0.5f);

        Assert.False(Mover.Enabled);
    }

    [Fact]
    public void APressInTheFarthestLayer_GlidesToTheCentreOfThePressedTile_AndNearerLayersIgnoreIt()
    {
        var tile = new Hex(505, 502).World3D.ToEngineForm();
        // The press lands about 0.22 units off the tile's centre, far more than the tolerance of
        // 0.001 below, so a glide to the pressed point itself would fail the test.
        Press(tile + new Vector3(0.2f, 0f, 0.1f));
        _tutorial.RunUntilTime(EngineTime.Time, 0.3f);
        Assert.Equal(Vector3.Zero, Rig.Focus);

        TutorialFieldCameraBehaviour.ViewLayer = ViewLayerType.Layer3;
        Press(tile + new Vector3(0.2f, 0f, 0.1f));
        _tutorial.RunUntilTime(EngineTime.Time, 0.3f);

        Assert.True(Vector3.Distance(tile, Rig.Focus) < 1e-3f, Rig.Focus.ToString());
    }

    [Fact]
    public void APressInTheFarthestLayer_IsRememberedUntilTheNextFieldMoveEnds()
    {
        var tile = new Hex(505, 502).World3D.ToEngineForm();
        Press(tile);
        Assert.False(Rig.Pressed);

        TutorialFieldCameraBehaviour.ViewLayer = ViewLayerType.Layer3;
        Press(tile);
        Assert.True(Rig.Pressed);

        // The glide started by the press ends within 0.3 s, and the end of that field move clears
        // the flag.
        _tutorial.RunUntilTime(EngineTime.Time, 0.3f);
        Assert.False(Rig.Pressed);
    }

    [Fact]
    public void TheScreenCentre_IsTheTileOnTheGroundUnderIt_AndTheMapsCentreOverEmptySpace()
    {
        Assert.Equal(Hex.Center, TutorialFieldCameraBehaviour.ScreenCenter);

        var eye = TutorialFieldCameraBehaviour.MainCamera!;
        // Ten units up and 10 / tan(tilt) back puts the ground point under the screen centre at
        // the rig's own position; a tilt of 45 degrees would mean 10 units back. Moving the rig to
        // a tile then makes that tile the expected answer.
        eye.SceneObject.LocalPosition = new Vector3(0f, 10f, -10f / MathF.Tan(eye.Tilt * (MathF.PI / 180f)));
        Ground.Create("ground", new Vector2(200f, 200f));
        Rig.MoveImmediately(new Hex(520, 510).World3D.ToEngineForm());

        Assert.Equal(new Hex(520, 510), TutorialFieldCameraBehaviour.ScreenCenter);
    }

    [Fact]
    public void ASecondRig_RemovesItself()
    {
        var second = new SceneObject("tutorial_field_camera");
        second.AddComponent<TutorialFieldCameraBehaviour>();
        _tutorial.Frames();

        Assert.True(second.IsDestroyed);
        Assert.Same(Rig, TutorialFieldCameraBehaviour.Instance);
    }

    [Fact]
    public void AZoom_ShowsOnEveryCameraOfTheRig_WithinTheFieldsRange_AndAResetSnapsBack()
    {
        var cameras = Rig.SceneObject.GetComponentsInChildren<Camera>(includeInactive: true).ToList();
        var zooms = new List<float>();
        GameStateHelper.OnFieldZoomChanged += zooms.Add;

        // Orthographic size is the default 3.5 divided by the zoom: 0.5 gives 7. A zoom of 10
        // would give 0.35, but the range stops at 3.
        Rig.SetZoom(0.5f);
        _tutorial.Frames(120);
        Assert.All(cameras, camera => Assert.Equal(7f, camera.OrthographicSize, 0.01f));
        Assert.NotEmpty(zooms);

        Rig.SetZoom(10f);
        _tutorial.Frames(120);
        Assert.All(cameras, camera => Assert.Equal(3f, camera.OrthographicSize, 0.01f));

        // The reset takes effect at once, so no frames run before the check.
        TutorialFieldCameraBehaviour.ResetZoom();
        Assert.All(cameras, camera => Assert.Equal(3.5f, camera.OrthographicSize));
        GameStateHelper.OnFieldZoomChanged -= zooms.Add;
    }

    /// <summary>
    /// One frame runs while the finger is down so the drag is seen as movement, and another after
    /// the release so that its effects are in place when the caller checks.
    /// </summary>
    private void Drag(Vector2 by)
    {
        var start = new Vector2(300f, 300f);
        Finger.Begin(start);
        Finger.Move(start, start, start + by);
        _tutorial.Frames();
        Finger.End(start, start + by);
        _tutorial.Frames();
    }

    private static void Press(Vector3 world) =>
        InputStateMachine.ClickPointer(new PointerSample(Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero) { Hit = new Engine.Events.RaycastResult(null, Vector2.Zero, world, 1f, null, false) }, onField: true, target: null);
}

public sealed class TutorialFieldCameraWithoutRigTests : IDisposable
{
    /// <summary>
    /// A bare client without the tutorial fixture, so the static members have to manage without a
    /// rig instance.
    /// </summary>
    private readonly ClientHost _client = new();

    public void Dispose() => _client.Dispose();

    [Fact]
    public void WithoutARig_TheQueriesGiveTheirDefaults_AndTheOperationsDoNothing()
    {
        TutorialFieldCameraBehaviour.Move(Vector3.One);
        TutorialFieldCameraBehaviour.Freeze();
        TutorialFieldCameraBehaviour.Clear();

        Assert.Equal(
            (1f, ViewLayerType.Layer1, ViewLayerType.Layer1, Hex.Center, Vector3.Zero, Vector3.Zero, false),
            (TutorialFieldCameraBehaviour.ZoomRate, TutorialFieldCameraBehaviour.ViewLayer, TutorialFieldCameraBehaviour.PreViewLayer, TutorialFieldCameraBehaviour.ScreenCenter,
                TutorialFieldCameraBehaviour.ScreenToWorldPoint(Vector3.One), TutorialFieldCameraBehaviour.GetWorldToScreenPosition(Vector3.One), TutorialFieldCameraBehaviour.Focusing));
    }
}
