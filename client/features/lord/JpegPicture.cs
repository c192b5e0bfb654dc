using System.Runtime.InteropServices;
using JpegLibrary;

namespace Varnis.Client;

/// <summary>
/// The pixels of a JPEG file as RGBA, rows from the top: 8-bit grey or YCbCr pictures. The frame header is read
/// before anything is decoded, so a picture above the side limit is refused without its pixels being made; a file that
/// is no JPEG, is damaged or uses another colour model throws <see cref="InvalidDataException"/>.
/// </summary>
public static class JpegPicture
{
    private static readonly byte[] Start = [0xFF, 0xD8, 0xFF];

    /// <summary>The file begins as a JPEG does.</summary>
    public static bool Looks(ReadOnlySpan<byte> file) => file.StartsWith(Start);

    public static (int Width, int Height, byte[] Rgba) Decode(byte[] file, int maxSide)
    {
        ArgumentNullException.ThrowIfNull(file);
        if (!Looks(file))
        {
            throw new InvalidDataException("Not a JPEG file.");
        }

        try
        {
            var decoder = new JpegDecoder();
            decoder.SetInput(file);
            decoder.Identify();
            var (width, height, components) = (decoder.Width, decoder.Height, decoder.NumberOfComponents);
            if (width < 1 || height < 1 || width > maxSide || height > maxSide)
            {
                throw new InvalidDataException($"The JPEG picture is {width}x{height}, outside 1 to {maxSide} a side.");
            }

            if (decoder.Precision != 8 || components is not (1 or 3))
            {
                throw new InvalidDataException($"The JPEG picture has {components} components of {decoder.Precision} bits; only 8-bit grey or colour is read.");
            }

            var samples = new byte[width * height * components];
            decoder.SetOutputWriter(new SampleWriter(width, height, components, samples));
            decoder.Decode();
            return (width, height, ToRgba(samples, components));
        }
        catch (Exception e) when (e is ArgumentException or IndexOutOfRangeException or InvalidOperationException or NotSupportedException or OverflowException)
        {
            throw new InvalidDataException("The JPEG file is damaged.", e);
        }
    }

    // Full-range YCbCr, as JPEG files hold it.
    private static byte[] ToRgba(byte[] samples, int components)
    {
        var pixels = samples.Length / components;
        var rgba = new byte[pixels * 4];
        for (var i = 0; i < pixels; i++)
        {
            var at = i * 4;
            if (components == 1)
            {
                rgba[at] = rgba[at + 1] = rgba[at + 2] = samples[i];
            }
            else
            {
                var y = (double)samples[i * 3];
                var cb = samples[(i * 3) + 1] - 128d;
                var cr = samples[(i * 3) + 2] - 128d;
                rgba[at] = Clamp(y + (1.402 * cr));
                rgba[at + 1] = Clamp(y - (0.344136 * cb) - (0.714136 * cr));
                rgba[at + 2] = Clamp(y + (1.772 * cb));
            }

            rgba[at + 3] = 255;
        }

        return rgba;
    }

    private static byte Clamp(double value) => (byte)Math.Clamp(Math.Round(value, MidpointRounding.AwayFromZero), 0d, 255d);

    /// <summary>Takes the decoder's 8 by 8 blocks of one component into the interleaved samples, cut at the picture's edges.</summary>
    private sealed class SampleWriter(int width, int height, int components, byte[] samples) : JpegBlockOutputWriter
    {
        public override void WriteBlock(ref short blockRef, int componentIndex, int x, int y)
        {
            if (componentIndex < 0 || componentIndex >= components || x < 0 || y < 0 || x >= width || y >= height)
            {
                return;
            }

            var block = MemoryMarshal.CreateReadOnlySpan(ref blockRef, 64);
            var (columns, rows) = (Math.Min(width - x, 8), Math.Min(height - y, 8));
            for (var row = 0; row < rows; row++)
            {
                var at = ((((y + row) * width) + x) * components) + componentIndex;
                for (var column = 0; column < columns; column++)
                {
                    samples[at + (column * components)] = (byte)Math.Clamp(block[(row * 8) + column], (short)0, (short)255);
                }
            }
        }
    }
}
