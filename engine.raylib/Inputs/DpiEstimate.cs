namespace Engine.Raylib.Inputs;

/// <summary>
/// Raylib reports no dots per inch; the monitor's width in pixels over its physical width gives them. Monitors
/// that report no size, or a size that gives an unlikely density (virtual displays, projectors), get the fallback.
/// </summary>
internal static class DpiEstimate
{
    public const float Fallback = 96f;
    private const float MillimetresPerInch = 25.4f;
    private const float Lowest = 50f;
    private const float Highest = 600f;

    public static float FromMonitor(int widthPixels, int widthMillimetres, float fallback = Fallback)
    {
        if (widthPixels <= 0 || widthMillimetres <= 0)
        {
            return fallback;
        }

        var dpi = widthPixels / (widthMillimetres / MillimetresPerInch);
        return dpi is >= Lowest and <= Highest ? dpi : fallback;
    }
}
