using SkiaSharp;

namespace Core.Tests.Support;

/// <summary>JPEG files as the graphics library the tools draw with writes them: baseline, at a chroma subsampling.</summary>
internal static class IndependentEncoder
{
    /// <param name="rgb">Three bytes a pixel, rows from the top; a grey picture takes the first of each.</param>
    public static byte[] Jpeg(int width, int height, byte[] rgb, SKJpegEncoderDownsample subsampling, int quality, bool grey = false)
    {
        var info = new SKImageInfo(width, height, grey ? SKColorType.Gray8 : SKColorType.Rgba8888, grey ? SKAlphaType.Opaque : SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var at = ((y * width) + x) * 3;
                bitmap.SetPixel(x, y, grey ? new SKColor(rgb[at], rgb[at], rgb[at]) : new SKColor(rgb[at], rgb[at + 1], rgb[at + 2]));
            }
        }

        using var pixels = bitmap.PeekPixels();
        using var data = pixels.Encode(new SKJpegEncoderOptions(quality, subsampling, SKJpegEncoderAlphaOption.Ignore)) ?? throw new InvalidOperationException("The library wrote no JPEG.");
        return data.ToArray();
    }
}
