namespace Engine.Raylib.Hosting;

/// <summary>
/// Decides which frames the window draws under <see cref="Engine.Device.Application.MaxDrawnFrameRate"/>. Drawing
/// and showing a frame costs the same whatever it holds (several milliseconds on a software renderer), so a loop
/// that runs faster than it can be watched draws only as often as the cap allows.
/// </summary>
public sealed class DrawPacing
{
    private double _lastDrawn = double.NegativeInfinity;

    /// <summary>Whether the frame starting at <paramref name="now"/> (seconds) is drawn; a forced one always is.</summary>
    public bool Draws(double now, int maxRate, bool forced = false)
    {
        if (!forced && maxRate > 0 && now - _lastDrawn < 1.0 / maxRate)
        {
            return false;
        }

        _lastDrawn = now;
        return true;
    }

    /// <summary>How long after <paramref name="now"/> the next frame is drawn under the cap; zero without a cap or when it is due.</summary>
    public TimeSpan UntilNextDraw(double now, int maxRate) =>
        maxRate <= 0 ? TimeSpan.Zero : TimeSpan.FromSeconds(Math.Clamp(_lastDrawn + (1.0 / maxRate) - now, 0.0, 1.0 / maxRate));
}
