/*
 * Zooms an orthographic camera by changing its size and checks the size, the rates and the values
 * passed to `OnOrthographicZoomChanged`. The size is the starting size of 10 times a wheel factor
 * times `ZoomScale`, and is written in the frame after the input. The tests step once first,
 * because the starting size belongs to the first frame: a reset before it leaves the camera as it
 * is.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Objects;
using Engine.World;
using Varnis.Client.Behaviours;

namespace Varnis.Client.Tests.Gestures;

public sealed class OrthographicZoomBehaviourTests : IDisposable
{
    private readonly HeadlessHost _host = new(frameDelta: 0.1f);
    private readonly Camera _camera;
    private readonly OrthographicZoomBehaviour _zoom;
    private readonly List<float> _changes = [];

    public OrthographicZoomBehaviourTests()
    {
        var holder = new SceneObject("city camera");
        _camera = holder.AddComponent<Camera>();
        _camera.Orthographic = true;
        _camera.OrthographicSize = 10f;
        _zoom = holder.AddComponent<OrthographicZoomBehaviour>();
        // `_changes` keeps the values in order, so comparing the list checks both what was raised
        // and how many times.
        _zoom.OnOrthographicZoomChanged += _changes.Add;
    }

    public void Dispose()
    {
        _host.Quit();
        _host.Dispose();
    }

    /// <summary>
    /// A wheel unit takes 0.05 off the factor: 1 - 2 * 0.05 = 0.9. The other rows would give -4 and
    /// 6 and are held at 0.4 and 2.
    /// </summary>
    [Theory]
    [InlineData(2f, 0.9f, 9f)]
    [InlineData(100f, 0.4f, 4f)]
    [InlineData(-100f, 2f, 20f)]
    public void Wheel_ScalesTheSizeWithinItsLimits(float wheel, float factor, float size)
    {
        _host.Step();

        InputStateMachine.ScrollByTouch(new Vector2(0f, wheel));
        _host.Step();

        Assert.Equal(factor, _zoom.AddZoomRate, 4);
        Assert.Equal(size, _camera.OrthographicSize, 4);
        // The event carries the starting size over the new one, the inverse of the factor: it
        // grows as the camera zooms in, for example 10 / 9 at size 9.
        Assert.Equal([10f / size], _changes);
    }

    [Fact]
    public void ZoomScale_IsUnclamped_AndMultipliesTheWheelFactor()
    {
        _host.Step();
        InputStateMachine.ScrollByTouch(new Vector2(0f, 2f));
        _zoom.ZoomScale = 3f;
        _host.Step();

        // 10 * 0.9 * 3 = 27. The product passes 2, so the upper limit holds for the wheel factor
        // alone and not for the final rate.
        Assert.Equal(27f, _camera.OrthographicSize, 4);
        Assert.Equal(2.7f, _zoom.FinalZoomRate, 4);
    }

    [Fact]
    public void SettingTheSameZoomScale_RaisesNothing()
    {
        _host.Step();
        _zoom.ZoomScale = 1f;
        _host.Step();

        Assert.Empty(_changes);
    }

    [Fact]
    public void WheelOfZero_OrScrollZoomOff_ChangesNothing()
    {
        _host.Step();
        InputStateMachine.ScrollByTouch(Vector2.Zero);
        _zoom.UseScrollZoom = false;
        InputStateMachine.ScrollByTouch(new Vector2(0f, 2f));
        _host.Step();

        Assert.Equal(10f, _camera.OrthographicSize);
        Assert.Empty(_changes);

        _zoom.UseScrollZoom = true;
        InputStateMachine.ScrollByTouch(new Vector2(0f, 2f));
        _host.Step();
        // 9 shows that the scroll sent while zooming was off was dropped and not saved up; with
        // both counted the size would be 8.
        Assert.Equal(9f, _camera.OrthographicSize, 4);
    }

    [Fact]
    public void PooledZoom_IgnoresTheWheel_AndReopenedZoomsOncePerScroll()
    {
        _host.Step();
        _zoom.SceneObject.SetActive(false);
        InputStateMachine.ScrollByTouch(new Vector2(0f, 2f));
        _host.Step();
        Assert.Equal(10f, _camera.OrthographicSize);

        _zoom.SceneObject.SetActive(true);
        // Scroll zoom is already on here. Setting it again and reopening once more would each
        // reveal a second wheel subscription: one scroll would then count twice and give 8, with
        // more than one change.
        _zoom.UseScrollZoom = true;
        _zoom.SceneObject.SetActive(false);
        _zoom.SceneObject.SetActive(true);
        InputStateMachine.ScrollByTouch(new Vector2(0f, 2f));
        _host.Step();

        Assert.Equal(9f, _camera.OrthographicSize, 4);
        Assert.Equal([10f / 9f], _changes);
    }

    [Fact]
    public void SetOriginal_RestoresTheFirstSizeWithoutAnEvent()
    {
        _host.Step();
        InputStateMachine.ScrollByTouch(new Vector2(0f, 2f));
        _host.Step();
        _changes.Clear();

        // The wheel factor is reset along with the size; otherwise the following frame would write
        // 9 again.
        _zoom.SetOriginal();
        _host.Step();

        Assert.Equal(10f, _camera.OrthographicSize);
        Assert.Empty(_changes);
        Assert.Equal(1f, _zoom.FinalZoomRate);
    }

    [Fact]
    public void SetOriginal_BeforeTheFirstFrame_LeavesTheSize()
    {
        _camera.OrthographicSize = 6f;
        _zoom.SetOriginal();
        _host.Step();

        Assert.Equal(6f, _camera.OrthographicSize);
        Assert.Equal(1f, _zoom.FinalZoomRate);
    }
}
