namespace Core;

/// <summary>
/// One scan of a JPEG frame decoded into its components' coefficients: a sequential scan sends whole blocks, a
/// progressive one a band of coefficients (DC or a run of AC ones) to some bits, first or as a refinement. Every
/// value the data gives is checked against the format's ranges, and a run that leaves its band is refused.
/// </summary>
internal sealed class JpegScan
{
    /// <summary>Zigzag index to natural (row by row) index.</summary>
    public static ReadOnlySpan<byte> Natural =>
    [
        0, 1, 8, 16, 9, 2, 3, 10, 17, 24, 32, 25, 18, 11, 4, 5, 12, 19, 26, 33, 40, 48, 41, 34, 27, 20, 13, 6, 7, 14, 21, 28,
        35, 42, 49, 56, 57, 50, 43, 36, 29, 22, 15, 23, 30, 37, 44, 51, 58, 59, 52, 45, 38, 31, 39, 46, 53, 60, 61, 54, 47, 55, 62, 63,
    ];

    private readonly JpegBitReader _bits;
    private readonly JpegComponent[] _components;
    private readonly int _start;
    private readonly int _end;
    private readonly int _high;
    private readonly int _low;
    private readonly bool _progressive;
    private int _endOfBandRun;

    /// <param name="start">The band's first coefficient in zigzag order; a sequential scan sends 0 to 63.</param>
    /// <param name="high">The bit position a refinement scan starts from (0 for a first scan).</param>
    /// <param name="low">The lowest bit the scan sends.</param>
    public JpegScan(JpegBitReader bits, JpegComponent[] components, bool progressive, int start, int end, int high, int low)
    {
        (_bits, _components, _progressive, _start, _end, _high, _low) = (bits, components, progressive, start, end, high, low);
    }

    /// <summary>Decodes the scan's units, a restart marker after every <paramref name="restartInterval"/> (0 for none).</summary>
    public void Decode(JpegFrame frame, int restartInterval)
    {
        var single = _components.Length == 1;
        var (across, down) = single ? (_components[0].BlocksAcross, _components[0].BlocksDown) : (frame.UnitsAcross, frame.UnitsDown);
        var units = (long)across * down;
        var restart = 0;
        for (long unit = 0; unit < units; unit++)
        {
            if (restartInterval > 0 && unit > 0 && unit % restartInterval == 0)
            {
                _bits.Restart(restart);
                restart = (restart + 1) & 7;
                _endOfBandRun = 0;
                foreach (var component in _components)
                {
                    component.Prediction = 0;
                }
            }

            var (row, column) = ((int)(unit / across), (int)(unit % across));
            if (single)
            {
                Block(_components[0], _components[0].Block(row, column));
                continue;
            }

            foreach (var component in _components)
            {
                for (var v = 0; v < component.Vertical; v++)
                {
                    for (var h = 0; h < component.Horizontal; h++)
                    {
                        Block(component, component.Block((row * component.Vertical) + v, (column * component.Horizontal) + h));
                    }
                }
            }
        }

        _bits.End();
    }

    private void Block(JpegComponent component, Span<short> block)
    {
        if (!_progressive)
        {
            DcFirst(component, block);
            AcFirst(component.AcTable!, block);
        }
        else if (_start == 0)
        {
            if (_high == 0)
            {
                DcFirst(component, block);
            }
            else
            {
                block[0] |= (short)(_bits.Bit() << _low);
            }
        }
        else if (_high == 0)
        {
            AcFirst(component.AcTable!, block);
        }
        else
        {
            AcRefine(component.AcTable!, block);
        }
    }

    private void DcFirst(JpegComponent component, Span<short> block)
    {
        var size = component.DcTable!.Decode(_bits);
        if (size > 11)
        {
            throw new InvalidDataException($"The JPEG image data gives a DC difference of {size} bits, above the 11 of 8-bit samples.");
        }

        component.Prediction += _bits.Signed(size);
        block[0] = (short)(component.Prediction << _low);
    }

    // A sequential scan's AC coefficients, or a progressive first scan's band, with runs of zeros and, in a
    // progressive scan, runs of blocks whose band is all zeros.
    private void AcFirst(JpegHuffmanTable table, Span<short> block)
    {
        if (_endOfBandRun > 0)
        {
            _endOfBandRun--;
            return;
        }

        for (var k = Math.Max(_start, 1); k <= _end; k++)
        {
            var symbol = table.Decode(_bits);
            var (run, size) = (symbol >> 4, symbol & 15);
            if (size == 0)
            {
                if (run != 15)
                {
                    // An end of band; a sequential scan has only the plain one, that ends this block alone.
                    _endOfBandRun = _progressive ? (1 << run) + _bits.Bits(run) - 1 : 0;
                    if (!_progressive && run != 0)
                    {
                        throw new InvalidDataException("The JPEG image data gives a run of block ends in a sequential scan.");
                    }

                    return;
                }

                if (k + 15 > _end)
                {
                    throw new InvalidDataException("The JPEG image data runs past the end of a block's band.");
                }

                k += 15;
                continue;
            }

            k += run;
            Place(block, k, _bits.Signed(Checked(size)) << _low);
        }
    }

    // Each coefficient already set gains a correction bit; a new one of ±1 at the low bit comes after a run of
    // zero-valued ones, which the run counts.
    private void AcRefine(JpegHuffmanTable table, Span<short> block)
    {
        var (plus, minus) = (1 << _low, -1 << _low);
        var k = _start;
        if (_endOfBandRun == 0)
        {
            for (; k <= _end; k++)
            {
                var symbol = table.Decode(_bits);
                var (run, size) = (symbol >> 4, symbol & 15);
                var value = 0;
                if (size != 0)
                {
                    if (size != 1)
                    {
                        throw new InvalidDataException($"A JPEG refinement scan gives a new coefficient of {size} bits, not 1.");
                    }

                    value = _bits.Bit() == 1 ? plus : minus;
                }
                else if (run != 15)
                {
                    _endOfBandRun = (1 << run) + _bits.Bits(run);
                    break;
                }

                for (; k <= _end; k++)
                {
                    var at = Natural[k];
                    if (block[at] != 0)
                    {
                        Refine(ref block[at], plus, minus);
                    }
                    else if (--run < 0)
                    {
                        break;
                    }
                }

                if (value != 0)
                {
                    if (k > _end)
                    {
                        throw new InvalidDataException("A JPEG refinement scan places a coefficient past its band.");
                    }

                    block[Natural[k]] = (short)value;
                }
                else if (run >= 0 && k > _end)
                {
                    throw new InvalidDataException("A JPEG refinement scan runs past its band.");
                }
            }
        }

        if (_endOfBandRun > 0)
        {
            for (; k <= _end; k++)
            {
                var at = Natural[k];
                if (block[at] != 0)
                {
                    Refine(ref block[at], plus, minus);
                }
            }

            _endOfBandRun--;
        }
    }

    private void Refine(ref short coefficient, int plus, int minus)
    {
        if (_bits.Bit() == 1 && (coefficient & plus) == 0)
        {
            coefficient += (short)(coefficient >= 0 ? plus : minus);
        }
    }

    private void Place(Span<short> block, int k, int value)
    {
        if (k > _end)
        {
            throw new InvalidDataException("The JPEG image data runs past the end of a block's band.");
        }

        block[Natural[k]] = (short)value;
    }

    private static int Checked(int size) => size <= 10
        ? size
        : throw new InvalidDataException($"The JPEG image data gives an AC coefficient of {size} bits, above the 10 of 8-bit samples.");
}
