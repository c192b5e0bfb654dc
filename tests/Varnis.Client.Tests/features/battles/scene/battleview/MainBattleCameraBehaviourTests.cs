/*
 * Checks the battle camera rig: which shot is shown, how it focuses on a unit, how it shakes, and
 * how it runs handlers when animations end. The constructor builds a rig with its roots and three
 * shots, each made by Shot as a pivot holding a camera and a focus target. The focus tests call
 * InitializeForTest before SetZoomInData and then step the host, because the focus moves on frame
 * by frame. The other tests call the rig and read its state back.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Hosting;
using Engine.Objects;
using Engine.World;
using Varnis.Client.BattleView;
using Varnis.Data.AnimationEventData;
using static Varnis.Client.BattleView.MainBattleCameraBehaviour;

namespace Varnis.Client.Tests.Features.Battles.Scene.BattleView;

public sealed class MainBattleCameraBehaviourTests : IDisposable
{
    // Frames of 0.1 s keep the focus phases (0.3 s in, 0.4 s back) on whole frames.
    private readonly HeadlessHost _host = new(frameDelta: 0.1f);
    private readonly MainBattleCameraBehaviour _rig;
    private readonly SceneObject _zoomRoot;

    public MainBattleCameraBehaviourTests()
    {
        var rig = new SceneObject("rig");
        _rig = rig.AddComponent<MainBattleCameraBehaviour>();
        _zoomRoot = new SceneObject("zoom", rig);
        _rig.ZoomRoot = _zoomRoot;
        _rig.ShakeRoot = new SceneObject("shake", rig);
        _rig.CameraRoot = new SceneObject("cameras", rig);
        // Shot hangs its objects under the rig, so the rig has to be assigned before these calls.
        _rig.Camera00Intro = Shot("intro", new Vector3(0f, 10f, -10f));
        _rig.Camera01Wall = Shot("wall", new Vector3(0f, 8f, -6f));
        _rig.Camera02Dragon = Shot("dragon", Vector3.Zero);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheRigWakesOnTheIntro_AndEachShotIsTheOnlyOneShown()
    {
        Assert.True(_rig.IsCurrentCameraType(CameraType.Intro));

        _rig.StartDragonCamera();

        // The array follows the order intro, wall, dragon, so one true in the last place means
        // that the two other shots were switched off.
        Assert.Equal([false, false, true], new[] { _rig.Camera00Intro, _rig.Camera01Wall, _rig.Camera02Dragon }.Select(s => s!.ActiveSelf));
        Assert.Equal("dragon-cam", _rig.GetCurrentCamera()!.SceneObject.Name);
    }

    [Fact]
    public void AShotNotInTheScene_IsAnErrorNamingItsType()
    {
        // The constructor fills the intro, wall and dragon shots but none for Ending, so this
        // lookup has nothing to find.
        var error = Assert.Throws<KeyNotFoundException>(() => _rig.GetCameraInfo(CameraType.Ending));

        Assert.Equal("Not Exist Camera By Type : Ending", error.Message);
    }

    [Fact]
    public void AFocus_MovesInFor03s_HoldsForItsDuration_AndComesBackIn04s()
    {
        _rig.InitializeForTest();
        var target = _rig.GetCurrentCameraInfo().CameraTargetTransform!;
        // The place is read before the focus starts, since the focus moves this same object.
        var home = target.Position;
        var unit = new SceneObject("unit") { Position = new Vector3(4f, 0f, 2f) };

        _rig.SetZoomInData(unit, new CameraEventData { ZoomInDistanceRate = 0.5f, ZoomInDuration = 0.2f });
        var states = new List<FocusState>();
        for (var i = 0; i < 8; i++)
        {
            // The state is read after each step, so the first entry already includes one frame of
            // movement.
            _host.Step();
            states.Add(_rig.CurrentFocusState);
        }

        // In by the third frame; the hold of 0.2 s is over as soon as it starts; back in four frames more.
        Assert.Equal([FocusState.MoveTo, FocusState.MoveTo, FocusState.Stay, FocusState.Back, FocusState.Back, FocusState.Back, FocusState.Back, FocusState.None], states);
        // Exact equality means the way back ends on the stored place, with no remainder left from
        // the movement.
        Assert.Equal(home, target.Position);
        Assert.Equal(Vector3.Zero, _zoomRoot.LocalPosition);
    }

    [Fact]
    public void AFocus_StopsAtTheObjectAtTheRigsHeight()
    {
        _rig.InitializeForTest();
        var unit = new SceneObject("unit") { Position = new Vector3(4f, 0f, 2f) };

        _rig.SetZoomInData(unit, new CameraEventData { ZoomInDistanceRate = 0.25f, ZoomInDuration = 2f });
        // After four frames, 0.4 s, the move of 0.3 s is over and the hold of 2 s is still
        // running.
        _host.StepFrames(4);

        Assert.Equal(FocusState.Stay, _rig.CurrentFocusState);
        // x and z are the unit's; the height is 3, neither the unit's 0 nor the 1 at which Shot
        // puts the focus target.
        Assert.Equal(new Vector3(4f, 3f, 2f), _rig.GetCurrentCameraInfo().CameraTargetTransform!.Position);
        // A distance rate of 0.25 leaves 1 - 0.25 = 0.75 as the zoom to reach.
        Assert.Equal(0.75f, _rig.ZoomInRateTarget);
    }

    [Fact]
    public void ACameraShake_IsPlayedOnTheShakeRoot()
    {
        _rig.SetShakeData(new CameraEventData { ShakeDuration = 0.5f, ShakeRange = 1f, ShakeType = Varnis.Data.CameraShakeType.Vertical });

        // The shaker is looked up on the shake root, which shows that the shake is applied there
        // and not to the zoom root that a focus uses.
        var shaker = _rig.ShakeRoot!.GetComponent<ShakerEvent>()!;
        Assert.Same(shaker, _rig.ShakerEvent);
        Assert.True(shaker.CameraShake);
        Assert.Equal(ShakerEvent.ShakerTarget.Camera, shaker.EventTargetType);
    }

    [Fact]
    public void AddCamera_CopiesUnderTheCameraRoot_WithTheSameNameAndNoTurn()
    {
        // The model is turned by one radian, so a copy that kept its rotation would fail the
        // identity check.
        var model = new SceneObject("close-up") { Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f) };

        var copy = _rig.AddCamera(model);

        Assert.Same(_rig.CameraRoot, copy.Parent);
        Assert.Equal("close-up", copy.Name);
        Assert.Equal(Quaternion.Identity, copy.LocalRotation);
    }

    [Fact]
    public void EveryAnimationEndHandler_Lasts_WhenAnotherIsAdded()
    {
        var runs = new List<string>();
        Animated("gate", "open");
        Animated("banner", "wave");

        // Both handlers are in place before any frame runs, so a second call that replaced the
        // first would lose the gate's entry.
        _rig.AddAnimationEndHandler("gate", "open", () => runs.Add("gate opened"));
        _rig.AddAnimationEndHandler("banner", "wave", () => runs.Add("banner waved"));
        // Five frames make 0.5 s, well past the 0.2 s clips; the exact list also shows that
        // neither handler ran twice.
        _host.StepFrames(5);

        Assert.Equal(["gate opened", "banner waved"], runs);
    }

    /// <summary>
    /// Puts a one-state animator under the rig, where the handler finds it by object name and clip
    /// name.
    /// </summary>
    private void Animated(string name, string clip)
    {
        var animator = new SceneObject(name, _rig.SceneObject).AddComponent<Animator>();
        animator.Controller = AnimatorController.Create(name, c => c.Layer("Base", l => l.State(clip, 0.2f)));
    }

    /// <summary>
    /// Builds a shot as root, pivot, then camera and focus target side by side. The target must
    /// carry CameraInfo.TargetName, as the focus tests reach it through the camera info.
    /// </summary>
    private SceneObject Shot(string name, Vector3 cameraPosition)
    {
        var root = new SceneObject(name, _rig.SceneObject);
        var pivot = new SceneObject(name + "-pivot", root);
        new SceneObject(name + "-cam", pivot) { Position = cameraPosition }.AddComponent<Camera>();
        _ = new SceneObject(CameraInfo.TargetName, pivot) { Position = new Vector3(0f, 1f, 5f) };
        return root;
    }
}
