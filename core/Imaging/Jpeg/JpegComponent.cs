namespace Core;

/// <summary>
/// One component of a JPEG frame (grey, or one of Y, Cb and Cr): its sampling, its table choices and, once its first
/// scan starts, the coefficients of all its blocks, which every later scan adds to.
/// </summary>
internal sealed class JpegComponent(int id, int horizontal, int vertical, int quantTable)
{
    public int Id { get; } = id;

    /// <summary>Samples across and down for each block of the frame's most sampled component.</summary>
    public int Horizontal { get; } = horizontal;

    public int Vertical { get; } = vertical;

    public int QuantTable { get; } = quantTable;

    /// <summary>The component's size in samples, and in whole blocks that hold image samples.</summary>
    public int SampleWidth { get; private set; }

    public int SampleHeight { get; private set; }

    public int BlocksAcross => (SampleWidth + 7) / 8;

    public int BlocksDown => (SampleHeight + 7) / 8;

    /// <summary>The blocks stored in a row and a column: whole interleaved units, past the edge where they reach.</summary>
    public int StoredAcross { get; private set; }

    public int StoredDown { get; private set; }

    /// <summary>64 a block, in natural (row by row) order; made at the component's first scan.</summary>
    public short[]? Coefficients { get; private set; }

    /// <summary>The quantisation table as it stood at the component's first scan, which every scan of it keeps.</summary>
    public ushort[]? Quantisation { get; private set; }

    /// <summary>For each coefficient in zigzag order, the lowest bit known so far; -1 before any scan has sent it.</summary>
    public int[] KnownFrom { get; } = Enumerable.Repeat(-1, 64).ToArray();

    /// <summary>The last DC value, from which the next block's difference counts.</summary>
    public int Prediction { get; set; }

    public JpegHuffmanTable? DcTable { get; set; }

    public JpegHuffmanTable? AcTable { get; set; }

    public void Size(int width, int height, int maxHorizontal, int maxVertical, int unitsAcross, int unitsDown)
    {
        SampleWidth = (int)(((long)width * Horizontal + maxHorizontal - 1) / maxHorizontal);
        SampleHeight = (int)(((long)height * Vertical + maxVertical - 1) / maxVertical);
        StoredAcross = unitsAcross * Horizontal;
        StoredDown = unitsDown * Vertical;
    }

    public long StoredBlocks => (long)StoredAcross * StoredDown;

    public void Start(ushort[] quantisation)
    {
        Quantisation ??= (ushort[])quantisation.Clone();
        Coefficients ??= new short[StoredBlocks * 64];
    }

    /// <summary>Lets the coefficients go once the samples are made from them.</summary>
    public void Release() => Coefficients = null;

    /// <summary>The 64 coefficients of the block in that row and column of the stored blocks.</summary>
    public Span<short> Block(int row, int column) => Coefficients.AsSpan(((row * StoredAcross) + column) * 64, 64);
}
