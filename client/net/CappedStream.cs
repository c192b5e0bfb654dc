using System.Runtime.CompilerServices;

namespace Varnis.Client;

/// <summary>
/// A read-only view of a stream that throws <see cref="ReplyTooLargeException"/> once more than its limit has been
/// read. It belongs to an exchange and views each of its replies in turn (<see cref="Over"/>); disposing it disposes
/// the stream it views and lets go of it.
/// </summary>
internal sealed class CappedStream(long limit) : Stream
{
    private Stream _inner = Null;
    private long _read;

    public override bool CanRead => true;

    public override bool CanSeek => false;

    public override bool CanWrite => false;

    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => _read;
        set => throw new NotSupportedException();
    }

    /// <summary>Views <paramref name="inner"/> from its start, with nothing read yet.</summary>
    public CappedStream Over(Stream inner)
    {
        _inner = inner;
        _read = 0;
        return this;
    }

    public override int Read(byte[] buffer, int offset, int count) => Count(_inner.Read(buffer, offset, count));

    public override int Read(Span<byte> buffer) => Count(_inner.Read(buffer));

    // Every read of a reply body comes through here, most of them ending later: their state is pooled, not made anew.
    [AsyncMethodBuilder(typeof(PoolingAsyncValueTaskMethodBuilder<>))]
    public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default) =>
        Count(await _inner.ReadAsync(buffer, cancellationToken).ConfigureAwait(false));

    public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
        ReadAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();

    public override void Flush()
    {
    }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _inner.Dispose();
            _inner = Null;
        }

        base.Dispose(disposing);
    }

    private int Count(int read)
    {
        _read += read;
        return _read > limit ? throw new ReplyTooLargeException(limit) : read;
    }
}
