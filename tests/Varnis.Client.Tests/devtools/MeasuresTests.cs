/*
 * Checks the overlay that shows a smoothed request time, and the line mesh of the debug grid. A
 * test announces a request by its id, steps the host's clock by the wait, reports the reply and
 * steps again so that the label is refreshed. Each reply moves the shown time to 0.7 of the old
 * value plus 0.3 of the new wait, starting from zero, and the expected texts follow from that. The
 * grid test needs no clock: it compares the vertices and indices computed for a size and width.
 */
using System.Numerics;
using Engine.Objects;
using Engine.UI;
using Varnis.Client.Tests.Support;
using Varnis.Client.Tests.UI;
using Varnis.Client.UI;
using Varnis.Packets;

namespace Varnis.Client.Tests.DevTools;

/// <summary>The frame-rate and request-time overlay, and the debug grid's lines.</summary>
public sealed class MeasuresTests : IDisposable
{
    private readonly UiHost _host = new();

    public void Dispose() => _host.Dispose();

    // A request answered after the given seconds, then the half second that shows it.
    private void Reply(FpsDisplay display, long id, float after)
    {
        display.NetworkSystem_OnSending(id, new CheatStackable());
        _host.Client.Host.Step(after);
        display.NetworkSystem_OnReceived(id, new MyGameDataReply());
        _host.Client.Host.Step(0.5f);
    }

    /// <summary>
    /// Builds the overlay on an inactive root and activates it last, so that NetText is set by the
    /// time the component is enabled. Whether the label is active at that moment decides if it is
    /// used at all, which netShown controls.
    /// </summary>
    private (FpsDisplay Display, TextLabel Net) Display(bool netShown = true)
    {
        var root = new SceneObject("fps");
        var net = new SceneObject("net");
        net.SetParent(root);
        net.SetActive(netShown);
        var label = net.AddComponent<TextLabel>();
        root.SetActive(false);
        var display = root.AddComponent<FpsDisplay>();
        display.NetText = label;
        root.SetActive(true);
        return (display, label);
    }

    [Fact]
    public void TheFirstReply_100msAfterItsRequest_Reads30ms_AndAnUnknownReplyChangesNothing()
    {
        var (display, net) = Display();

        // From zero, a wait of 100 ms gives 0.3 * 100 = 30. The reply with id 2 matches no request
        // and must change neither the time nor the pending count.
        display.NetworkSystem_OnSending(1, new CheatStackable());
        _host.Client.Host.Step(0.1f);
        display.NetworkSystem_OnReceived(1, new MyGameDataReply());
        display.NetworkSystem_OnReceived(2, new MyGameDataReply());
        _host.Client.Host.Step(0.5f);

        Assert.Equal(30f, display.NetTime, 0.5f);
        Assert.Equal("30ms", net.Text);
        Assert.Equal(0, display.Pending);
    }

    [Fact]
    public void ALaterReply_RewritesTheTextOnlyWhenItsWholeMillisecondsChange()
    {
        var (display, net) = Display();
        Reply(display, 1, 0.1f);
        var first = net.Text;
        Reply(display, 2, 0.1f);
        var second = net.Text;
        Reply(display, 3, 0.2f);
        var third = net.Text;
        var timeAtThird = display.NetTime;

        // The times run 30, 0.7 * 30 + 30 = 51, then 35.7 + 60 = 95.7, shown as 96. A wait of 96
        // ms makes it 95.79: the value changes but its rounded text does not, so the label keeps
        // the same string object.
        Reply(display, 4, 0.096f);

        Assert.Equal(("30ms", "51ms", "96ms"), (first, second, third));
        Assert.NotEqual(timeAtThird, display.NetTime);
        Assert.Same(third, net.Text);
    }

    // Each time shown again is the string made when it was first shown, the same text. The waits are a half
    // millisecond over the whole milliseconds a reply counts: 100, 30, 65 and 31.
    [Fact]
    public void ATimeShownAgain_IsTheTextItWasShownWithBefore_Twice()
    {
        var (display, net) = Display();
        Reply(display, 1, 0.1f);
        Assert.Equal("30ms", net.Text);

        var shown = new List<string>();
        long id = 2;
        // Starting from 30 the times are 51, 44.7, 50.79 and 44.853, which round to 51, 45, 51 and
        // 45. The exact values differ, so a match has to be made on the rounded text.
        foreach (var after in (float[])[0.1005f, 0.0305f, 0.0655f, 0.0315f])
        {
            Reply(display, id++, after);
            shown.Add(net.Text);
        }

        Assert.Equal(["51ms", "45ms", "51ms", "45ms"], shown);
        Assert.Same(shown[0], shown[2]);
        Assert.Same(shown[1], shown[3]);
    }

    // Each reply makes a time not shown before; the waits are a half millisecond over the whole milliseconds a reply
    // counts. The first shown time is left out: it runs the display's code for the first time.
    [Fact]
    public void ATimeBelowASecondNotShownBefore_IsShownWithoutMakingAString_AndASecondOrMoreIsMade()
    {
        // The texts of a second or more contain a group separator, which depends on the culture.
        using var culture = new CultureScope("en-US");
        var (display, net) = Display();
        Reply(display, 1, 0.1f);
        Assert.Equal("30ms", net.Text);

        long id = 2;
        // The waits lead from 30 to 51, 44.7, 330.99, 1581.69 and 2457.19. The last two reach a
        // second, and only for them may a new string be made.
        foreach (var (after, expected, made) in ((float, string, bool)[])[(0.1005f, "51ms", false), (0.0305f, "45ms", false), (0.9995f, "331ms", false), (4.5005f, "1,582ms", true), (4.5005f, "2,457ms", true)])
        {
            display.NetworkSystem_OnSending(id, new CheatStackable());
            _host.Client.Host.Step(after);
            display.NetworkSystem_OnReceived(id++, new MyGameDataReply());

            // UpdateNet is called directly, with no frame step between the two readings, so the
            // difference counts only what this call allocates on this thread.
            var before = GC.GetAllocatedBytesForCurrentThread();
            display.UpdateNet();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

            Assert.Equal(expected, net.Text);
            // The comparison with zero binds first: the check is that bytes were allocated exactly
            // when a string was expected.
            Assert.True(made == bytes > 0, $"{expected}: {bytes} bytes");
        }
    }

    [Fact]
    public void ARequestNeverAnswered_IsForgottenAfterTheRequestTimeOut()
    {
        var (display, _) = Display();
        display.NetworkSystem_OnSending(1, new CheatStackable());
        // The second request goes out one second before the first runs out. Two seconds later the
        // first is one second past the limit and is dropped, while the second is only two seconds
        // old and stays.
        _host.Client.Host.Step(Configuration.PacketTimeoutSeconds - 1);
        display.NetworkSystem_OnSending(2, new CheatStackable());
        Assert.Equal(2, display.Pending);

        _host.Client.Host.Step(2f);

        Assert.Equal(1, display.Pending);
    }

    [Fact]
    public void ARequestTimeLabelHiddenAtEnabling_NeverChanges()
    {
        var (display, net) = Display(netShown: false);
        net.Text = "idle";
        // Showing the label after the overlay was enabled comes too late: its text stays as it
        // was.
        net.SceneObject.SetActive(true);

        display.NetworkSystem_OnSending(1, new CheatStackable());
        _host.Client.Host.Step(0.1f);
        display.NetworkSystem_OnReceived(1, new MyGameDataReply());
        _host.Client.Host.Step(1f);

        Assert.Equal("idle", net.Text);
    }

    /// <summary>
    /// Steps are 2 * (size / 2) + 1 in whole numbers, so 4 and 5 both give 5 and a size of 0 still
    /// gives one. Each step has two lines of two vertices, and the indices use each vertex once, in
    /// order.
    /// </summary>
    [Theory]
    [InlineData(0, 1f, 1)]
    [InlineData(4, 1f, 5)]
    [InlineData(5, 1f, 5)]
    [InlineData(1000, 1f, 1001)]
    public void TheGrid_HasALinePairPerStep_ShiftedByHalfAStep(int size, float width, int steps)
    {
        var (vertices, indices) = DebugGrid.Lines(size, width);

        Assert.Equal((steps * 4, steps * 4), (vertices.Length, indices.Length));
        Assert.Equal(Enumerable.Range(0, steps * 4), indices);
        // Whole-number half, as in the grid. For size 4 and width 1 it is 2, so the corners lie at
        // -2.5 and 1.5.
        var h = size / 2;
        Assert.Equal(new Vector3((-width * h) - 0.5f, 0f, (-width * h) - 0.5f), vertices[0]);
        Assert.Equal(new Vector3((width * h) - 0.5f, 0f, (width * h) - 0.5f), vertices[^1]);
    }
}
