namespace Core;

/// <summary>
/// The entropy-coded bits of a JPEG scan, most significant first, with the stuffed zero after each 0xFF byte taken out.
/// The bits stop at the next marker: a look ahead past it sees zeros, but a code or value that takes a bit past it is
/// refused, as the scan's data is cut short.
/// </summary>
internal sealed class JpegBitReader(byte[] file, int start)
{
    private ulong _bits;
    private int _count;
    private int _phantom;

    /// <summary>Where the next byte not yet taken into the bits stands: at the marker once the data has reached it.</summary>
    public int Position { get; private set; } = start;

    public int Peek(int count)
    {
        if (_count < count)
        {
            Fill();
        }

        return (int)(_bits >> (64 - count));
    }

    public void Skip(int count)
    {
        _bits <<= count;
        _count -= count;
        if (_count < _phantom)
        {
            throw new InvalidDataException("The JPEG image data ends inside its scan.");
        }
    }

    public int Bits(int count)
    {
        if (count == 0)
        {
            return 0;
        }

        var value = Peek(count);
        Skip(count);
        return value;
    }

    public int Bit() => Bits(1);

    /// <summary>A value of <paramref name="size"/> bits as the format extends it to a signed number.</summary>
    public int Signed(int size)
    {
        if (size == 0)
        {
            return 0;
        }

        var value = Bits(size);
        return value < 1 << (size - 1) ? value - (1 << size) + 1 : value;
    }

    /// <summary>
    /// Ends an interval of the scan: the bits left in the last byte are padding, and a whole byte of data not read
    /// is refused. The reader then stands at the marker that follows.
    /// </summary>
    public void End()
    {
        if (_count - _phantom >= 8)
        {
            throw new InvalidDataException("The JPEG image data holds bytes past the end of its scan.");
        }

        (_bits, _count, _phantom) = (0, 0, 0);
        if (Position < file.Length - 1 && !(file[Position] == 0xFF && file[Position + 1] != 0))
        {
            throw new InvalidDataException("The JPEG image data holds bytes past the end of its scan.");
        }
    }

    /// <summary>Ends an interval at the restart marker of that number (0 to 7), which must follow, and goes past it.</summary>
    public void Restart(int number)
    {
        if (_count - _phantom >= 8)
        {
            throw new InvalidDataException($"The JPEG image data lacks its restart marker {number} where it is due.");
        }

        End();
        while (Position + 1 < file.Length && file[Position] == 0xFF && file[Position + 1] == 0xFF)
        {
            Position++;
        }

        if (Position + 1 >= file.Length || file[Position + 1] != 0xD0 + number)
        {
            throw new InvalidDataException($"The JPEG image data lacks its restart marker {number} where it is due.");
        }

        Position += 2;
    }

    private void Fill()
    {
        while (_count <= 56)
        {
            ulong next = 0;
            if (_phantom > 0 || Position >= file.Length)
            {
                _phantom += 8;
            }
            else if (file[Position] != 0xFF)
            {
                next = file[Position++];
            }
            else if (Position + 1 < file.Length && file[Position + 1] == 0)
            {
                next = 0xFF;
                Position += 2;
            }
            else
            {
                _phantom += 8;
            }

            _bits |= next << (56 - _count);
            _count += 8;
        }
    }
}
