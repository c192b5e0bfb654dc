/*
 * Feeds reply sizes to the traffic overlay and checks the bars it makes of them. AddState only
 * puts a size in a queue; while the overlay is active, the frames take one out each half second,
 * make a bar and move the bars up until they leave the screen. Tests therefore call Show first,
 * report sizes and then step the clock, reading Bars, Reserved and TotalValue afterwards.
 */
using Engine.UI;
using Varnis.Client.Tests.UI;

namespace Varnis.Client.Tests.DevTools;

/// <summary>The traffic overlay of a developer build: one bar per reported reply, half a second apart, rising off the screen.</summary>
public sealed class NetTestTests : IDisposable
{
    private readonly UiHost _host = new();

    private NetTest Overlay => NetTest.Instance!;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The width is the size divided by ten in whole numbers, so 999 gives 99. The colour changes
    /// at 1000 and again at 3000, and the cases stand on both sides of each limit.
    /// </summary>
    [Theory]
    [InlineData(999, 99f, 0f, 1f, 0f)]
    [InlineData(1000, 100f, 1f, 0.92f, 0.016f)]
    [InlineData(2999, 299f, 1f, 0.92f, 0.016f)]
    [InlineData(3000, 300f, 1f, 0f, 0f)]
    public void ABar_IsAsWideAsATenthOfTheSize_AndColouredByIt(int size, float width, float r, float g, float b)
    {
        Show();
        Overlay.AddState(size);
        _host.Client.Host.Step(0.6f);

        var bar = Assert.Single(Overlay.Bars);
        Assert.Equal(width, bar.Find("bar")!.GetComponent<RectTransform>()!.SizeDelta.X);
        Assert.Equal(size.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), bar.Find("txt")!.GetComponent<TextLabel>()!.Text);
        Assert.Equal(new Engine.Graphics.Color(r, g, b, NetTest.Alpha), bar.GetComponentInChildren<Image>(includeInactive: true)!.Color);
    }

    [Fact]
    public void RepliesOfOneFrame_BecomeBarsHalfASecondApart_AndTheTotalCountsThem()
    {
        Show();
        Overlay.AddState(100);
        Overlay.AddState(200);
        // A size of zero makes no bar: three bars and a total of 600 come from the other sizes.
        Overlay.AddState(0);
        Overlay.AddState(300);

        _host.Client.Host.Step(0.6f);
        Assert.Single(Overlay.Bars);
        // At 0.9 s only 0.3 s have passed since the first bar, so the second waits until 1.2 s and
        // the third until 1.8 s.
        _host.Client.Host.Step(0.3f);
        Assert.Single(Overlay.Bars);
        _host.Client.Host.Step(0.3f);
        Assert.Equal(2, Overlay.Bars.Count);
        _host.Client.Host.Step(0.6f);

        Assert.Equal(3, Overlay.Bars.Count);
        Assert.Equal(600, Overlay.TotalValue);
        Assert.Equal(0, Overlay.Reserved);
    }

    [Fact]
    public void AHiddenOverlay_KeepsItsQueue_AndFreezesItsBars()
    {
        Show();
        Overlay.AddState(100);
        _host.Client.Host.Step(0.6f);
        var bar = Assert.Single(Overlay.Bars);
        var height = bar.LocalPosition.Y;

        Overlay.Active = false;
        Overlay.AddState(200);
        // A whole second would be enough for another bar, but the hidden overlay neither takes the
        // 200 from its queue nor moves the bar it has.
        _host.Client.Host.Step(1f);

        Assert.Equal(height, bar.LocalPosition.Y);
        Assert.Equal(1, Overlay.Reserved);
    }

    [Fact]
    public void Bars_RiseOffTheScreen_AndGo()
    {
        Show();
        Overlay.AddState(100);
        _host.Client.Host.Step(0.6f);

        // The limit of 40 steps ends the loop even if a bar never leaves, so the test fails
        // instead of hanging.
        for (var i = 0; i < 40 && Overlay.Bars.Count > 0; i++)
        {
            _host.Client.Host.Step(1f);
        }

        Assert.Empty(Overlay.Bars);
    }

    [Fact]
    public void AReplyEveryFrame_KeepsAtMostAbout21BarsAlive_OnA720PixelScreen()
    {
        Show();
        var most = 0;
        // Thirty seconds at 60 frames are well past the time a bar needs to leave, so the number
        // alive has levelled off.
        for (var frame = 0; frame < 60 * 30; frame++)
        {
            Overlay.AddState(500);
            _host.Client.Host.Step(1f / 60f);
            most = Math.Max(most, Overlay.Bars.Count);
        }

        // A bar rises 720 px at 70 px/s, some 10.3 s, and a new one comes every half second.
        Assert.Equal(720, Engine.Inputs.Screen.Height);
        Assert.InRange(most, 20, 22);
    }

    [Fact]
    public void Reports_FromManyThreads_AreAllKept()
    {
        // The sizes run from 1 to 7, as a zero would not be queued. No frame runs, so nothing
        // leaves the queue and the count must be exactly 1000.
        Parallel.For(0, 1000, i => Overlay.AddState(1 + (i % 7)));

        Assert.Equal(1000, Overlay.Reserved);
    }

    private void Show()
    {
        _host.Step();
        Overlay.Active = true;
    }
}
