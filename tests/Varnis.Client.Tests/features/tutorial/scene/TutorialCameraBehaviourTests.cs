/*
 * Tests the older tutorial camera rig: its single instance, its eased move to a target, and what
 * hiding and resetting it do. The constructor builds a rig with a child camera, assigns that
 * camera and steps one frame, after which the rig is hidden. Tests that need it visible therefore
 * call SetActive(true) first.
 */
using System.Numerics;
using Engine.Objects;
using Engine.World;
using Varnis.Client.Behaviours;
using Varnis.Client.Tests.Support;

namespace Varnis.Client.Tests.Features.Tutorial.Scene;

public sealed class TutorialCameraBehaviourTests : IDisposable
{
    private readonly GameHost _game = new();
    private readonly TutorialCameraBehaviour _rig;
    private readonly Camera _camera;

    public TutorialCameraBehaviourTests()
    {
        var rig = new SceneObject("old_tutorial_rig");
        _camera = new SceneObject("camera", rig).AddComponent<Camera>();
        _rig = rig.AddComponent<TutorialCameraBehaviour>();
        // Assigned before the first frame, so the rig has its camera from then on.
        _rig.MainCamera = _camera;
        _game.Host.StepFrames(1);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ItIsMadeHidden_KeepsItsDragsInAnAreaWithoutATurn_AndASecondOneRemovesItself()
    {
        var second = new SceneObject("second_rig");
        second.AddComponent<TutorialCameraBehaviour>();
        _game.Host.StepFrames(1);

        Assert.False(_rig.SceneObject.ActiveSelf);
        // An angle of zero means the drag area is not rotated.
        Assert.Equal(0f, _rig.SceneObject.GetComponent<ObjectBoundaryBehaviour>()!.Angle);
        Assert.Same(_rig, TutorialCameraBehaviour.Instance);
        Assert.True(second.IsDestroyed);
    }

    [Fact]
    public void AnEasedMove_HasCoveredSinOf45Degrees_HalfwayThrough_AndItsEndIsToldOnceOnly()
    {
        _rig.SetActive(true);
        var target = new SceneObject("target") { Position = new Vector3(10f, 0f, 0f) };
        var ends = 0;
        _rig.Move(target, () => ends++);

        _game.Host.Step(TutorialCameraBehaviour.__focuseMoveTime / 2f);
        // Halfway the easing gives sin(45°), about 0.707, so X is near 7.07 of 10. A linear move
        // would be at 5, well outside the tolerance of 0.3.
        Assert.Equal(10f * MathF.Sin(MathF.PI / 4f), _rig.SceneObject.Position.X, 0.3f);
        // Together 1.5 move times have passed, so this also shows that the rig stops at the target
        // and does not overshoot.
        _game.Host.Step(TutorialCameraBehaviour.__focuseMoveTime);
        // A second move without a callback must not call the first one again, hence the count of
        // 1.
        _rig.Move(target, null);
        _game.Host.Step(TutorialCameraBehaviour.__focuseMoveTime * 2f);

        Assert.Equal((1, new Vector3(10f, 0f, 0f)), (ends, _rig.SceneObject.Position));
    }

    [Fact]
    public void HidingIt_PutsEveryCameraAtTheDefaultSize_AndDropsItsEffect_AndAResetBringsItToTheOrigin()
    {
        _rig.SetActive(true);
        var effect = new SceneObject("effect");
        (_rig.Effect, _camera.OrthographicSize, _rig.SceneObject.Position) = (effect, 9f, new Vector3(3f, 0f, 4f));

        _rig.SetActive(false);
        // The effect's destruction is checked only after a frame has run.
        _game.Host.StepFrames(1);
        Assert.Equal((TutorialCameraBehaviour._defaultOrthographicSize, true), (_camera.OrthographicSize, effect.IsDestroyed));

        // Works while the rig is hidden.
        _rig.ResetPosition();
        Assert.Equal(Vector3.Zero, _rig.SceneObject.Position);
    }

    [Fact]
    public void WithoutTheCitysOffsetObject_TheScrollAreaIsEmpty()
    {
        Assert.Equal(default, _rig.ScrollBoundary);
    }
}
