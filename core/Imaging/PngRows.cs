namespace Core;

/// <summary>
/// The unpacked image data of a PNG file made into RGBA: each pass's rows unfiltered, then each pixel's samples
/// brought to 8 bits (low bit depths scaled up to the full range, 16 bits by their high byte) and
/// put at its place in the picture, with a palette's colours and either kind of transparency applied.
/// </summary>
internal static class PngRows
{
    /// <param name="palette">RGBA for each palette entry, for a palette picture.</param>
    /// <param name="key">The samples of the transparent grey level or colour, at the file's bit depth.</param>
    public static byte[] Decode(Stream inflater, PngHeader header, byte[]? palette, int[]? key)
    {
        var rgba = new byte[(long)header.Width * header.Height * 4];
        var distance = Math.Max(1, header.BitsPerPixel / 8);
        foreach (var pass in header.Passes())
        {
            if (pass.Width == 0 || pass.Height == 0)
            {
                continue;
            }

            var bytes = (int)header.RowBytes(pass.Width);
            var line = new byte[bytes + 1];
            var previous = new byte[bytes];
            var current = new byte[bytes];

            // 8-bit RGBA rows are the picture's own rows: they are unfiltered in place.
            var inPlace = header.ColourType == 6 && header.BitDepth == 8 && !header.Interlaced;
            for (var row = 0; row < pass.Height; row++)
            {
                if (Inflated(inflater, line) < line.Length)
                {
                    throw new InvalidDataException("The PNG image data is shorter than its size.");
                }

                if (inPlace)
                {
                    Unfilter(line[0], line.AsSpan(1), row == 0 ? previous : rgba.AsSpan((row - 1) * bytes, bytes), rgba.AsSpan(row * bytes, bytes), distance);
                    continue;
                }

                Unfilter(line[0], line.AsSpan(1), previous, current, distance);
                Expand(header, pass, row, current, palette, key, rgba);
                (previous, current) = (current, previous);
            }
        }

        return rgba;
    }

    /// <summary>Fills <paramref name="buffer"/> from the inflater as far as it goes; its own errors become the decoder's.</summary>
    public static int Inflated(Stream inflater, Span<byte> buffer)
    {
        try
        {
            return inflater.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false);
        }
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            // A wrong checksum, a bad block or a stream that asks for a preset dictionary.
            throw new InvalidDataException($"The PNG image data cannot be unpacked: {e.Message}", e);
        }
    }

    private static void Unfilter(byte filter, ReadOnlySpan<byte> raw, ReadOnlySpan<byte> up, Span<byte> row, int distance)
    {
        var first = Math.Min(distance, raw.Length);
        switch (filter)
        {
            case 0:
                raw.CopyTo(row);
                break;
            case 1:
                raw[..first].CopyTo(row);
                for (var x = distance; x < raw.Length; x++)
                {
                    row[x] = (byte)(raw[x] + row[x - distance]);
                }

                break;
            case 2:
                for (var x = 0; x < raw.Length; x++)
                {
                    row[x] = (byte)(raw[x] + up[x]);
                }

                break;
            case 3:
                for (var x = 0; x < first; x++)
                {
                    row[x] = (byte)(raw[x] + (up[x] >> 1));
                }

                for (var x = distance; x < raw.Length; x++)
                {
                    row[x] = (byte)(raw[x] + ((row[x - distance] + up[x]) >> 1));
                }

                break;
            case 4:
                for (var x = 0; x < first; x++)
                {
                    row[x] = (byte)(raw[x] + up[x]);
                }

                for (var x = distance; x < raw.Length; x++)
                {
                    row[x] = (byte)(raw[x] + Paeth(row[x - distance], up[x], up[x - distance]));
                }

                break;
            default:
                throw new InvalidDataException($"Unknown PNG row filter {filter}.");
        }
    }

    private static int Paeth(int left, int up, int upLeft)
    {
        var estimate = left + up - upLeft;
        var toLeft = Math.Abs(estimate - left);
        var toUp = Math.Abs(estimate - up);
        var toUpLeft = Math.Abs(estimate - upLeft);
        return toLeft <= toUp && toLeft <= toUpLeft ? left : toUp <= toUpLeft ? up : upLeft;
    }

    private static void Expand(PngHeader header, PngPass pass, int row, ReadOnlySpan<byte> samples, byte[]? palette, int[]? key, byte[] rgba)
    {
        var start = (int)((((long)(pass.Y + (row * pass.StepY)) * header.Width) + pass.X) * 4);
        var step = pass.StepX * 4;
        if (header.BitDepth == 8 && !header.HasPalette)
        {
            ExpandBytes(header.ColourType, pass.Width, samples, key, rgba.AsSpan(start), step);
            return;
        }

        var channels = header.Channels;
        var depth = header.BitDepth;
        var at = start;
        for (var i = 0; i < pass.Width; i++, at += step)
        {
            if (header.HasPalette)
            {
                var index = Sample(samples, i, depth);
                if (index * 4 >= palette!.Length)
                {
                    throw new InvalidDataException($"A PNG pixel names palette entry {index}, past the palette's {palette.Length / 4}.");
                }

                palette.AsSpan(index * 4, 4).CopyTo(rgba.AsSpan(at, 4));
                continue;
            }

            var first = Sample(samples, i * channels, depth);
            if (header.IsGrey)
            {
                var grey = Level(first, depth);
                var alpha = channels == 2 ? Level(Sample(samples, (i * 2) + 1, depth), depth) : key is not null && first == key[0] ? (byte)0 : (byte)255;
                (rgba[at], rgba[at + 1], rgba[at + 2], rgba[at + 3]) = (grey, grey, grey, alpha);
                continue;
            }

            var (second, third) = (Sample(samples, (i * channels) + 1, depth), Sample(samples, (i * channels) + 2, depth));
            rgba[at] = Level(first, depth);
            rgba[at + 1] = Level(second, depth);
            rgba[at + 2] = Level(third, depth);
            rgba[at + 3] = channels == 4
                ? Level(Sample(samples, (i * 4) + 3, depth), depth)
                : key is not null && first == key[0] && second == key[1] && third == key[2] ? (byte)0 : (byte)255;
        }
    }

    // The common case of 8-bit samples, each pixel's written straight from the row.
    private static void ExpandBytes(int colourType, int width, ReadOnlySpan<byte> samples, int[]? key, Span<byte> target, int step)
    {
        var at = 0;
        switch (colourType)
        {
            case 6:
                for (var s = 0; s < width * 4; s += 4, at += step)
                {
                    samples.Slice(s, 4).CopyTo(target[at..]);
                }

                return;
            case 2:
                for (var s = 0; s < width * 3; s += 3, at += step)
                {
                    target[at] = samples[s];
                    target[at + 1] = samples[s + 1];
                    target[at + 2] = samples[s + 2];
                    target[at + 3] = key is not null && samples[s] == key[0] && samples[s + 1] == key[1] && samples[s + 2] == key[2] ? (byte)0 : (byte)255;
                }

                return;
            case 4:
                for (var s = 0; s < width * 2; s += 2, at += step)
                {
                    target[at] = target[at + 1] = target[at + 2] = samples[s];
                    target[at + 3] = samples[s + 1];
                }

                return;
            default:
                for (var s = 0; s < width; s++, at += step)
                {
                    target[at] = target[at + 1] = target[at + 2] = samples[s];
                    target[at + 3] = key is not null && samples[s] == key[0] ? (byte)0 : (byte)255;
                }

                return;
        }
    }

    // The sample of that index in a row, at the bit depth.
    private static int Sample(ReadOnlySpan<byte> samples, int index, int depth) => depth switch
    {
        8 => samples[index],
        16 => (samples[index * 2] << 8) | samples[(index * 2) + 1],
        _ => (samples[index * depth / 8] >> (8 - depth - (index * depth % 8))) & ((1 << depth) - 1),
    };

    // A sample's 8-bit level: low depths spread over 0 to 255, 16 bits by their high byte (as common decoders
    // reduce them: never more than one level from the nearest).
    private static byte Level(int sample, int depth) => depth switch
    {
        16 => (byte)(sample >> 8),
        _ => (byte)(sample * 255 / ((1 << depth) - 1)),
    };
}
