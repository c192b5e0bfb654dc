/*
 * Shakes a target around its rest position and checks how far, how long and how often. `Shake`
 * starts a burst when it is enabled, so the constructor finishes the setup on an inactive holder
 * and then activates it; each test begins with a burst already running. `Record` samples the
 * target once per frame from that moment.
 */
using System.Numerics;
using Core;
using Engine.Hosting;
using Engine.Objects;

namespace Varnis.Client.Tests.Motion;

public sealed class ShakeTests : IDisposable
{
    private static readonly Vector3 Rest = new(1f, 2f, 0f);

    private readonly HeadlessHost _host = new(frameDelta: 0.1f);
    /// <summary>
    /// A fixed seed makes the random offsets the same in each run; it is undone in Dispose.
    /// </summary>
    private readonly IDisposable _seed = MyRandom.Seed(7);
    private readonly SceneObject _target;
    private readonly Shake _shake;

    public ShakeTests()
    {
        var holder = new SceneObject("shaker");
        holder.SetActive(false);
        _target = new SceneObject("target") { LocalPosition = Rest };
        _shake = holder.AddComponent<Shake>();
        _shake.Target = _target;
        _shake.Duration = 0.25f;
        _shake.Amount = 3f;

        // Enabled in a frame's time, so that the burst counts whole frames of 0.1 s from its start.
        _host.Step();
        holder.SetActive(true);
    }

    public void Dispose()
    {
        _seed.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void OneBurstPerEnable_WithinTheRadius_ThenBackAtRest()
    {
        var shaken = Record(frames: 10);

        // The positions at 0, 0.1 and 0.2 s fall within the 0.25 s burst; at 0.3 s the target is
        // back. The lower bound proves that it really moved, and z is left alone.
        Assert.All(shaken.Take(3), p => Assert.InRange(Vector3.Distance(p, Rest), 1e-4f, 3f));
        Assert.All(shaken.Take(3), p => Assert.Equal(Rest.Z, p.Z));
        Assert.All(shaken.Skip(3), p => Assert.Equal(Rest, p));

        _shake.Enabled = false;
        _shake.Enabled = true;
        // No frame in between: enabling moves the target within the call.
        Assert.NotEqual(Rest, _target.LocalPosition);
    }

    [Fact]
    public void Looping_StartsABurstEveryCooltime()
    {
        // The constructor has already started a burst without looping, so it is switched off to
        // apply the new settings. The target is off its rest position at this point, yet the
        // pauses must show exactly `Rest`: enabling doesn't take the displaced position as the new
        // rest.
        _shake.Enabled = false;
        _shake.Loop = true;
        _shake.Cooltime = 0.5f;
        _shake.Enabled = true;

        var shaken = Record(frames: 10).Select(p => p != Rest).ToArray();

        // A burst of 0.25 s shows three moved positions; the next begins 0.5 s after the first.
        Assert.Equal([true, true, true, false, false, true, true, true, false, false], shaken);
    }

    [Fact]
    public void Disabling_StopsAtOnce_WhereTheTargetIs()
    {
        _host.Step();
        var at = _target.LocalPosition;
        _shake.Enabled = false;
        // Five frames are 0.5 s, well past the end of the burst, so a return to rest still pending
        // would have shown.
        _host.StepFrames(5);

        Assert.NotEqual(Rest, at);
        Assert.Equal(at, _target.LocalPosition);
    }

    private List<Vector3> Record(int frames)
    {
        // The first entry is taken before any step, so `frames` entries need one step fewer and
        // entry i lies i * 0.1 s after the start.
        var positions = new List<Vector3> { _target.LocalPosition };
        for (var i = 1; i < frames; i++)
        {
            _host.Step();
            positions.Add(_target.LocalPosition);
        }

        return positions;
    }
}
