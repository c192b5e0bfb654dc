using Core;

namespace Varnis.Client.UI;

/// <summary>How full a bar that runs up to a moment over a row's duration is.</summary>
public static class MarkerFractions
{
    /// <summary>
    /// 1 minus the seconds left divided by the duration, clamped to 0..1; a duration of 0 or less is empty before the
    /// moment and full from it (a division by it would give no number, and a bar on it would never fill).
    /// </summary>
    public static float Toward(DateTime now, DateTime end, double durationSeconds)
    {
        if (durationSeconds <= 0)
        {
            return now >= end ? 1f : 0f;
        }

        return MyMath.Clamp01(1f - (float)((end - now).TotalSeconds / durationSeconds));
    }
}
