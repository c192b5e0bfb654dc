using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// The screen size the game asks for: a device row that fixes the resolution gives it (a 0 side follows the screen's
/// aspect); otherwise the screen is scaled down to at most 768 lines with its aspect kept.
/// </summary>
public static class ResolutionRule
{
    public const int DefaultMaxHeight = 768;

    /// <summary>The size to set, or null when the device's row leaves the screen alone.</summary>
    public static (int Width, int Height)? For(DeviceResolutionData? row, int screenWidth, int screenHeight)
    {
        if (row is { FixResolution: false })
        {
            return null;
        }

        return row switch
        {
            { Width: >= 1, Height: >= 1 } => (row.Width, row.Height),
            { Width: >= 1, Height: 0 } => (row.Width, Round((float)row.Width / screenWidth * screenHeight)),
            { Width: 0, Height: >= 1 } => (Round((float)row.Height / screenHeight * screenWidth), row.Height),
            _ => Default(screenWidth, screenHeight),
        };
    }

    private static (int Width, int Height) Default(int screenWidth, int screenHeight)
    {
        var height = Math.Min(screenHeight, DefaultMaxHeight);
        return (Round((float)height / screenHeight * screenWidth), height);
    }

    private static int Round(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);
}
