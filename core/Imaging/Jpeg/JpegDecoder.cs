namespace Core;

/// <summary>
/// Reads a JPEG file's markers in order, from its start to its end marker: the tables, the one frame and its scans.
/// Anything the format does not allow where it stands, or that this reader does not take (arithmetic coding, lossless
/// or hierarchical frames, other precisions, a height given after the data, four components), is refused.
/// </summary>
internal sealed class JpegDecoder(byte[] file, int maxSide)
{
    private readonly ushort[]?[] _quantisation = new ushort[4][];
    private readonly JpegHuffmanTable?[] _dcTables = new JpegHuffmanTable[4];
    private readonly JpegHuffmanTable?[] _acTables = new JpegHuffmanTable[4];
    private readonly HashSet<int> _sent = [];
    private JpegFrame? _frame;
    private int _restartInterval;
    private bool _jfif;
    private int _adobeTransform = -1;
    private int _scans;
    private bool _ycc;

    /// <summary>The frame with its coefficients, and whether its three components are YCbCr rather than RGB.</summary>
    public (JpegFrame Frame, bool Ycc) Read()
    {
        var at = 2;
        while (true)
        {
            if (at >= file.Length || file[at] != 0xFF)
            {
                throw new InvalidDataException(at >= file.Length ? "The JPEG file ends before its end marker." : "The JPEG file has bytes where a marker should stand.");
            }

            while (at + 1 < file.Length && file[at + 1] == 0xFF)
            {
                at++;
            }

            if (at + 1 >= file.Length)
            {
                throw new InvalidDataException("The JPEG file ends before its end marker.");
            }

            var marker = file[at + 1];
            if (marker == 0xD9)
            {
                return Finish();
            }

            if (marker is 0x00 or 0x01 or 0xD8 or (>= 0xD0 and <= 0xD7))
            {
                throw new InvalidDataException($"The JPEG marker {marker:X2} stands where the format allows none.");
            }

            if (at + 4 > file.Length)
            {
                throw new InvalidDataException("The JPEG file ends inside a marker.");
            }

            var length = (file[at + 2] << 8) | file[at + 3];
            if (length < 2 || at + 2 + length > file.Length)
            {
                throw new InvalidDataException($"The JPEG segment of marker {marker:X2} has a length below 2 or runs past the end of the file.");
            }

            var data = file.AsSpan(at + 4, length - 2);
            at += 2 + length;
            switch (marker)
            {
                case 0xC0 or 0xC1 or 0xC2:
                    if (_frame is not null)
                    {
                        throw new InvalidDataException("The JPEG file has a second frame.");
                    }

                    _frame = JpegFrame.Read(data, marker, maxSide, JpegImage.MaxPixels);
                    break;
                case 0xC4:
                    ReadHuffmanTables(data);
                    break;
                case 0xDB:
                    ReadQuantisation(data);
                    break;
                case 0xDD:
                    _restartInterval = data.Length == 2
                        ? (data[0] << 8) | data[1]
                        : throw new InvalidDataException("The JPEG restart interval segment is not 4 bytes long.");
                    break;
                case 0xDA:
                    at = ReadScan(data, at);
                    break;
                case 0xE0:
                    _jfif |= data.Length >= 14 && data.StartsWith("JFIF\0"u8);
                    break;
                case 0xEE:
                    if (data.Length >= 12 && data.StartsWith("Adobe"u8))
                    {
                        _adobeTransform = data[11];
                    }

                    break;
                case (>= 0xE1 and <= 0xEF) or 0xFE:
                    break;
                default:
                    throw new InvalidDataException((marker & 0xF0) == 0xC0 || marker == 0xDC
                        ? $"The JPEG file uses a coding process this reader does not take (marker {marker:X2})."
                        : $"The JPEG marker {marker:X2} is one this reader does not know.");
            }
        }
    }

    private (JpegFrame, bool) Finish()
    {
        if (_frame is not { } frame || _scans == 0)
        {
            throw new InvalidDataException(_frame is null ? "The JPEG file has no frame." : "The JPEG file has a frame but no image data.");
        }

        foreach (var component in frame.Components)
        {
            if (frame.Progressive ? component.KnownFrom[0] < 0 : !_sent.Contains(component.Id))
            {
                throw new InvalidDataException($"The JPEG file ends before its component {component.Id} has been sent.");
            }
        }

        return (frame, _ycc);
    }

    // Three components are YCbCr unless an Adobe marker says RGB, or, with neither it nor a JFIF one, the
    // components are named R, G and B; as the markers before the first scan have it.
    private bool IsYcc(JpegFrame frame) => frame.Components.Length == 3 && (_jfif || _adobeTransform switch
    {
        0 => false,
        -1 => !frame.Components.Select(static c => c.Id).SequenceEqual([82, 71, 66]),
        _ => true,
    });

    private void ReadQuantisation(ReadOnlySpan<byte> data)
    {
        while (!data.IsEmpty)
        {
            var (precision, index) = (data[0] >> 4, data[0] & 15);
            var size = precision == 0 ? 64 : 128;
            if (precision > 1 || index > 3 || data.Length < 1 + size)
            {
                throw new InvalidDataException("A JPEG quantisation table is of no kind the format has, or cut short.");
            }

            var table = new ushort[64];
            for (var k = 0; k < 64; k++)
            {
                var value = precision == 0 ? data[1 + k] : (data[1 + (2 * k)] << 8) | data[2 + (2 * k)];
                table[JpegScan.Natural[k]] = value != 0 ? (ushort)value : throw new InvalidDataException("A JPEG quantisation table has a step of 0.");
            }

            _quantisation[index] = table;
            data = data[(1 + size)..];
        }
    }

    private void ReadHuffmanTables(ReadOnlySpan<byte> data)
    {
        while (!data.IsEmpty)
        {
            var (kind, index) = (data[0] >> 4, data[0] & 15);
            if (kind > 1 || index > 3)
            {
                throw new InvalidDataException($"A JPEG Huffman table is of class {kind} and number {index}, outside what the format allows.");
            }

            var (table, length) = JpegHuffmanTable.Read(data[1..]);
            (kind == 0 ? _dcTables : _acTables)[index] = table;
            data = data[(1 + length)..];
        }
    }

    /// <summary>Reads a scan's header and decodes its data, which starts at <paramref name="at"/>; gives where it ended.</summary>
    private int ReadScan(ReadOnlySpan<byte> header, int at)
    {
        if (_frame is not { } frame)
        {
            throw new InvalidDataException("The JPEG file has a scan before its frame.");
        }

        if (header.Length < 1 || header[0] is 0 or > 4 || header.Length != 4 + (2 * header[0]))
        {
            throw new InvalidDataException("The JPEG scan header has no components, more than four, or a length that does not match them.");
        }

        var components = new JpegComponent[header[0]];
        var tables = new (int Dc, int Ac)[components.Length];
        var blocksInUnit = 0;
        var last = -1;
        for (var i = 0; i < components.Length; i++)
        {
            var id = header[1 + (2 * i)];
            var index = Array.FindIndex(frame.Components, c => c.Id == id);
            if (index <= last)
            {
                throw new InvalidDataException($"The JPEG scan names component {id}, which its frame lacks, or out of the frame's order.");
            }

            last = index;
            components[i] = frame.Components[index];
            tables[i] = (header[2 + (2 * i)] >> 4, header[2 + (2 * i)] & 15);
            blocksInUnit += components[i].Horizontal * components[i].Vertical;
        }

        var (start, end, high, low) = (header[^3], header[^2], header[^1] >> 4, header[^1] & 15);
        CheckBand(frame, components, start, end, high, low);
        if (components.Length > 1 && blocksInUnit > 10)
        {
            throw new InvalidDataException($"The JPEG scan interleaves {blocksInUnit} blocks a unit, above the format's 10.");
        }

        var needsDc = start == 0 && high == 0;
        var needsAc = !frame.Progressive || start > 0;
        for (var i = 0; i < components.Length; i++)
        {
            var (dc, ac) = tables[i];
            if ((needsDc && (dc > 3 || _dcTables[dc] is null)) || (needsAc && (ac > 3 || _acTables[ac] is null)) || (frame.Baseline && (dc > 1 || ac > 1)))
            {
                throw new InvalidDataException("The JPEG scan uses a Huffman table it has not defined, or one a baseline file may not use.");
            }

            components[i].DcTable = needsDc ? _dcTables[dc] : null;
            components[i].AcTable = needsAc ? _acTables[ac] : null;
            components[i].Prediction = 0;
        }

        if (_scans == 0)
        {
            // Before anything the size of the picture is made, the rest of the file must be able to code its blocks.
            if (frame.ImageBlocks > 8L * (file.Length - at))
            {
                throw new InvalidDataException($"The JPEG picture of {frame.Width}x{frame.Height} has more blocks than the {file.Length - at} bytes after it could code.");
            }

            _ycc = IsYcc(frame);
        }

        foreach (var component in components)
        {
            component.Start(_quantisation[component.QuantTable] ?? throw new InvalidDataException($"The JPEG component {component.Id} uses a quantisation table its file has not defined."));
        }

        var bits = new JpegBitReader(file, at);
        new JpegScan(bits, components, frame.Progressive, start, end, high, low).Decode(frame, _restartInterval);
        _scans++;
        return bits.Position;
    }

    // Sequential scans send each component once, whole. Progressive ones send the DC coefficient first, of any
    // components together, and AC bands of one component after its DC; each later scan of a band refines it by one
    // bit from where the last one ended. So no coefficient is sent more than 14 times (first at bit 13 at most, then
    // each bit to 0), which bounds the work of all the scans to 14 passes over the picture.
    private void CheckBand(JpegFrame frame, JpegComponent[] components, int start, int end, int high, int low)
    {
        if (!frame.Progressive)
        {
            if (start != 0 || end != 63 || high != 0 || low != 0 || components.Any(c => !_sent.Add(c.Id)))
            {
                throw new InvalidDataException("A JPEG sequential scan does not send whole blocks, or sends a component twice.");
            }

            return;
        }

        if ((start == 0 ? end != 0 : end < start || end > 63 || components.Length != 1) || low > 13 || (high != 0 && low != high - 1))
        {
            throw new InvalidDataException($"A JPEG progressive scan's band {start} to {end} with bits {high} to {low} is none the format allows.");
        }

        foreach (var component in components)
        {
            if (start > 0 && component.KnownFrom[0] < 0)
            {
                throw new InvalidDataException("A JPEG progressive scan sends AC coefficients before their component's DC one.");
            }

            for (var k = start; k <= end; k++)
            {
                if (component.KnownFrom[k] != (high == 0 ? -1 : high))
                {
                    throw new InvalidDataException("A JPEG progressive scan does not follow on from the scans before it.");
                }

                component.KnownFrom[k] = low;
            }
        }
    }
}
