using System.Numerics;
using Engine.Hosting;
using Engine.Objects;
using Engine.World;
using Varnis.Client.Behaviours;
using Varnis.Client.Tests.Support;

namespace Varnis.Client.Tests.City;

public sealed class LobbyOrthographicZoomBehaviourTests : IDisposable
{
    private readonly HeadlessHost _host = new(frameDelta: 0.1f);
    private readonly Camera _camera;
    private readonly LobbyOrthographicZoomBehaviour _zoom;
    private readonly List<float> _rates = [];

    public LobbyOrthographicZoomBehaviourTests()
    {
        var eye = new SceneObject("city camera");
        _camera = eye.AddComponent<Camera>();
        _camera.Orthographic = true;
        _camera.OrthographicSize = 4.6f;
        _zoom = eye.AddComponent<LobbyOrthographicZoomBehaviour>();
        _zoom.OnZoomChanged += _rates.Add;
        _host.Step();
    }

    public void Dispose()
    {
        _host.Quit();
        _host.Dispose();
    }

    [Theory]
    // Zooming in inside the range: 12.7 per unit of scroll at the largest size.
    [InlineData(4.6f, 0.05f, 4.6f - (0.05f * 12.7f))]
    // Below the smallest size the step is damped by how far it overshoots: (3.5 - 2.33) / 1.7 of it is lost.
    [InlineData(3.5f, 0.1f, 3.5f - ((1f - (0.67f / 1.7f)) * 0.67f))]
    // Pinching out past the largest size overshoots with a step damped three times less.
    [InlineData(4.6f, -0.2f, 4.6f + ((1f - (2.54f / 5.1f)) * 2.54f))]
    // A step beyond the whole allowance (3 x 1.7 past the limit) goes nowhere.
    [InlineData(4.6f, -0.5f, 4.6f)]
    [InlineData(9.7f, -0.5f, 9.7f)]
    public void AScrollStep_SetsTheTarget_DampedBeyondTheLimits(float size, float scroll, float target)
    {
        _camera.OrthographicSize = size;

        _zoom.Step(scroll);

        Assert.Equal(target, _zoom.TargetOrthographicSize, 3);
    }

    [Fact]
    public void ATinyScroll_ChangesNothing_ButHoldsTheSpringBackUntilTheScrollEnds()
    {
        _zoom.SetOrthSize(8f);
        Finger.Wheel(0.01f);
        Assert.Equal(8f, _zoom.TargetOrthographicSize);

        _host.Step();
        Assert.Equal(4.6f + (3.4f * 0.9f), _camera.OrthographicSize, 3);
        Assert.Equal(8f, _zoom.TargetOrthographicSize);

        InputStateMachine.ScrollEnd();
        _host.StepFrames(40);

        Assert.Equal(4.6f, _camera.OrthographicSize, 3);
        Assert.All(_rates, rate => Assert.True(rate <= 1f));
        Assert.Equal(4.6f / _camera.OrthographicSize, _rates[^1], 4);
    }

    [Theory]
    [InlineData(2f, 2.3f)]
    [InlineData(0f, 4.6f)]
    [InlineData(float.NaN, 4.6f)]
    public void SetZoom_AimsAtTheDefaultOverTheRate_IgnoringARateThatIsNoSize(float rate, float target)
    {
        _zoom.SetZoom(rate);

        Assert.Equal(target, _zoom.TargetOrthographicSize, 4);
    }

    [Fact]
    public void EqualLimits_StillGiveAFiniteStep()
    {
        _zoom.MinSize = _zoom.MaxSize = 4.6f;

        _zoom.Step(0.1f);

        Assert.True(float.IsFinite(_zoom.TargetOrthographicSize));
    }
}
