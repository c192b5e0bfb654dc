/*
 * Passes reads through to the inner stream and feeds the parser the same bytes before the caller
 * gets them, so the parser sees them in wire order. RawHeadRegistry wraps a connection's input in
 * it and reads it through a PipeReader. Seeking, writing and length are unsupported.
 */
using System.Runtime.CompilerServices;

namespace Varnis.StandInServer;

/// <summary>A read-only stream that shows every byte it reads to a <see cref="RawHeadParser"/>.</summary>
internal sealed class TappingStream(Stream inner, RawHeadParser parser) : Stream
{
    public override bool CanRead => true;

    public override bool CanSeek => false;

    public override bool CanWrite => false;

    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    public override int Read(byte[] buffer, int offset, int count)
    {
        var read = inner.Read(buffer, offset, count);
        // Only the part just filled is fed, since the rest of the buffer may hold old bytes; at
        // the end of input the span is empty.
        parser.Feed(buffer.AsSpan(offset, read));
        return read;
    }

    /// <summary>
    /// Goes through the Memory overload, which does the feeding, so bytes are fed once.
    /// </summary>
    public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
        ReadAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();

    // Each request's bytes come through here, mostly after a wait: the wait's state is taken from a pool, not made anew.
    [AsyncMethodBuilder(typeof(PoolingAsyncValueTaskMethodBuilder<>))]
    public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default)
    {
        var read = await inner.ReadAsync(buffer, cancellationToken).ConfigureAwait(false);
        parser.Feed(buffer.Span[..read]);
        return read;
    }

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
            // Completing the PipeReader made over this stream disposes it, which in turn completes
            // the connection's original reader.
            inner.Dispose();
        }
        base.Dispose(disposing);
    }
}
