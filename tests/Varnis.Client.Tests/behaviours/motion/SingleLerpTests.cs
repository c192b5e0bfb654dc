/*
 * Drives a SingleLerp through a headless host whose frames last 0.1 s and compares the events it
 * raises with an expected trace. The constructor turns begin, value and end events into trace
 * entries, which read as text@frame, and each test then calls Play, steps frames and checks the
 * whole string. Order, frame number and value are therefore checked together.
 */
using System.Globalization;
using Engine.Hosting;
using Engine.Objects;
using Varnis.Client.Behaviours;
using Varnis.Client.Tests.Support;

namespace Varnis.Client.Tests.Motion;

public sealed class SingleLerpTests : IDisposable
{
    private readonly HeadlessHost _host = new(frameDelta: 0.1f);
    private readonly Trace _trace = new();
    private readonly SingleLerp _lerp = new SceneObject("lerp").AddComponent<SingleLerp>();

    public SingleLerpTests()
    {
        _lerp.OnBegin += () => _trace.Add("begin");
        // Two decimals hide float error in the fractions; the end value below is printed in full,
        // so it must be exact.
        _lerp.OnValueChanged += v => _trace.Add(v.ToString("0.##", CultureInfo.InvariantCulture));
        _lerp.OnEnd += v => _trace.Add("end " + v.ToString(CultureInfo.InvariantCulture));
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Play_ReportsTheStart_ThenRealTimeFractions_ThenTheEnd()
    {
        _lerp.Play(0f, 3f, TimeSpan.FromSeconds(0.3));
        _host.StepFrames(6);

        // The clock starts in frame 1, so the start value is reported twice; frame 2 is then 0.1 /
        // 0.3 of the way, which gives 1.
        Assert.Equal("begin@0 0@0 0@1 1@2 2@3 3@4 end 3@4", _trace.ToString());
        Assert.False(_lerp.Working);
    }

    [Fact]
    public void ZeroDuration_EndsOneFrameLater()
    {
        _lerp.Play(1f, 2f, TimeSpan.Zero);
        _host.StepFrames(3);

        Assert.Equal("begin@0 1@0 2@1 end 2@1", _trace.ToString());
    }

    [Fact]
    public void PlayDuringARun_TakesTheNewValuesWithTheOldStart()
    {
        _lerp.Play(0f, 3f, TimeSpan.FromSeconds(0.3));
        _host.StepFrames(2);
        _lerp.Play(10f, 20f, TimeSpan.FromSeconds(0.4));
        _host.StepFrames(4);

        // Time counts from frame 1 of the first run: frame 3 is 0.2 s into the new 0.4 s, so 10 +
        // 10 * 0.5 = 15, with no second begin.
        Assert.Equal("begin@0 0@0 0@1 1@2 15@3 17.5@4 20@5 end 20@5", _trace.ToString());
    }

    [Fact]
    public void Disabling_EndsTheRunAtTheEndValue()
    {
        _lerp.Play(0f, 3f, TimeSpan.FromSeconds(0.3));
        _host.StepFrames(2);
        _lerp.Enabled = false;
        _host.StepFrames(3);

        // The jump to 3 and the end both come in frame 2, inside the Enabled setter.
        Assert.Equal("begin@0 0@0 0@1 1@2 3@2 end 3@2", _trace.ToString());
    }

    [Fact]
    public void Play_OnAnInactiveObject_DoesNothing()
    {
        _lerp.SceneObject.SetActive(false);
        _lerp.Play(0f, 1f, TimeSpan.FromSeconds(0.1));
        _lerp.SceneObject.SetActive(true);
        _host.StepFrames(3);

        Assert.Equal(string.Empty, _trace.ToString());
    }
}
