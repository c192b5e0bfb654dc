using System.Numerics;
using Engine.Objects;
using Engine.World;

namespace Varnis.Client.Tests.Features.Tutorial.Scene;

public sealed class TutorialFieldCameraTests : IDisposable
{
    private readonly TutorialFixture _tutorial = new();

    private TutorialFieldCameraBehaviour Rig => _tutorial.FieldRig;

    public void Dispose() => _tutorial.Dispose();

    [Fact]
    public void Clear_TakesOutEveryCameraStackedThroughTheRig_EvenWithoutADirector()
    {
        var own = Rig.SceneObject.GetComponent<Camera>()!;
        own.OverlayStack.Add(new SceneObject(NamedTutorialUi.UpperCamera).AddComponent<Camera>());
        Rig.AddCameraAfter(NamedTutorialUi.UpperCamera, new SceneObject("over").AddComponent<Camera>());
        Rig.AddCameraBefore("no_such_camera", new SceneObject("never").AddComponent<Camera>());
        _tutorial.Director.SceneObject.Destroy();
        _tutorial.Frames();

        TutorialFieldCameraBehaviour.Clear();

        Assert.Equal([NamedTutorialUi.UpperCamera], own.OverlayStack.Select(c => c.SceneObject.Name));
    }

    [Fact]
    public void AStoppedGlide_EndsWhereItIs_AndStillArrives()
    {
        var arrived = 0;
        Rig.OnArrived += () => arrived++;
        Rig.Move(new Vector3(10f, 0f, 0f), 1f);
        _tutorial.Frames(10);
        Assert.True(TutorialFieldCameraBehaviour.Focusing);

        TutorialFieldCameraBehaviour.MoveStop();
        var stoppedAt = Rig.Focus;
        _tutorial.Frames(40);

        Assert.Equal((1, stoppedAt, false), (arrived, Rig.Focus, TutorialFieldCameraBehaviour.Focusing));
        Assert.InRange(stoppedAt.X, 0.5f, 9f);
    }

    [Fact]
    public void AFarGlide_JumpsToItsLongestDistanceFirst()
    {
        Rig.Move(new Vector3(0f, 0f, -50f), 1f);

        Assert.Equal(new Vector3(0f, 0f, -20f), Rig.Focus);
    }

    [Fact]
    public void AZoom_ShowsOnEveryCameraOfTheRig_WithinTheFieldsRange_AndAResetSnapsBack()
    {
        var cameras = Rig.SceneObject.GetComponentsInChildren<Camera>(includeInactive: true).ToList();
        var zooms = new List<float>();
        GameStateHelper.OnFieldZoomChanged += zooms.Add;

        Rig.SetZoom(0.5f);
        _tutorial.Frames(120);
        Assert.All(cameras, camera => Assert.Equal(7f, camera.OrthographicSize, 0.01f));
        Assert.NotEmpty(zooms);

        Rig.SetZoom(10f);
        _tutorial.Frames(120);
        Assert.All(cameras, camera => Assert.Equal(3f, camera.OrthographicSize, 0.01f));

        TutorialFieldCameraBehaviour.ResetZoom();
        Assert.All(cameras, camera => Assert.Equal(3.5f, camera.OrthographicSize));
        GameStateHelper.OnFieldZoomChanged -= zooms.Add;
    }

    [Fact]
    public void AnAttachedRig_FollowsItsObject_UntilThatObjectIsLetGo_AndAHiddenObjectIsNotFollowed()
    {
        var hidden = _tutorial.Named("hidden_target", new Vector3(5f, 0f, 5f));
        hidden.SetActive(false);
        TutorialFieldCameraBehaviour.Attach(hidden);
        Assert.Null(Rig.Followed);

        var carrier = _tutorial.Named("carrier", new Vector3(2f, 0f, 0f));
        TutorialFieldCameraBehaviour.Attach(carrier);
        carrier.Position = new Vector3(4f, 0f, 1f);
        _tutorial.Frames();
        Assert.Equal((carrier, new Vector3(4f, 0f, 1f)), (Rig.Followed, Rig.Focus));

        TutorialFieldCameraBehaviour.DetachIfAttaching([hidden, carrier]);
        carrier.Position = new Vector3(9f, 0f, 9f);
        _tutorial.Frames();

        Assert.Equal((null, new Vector3(4f, 0f, 1f)), (Rig.Followed, Rig.Focus));
    }

    [Fact]
    public void AFrozenRig_StopsItsGlideAndItsZoom_UntilItMelts()
    {
        TutorialFieldCameraBehaviour.Move(new Vector3(10f, 0f, 0f));
        _tutorial.Frames(3);
        var layers = Rig.SceneObject.GetComponent<Varnis.Client.Behaviours.ViewLayerBehaviour>()!;

        TutorialFieldCameraBehaviour.Freeze();
        var held = Rig.Focus;
        _tutorial.Frames(30);
        Assert.Equal((held, false, true), (Rig.Focus, layers.Enabled, Rig.Frozen));

        TutorialFieldCameraBehaviour.Melt();
        Assert.Equal((true, false), (layers.Enabled, Rig.Frozen));
    }
}
