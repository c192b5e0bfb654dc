namespace Core;

/// <summary>
/// The pixels of a JPEG file as RGBA, rows from the top: baseline, extended sequential and progressive Huffman-coded
/// files of 8-bit samples, grey or three-component colour (YCbCr, or RGB where the file says so), at any whole
/// sampling ratios, with or without restart markers. The samples come out as common decoders make them (their
/// accurate integer transform and triangle upsampling). Every damaged, hostile or unsupported file throws
/// <see cref="InvalidDataException"/> and nothing else, and nothing the size of the picture is made before its
/// data is seen to be there: the blocks a frame declares must be few enough that the bytes that follow could code
/// them (at least one bit each), and the decoding work of all the scans together is bounded by the picture's size.
/// </summary>
public sealed class JpegImage
{
    private static readonly byte[] Start = [0xFF, 0xD8, 0xFF];

    /// <summary>The most pixels any decode makes, as for PNG pictures.</summary>
    public const int MaxPixels = PngImage.MaxPixels;

    private JpegImage(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Four bytes per pixel, rows from the top; alpha is always 255.</summary>
    public byte[] Rgba { get; }

    /// <summary>The file begins as a JPEG does.</summary>
    public static bool Looks(ReadOnlySpan<byte> file) => file.StartsWith(Start);

    /// <summary>Decodes a picture no wider and no higher than <paramref name="maxSide"/> and of at most <see cref="MaxPixels"/>.</summary>
    public static JpegImage Decode(byte[] file, int maxSide)
    {
        ArgumentNullException.ThrowIfNull(file);
        if (!Looks(file))
        {
            throw new InvalidDataException("Not a JPEG file.");
        }

        var (frame, ycc) = new JpegDecoder(file, maxSide).Read();
        return new JpegImage(frame.Width, frame.Height, JpegPixels.ToRgba(frame, ycc));
    }
}
