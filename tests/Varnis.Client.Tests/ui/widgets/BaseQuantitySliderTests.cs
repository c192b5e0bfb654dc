/*
 * Checks that a quantity chooser keeps its number, text field, maximum label and slider in step
 * within the bounds given to SetMinMax. The tests call the chooser's own handlers for typing and
 * for the minus and plus buttons, then read the quantity and texts back. The bounds are set before
 * the quantity in each test that sets both.
 */
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.Tests.UI.Blocks;
using Varnis.Client.UI.Components;

namespace Varnis.Client.Tests.UI.Widgets;

public sealed class BaseQuantitySliderTests : IDisposable
{
    private readonly BlocksHost _host = new();
    private readonly BaseQuantitySlider _slider;

    public BaseQuantitySliderTests() => _slider = _host.BuildComponent<BaseQuantitySlider>();

    public void Dispose() => _host.Dispose();

    private string Field => _slider.InputField!.Text;

    private string MaxText => _slider.MaxQuantity!.Text;

    [Fact]
    public void TheTrack_ShowsAgainstThePanelsTheChooserStandsOn()
    {
        var track = _slider.Slider!.SceneObject.Find("Background")!.GetComponent<Image>()!.Color;

        // A track in exactly the panel's or header's colour could not be seen against it.
        Assert.DoesNotContain(track, new[] { UiLook.Panel, UiLook.Header });
    }

    [Fact]
    public void BoundsOfOneAndOne_LeaveNothingToChoose()
    {
        _slider.SetMinMax(1, 1);

        Assert.False(_slider.Slider!.Interactable);
        Assert.Equal((1L, "1", "/1"), (_slider.Quantity, Field, MaxText));
    }

    [Theory]
    [InlineData("0", 1)]
    [InlineData("-5", 1)]
    [InlineData("1,500", 999)]
    [InlineData("420", 420)]
    [InlineData("lots", 250)]
    public void ATypedQuantity_SelectsTheNearestBound_AndTextThatIsNoNumberChangesNothing(string typed, long expected)
    {
        // With bounds 1 to 999, "1,500" is read as 1500 and comes down to 999, while "lots" leaves
        // 250 and the field is written back to match.
        _slider.SetMinMax(1, 999);
        _slider.Quantity = 250;

        _slider.OnQuantityFieldChanged(typed);

        Assert.Equal(expected, _slider.Quantity);
        Assert.Equal(expected.ToString("N0", System.Globalization.CultureInfo.CurrentCulture), Field);
        Assert.Equal("/999", MaxText);
    }

    [Fact]
    public void MinusAndPlus_StepByOne_WithinTheBounds_AndReportTheSlider()
    {
        _slider.SetMinMax(1, 3);
        _slider.Quantity = 1;
        var reported = new List<float>();
        // Subscribed after the quantity is set, so the list holds only what the buttons cause.
        // Minus at 1 and the third plus at 3 change nothing and report nothing, which leaves 2 and
        // 3.
        _slider.OnSliderValueChanged += reported.Add;

        _slider.OnSliderMinusButtonClick();
        _slider.OnSliderPlusButtonClick();
        _slider.OnSliderPlusButtonClick();
        _slider.OnSliderPlusButtonClick();

        Assert.Equal(3, _slider.Quantity);
        Assert.Equal([2f, 3f], reported);
    }

    [Fact]
    public void ANewMaximumBelowTheQuantity_TakesTheQuantityDown()
    {
        _slider.SetMinMax(1, 999);
        _slider.Quantity = 500;

        _slider.SetMinMax(1, 20);

        Assert.Equal((20L, "20", "/20"), (_slider.Quantity, Field, MaxText));
    }
}
