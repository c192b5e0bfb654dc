namespace Core;

/// <summary>
/// The image data chunks of a PNG file read as one zlib stream, straight from the file's bytes. The inflater asks for
/// more input only when it has used up what it holds, so the stream's last byte is handed over alone: once the
/// inflater ends, <see cref="EndedExactly"/> tells whether its stream, checksum and all, closed on that byte. The
/// inflater cannot tell a stream cut after its data, even in the middle of its checksum, from a whole one.
/// </summary>
internal sealed class PngImageData : Stream
{
    private readonly byte[] _file;
    private readonly List<(int Offset, int Length)> _chunks;
    private int _chunk;
    private int _inChunk;
    private long _left;
    private bool _askedPastEnd;

    public PngImageData(byte[] file, List<(int Offset, int Length)> chunks)
    {
        _file = file;
        _chunks = chunks;
        Length = chunks.Sum(static c => (long)c.Length);
        _left = Length;
    }

    public override long Length { get; }

    /// <summary>Every byte was read and no read asked for more.</summary>
    public bool EndedExactly => _left == 0 && !_askedPastEnd;

    /// <summary>The byte at <paramref name="index"/> of the joined data, for the stream's header.</summary>
    public byte this[int index]
    {
        get
        {
            foreach (var (offset, length) in _chunks)
            {
                if (index < length)
                {
                    return _file[offset + index];
                }

                index -= length;
            }

            throw new ArgumentOutOfRangeException(nameof(index));
        }
    }

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override int Read(Span<byte> buffer)
    {
        if (buffer.IsEmpty)
        {
            return 0;
        }

        if (_left == 0)
        {
            _askedPastEnd = true;
            return 0;
        }

        while (_inChunk == _chunks[_chunk].Length)
        {
            (_chunk, _inChunk) = (_chunk + 1, 0);
        }

        var (start, length) = _chunks[_chunk];
        var count = (int)Math.Min(Math.Min(buffer.Length, length - _inChunk), _left == 1 ? 1 : _left - 1);
        _file.AsSpan(start + _inChunk, count).CopyTo(buffer);
        _inChunk += count;
        _left -= count;
        return count;
    }

    public override bool CanRead => true;

    public override bool CanSeek => false;

    public override bool CanWrite => false;

    public override long Position
    {
        get => Length - _left;
        set => throw new NotSupportedException();
    }

    public override void Flush()
    {
    }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
}
