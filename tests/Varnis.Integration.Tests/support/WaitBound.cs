using System.Diagnostics;

namespace Varnis.Integration.Tests.Support;

/// <summary>
/// The bound of a wait that steps frames: it passes once both its real time and as many frames as that time holds at
/// the frame delta have gone by. A loaded machine, whose frames come slowly, makes the wait longer instead of failing
/// the test; a fast one, whose frames come quickly, does not cut it short. A bound of frames only suits a game that
/// waits for every answer between its frames: how fast the machine is then changes nothing the game does in the wait.
/// </summary>
public sealed class WaitBound(TimeSpan bound, float frameDelta, bool framesOnly = false)
{
    private readonly Stopwatch _waited = Stopwatch.StartNew();
    private readonly long _frames = (long)Math.Ceiling(bound.TotalSeconds / frameDelta);
    private long _stepped;

    public bool Passed => _stepped >= _frames && (framesOnly || _waited.Elapsed > bound);

    public void Stepped() => _stepped++;
}
