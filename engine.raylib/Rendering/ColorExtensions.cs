/*
 * Turns the engine's float colour into raylib's bytes, one channel at a time.
 */
namespace Engine.Raylib.Rendering;

internal static class ColorExtensions
{
    public static Raylib_cs.Color ToRaylib(this Graphics.Color color) =>
        new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    /// <summary>
    /// Clamp lets NaN through, so NaN becomes 0 first; 0.5 gives 128.
    /// </summary>
    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(float.IsNaN(channel) ? 0f : channel, 0f, 1f) * 255f);
}
