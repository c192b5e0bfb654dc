using System.Buffers;
using System.Runtime.InteropServices;
using JpegLibrary;

namespace Varnis.Client.Tests.Features.Lord;

/// <summary>Small JPEG files made here, of colours given per pixel (grey, or YCbCr with the chroma halved both ways).</summary>
internal static class TestJpeg
{
    public static byte[] Colour(int width, int height, Func<int, int, (byte R, byte G, byte B)> pixel) => Encode(width, height, pixel, grey: false);

    public static byte[] Grey(int width, int height, byte value) => Encode(width, height, (_, _) => (value, value, value), grey: true);

    private static byte[] Encode(int width, int height, Func<int, int, (byte R, byte G, byte B)> pixel, bool grey)
    {
        var encoder = new JpegEncoder();
        encoder.SetQuantizationTable(JpegStandardQuantizationTable.ScaleByQuality(JpegStandardQuantizationTable.GetLuminanceTable(JpegElementPrecision.Precision8Bit, 0), 95));
        encoder.SetHuffmanTable(true, 0, JpegStandardHuffmanEncodingTable.GetLuminanceDCTable());
        encoder.SetHuffmanTable(false, 0, JpegStandardHuffmanEncodingTable.GetLuminanceACTable());
        if (grey)
        {
            encoder.AddComponent(0, 0, 0, 0, 1, 1);
        }
        else
        {
            encoder.SetQuantizationTable(JpegStandardQuantizationTable.ScaleByQuality(JpegStandardQuantizationTable.GetChrominanceTable(JpegElementPrecision.Precision8Bit, 1), 95));
            encoder.SetHuffmanTable(true, 1, JpegStandardHuffmanEncodingTable.GetChrominanceDCTable());
            encoder.SetHuffmanTable(false, 1, JpegStandardHuffmanEncodingTable.GetChrominanceACTable());
            encoder.AddComponent(0, 0, 0, 0, 2, 2);
            encoder.AddComponent(1, 1, 1, 1, 1, 1);
            encoder.AddComponent(2, 1, 1, 1, 1, 1);
        }

        encoder.SetInputReader(new Reader(width, height, pixel));
        var output = new ArrayBufferWriter<byte>();
        encoder.SetOutput(output);
        encoder.Encode();
        return output.WrittenSpan.ToArray();
    }

    private sealed class Reader(int width, int height, Func<int, int, (byte R, byte G, byte B)> pixel) : JpegBlockInputReader
    {
        public override int Width => width;

        public override int Height => height;

        // Blocks of the halved chroma come at half the coordinates; edge pixels repeat past the picture.
        public override void ReadBlock(ref short blockRef, int componentIndex, int x, int y)
        {
            var block = MemoryMarshal.CreateSpan(ref blockRef, 64);
            var step = componentIndex == 0 ? 1 : 2;
            for (var row = 0; row < 8; row++)
            {
                for (var column = 0; column < 8; column++)
                {
                    var (r, g, b) = pixel(Math.Min((x + column) * step, width - 1), Math.Min((y + row) * step, height - 1));
                    block[(row * 8) + column] = componentIndex switch
                    {
                        0 => (short)Math.Round((0.299 * r) + (0.587 * g) + (0.114 * b)),
                        1 => (short)Math.Round(128 - (0.168736 * r) - (0.331264 * g) + (0.5 * b)),
                        _ => (short)Math.Round(128 + (0.5 * r) - (0.418688 * g) - (0.081312 * b)),
                    };
                }
            }
        }
    }
}
