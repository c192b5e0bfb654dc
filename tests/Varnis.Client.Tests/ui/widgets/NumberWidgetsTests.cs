/*
 * Checks the widgets that write numbers into a label, at once or by counting over several frames,
 * and a timer that empties an image. The constructor fixes the frame time at 0.05 seconds, so 0.2
 * seconds are four frames. Text makes an empty label on a new canvas, and Frames steps the host
 * and collects the label's text after each step.
 */
using System.Numerics;
using Engine.Objects;
using Engine.UI;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI.Components;

namespace Varnis.Client.Tests.UI.Widgets;

public sealed class NumberWidgetsTests : IDisposable
{
    /// <summary>
    /// The expected texts use a comma for thousands and a point for decimals, so the culture is
    /// fixed while a test runs.
    /// </summary>
    private readonly CultureScope _culture = new("en-US");
    private readonly ClientHost _client = new();

    public NumberWidgetsTests()
    {
        ClientHost.Add<Log>("Log");
        _client.Host.FrameDelta = 0.05f;
    }

    public void Dispose()
    {
        _client.Dispose();
        _culture.Dispose();
    }

    /// <summary>
    /// Digits are cut, not rounded: 3,456,789 gives 3.4M where rounding would give 3.5M. A whole
    /// thousand is written as 1K, without a decimal.
    /// </summary>
    [Theory]
    [InlineData(NumberFormat.Cutting1, 999, "999")]
    [InlineData(NumberFormat.Cutting1, 1_000, "1K")]
    [InlineData(NumberFormat.Cutting0, 1_250, "1.2K")]
    [InlineData(NumberFormat.Cutting1, 3_456_789, "3.4M")]
    [InlineData(NumberFormat.Full, 1_000, "1,000")]
    [InlineData(NumberFormat.Full, 3_456_789, "3,456,789")]
    public void ANumber_IsWrittenInFull_OrCutDownFrom1000(NumberFormat format, long number, string expected)
    {
        var label = Text("number");
        var widget = label.SceneObject.AddComponent<NumberBehaviour>();
        widget.Format = format;

        widget.Number = number;

        Assert.Equal((expected, expected), (label.Text, widget.Content));
    }

    [Fact]
    public void ACounterOfQuantities_ShowsTheFirstNumberAtOnce_ThenCountsToEachNewOne()
    {
        var label = Text("counter");
        label.SceneObject.AddComponent<NumberCounter>().OutputStyle = OutputStyle.Quantity;
        _client.Host.Step();

        label.Text = "1.2K";
        _client.Host.Step();
        Assert.Equal("1.2K", label.Text);

        // The text written to the label is the counter's target. On the next frame the counter
        // puts the old 1.2K back and counts up from there.
        label.Text = "3.4K";
        var shown = Frames(30, label);

        Assert.Equal("1.2K", shown[0]);
        // 2.3K is halfway between 1.2K and 3.4K, so finding it proves that the counter passes
        // through values between the two.
        Assert.Contains("2.3K", shown);
        Assert.Equal("3.4K", shown[^1]);
        Assert.All(shown, text => Assert.EndsWith("K", text));
    }

    [Fact]
    public void ACounterThatCountsOnlyUp_ShowsAFallAtOnce()
    {
        var label = Text("counter");
        var counter = label.SceneObject.AddComponent<NumberCounter>();
        counter.OutputStyle = OutputStyle.Quantity;
        counter.OnlyIncreasingAnimation = true;
        _client.Host.Step();
        label.Text = "3.4K";
        _client.Host.Step();

        label.Text = "1.2K";
        var shown = Frames(3, label);

        // The first of the three frames must already show 1.2K, so no value on the way down is
        // ever seen.
        Assert.All(shown, text => Assert.Equal("1.2K", text));
        Assert.False(counter.Increasing);
    }

    [Fact]
    public void ACountUp_RunsFromItsLastTarget_InItsDuration()
    {
        var label = Text("direction");
        var direction = label.SceneObject.AddComponent<NumberDirection>();
        Assert.Equal(string.Empty, label.Text);

        label.Text = "12,345";
        direction.Play();
        var first = Frames(5, label);
        // A quarter of 12,345 is 3,086.25 and the fraction is dropped. The fifth frame is left out
        // of the comparison and only lets the play end.
        Assert.Equal(["3,086", "6,172", "9,258", "12,345"], first[..4]);
        Assert.False(direction.IsPlaying);

        label.Text = "20,000";
        direction.Play();
        // The second count starts at 12,345, not at 0: a quarter of the remaining 7,655 is
        // 1,913.75, which gives 14,258 after the cut.
        Assert.Equal("14,258", Frames(1, label)[0]);
    }

    [Fact]
    public void ACoolDown_EmptiesOverItsTime_ThenHidesItsObject()
    {
        var image = UiFactory.CreateImage("cool", Canvas(), Engine.Graphics.Color.White, new Vector2(40f, 40f));
        // Hidden first, so that the cool time is set before the timer starts on being shown.
        image.SceneObject.SetActive(false);
        image.SceneObject.AddComponent<CoolTimer>().CoolTime = 0.2f;
        image.SceneObject.SetActive(true);
        Assert.Equal(1f, image.FillAmount);

        _client.Host.StepFrames(2);
        Assert.Equal(0.5f, image.FillAmount, 3);
        // Five frames in all, one more than the 0.2 seconds need, so the check does not depend on
        // the exact frame that hides the object.
        _client.Host.StepFrames(3);

        Assert.False(image.SceneObject.ActiveSelf);
        Assert.Equal(0f, image.FillAmount);
    }

    private SceneObject Canvas() => UiFactory.CreateCanvas().SceneObject;

    private TextLabel Text(string name) => UiFactory.CreateLabel(name, Canvas(), string.Empty, new Vector2(200f, 40f));

    private string[] Frames(int count, TextLabel label)
    {
        var texts = new string[count];
        for (var i = 0; i < count; i++)
        {
            _client.Host.Step();
            texts[i] = label.Text;
        }

        return texts;
    }
}
