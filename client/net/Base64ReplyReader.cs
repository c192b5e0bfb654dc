using System.Buffers;
using System.Buffers.Text;
using System.IO.Compression;
using System.Runtime.CompilerServices;
using System.Text;
using Core;

namespace Varnis.Client;

/// <summary>
/// Reads a reply body that carries Base64 text, plain or gzipped, and gives the bytes it encodes. The text is read
/// into a pooled buffer and decoded in place, and the bytes stay in that buffer, so a reply costs neither its text nor a
/// copy of its bytes.
/// </summary>
internal static class Base64ReplyReader
{
    private const int FirstBufferBytes = 16 * 1024;
    private const int LargeGZipBytes = 64 * 1024;

    /// <summary>The decoded bytes, in a pooled buffer that the caller gives back by disposing them.</summary>
    [AsyncMethodBuilder(typeof(PoolingAsyncValueTaskMethodBuilder<>))]
    public static async ValueTask<RentedBytes> ReadAsync(Stream body, CancellationToken cancel) =>
        DecodeInPlace(await ReadWholeAsync(body, int.MaxValue, cancel).ConfigureAwait(false));

    /// <summary>
    /// The decoded bytes of a gzip body: read whole and inflated into pooled buffers, with no stream or inflater made
    /// for a reply of the usual size. More than the limit on the wire, or once inflated, throws <see cref="ReplyTooLargeException"/>.
    /// </summary>
    [AsyncMethodBuilder(typeof(PoolingAsyncValueTaskMethodBuilder<>))]
    public static async ValueTask<RentedBytes> ReadGZippedAsync(Stream body, int limit, CancellationToken cancel)
    {
        using var packed = await ReadWholeAsync(body, limit, cancel).ConfigureAwait(false);
        if (packed.Length > LargeGZipBytes)
        {
            // A rare large reply (the first game data) inflates faster through the runtime's stream; its objects matter little.
            var inflating = new GZipStream(new MemoryStream(packed.Buffer, 0, packed.Length, writable: false), CompressionMode.Decompress);
            await using (inflating.ConfigureAwait(false))
            {
                return DecodeInPlace(await ReadWholeAsync(inflating, limit, cancel).ConfigureAwait(false));
            }
        }

        var text = ArrayPool<byte>.Shared.Rent(FirstBufferBytes);
        bool inflated;
        int length;
        try
        {
            inflated = GZipInflater.TryInflate(packed.Span, ref text, limit, out length);
        }
        catch
        {
            ArrayPool<byte>.Shared.Return(text);
            throw;
        }

        if (!inflated)
        {
            ArrayPool<byte>.Shared.Return(text);
            throw new ReplyTooLargeException(limit);
        }

        return DecodeInPlace(new RentedBytes(text, length));
    }

    // The body's bytes as they come, in a pooled buffer that grows; more than the limit throws.
    [AsyncMethodBuilder(typeof(PoolingAsyncValueTaskMethodBuilder<>))]
    private static async ValueTask<RentedBytes> ReadWholeAsync(Stream body, int limit, CancellationToken cancel)
    {
        var buffer = ArrayPool<byte>.Shared.Rent(FirstBufferBytes);
        var handedOver = false;
        try
        {
            var length = 0;
            while (true)
            {
                if (length == buffer.Length)
                {
                    var larger = ArrayPool<byte>.Shared.Rent(buffer.Length * 2);
                    buffer.AsSpan(0, length).CopyTo(larger);
                    ArrayPool<byte>.Shared.Return(buffer);
                    buffer = larger;
                }

                var read = await body.ReadAsync(buffer.AsMemory(length), cancel).ConfigureAwait(false);
                if (read == 0)
                {
                    break;
                }

                length += read;
                if (length > limit)
                {
                    throw new ReplyTooLargeException(limit);
                }
            }

            handedOver = true;
            return new RentedBytes(buffer, length);
        }
        finally
        {
            if (!handedOver)
            {
                ArrayPool<byte>.Shared.Return(buffer);
            }
        }
    }

    // The text's buffer now holds the bytes it encodes; it goes back to the pool when the text is no Base64.
    private static RentedBytes DecodeInPlace(RentedBytes text)
    {
        try
        {
            return new RentedBytes(text.Buffer, Decode(text.Buffer.AsSpan(0, text.Length)));
        }
        catch
        {
            text.Dispose();
            throw;
        }
    }

    // Decodes the text at the buffer's start into that start and gives the decoded length. A leading byte order mark
    // is dropped, as a text reader drops it; text the strict decoder refuses (line breaks) goes through the lenient
    // one, which throws on what is not Base64 at all.
    private static int Decode(Span<byte> buffer)
    {
        var text = buffer;
        if (text.StartsWith(Encoding.UTF8.Preamble))
        {
            text = text[Encoding.UTF8.Preamble.Length..];
        }

        if (Base64.DecodeFromUtf8InPlace(text, out var written) == OperationStatus.Done)
        {
            text[..written].CopyTo(buffer);
            return written;
        }

        var bytes = Convert.FromBase64String(Encoding.UTF8.GetString(text));
        bytes.CopyTo(buffer);
        return bytes.Length;
    }
}
