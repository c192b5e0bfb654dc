/*
 * Tests a tuning panel whose sliders are read through static values, and the camera behaviour that
 * multiplies its zoom by one of them. Panel builds four rows under an inactive root and then
 * activates it; a host step lets the component start. The first live panel becomes the shared
 * Instance, and without one the static values fall back to 1. Sliders can then be moved directly,
 * with a further step needed before the labels follow.
 */
using System.Numerics;
using Engine.Objects;
using Engine.UI;
using Engine.UI.Controls;
using Engine.World;
using Varnis.Client.Behaviours;
using Varnis.Client.Tests.Support;

namespace Varnis.Client.Tests.DevTools;

/// <summary>The touch-tuning panel: its rows as it starts, the panel in use, and the map camera's zoom that reads it.</summary>
public sealed class TouchTestTests : IDisposable
{
    private readonly ClientHost _client = new();

    public void Dispose() => _client.Dispose();

    [Fact]
    public void WithoutAPanel_BothValuesAreOne()
    {
        Assert.Null(TouchTest.Instance);
        Assert.Equal((1f, 1f), (TouchTest.ZoomSpeed, TouchTest.TiltValue));
    }

    [Fact]
    public void APanel_SetsItsRowsUpAsItStarts_AndShowsTheFirstTwoWithTwoDecimals()
    {
        // The start value of 0.5 tells the rows apart: the first two are overwritten with 6.2 and
        // 1.7 at the start, the last two keep it.
        var panel = Panel("panel", startValue: 0.5f);
        _client.Host.Step();

        Assert.Equal(["줌 속도", "최대 틸트", "3", "4"], new[] { panel.title1, panel.title2, panel.title3, panel.title4 }.Select(static t => t!.Text));
        Assert.Equal((6.2f, 1.7f), (TouchTest.ZoomSpeed, TouchTest.TiltValue));
        Assert.Equal((2f, 12f, 0f, 3f), (panel.slider1!.MinValue, panel.slider1.MaxValue, panel.slider2!.MinValue, panel.slider2.MaxValue));
        // The last two rows keep the value the scene had set, written once at the start.
        Assert.Equal(("6.20", "1.70", "0.5", "0.5"), (panel.value1!.Text, panel.value2!.Text, panel.value3!.Text, panel.value4!.Text));

        panel.slider1.Value = 8f;
        // The slider moves but its label stays at 0.5, because only the first two labels are
        // refreshed after the start.
        panel.slider3!.Value = 9f;
        _client.Host.Step();
        Assert.Equal(("8.00", "0.5"), (panel.value1.Text, panel.value3.Text));
    }

    [Fact]
    public void ASecondPanel_StaysUnused_AndADestroyedPanelCountsAsNone()
    {
        var first = Panel("first");
        var second = Panel("second");
        _client.Host.Step();
        // Would show up as a zoom speed of 11 if the second panel were the one being read.
        second.slider1!.Value = 11f;

        Assert.Same(first, TouchTest.Instance);
        Assert.True(second.IsAlive());
        Assert.Equal(6.2f, TouchTest.ZoomSpeed);

        // The second panel is still alive at this point but does not take over: the instance
        // becomes null and the speed returns to 1.
        first.SceneObject.Destroy();
        _client.Host.Step();
        Assert.Null(TouchTest.Instance);
        Assert.Equal(1f, TouchTest.ZoomSpeed);
    }

    /// <summary>
    /// The panel's 6.2 is multiplied by 1, 1.5 or 2 depending on the layer. For Layer2 that is 9.3,
    /// and a scroll of 0.05 moves the target size from 6 to 6.465.
    /// </summary>
    [Theory]
    [InlineData(ViewLayerType.Layer1, 6.2f)]
    [InlineData(ViewLayerType.Layer2, 9.3f)]
    [InlineData(ViewLayerType.Layer3, 12.4f)]
    public void TheMapCamera_ZoomsByThePanelsSpeed_TimesItsLayersFactor(ViewLayerType layer, float speed)
    {
        Panel("panel");
        var eye = new SceneObject("eye");
        var camera = eye.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 3.5f;
        var zoom = eye.AddComponent<ViewLayerBehaviour>();
        _client.Host.Step();
        zoom.ViewLayer = layer;
        // Set after the step and the layer change, because the expected target is counted from
        // this size and not from the 3.5 the camera started with.
        camera.OrthographicSize = 6f;

        // A negative vertical scroll enlarges the orthographic size, so the view zooms out.
        InputStateMachine.ScrollByTouch(new Vector2(0f, -0.05f));

        Assert.Equal(6f + (speed * 0.05f), zoom.TargetOrthographicSize, 3);
    }

    private static TouchTest Panel(string name, float startValue = 0f)
    {
        var root = new SceneObject(name);
        // Kept inactive while the fields are filled, so the panel does not start before its
        // sliders and labels are assigned.
        root.SetActive(false);
        var panel = root.AddComponent<TouchTest>();
        (panel.slider1, panel.title1, panel.value1) = Row(root, 1, startValue);
        (panel.slider2, panel.title2, panel.value2) = Row(root, 2, startValue);
        (panel.slider3, panel.title3, panel.value3) = Row(root, 3, startValue);
        (panel.slider4, panel.title4, panel.value4) = Row(root, 4, startValue);
        root.SetActive(true);
        return panel;
    }

    private static (Slider, TextLabel, TextLabel) Row(SceneObject root, int i, float value)
    {
        var slider = UiFactory.CreateSlider("slider" + i, root, new Vector2(300f, 30f));
        // The range is widened before the value is set, so a slider that limits its value to its
        // range can take it.
        slider.MaxValue = 20f;
        slider.Value = value;
        return (slider, UiFactory.CreateLabel("title" + i, root, string.Empty, new Vector2(100f, 30f)), UiFactory.CreateLabel("value" + i, root, string.Empty, new Vector2(100f, 30f)));
    }
}
