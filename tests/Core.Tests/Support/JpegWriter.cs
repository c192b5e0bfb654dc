/*
 * Builds a whole JPEG in memory from RGB pixels and returns its bytes. Write first turns the
 * picture into components, each holding quantised coefficients for all its blocks, then writes the
 * headers and hands the scans one after another to WriteScan. Each scan is encoded twice by the
 * same path, Encode to Coder to BitWriter: the first pass has no stream and counts symbols, the
 * second writes with the Huffman tables made from those counts. The coefficients stay unchanged
 * between scans, so a progressive script can revisit them, while the DC predictions held in the
 * components start again at every pass.
 */
namespace Core.Tests.Support;

/// <summary>
/// Writes JPEG files of every kind the decoder reads, to hold it against the independent decoder: grey or YCbCr (or
/// RGB marked by an Adobe marker), any sampling factors, sequential scans interleaved or one component at a time, or
/// progressive scans by a script of bands and bits; restart markers at an interval; Huffman tables made for each
/// scan's own symbols (so that codes run to many lengths).
/// </summary>
internal static class JpegWriter
{
    /// <summary>A scan of a progressive script: the components (indices into the frame), the band and the bits.</summary>
    public readonly record struct Scan(int[] Components, int Start, int End, int High, int Low);

    /// <summary>
    /// The defaults give a sequential YCbCr file with chroma halved both ways, in one interleaved
    /// scan without restart markers. The number of sampling entries sets the number of components.
    /// </summary>
    public sealed record Options
    {
        /// <summary>Sampling factors (across, down) per component; one entry for grey.</summary>
        public (int H, int V)[] Sampling { get; init; } = [(2, 2), (1, 1), (1, 1)];

        /// <summary>
        /// From 1 to 100, higher being finer; zero would divide by zero in Steps.
        /// </summary>
        public int Quality { get; init; } = 90;

        /// <summary>
        /// Units between restart markers, none when zero. A unit is one block in a scan of a single
        /// component, and one group of blocks from all the scan's components otherwise. It is
        /// stored in two bytes, so 65535 is the highest.
        /// </summary>
        public int RestartInterval { get; init; }

        /// <summary>Components held as red, green and blue, said so by an Adobe marker.</summary>
        public bool Rgb { get; init; }

        /// <summary>A sequential file codes its components in one interleaved scan unless this is set.</summary>
        public bool OneScanPerComponent { get; init; }

        /// <summary>Progressive scans; none for a sequential file.</summary>
        public Scan[]? Progressive { get; init; }
    }

    /// <summary>The standard progressive script of spectral bands and successive bits for three components.</summary>
    public static Scan[] ColourScript =>
    [
        new([0, 1, 2], 0, 0, 0, 1),
        new([0], 1, 5, 0, 2),
        new([2], 1, 63, 0, 1),
        new([1], 1, 63, 0, 1),
        new([0], 6, 63, 0, 2),
        new([0], 1, 63, 2, 1),
        new([0, 1, 2], 0, 0, 1, 0),
        new([2], 1, 63, 1, 0),
        new([1], 1, 63, 1, 0),
        new([0], 1, 63, 1, 0),
    ];

    /// <summary>The same for a grey picture.</summary>
    public static Scan[] GreyScript =>
    [
        new([0], 0, 0, 0, 1),
        new([0], 1, 5, 0, 2),
        new([0], 6, 63, 0, 2),
        new([0], 1, 63, 2, 1),
        new([0], 0, 0, 1, 0),
        new([0], 1, 63, 1, 0),
    ];

    /// <summary>Bands without successive bits, and the DC coefficients one component a scan.</summary>
    public static Scan[] SpectralScript =>
    [
        new([0], 0, 0, 0, 0),
        new([1], 0, 0, 0, 0),
        new([2], 0, 0, 0, 0),
        new([0], 1, 9, 0, 0),
        new([1], 1, 63, 0, 0),
        new([0], 10, 63, 0, 0),
        new([2], 1, 63, 0, 0),
    ];

    /// <summary>
    /// Row by row in natural order, the order in which Code divides the coefficients; Write
    /// reorders the scaled steps through ZigZag only for the file.
    /// </summary>
    private static readonly int[] LuminanceSteps =
    [
        16, 11, 10, 16, 24, 40, 51, 61, 12, 12, 14, 19, 26, 58, 60, 55, 14, 13, 16, 24, 40, 57, 69, 56, 14, 17, 22, 29, 51, 87, 80, 62,
        18, 22, 37, 56, 68, 109, 103, 77, 24, 35, 55, 64, 81, 104, 113, 92, 49, 64, 78, 87, 103, 121, 120, 101, 72, 92, 95, 98, 112, 100, 103, 99,
    ];

    private static readonly int[] ChrominanceSteps =
    [
        17, 18, 24, 47, 99, 99, 99, 99, 18, 21, 26, 66, 99, 99, 99, 99, 24, 26, 56, 99, 99, 99, 99, 99, 47, 66, 99, 99, 99, 99, 99, 99,
        99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99,
    ];

    /// <summary>
    /// Maps a position in coding order to its place in a block stored row by row: position 2 is
    /// place 8, the first coefficient of the second row. Bands of a scan are given in coding order,
    /// so each coefficient lookup by band goes through this.
    /// </summary>
    private static readonly byte[] ZigZag =
    [
        0, 1, 8, 16, 9, 2, 3, 10, 17, 24, 32, 25, 18, 11, 4, 5, 12, 19, 26, 33, 40, 48, 41, 34, 27, 20, 13, 6, 7, 14, 21, 28,
        35, 42, 49, 56, 57, 50, 43, 36, 29, 22, 15, 23, 30, 37, 44, 51, 58, 59, 52, 45, 38, 31, 39, 46, 53, 60, 61, 54, 47, 55, 62, 63,
    ];

    /// <param name="rgb">Three bytes a pixel, rows from the top; for grey, the first byte of each pixel is its level.</param>
    public static byte[] Write(int width, int height, byte[] rgb, Options options)
    {
        var count = options.Sampling.Length;
        var maxH = options.Sampling.Max(static s => s.H);
        var maxV = options.Sampling.Max(static s => s.V);
        if (count == 1)
        {
            (maxH, maxV) = options.Sampling[0];
        }

        // Both counts round up so that the units cover the whole picture: a width of 17 with a
        // largest factor of 2 gives (17 + 15) / 16 = 2 units of 16 pixels.
        var (unitsAcross, unitsDown) = ((width + (8 * maxH) - 1) / (8 * maxH), (height + (8 * maxV) - 1) / (8 * maxV));
        var steps = new[] { Steps(LuminanceSteps, options.Quality), Steps(ChrominanceSteps, options.Quality) };
        var components = new Component[count];
        for (var c = 0; c < count; c++)
        {
            var (h, v) = options.Sampling[c];
            var plane = Plane(width, height, rgb, c, count, options.Rgb);
            // A component stores whole units of blocks but also keeps its true size in samples,
            // rounded up: 17 pixels at factor 1 of 2 make 9 samples. Scans of one component go by
            // the true size, interleaved ones by the units. Red, green and blue all share the
            // first table.
            components[c] = new Component(c, h, v, unitsAcross * h, unitsDown * v,
                (width * h + maxH - 1) / maxH, (height * v + maxV - 1) / maxV, steps[c == 0 || options.Rgb ? 0 : 1], c == 0 || options.Rgb ? 0 : 1);
            // Quantises now, before any scan, because Block can only hand out coefficients once
            // Code has run. With factors 1 and 2 each sample averages two pixels along that
            // direction.
            components[c].Code(Downsample(plane, width, height, maxH / h, maxV / v, components[c]));
        }

        using var file = new MemoryStream();
        Marker(file, 0xD8);
        if (options.Rgb)
        {
            // The last byte, the colour transform, is 0: the components are stored as they are,
            // not as YCbCr. This takes the place of the JFIF header, which implies grey or YCbCr.
            Segment(file, 0xEE, [.. "Adobe"u8, 0, 100, 0, 0, 0, 0, 0]);
        }
        else
        {
            Segment(file, 0xE0, [.. "JFIF"u8, 0, 1, 1, 0, 0, 1, 0, 1, 0, 0]);
        }

        // Must agree with the table numbers given to the components: number 1 is used only by the
        // chroma of a YCbCr file.
        var tables = options.Rgb || count == 1 ? 1 : 2;
        for (var t = 0; t < tables; t++)
        {
            // The leading byte is the table's number with a zero high half, meaning steps of eight
            // bits, which Steps ensures by its upper limit of 255.
            Segment(file, 0xDB, [(byte)t, .. ZigZag.Select(z => (byte)steps[t][z])]);
        }

        // Sample precision, then height before width, each in two bytes, so neither side can pass
        // 65535.
        var frame = new List<byte> { 8, (byte)(height >> 8), (byte)height, (byte)(width >> 8), (byte)width, (byte)count };
        foreach (var component in components)
        {
            frame.AddRange([(byte)(component.Index + 1), (byte)((component.H << 4) | component.V), (byte)component.Table]);
        }

        Segment(file, options.Progressive is null ? (byte)0xC0 : (byte)0xC2, [.. frame]);
        if (options.RestartInterval > 0)
        {
            Segment(file, 0xDD, [(byte)(options.RestartInterval >> 8), (byte)options.RestartInterval]);
        }

        // A script wins over OneScanPerComponent. A sequential scan carries the full band 0 to 63
        // with no bit shift.
        var scans = options.Progressive
            ?? (options.OneScanPerComponent ? [.. Enumerable.Range(0, count).Select(c => new Scan([c], 0, 63, 0, 0))] : [new Scan([.. Enumerable.Range(0, count)], 0, 63, 0, 0)]);
        foreach (var scan in scans)
        {
            WriteScan(file, [.. scan.Components.Select(c => components[c])], scan, options.Progressive is not null, unitsAcross, unitsDown, options.RestartInterval);
        }

        Marker(file, 0xD9);
        return file.ToArray();
    }

    /// <summary>
    /// Quality 90 gives a scale of 20 per cent, so a basic step of 16 becomes (320 + 50) / 100 = 3.
    /// At 100 the scale is 0, and the lower limit turns each step into 1, which keeps the later
    /// division possible.
    /// </summary>
    private static int[] Steps(int[] basic, int quality)
    {
        var scale = quality < 50 ? 5000 / quality : 200 - (quality * 2);
        return [.. basic.Select(b => Math.Clamp(((b * scale) + 50) / 100, 1, 255))];
    }

    // The component's full-size samples from the pixels.
    private static byte[] Plane(int width, int height, byte[] rgb, int c, int count, bool asRgb)
    {
        var plane = new byte[width * height];
        for (var i = 0; i < plane.Length; i++)
        {
            // The three weights of the luminance sum to 1 and those of each chroma to 0, so a grey
            // pixel gives its own level and two values of 128.
            double r = rgb[i * 3], g = rgb[(i * 3) + 1], b = rgb[(i * 3) + 2];
            plane[i] = count == 1 || asRgb ? rgb[(i * 3) + (count == 1 ? 0 : c)] : (byte)Math.Clamp(Math.Round(c switch
            {
                0 => (0.299 * r) + (0.587 * g) + (0.114 * b),
                1 => 128 - (0.168736 * r) - (0.331264 * g) + (0.5 * b),
                _ => 128 + (0.5 * r) - (0.418688 * g) - (0.081312 * b),
            }), 0, 255);
        }

        return plane;
    }

    // Each sample the mean of the full-size ones it covers; stored blocks past the picture repeat its edge.
    private static byte[] Downsample(byte[] plane, int width, int height, int across, int down, Component component)
    {
        var (w, h) = (component.Across * 8, component.Down * 8);
        var samples = new byte[w * h];
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                // Past the component's true size the last column and row are taken again, which
                // fills the blocks up to the unit's edge without a sharp step.
                var (sx, sy) = (Math.Min(x, component.Width - 1), Math.Min(y, component.Height - 1));
                int sum = 0, n = 0;
                for (var j = 0; j < down; j++)
                {
                    for (var i = 0; i < across; i++)
                    {
                        // The box itself can reach past an odd edge, as the ninth sample of a 17
                        // pixel row does, so pixel positions are limited as well and the edge
                        // pixel counts twice.
                        sum += plane[(Math.Min((sy * down) + j, height - 1) * width) + Math.Min((sx * across) + i, width - 1)];
                        n++;
                    }
                }

                // Adding half the count rounds to nearest: a sum of 10 over 4 pixels gives 12 / 4
                // = 3.
                samples[(y * w) + x] = (byte)((sum + (n / 2)) / n);
            }
        }

        return samples;
    }

    /// <summary>
    /// Tables are defined anew before each scan that needs them, always under number 0, and all
    /// components of the scan share them. That is why the selector byte of each component in the
    /// scan header is zero.
    /// </summary>
    private static void WriteScan(Stream file, Component[] components, Scan scan, bool progressive, int unitsAcross, int unitsDown, int restartInterval)
    {
        // Twice: once to count each table's symbols, once to write with the tables made from the counts.
        var (dcCounts, acCounts) = (new long[257], new long[257]);
        // Both passes must make the same sequence of symbols, since a symbol not counted here
        // would have no code in the second pass.
        Encode(new BitWriter(null), components, scan, progressive, unitsAcross, unitsDown, restartInterval, null, null, dcCounts, acCounts);
        // Only a first DC scan codes sizes by table; a refinement sends one plain bit a block. A
        // sequential scan starts at 0 and also carries AC coefficients, so it needs both tables.
        var needsDc = scan.Start == 0 && scan.High == 0;
        var needsAc = scan.Start > 0 || !progressive;
        var dc = needsDc ? Huffman.FromCounts(dcCounts) : null;
        var ac = needsAc ? Huffman.FromCounts(acCounts) : null;
        var tables = new List<byte>();
        if (dc is not null)
        {
            tables.AddRange([0x00, .. dc.SegmentBytes]);
        }

        if (ac is not null)
        {
            // The high half of the byte marks an AC table, the low half is its number.
            tables.AddRange([0x10, .. ac.SegmentBytes]);
        }

        if (tables.Count > 0)
        {
            Segment(file, 0xC4, [.. tables]);
        }

        var header = new List<byte> { (byte)components.Length };
        foreach (var component in components)
        {
            header.AddRange([(byte)(component.Index + 1), 0x00]);
        }

        header.AddRange([(byte)scan.Start, (byte)scan.End, (byte)((scan.High << 4) | scan.Low)]);
        Segment(file, 0xDA, [.. header]);
        var bits = new BitWriter(file);
        Encode(bits, components, scan, progressive, unitsAcross, unitsDown, restartInterval, dc, ac, null, null);
        bits.Flush();
    }

    private static void Encode(BitWriter bits, Component[] components, Scan scan, bool progressive, int unitsAcross, int unitsDown, int restartInterval,
        Huffman? dc, Huffman? ac, long[]? dcCounts, long[]? acCounts)
    {
        var coder = new Coder(bits, scan, progressive, dc, ac, dcCounts, acCounts);
        var single = components.Length == 1;
        // A scan of one component leaves out stored blocks that hold only padding. At 17 pixels
        // wide and factor 2 of 2, luminance stores 4 blocks a row, but its own scan codes (17 + 7)
        // / 8 = 3.
        var (across, down) = single ? ((components[0].Width + 7) / 8, (components[0].Height + 7) / 8) : (unitsAcross, unitsDown);
        var restart = 0;
        foreach (var component in components)
        {
            // The counting pass leaves its last DC values behind, so without this the writing pass
            // would start from other differences than those counted.
            component.Prediction = 0;
        }

        for (var unit = 0; unit < across * down; unit++)
        {
            if (restartInterval > 0 && unit > 0 && unit % restartInterval == 0)
            {
                // The order matters: a pending run belongs to the blocks before the marker, and
                // the marker has to start on a whole byte. No marker comes before the first unit
                // or after the last.
                coder.EndRun();
                bits.Flush();
                bits.Marker(0xD0 + restart);
                // The markers go round from 0xD0 to 0xD7.
                restart = (restart + 1) & 7;
                foreach (var component in components)
                {
                    // The decoder forgets its predictions at a restart marker, so the next
                    // difference has to be taken from zero.
                    component.Prediction = 0;
                }
            }

            var (row, column) = (unit / across, unit % across);
            if (single)
            {
                coder.Block(components[0], components[0].Block(row, column));
                continue;
            }

            foreach (var component in components)
            {
                for (var v = 0; v < component.V; v++)
                {
                    for (var h = 0; h < component.H; h++)
                    {
                        // Blocks of a unit go row by row within each component. With factors 2 by
                        // 2, unit (0, 1) covers the stored blocks in rows 0 and 1, columns 2 and
                        // 3.
                        coder.Block(component, component.Block((row * component.V) + v, (column * component.H) + h));
                    }
                }
            }
        }

        // Ended bands of the last blocks may still be only counted. Sending them here, in both
        // passes, also puts their symbol into the table.
        coder.EndRun();
    }

    private static void Marker(Stream file, byte marker) => file.Write([0xFF, marker]);

    /// <summary>
    /// The length covers its own two bytes and the data but not the marker, so at most 65533 bytes
    /// of data fit.
    /// </summary>
    private static void Segment(Stream file, byte marker, byte[] data)
    {
        file.Write([0xFF, marker, (byte)((data.Length + 2) >> 8), (byte)(data.Length + 2)]);
        file.Write(data);
    }

    /// <summary>
    /// The number of bits in the magnitude, zero for zero: 5 and -5 both give 3. Bits then sends 5
    /// as 101 and -5 as 010, the leading zero telling the decoder that the value is negative.
    /// </summary>
    private static int Size(int value)
    {
        var magnitude = Math.Abs(value);
        var size = 0;
        while (magnitude > 0)
        {
            size++;
            magnitude >>= 1;
        }

        return size;
    }

    // The low bits of a value the decoder extends back to its sign: negative values are sent less one.
    private static int Bits(int value, int size) => (value < 0 ? value - 1 : value) & ((1 << size) - 1);

    /// <summary>One component's quantised coefficients, 64 a stored block, in natural order.</summary>
    private sealed class Component(int index, int h, int v, int across, int down, int width, int height, int[] steps, int table)
    {
        /// <summary>
        /// Empty until Code fills it; Block slices it, so it cannot be used before then.
        /// </summary>
        private int[] _coefficients = [];

        public int Index { get; } = index;

        public int H { get; } = h;

        public int V { get; } = v;

        /// <summary>
        /// Stored blocks in a row, padding included, and so the row length of the coefficient
        /// array; Width and Height count samples without the padding.
        /// </summary>
        public int Across { get; } = across;

        public int Down { get; } = down;

        public int Width { get; } = width;

        public int Height { get; } = height;

        public int Table { get; } = table;

        /// <summary>
        /// The last DC value sent in the current pass, after any shift by the scan. Coder.Dc moves
        /// it on, and Encode zeroes it at the start and at each restart.
        /// </summary>
        public int Prediction { get; set; }

        /// <summary>
        /// A view into the stored coefficients, not a copy: Code writes through it.
        /// </summary>
        public Span<int> Block(int row, int column) => _coefficients.AsSpan(((row * Across) + column) * 64, 64);

        /// <summary>
        /// The cosine transform is summed straight from its definition, with no fast method, so
        /// each of the 64 coefficients visits all 64 samples. Here u is the vertical frequency and
        /// w the horizontal.
        /// </summary>
        public void Code(byte[] samples)
        {
            _coefficients = new int[Across * Down * 64];
            var stride = Across * 8;
            for (var row = 0; row < Down; row++)
            {
                for (var column = 0; column < Across; column++)
                {
                    var block = Block(row, column);
                    for (var u = 0; u < 8; u++)
                    {
                        for (var w = 0; w < 8; w++)
                        {
                            var sum = 0d;
                            for (var y = 0; y < 8; y++)
                            {
                                for (var x = 0; x < 8; x++)
                                {
                                    // Samples are centred on zero first, as the decoder adds 128
                                    // back.
                                    var sample = samples[(((row * 8) + y) * stride) + (column * 8) + x] - 128;
                                    sum += sample * Math.Cos(((2 * x) + 1) * w * Math.PI / 16) * Math.Cos(((2 * y) + 1) * u * Math.PI / 16);
                                }
                            }

                            // For the DC coefficient this is 1/8. A block of all 255 sums to 64 *
                            // 127 = 8128, giving 1016, and a step of 3 then stores 339.
                            var scale = (u == 0 ? Math.Sqrt(0.5) : 1) * (w == 0 ? Math.Sqrt(0.5) : 1) / 4;
                            block[(u * 8) + w] = (int)Math.Round(sum * scale / steps[(u * 8) + w]);
                        }
                    }
                }
            }
        }
    }

    /// <summary>The entropy coding of one scan's blocks: sequential, or a progressive first or refinement band.</summary>
    private sealed class Coder(BitWriter bits, Scan scan, bool progressive, Huffman? dc, Huffman? ac, long[]? dcCounts, long[]? acCounts)
    {
        /// <summary>
        /// Blocks in a row whose band has ended but has not been reported yet; one symbol reports
        /// them together.
        /// </summary>
        private int _run;
        /// <summary>
        /// Refinement bits of the blocks counted in the run, in block order. They may only be
        /// written after the run's symbol, so they wait here.
        /// </summary>
        private readonly List<int> _corrections = [];

        public void Block(Component component, Span<int> block)
        {
            if (!progressive)
            {
                Dc(component, block[0]);
                Sequential(block);
            }
            else if (scan.Start == 0)
            {
                if (scan.High == 0)
                {
                    // This shift rounds down, unlike Point, so that later refinement only has to
                    // append the next bit: -5 >> 1 is -3, and the appended bit 1 gives -3 * 2 + 1
                    // = -5.
                    Dc(component, block[0] >> scan.Low);
                }
                else
                {
                    bits.Write((block[0] >> scan.Low) & 1, 1);
                }
            }
            else if (scan.High == 0)
            {
                AcFirst(block);
            }
            else
            {
                AcRefine(block);
            }
        }

        /// <summary>Sends a run of ended bands still counted, with the correction bits that go with it.</summary>
        public void EndRun()
        {
            if (_run == 0)
            {
                return;
            }

            // The symbol carries the position of the run's top bit and the lower bits follow. A
            // run of 5 gives size 2, symbol 0x20 and the bits 01, read as 4 + 1; a run of 1 is
            // symbol 0 with no bits.
            var size = Size(_run) - 1;
            Symbol(ac, acCounts, size << 4);
            bits.Write(_run & ((1 << size) - 1), size);
            _run = 0;
            foreach (var bit in _corrections)
            {
                bits.Write(bit, 1);
            }

            _corrections.Clear();
        }

        /// <summary>
        /// Sends the change from the component's previous block. An unchanged value has size 0, so
        /// its symbol stands alone with no bits after it.
        /// </summary>
        private void Dc(Component component, int value)
        {
            var difference = value - component.Prediction;
            component.Prediction = value;
            var size = Size(difference);
            Symbol(dc, dcCounts, size);
            bits.Write(Bits(difference, size), size);
        }

        private void Sequential(Span<int> block)
        {
            var zeros = 0;
            for (var k = 1; k < 64; k++)
            {
                var value = block[ZigZag[k]];
                if (value == 0)
                {
                    zeros++;
                    continue;
                }

                // A symbol has four bits for the zeros before a value, so each full sixteen goes
                // out as 0xF0. Eighteen zeros before a 5 become 0xF0 and then 0x23.
                for (; zeros > 15; zeros -= 16)
                {
                    Symbol(ac, acCounts, 0xF0);
                }

                var size = Size(value);
                Symbol(ac, acCounts, (zeros << 4) | size);
                bits.Write(Bits(value, size), size);
                zeros = 0;
            }

            // One symbol ends the block early. When the last coefficient is not zero the block is
            // already full and no end is sent.
            if (zeros > 0)
            {
                Symbol(ac, acCounts, 0);
            }
        }

        // Values divided by 2^low toward zero.
        private int Point(int value) => value < 0 ? -(-value >> scan.Low) : value >> scan.Low;

        private void AcFirst(Span<int> block)
        {
            var zeros = 0;
            for (var k = scan.Start; k <= scan.End; k++)
            {
                var value = Point(block[ZigZag[k]]);
                if (value == 0)
                {
                    zeros++;
                    continue;
                }

                // The run belongs to earlier blocks, so it has to go out before this block's first
                // symbol; later calls in the same block find it empty.
                EndRun();
                for (; zeros > 15; zeros -= 16)
                {
                    Symbol(ac, acCounts, 0xF0);
                }

                var size = Size(value);
                Symbol(ac, acCounts, (zeros << 4) | size);
                bits.Write(Bits(value, size), size);
                zeros = 0;
            }

            // A block that fills its band adds nothing to the run. The limit keeps the run's size
            // at 14: one more would need size 15, whose symbol 0xF0 already means sixteen zeros.
            if (zeros > 0 && ++_run == 0x7FFF)
            {
                EndRun();
            }
        }

        private void AcRefine(Span<int> block)
        {
            var absolute = new int[64];
            var last = 0;
            for (var k = scan.Start; k <= scan.End; k++)
            {
                // After the shift, 1 marks a coefficient that becomes nonzero in this scan, and
                // anything higher one that an earlier scan already sent. The last new one decides
                // how far zeros need spelling out.
                absolute[k] = Math.Abs(block[ZigZag[k]]) >> scan.Low;
                if (absolute[k] == 1)
                {
                    last = k;
                }
            }

            var zeros = 0;
            // Correction bits of coefficients passed over since the last symbol. The decoder reads
            // them while skipping, so they follow the symbol that covers them.
            var pending = new List<int>();
            for (var k = scan.Start; k <= scan.End; k++)
            {
                if (absolute[k] == 0)
                {
                    zeros++;
                    continue;
                }

                // Beyond the last new coefficient the ended band covers the remaining zeros, so no
                // 0xF0 is spent on them. Coefficients already sent do not count as zeros.
                while (zeros > 15 && k <= last)
                {
                    EndRun();
                    Symbol(ac, acCounts, 0xF0);
                    zeros -= 16;
                    pending.ForEach(bit => bits.Write(bit, 1));
                    pending.Clear();
                }

                if (absolute[k] > 1)
                {
                    // Only the newly visible low bit is needed: a magnitude of 7 was 3 in the scan
                    // before, and the bit 1 makes it 7.
                    pending.Add(absolute[k] & 1);
                    continue;
                }

                EndRun();
                // The size is 1 because a new coefficient can only be 1 or -1 at this precision;
                // the bit after it is the sign, 1 for positive.
                Symbol(ac, acCounts, (zeros << 4) | 1);
                bits.Write(block[ZigZag[k]] < 0 ? 0 : 1, 1);
                pending.ForEach(bit => bits.Write(bit, 1));
                pending.Clear();
                zeros = 0;
            }

            // Leftover correction bits need an ended band to carry them even when no zeros trail.
            if (zeros > 0 || pending.Count > 0)
            {
                _run++;
                _corrections.AddRange(pending);
                // A block adds at most 63 bits, so the waiting list stays within 963.
                if (_run == 0x7FFF || _corrections.Count > 900)
                {
                    EndRun();
                }
            }
        }

        /// <summary>
        /// The only place where the two passes differ: with counts it tallies, without them the
        /// table must be present, which WriteScan arranges from the kind of scan.
        /// </summary>
        private void Symbol(Huffman? table, long[]? counts, int symbol)
        {
            if (counts is not null)
            {
                counts[symbol]++;
            }
            else
            {
                table!.Write(bits, symbol);
            }
        }
    }

    /// <summary>A Huffman table made from symbol counts, its codes at most 16 bits and none all ones.</summary>
    private sealed class Huffman
    {
        private readonly int[] _codes = new int[256];
        private readonly int[] _lengths = new int[256];

        /// <summary>
        /// Codes are numbered consecutively within a length and doubled on moving to the next, so
        /// the decoder can rebuild them from the counts and symbols alone. Two codes of length 2
        /// and one of length 3 come out as 00, 01 and 100.
        /// </summary>
        private Huffman(byte[] segmentBytes)
        {
            SegmentBytes = segmentBytes;
            var (code, index) = (0, 16);
            for (var length = 1; length <= 16; length++)
            {
                for (var i = 0; i < segmentBytes[length - 1]; i++, index++)
                {
                    _codes[segmentBytes[index]] = code++;
                    _lengths[segmentBytes[index]] = length;
                }

                code <<= 1;
            }
        }

        /// <summary>The 16 counts of each length and the symbols, as the table's segment holds them.</summary>
        public byte[] SegmentBytes { get; }

        public void Write(BitWriter bits, int symbol) => bits.Write(_codes[symbol], _lengths[symbol]);

        // The lengths of the best code for the counts, with a reserved symbol (256) so that no code is all ones, then
        // lengths above 16 folded back in the way the format's own guidelines give.
        public static Huffman FromCounts(long[] counts)
        {
            // A copy, since merging overwrites the frequencies. At least one symbol must have been
            // counted, or the later search for the longest length would run out of entries.
            var frequency = counts.Select(c => c).ToArray();
            frequency[256] = 1;
            var size = new int[257];
            // Links the symbols of each merged group into a chain, -1 marking its end.
            var others = Enumerable.Repeat(-1, 257).ToArray();
            while (true)
            {
                int c1 = -1, c2 = -1;
                for (var i = 0; i <= 256; i++)
                {
                    // The two least frequent groups are looked for; on a tie the later symbol
                    // wins.
                    if (frequency[i] > 0 && (c1 < 0 || frequency[i] <= frequency[c1]))
                    {
                        c1 = i;
                    }
                }

                for (var i = 0; i <= 256; i++)
                {
                    if (frequency[i] > 0 && i != c1 && (c2 < 0 || frequency[i] <= frequency[c2]))
                    {
                        c2 = i;
                    }
                }

                if (c2 < 0)
                {
                    break;
                }

                frequency[c1] += frequency[c2];
                frequency[c2] = 0;
                // Joining two groups puts one more bit in front of all their members, so both
                // chains are walked and lengthened, with the second hung on the end of the first.
                size[c1]++;
                while (others[c1] >= 0)
                {
                    c1 = others[c1];
                    size[c1]++;
                }

                others[c1] = c2;
                size[c2]++;
                while (others[c2] >= 0)
                {
                    c2 = others[c2];
                    size[c2]++;
                }
            }

            var bits = new int[33];
            for (var i = 0; i <= 256; i++)
            {
                if (size[i] > 0)
                {
                    bits[size[i]]++;
                }
            }

            for (var i = 32; i > 16; i--)
            {
                while (bits[i] > 0)
                {
                    // Two of the longest codes go: one symbol takes their shared prefix, one bit
                    // shorter, and the other pairs with a symbol of length j, both moving to j +
                    // 1. The number of codes is kept and the code space stays exactly full.
                    var j = i - 2;
                    while (bits[j] == 0)
                    {
                        j--;
                    }

                    bits[i] -= 2;
                    bits[i - 1]++;
                    bits[j + 1] += 2;
                    bits[j]--;
                }
            }

            var longest = 16;
            while (bits[longest] == 0)
            {
                longest--;
            }

            // The last code of the longest length is the one of all ones. Taking it off the count
            // leaves that code to the reserved symbol, which is not listed below.
            bits[longest]--;
            var symbols = new List<byte>();
            // Symbols are ordered by their lengths before folding, so the constructor deals the
            // folded lengths out in that order and rarer symbols still get the longer codes.
            for (var length = 1; length <= 32; length++)
            {
                for (var s = 0; s < 256; s++)
                {
                    if (size[s] == length)
                    {
                        symbols.Add((byte)s);
                    }
                }
            }

            return new Huffman([.. bits.Skip(1).Take(16).Select(static b => (byte)b), .. symbols]);
        }
    }

    /// <summary>Bits most significant first, a zero stuffed after each 0xFF byte, padded with ones at a flush.</summary>
    private sealed class BitWriter(Stream? file)
    {
        private int _buffer;
        private int _count;

        /// <summary>
        /// Takes the low bits of the value, as many as counted; a count of zero writes nothing, as
        /// for a difference of zero.
        /// </summary>
        public void Write(int value, int count)
        {
            for (var i = count - 1; i >= 0; i--)
            {
                _buffer = (_buffer << 1) | ((value >> i) & 1);
                if (++_count == 8)
                {
                    Byte((byte)_buffer);
                    (_buffer, _count) = (0, 0);
                }
            }
        }

        public void Flush()
        {
            if (_count > 0)
            {
                // With 3 bits waiting this writes five ones, which completes the byte and empties
                // the buffer. On a byte boundary nothing is added.
                Write((1 << (8 - _count)) - 1, 8 - _count);
            }
        }

        /// <summary>
        /// Goes round the stuffing, as a zero after the 0xFF would stop it from being a marker.
        /// Call Flush first, or bits still waiting would land after it.
        /// </summary>
        public void Marker(int marker) => file?.Write([0xFF, (byte)marker]);

        private void Byte(byte value)
        {
            file?.WriteByte(value);
            // Without the zero, the decoder would take an 0xFF in the coded data for the start of
            // a marker.
            if (value == 0xFF)
            {
                file?.WriteByte(0);
            }
        }
    }
}
