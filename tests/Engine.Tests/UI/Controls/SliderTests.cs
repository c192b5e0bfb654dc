/*
 * Checks how a Slider limits and rounds its value, when it reports a change, and how pointer
 * positions and the drawn parts map to the value. The constructor makes one slider and collects
 * its change events in _seen. Pointer tests set the input state and then run a frame, since the
 * slider reacts to input during the frame.
 */
using System.Numerics;
using Engine.Tests.Support;
using Engine.UI;
using Engine.UI.Controls;

namespace Engine.Tests.UI.Controls;

public sealed class SliderTests : IDisposable
{
    private readonly UiHost _ui = new();
    private readonly Slider _slider;
    private readonly List<float> _seen = [];

    public SliderTests()
    {
        // 400 wide at the centre of the screen, its handle 30 wide: the handle's centre travels from x = 215 to x = 585.
        _slider = UiFactory.CreateSlider("volume_slider", _ui.Canvas().SceneObject, new Vector2(400, 30));
        _slider.OnValueChanged.AddListener(_seen.Add);
    }

    /// <summary>
    /// A reversed range of 10 to 0 still accepts 3, and NaN ends as 0 instead of being stored.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, false, 4.25f, 4.25f)]
    [InlineData(0f, 10f, true, 4.6f, 5f)]
    [InlineData(0f, 10f, false, 12f, 10f)]
    [InlineData(0f, 10f, false, -3f, 0f)]
    [InlineData(10f, 0f, false, 3f, 3f)]
    [InlineData(0f, 10f, false, float.NaN, 0f)]
    public void TheValueStaysInTheRangeAndIsRoundedForWholeNumbers(float min, float max, bool whole, float set, float expected)
    {
        _slider.MinValue = min;
        _slider.MaxValue = max;
        _slider.WholeNumbers = whole;

        _slider.Value = set;

        Assert.Equal(expected, _slider.Value);
    }

    [Fact]
    public void ValueChangedRunsOnlyForChangesAndNotForSetsWithoutNotify()
    {
        _slider.MaxValue = 10f;
        _slider.Value = 3f;
        _slider.Value = 3f;
        _slider.SetValueWithoutNotify(7f);
        _slider.MaxValue = 5f;

        // The repeated 3 is no change and the 7 is set silently, but lowering the maximum to 5
        // clamps that 7, which is reported.
        Assert.Equal([3f, 5f], _seen);
    }

    [Fact]
    public void PressingAndDraggingOnTheTrackSetsTheValueWithoutADragThreshold()
    {
        _slider.MaxValue = 100f;

        _ui.Input.Press(new Vector2(307.5f, 300));
        _ui.Step();
        // The travel is 370 long, and (307.5 - 215) / 370 = 0.25.
        Assert.Equal(25f, _slider.Value, 3);

        // Still held, the pointer moves just 3.7, which must count at once: 96.2 / 370 = 0.26.
        _ui.Input.Press(new Vector2(311.2f, 300));
        _ui.Step();
        Assert.Equal(26f, _slider.Value, 3);

        // Far past the right end of the travel, so the value stops at the maximum.
        _ui.Input.Press(new Vector2(900, 300));
        _ui.Step();
        _ui.Input.Release();
        _ui.Step();
        Assert.Equal(100f, _slider.Value);
    }

    [Fact]
    public void TheFillAndHandleFollowTheValue()
    {
        _slider.NormalizedValue = 0.25f;
        _ui.Step();

        Assert.Equal(307.5f, _slider.FillRect!.GetScreenRect().XMax, 3);
        Assert.Equal(307.5f, _slider.HandleRect!.GetScreenRect().Center.X, 3);
    }

    public void Dispose() => _ui.Dispose();
}
