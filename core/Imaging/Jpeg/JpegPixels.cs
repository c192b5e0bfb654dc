namespace Core;

/// <summary>
/// A decoded JPEG frame's samples made into RGBA pixels: each component's blocks through the inverse DCT, components
/// sampled at half the size each way brought up to full size with the triangle filter common decoders use (by plain
/// repetition for other ratios), and YCbCr turned into RGB with the usual fixed-point steps.
/// </summary>
internal static class JpegPixels
{
    private const int ScaleBits = 16;
    private const int Half = 1 << (ScaleBits - 1);

    private static readonly int[] CrToRed = Table(1.40200, Half);
    private static readonly int[] CbToBlue = Table(1.77200, Half);
    private static readonly int[] CrToGreen = Table(-0.71414, 0, shift: false);
    private static readonly int[] CbToGreen = Table(-0.34414, Half, shift: false);

    /// <param name="ycc">Three components hold luma and chroma; otherwise they are red, green and blue.</param>
    public static byte[] ToRgba(JpegFrame frame, bool ycc)
    {
        var (width, height) = (frame.Width, frame.Height);
        var planes = frame.Components.Select(Samples).ToArray();
        var rows = frame.Components.Select(_ => new byte[width]).ToArray();
        var rgba = new byte[(long)width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var c = 0; c < planes.Length; c++)
            {
                Upsample(frame, frame.Components[c], planes[c], y, rows[c]);
            }

            var line = rgba.AsSpan(y * width * 4, width * 4);
            if (planes.Length == 1)
            {
                var grey = rows[0];
                for (var x = 0; x < width; x++)
                {
                    line[x * 4] = line[(x * 4) + 1] = line[(x * 4) + 2] = grey[x];
                    line[(x * 4) + 3] = 255;
                }
            }
            else if (ycc)
            {
                var (luma, cb, cr) = (rows[0], rows[1], rows[2]);
                for (var x = 0; x < width; x++)
                {
                    int l = luma[x], b = cb[x], r = cr[x];
                    line[x * 4] = Clamp(l + CrToRed[r]);
                    line[(x * 4) + 1] = Clamp(l + ((CbToGreen[b] + CrToGreen[r]) >> ScaleBits));
                    line[(x * 4) + 2] = Clamp(l + CbToBlue[b]);
                    line[(x * 4) + 3] = 255;
                }
            }
            else
            {
                for (var x = 0; x < width; x++)
                {
                    line[x * 4] = rows[0][x];
                    line[(x * 4) + 1] = rows[1][x];
                    line[(x * 4) + 2] = rows[2][x];
                    line[(x * 4) + 3] = 255;
                }
            }
        }

        return rgba;
    }

    // The component's samples, a row of whole blocks wide; its coefficients are let go once transformed.
    private static byte[] Samples(JpegComponent component)
    {
        var stride = component.BlocksAcross * 8;
        var samples = new byte[stride * component.BlocksDown * 8];
        for (var row = 0; row < component.BlocksDown; row++)
        {
            for (var column = 0; column < component.BlocksAcross; column++)
            {
                JpegIdct.Transform(component.Block(row, column), component.Quantisation, samples.AsSpan((row * 8 * stride) + (column * 8)), stride);
            }
        }

        component.Release();
        return samples;
    }

    /// <summary>Row <paramref name="y"/> of the picture in one component, brought up to full size.</summary>
    private static void Upsample(JpegFrame frame, JpegComponent component, byte[] samples, int y, byte[] row)
    {
        var stride = component.BlocksAcross * 8;
        var (across, down) = (frame.MaxHorizontal / component.Horizontal, frame.MaxVertical / component.Vertical);
        var (width, sampleWidth, lastRow) = (row.Length, component.SampleWidth, component.SampleHeight - 1);
        var near = samples.AsSpan(y / down * stride, sampleWidth);
        if (across == 1 && down == 1)
        {
            near[..width].CopyTo(row);
            return;
        }

        // The triangle filter takes each output sample 3/4 from the nearer input and 1/4 from the next, with the edge
        // samples standing in beyond the edges; it needs three inputs across, and alternates its rounding.
        if (down == 2 && (across == 1 || (across == 2 && sampleWidth > 2)))
        {
            var inner = y / 2;
            var other = (y & 1) == 0 ? Math.Max(inner - 1, 0) : Math.Min(inner + 1, lastRow);
            var far = samples.AsSpan(other * stride, sampleWidth);
            if (across == 1)
            {
                var bias = (y & 1) == 0 ? 1 : 2;
                for (var x = 0; x < width; x++)
                {
                    row[x] = (byte)(((3 * near[x]) + far[x] + bias) >> 2);
                }

                return;
            }

            for (var x = 0; x < width; x++)
            {
                var i = x >> 1;
                var sum = (3 * near[i]) + far[i];
                row[x] = (x & 1) == 0
                    ? (byte)(((3 * sum) + (3 * near[Math.Max(i - 1, 0)]) + far[Math.Max(i - 1, 0)] + 8) >> 4)
                    : (byte)(((3 * sum) + (3 * near[Math.Min(i + 1, sampleWidth - 1)]) + far[Math.Min(i + 1, sampleWidth - 1)] + 7) >> 4);
            }

            return;
        }

        if (down == 1 && across == 2 && sampleWidth > 2)
        {
            for (var x = 0; x < width; x++)
            {
                var i = x >> 1;
                row[x] = (x & 1) == 0
                    ? (byte)(((3 * near[i]) + near[Math.Max(i - 1, 0)] + 1) >> 2)
                    : (byte)(((3 * near[i]) + near[Math.Min(i + 1, sampleWidth - 1)] + 2) >> 2);
            }

            return;
        }

        for (var x = 0; x < width; x++)
        {
            row[x] = near[x / across];
        }
    }

    private static byte Clamp(int value) => (byte)Math.Clamp(value, 0, 255);

    private static int[] Table(double factor, int bias, bool shift = true)
    {
        var fixedFactor = (int)((factor * (1 << ScaleBits)) + (factor < 0 ? -0.5 : 0.5));
        var table = new int[256];
        for (var i = 0; i < 256; i++)
        {
            var product = (fixedFactor * (i - 128)) + bias;
            table[i] = shift ? product >> ScaleBits : product;
        }

        return table;
    }
}
