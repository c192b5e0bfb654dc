/*
 * Checks the camera zoom: how gestures set a target size, how the camera eases towards it, and how
 * sizes are sorted into view layers. The constructor puts a ViewLayerBehaviour beside an
 * orthographic camera and records its begin and end events in a shared list. Tests then drive it
 * through InputStateMachine or its own properties and step frames by hand. ScrollTo inverts the
 * zoom speed formula, so a test can name the size it wants to reach.
 */
using System.Numerics;
using Engine.Objects;
using Engine.World;
using Varnis.Client.Behaviours;
using Varnis.Client.Tests.Support;

namespace Varnis.Client.Tests.Features.Kingdom;

public sealed class ViewLayerBehaviourTests : IDisposable
{
    private readonly ClientHost _client = new();
    private readonly List<string> _events = [];
    private readonly Camera _camera;
    private readonly ViewLayerBehaviour _zoom;

    public ViewLayerBehaviourTests()
    {
        var eye = new SceneObject("eye");
        _camera = eye.AddComponent<Camera>();
        _camera.Orthographic = true;
        // Set before the behaviour is added: this is the default size that the layer limits and
        // zoom rates below are multiples of.
        _camera.OrthographicSize = 3.5f;
        _zoom = eye.AddComponent<ViewLayerBehaviour>();
        _zoom.OnViewLayerChangeBegin += layer => _events.Add("begin " + layer);
        _zoom.OnViewLayerChangeEnd += layer => _events.Add("end " + layer);
        _client.Host.Step();
    }

    public void Dispose() => _client.Dispose();

    // Sizes for a default size of 3.5: Layer2 from 5.6 out, back at 4.2; Layer3 from 7.7 out, back to Layer2 at 6.65.
    public static TheoryData<string, float[], ViewLayerType> Layers => new()
    {
        { "just short of the second layer", [5.5f], ViewLayerType.Layer1 },
        { "the second layer at 1.6 times", [5.6f], ViewLayerType.Layer2 },
        { "back in, still the second layer above 1.2 times", [5.6f, 4.3f], ViewLayerType.Layer2 },
        { "back in to 1.2 times: the first", [5.6f, 4.2f], ViewLayerType.Layer1 },
        { "straight to the third past 2.2 times", [7.75f], ViewLayerType.Layer3 },
        { "the third kept above 1.9 times", [7.75f, 6.7f], ViewLayerType.Layer3 },
        { "the third left for the second below 1.9 times", [7.75f, 6.6f], ViewLayerType.Layer2 },
        { "the third left for the first at 1.2 times", [7.75f, 4.2f], ViewLayerType.Layer1 },
    };

    [Theory]
    [MemberData(nameof(Layers))]
    public void ScrollingToASize_SortsItIntoALayer_WithHysteresis(string name, float[] sizes, ViewLayerType expected)
    {
        // The order counts: 4.3 reached from 5.6 stays in Layer2, though zooming out to 4.3 from
        // the start would still be Layer1.
        foreach (var size in sizes)
        {
            ScrollTo(size);
        }

        Assert.True(expected == _zoom.ViewLayer, name);
    }

    [Fact]
    public void OneLargeGesture_RaisesBeginAndEndOnce_WithTheFarthestLayer()
    {
        // 8 lies past both limits, 5.6 and 7.7, yet Layer2 is skipped and raises nothing.
        ScrollTo(8f);

        Assert.Equal(["begin Layer3", "end Layer3"], _events);
        Assert.Equal(ViewLayerType.Layer1, _zoom.PreviousViewLayer);
    }

    [Fact]
    public void AScrollBelowTheThreshold_ChangesNothing_ButHoldsTheTargetUnclampedUntilTheGestureEnds()
    {
        // 12 is beyond the largest size, 10. It survives the small scroll and the frame after it,
        // and is brought back to 10 only on the frame after the gesture ends.
        _zoom.TargetOrthographicSize = 12f;
        InputStateMachine.ScrollByTouch(new Vector2(0f, 0.02f));
        _client.Host.Step();
        Assert.Equal(12f, _zoom.TargetOrthographicSize);

        InputStateMachine.ScrollEnd();
        _client.Host.Step();
        Assert.Equal(10f, _zoom.TargetOrthographicSize);
        Assert.Empty(_events);
    }

    // At 3.5 the zoom speed is 0.5 / 7 x 6 + 6.7: the unresisted step of delta d ends at 3.5 - speed x d.
    private const float SpeedAt35 = (0.5f / 7f * 6f) + 6.7f;

    /// <summary>
    /// The speed at 3.5 is about 7.129. A delta of 0.05 ends at 3.144. A delta of 0.1 would end at
    /// 2.787, 0.213 past the minimum of 3; the step is cut by 0.213 / 1.7, about 12.5%, and ends at
    /// 2.876. A delta of 0.4 would end 2.35 past it, over 1.7, so nothing moves.
    /// </summary>
    public static TheoryData<string, float, float> PinchesPastTheMinimum => new()
    {
        { "within the limit, unresisted", 0.05f, 3.5f - (SpeedAt35 * 0.05f) },
        { "past it, cut by the share over / 1.7, then back to 3", 0.1f, 3.5f - ((1f - ((3f - (3.5f - (SpeedAt35 * 0.1f))) / 1.7f)) * SpeedAt35 * 0.1f) },
        { "1.7 or more past it, not at all", 0.4f, 3.5f },
    };

    [Theory]
    [MemberData(nameof(PinchesPastTheMinimum))]
    public void PinchingInPastTheMinimum_MeetsResistance_AndSnapsBackAfterTheGesture(string name, float delta, float expected)
    {
        InputStateMachine.ScrollByTouch(new Vector2(0f, delta));

        Assert.True(MathF.Abs(expected - _zoom.TargetOrthographicSize) < 1e-3f, name + ": " + _zoom.TargetOrthographicSize);
        InputStateMachine.ScrollEnd();
        _client.Host.Step();
        // Only the middle row changes here, from 2.876 back to 3; the others already lie within
        // the limit.
        Assert.Equal(Math.Max(expected, 3f), _zoom.TargetOrthographicSize, 4);
    }

    [Fact]
    public void TheCameraEasesTowardTheTarget_WithoutOvershoot_AndReportsEachChange()
    {
        var rates = new List<float>();
        _zoom.OnViewLayerZoomChanged += rates.Add;
        _zoom.TargetOrthographicSize = 7f;

        // 0.05 seconds closes 45% of the gap from 3.5 to 7, which gives 5.075.
        _client.Host.Step(0.05f);
        Assert.Equal(3.5f + (0.45f * 3.5f), _camera.OrthographicSize, 3);
        // At the same pace a whole second would run far past 7, so the step has to stop at the
        // target.
        _client.Host.Step(1f);
        Assert.Equal(7f, _camera.OrthographicSize);
        _client.Host.Step();

        // Three steps but two reports: the last one finds the camera already at its target.
        Assert.Equal(2, rates.Count);
        // The two rates are inverses: the event reports default over current, 3.5 / 7, while
        // ZoomRate is current over default, 7 / 3.5.
        Assert.Equal(0.5f, rates[^1], 4);
        Assert.Equal(2f, _zoom.ZoomRate, 4);
    }

    [Fact]
    public void ResetZoom_SnapsToTheDefaultSize_AndReturnsToTheFirstLayerWithoutEvents()
    {
        ScrollTo(8f);
        // Drops the events of the zoom out to Layer3, so whatever is in the list at the end was
        // raised by the reset.
        _events.Clear();
        _client.Host.Step(2f);

        _zoom.ResetZoom();

        Assert.Equal(3.5f, _camera.OrthographicSize);
        Assert.Equal(ViewLayerType.Layer1, _zoom.ViewLayer);
        Assert.Empty(_events);
    }

    [Fact]
    public void SettingTheLayer_TargetsItsMultipleOfTheFirstSize_WithoutEvents()
    {
        // Layer3 stands for three times the default, 3 x 3.5 = 10.5, which is kept although a
        // gesture's end would limit it to 10.
        _zoom.ViewLayer = ViewLayerType.Layer3;

        Assert.Equal(10.5f, _zoom.TargetOrthographicSize);
        Assert.Empty(_events);
        // A zoom of 0.5 means half as close, so the size is 3.5 / 0.5 = 7.
        _zoom.SetZoom(0.5f);
        Assert.Equal(7f, _zoom.TargetOrthographicSize);
    }

    // One scroll whose unresisted step from the current size ends at the size (every size here lies within the limits).
    private void ScrollTo(float size)
    {
        var current = _camera.OrthographicSize;
        var speed = ((current - 3f) / 7f * 6f) + 6.7f;
        // From 3.5 to 8 the speed is 7.129 and the delta -4.5 / 7.129, about -0.631: negative
        // zooms out, positive zooms in.
        InputStateMachine.ScrollByTouch(new Vector2(0f, (current - size) / speed));
        // Puts the camera at the target without easing, so the next call works out its speed from
        // the size just reached.
        _camera.OrthographicSize = _zoom.TargetOrthographicSize;
        _zoom.TargetOrthographicSize = _camera.OrthographicSize;
    }
}
