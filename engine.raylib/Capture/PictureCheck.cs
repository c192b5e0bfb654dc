using Core;
using Engine.Graphics;

namespace Engine.Raylib.Capture;

/// <summary>Tells a screenshot that shows something from a blank one: a blank picture is one colour throughout.</summary>
public static class PictureCheck
{
    public static bool IsBlank(PngImage image)
    {
        ArgumentNullException.ThrowIfNull(image);
        var pixels = image.Rgba.AsSpan();
        var first = pixels[..4];
        for (var i = 4; i < pixels.Length; i += 4)
        {
            if (!pixels.Slice(i, 4).SequenceEqual(first))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Checks a PNG file: 0 when it shows something, 1 (with the reason on the error stream) otherwise.</summary>
    public static int Run(string path, TextWriter output, TextWriter error)
    {
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(error);
        try
        {
            var image = PngImage.Load(path);
            if (IsBlank(image))
            {
                error.WriteLine($"{path}: the picture is blank ({image.Width}x{image.Height}, one colour).");
                return 1;
            }

            output.WriteLine($"{path}: {image.Width}x{image.Height}, not blank.");
            return 0;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            error.WriteLine($"{path}: {exception.Message}");
            return 1;
        }
    }
}
