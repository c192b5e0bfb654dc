/*
 * Turns the payload of a JPEG frame segment into the picture's size, its coding process and its
 * components, laid out on a grid of interleaved units. JpegDecoder calls Read for the one frame
 * marker it accepts, and must do so before any scan. Read checks the header, makes the components,
 * derives the grid from their largest sampling, then hands that grid to each component's Size. No
 * coefficients are allocated here: the decoder first weighs ImageBlocks against the bytes left in
 * the file, and only then starts the components.
 */
namespace Core;

/// <summary>A JPEG frame header: the picture's size, its components and the coding process.</summary>
internal sealed class JpegFrame
{
    public required int Width { get; init; }

    public required int Height { get; init; }

    /// <summary>
    /// True for marker C2 only. C1 leaves both this and Baseline false: sequential scans, with
    /// Huffman tables 0 to 3 allowed.
    /// </summary>
    public required bool Progressive { get; init; }

    /// <summary>Baseline files may only use Huffman tables 0 and 1.</summary>
    public required bool Baseline { get; init; }

    /// <summary>
    /// Kept in header order, which the components named by a scan must follow.
    /// </summary>
    public required JpegComponent[] Components { get; init; }

    public int MaxHorizontal { get; private init; }

    public int MaxVertical { get; private init; }

    /// <summary>The interleaved units across and down: each covers 8 samples times the largest sampling each way.</summary>
    public int UnitsAcross { get; private init; }

    public int UnitsDown { get; private init; }

    /// <summary>The header at the start of <paramref name="data"/> (after the marker and length).</summary>
    public static JpegFrame Read(ReadOnlySpan<byte> data, byte marker, int maxSide, int maxPixels)
    {
        if (data.Length < 6)
        {
            throw new InvalidDataException("The JPEG frame header is cut short.");
        }

        // Two-byte numbers come high byte first, and height comes before width: 01 E0 reads as
        // 480.
        var (precision, height, width, count) = (data[0], (data[1] << 8) | data[2], (data[3] << 8) | data[4], data[5]);
        if (precision != 8)
        {
            throw new InvalidDataException($"The JPEG picture has {precision}-bit samples; only 8-bit ones are read.");
        }

        if (height == 0)
        {
            throw new InvalidDataException("The JPEG picture gives its height after its data, which is not read.");
        }

        // The product is taken as a long because two 16-bit sides can overflow an int.
        if (width == 0 || width > maxSide || height > maxSide || (long)width * height > maxPixels)
        {
            throw new InvalidDataException($"The JPEG picture is {width}x{height}, outside 1 to {maxSide} a side or above {maxPixels} pixels.");
        }

        if (count is not (1 or 3))
        {
            throw new InvalidDataException($"The JPEG picture has {count} components; only grey or three-component colour is read.");
        }

        // Exactly 9 bytes for one component or 15 for three, so the indexing below stays in range.
        if (data.Length != 6 + (count * 3))
        {
            throw new InvalidDataException("The JPEG frame header's length does not match its components.");
        }

        var components = new JpegComponent[count];
        for (var i = 0; i < count; i++)
        {
            var (id, sampling, table) = (data[6 + (i * 3)], data[7 + (i * 3)], data[8 + (i * 3)]);
            var (horizontal, vertical) = (sampling >> 4, sampling & 15);
            // A zero factor would later divide by zero, and the decoder has only four quantisation
            // slots.
            if (horizontal is < 1 or > 4 || vertical is < 1 or > 4 || table > 3)
            {
                throw new InvalidDataException($"A JPEG component has sampling {horizontal}x{vertical} or quantisation table {table}, outside what the format allows.");
            }

            // Scans look components up by id, so a second one with the same id could never be
            // reached.
            if (components.Take(i).Any(c => c.Id == id))
            {
                throw new InvalidDataException($"Two JPEG components share the id {id}.");
            }

            components[i] = new JpegComponent(id, horizontal, vertical, table);
        }

        // A single component is coded block by block whatever sampling it states.
        var maxHorizontal = count == 1 ? components[0].Horizontal : components.Max(c => c.Horizontal);
        var maxVertical = count == 1 ? components[0].Vertical : components.Max(c => c.Vertical);
        // Units round up: width 100 with a largest factor of 2 gives (100 + 15) / 16 = 7 units,
        // covering 112 samples.
        var frame = new JpegFrame
        {
            Width = width,
            Height = height,
            Progressive = marker == 0xC2,
            Baseline = marker == 0xC0,
            Components = components,
            MaxHorizontal = maxHorizontal,
            MaxVertical = maxVertical,
            UnitsAcross = (width + (8 * maxHorizontal) - 1) / (8 * maxHorizontal),
            UnitsDown = (height + (8 * maxVertical) - 1) / (8 * maxVertical),
        };
        foreach (var component in components)
        {
            // Factors 2 and 1 pass; 3 beside 2 is refused.
            if (maxHorizontal % component.Horizontal != 0 || maxVertical % component.Vertical != 0)
            {
                throw new InvalidDataException("The JPEG components' sampling is not a whole multiple of each other; such pictures are not read.");
            }

            component.Size(width, height, maxHorizontal, maxVertical, frame.UnitsAcross, frame.UnitsDown);
        }

        return frame;
    }

    /// <summary>Blocks that hold image samples, over all components: each costs at least one bit of coded data.</summary>
    public long ImageBlocks => Components.Sum(static c => (long)c.BlocksAcross * c.BlocksDown);
}
