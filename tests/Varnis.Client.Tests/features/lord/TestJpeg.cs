using Core.Tests.Support;

namespace Varnis.Client.Tests.Features.Lord;

/// <summary>Small JPEG files made here, of colours given per pixel (grey, or YCbCr with the chroma halved both ways).</summary>
internal static class TestJpeg
{
    public static byte[] Colour(int width, int height, Func<int, int, (byte R, byte G, byte B)> pixel, JpegWriter.Scan[]? progressive = null)
    {
        var rgb = new byte[width * height * 3];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                (rgb[((y * width) + x) * 3], rgb[(((y * width) + x) * 3) + 1], rgb[(((y * width) + x) * 3) + 2]) = pixel(x, y);
            }
        }

        return JpegWriter.Write(width, height, rgb, new() { Quality = 95, Progressive = progressive });
    }

    public static byte[] Grey(int width, int height, byte value) =>
        JpegWriter.Write(width, height, Enumerable.Repeat(value, width * height * 3).ToArray(), new() { Sampling = [(1, 1)], Quality = 95 });
}
