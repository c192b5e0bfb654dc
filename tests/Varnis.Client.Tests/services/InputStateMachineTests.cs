/*
 * Drives InputStateMachine directly through the Finger helper, with no receiver component between,
 * and checks which events it raises and what data they carry. The constructor subscribes handlers
 * that write a short word per event into _events, and the drag-end handler also keeps its data in
 * _lastEnd. Tests then compare the order of words or the kept data.
 */
using System.Numerics;
using Engine.Hosting;
using Varnis.Client.Tests.Support;

namespace Varnis.Client.Tests.Services;

public sealed class InputStateMachineTests : IDisposable
{
    /// <summary>
    /// A frame lasts 0.1 seconds, so a loss of 50 pixels a second is 5 a frame.
    /// </summary>
    private readonly HeadlessHost _host = new(frameDelta: 0.1f);
    private readonly List<string> _events = [];
    private InputStateMouseData _lastEnd;

    public InputStateMachineTests()
    {
        InputStateMachine.OnDragBegin += OnDragBegin;
        InputStateMachine.OnDragEnd += OnDragEnd;
        InputStateMachine.OnMouseButtonDown += OnDown;
        InputStateMachine.OnScroll += OnScroll;
    }

    // The listeners end with the host's instance.
    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The last movement is 30 pixels: two held frames leave 30 - 10 = 20, six leave 0, and nine
    /// still 0, as the speed does not go below zero or turn round.
    /// </summary>
    [Theory]
    [InlineData(0, 30f)]
    [InlineData(2, 20f)]
    [InlineData(6, 0f)]
    [InlineData(9, 0f)]
    public void ReleaseSpeed_ShrinksBy50PixelsASecond_WhileTheFingerHoldsStill(int heldFrames, float expected)
    {
        var start = new Vector2(100f, 100f);
        Finger.Begin(start);
        Finger.Move(start, start, start + new Vector2(30f, 0f));
        for (var i = 0; i < heldFrames; i++)
        {
            _host.Step();
            // The step passes the time and Update takes it into account, so both are needed for
            // each held frame.
            InputStateMachine.Update();
        }

        Finger.End(start, start + new Vector2(30f, 0f));

        Assert.Equal(expected, _lastEnd.Delta.X, 3);
        Assert.Equal(new Vector3(130f, 100f, 0f), _lastEnd.Position);
        Assert.Equal(new Vector3(100f, 100f, 0f), _lastEnd.StartPosition);
    }

    [Fact]
    public void PressesDuringADrag_AreNotRaised()
    {
        Finger.Begin(Vector2.Zero);
        Finger.Press(Vector2.Zero);
        Finger.End(Vector2.Zero, Vector2.Zero);
        // The same press as before, now after the drag has ended, gives the only "down".
        Finger.Press(Vector2.Zero);

        Assert.Equal(["begin", "end", "down"], _events);
    }

    [Fact]
    public void WheelAndPinch_ArriveAsScrolls()
    {
        Finger.Wheel(100f);
        InputStateMachine.ScrollByTouch(new Vector2(0f, 1.5f));

        Assert.Equal(["scroll 3", "scroll 1.5"], _events);
    }

    private void OnDragBegin(InputStateMouseData data) => _events.Add("begin");

    private void OnDragEnd(InputStateMouseData data)
    {
        _lastEnd = data;
        _events.Add("end");
    }

    private void OnDown(InputStateMouseData data) => _events.Add("down");

    private void OnScroll(InputStateMouseData data) => _events.Add(FormattableString.Invariant($"scroll {data.ScrollDelta.Y}"));
}
