using System.Buffers;
using System.Buffers.Text;
using System.Runtime.CompilerServices;
using System.Text;

namespace Varnis.Client;

/// <summary>
/// Reads a reply body that carries Base64 text and gives the bytes it encodes. The text is read into a pooled buffer
/// and decoded in place, and the bytes stay in that buffer, so a reply costs neither its text nor a copy of its bytes.
/// </summary>
internal static class Base64ReplyReader
{
    private const int FirstBufferBytes = 16 * 1024;

    /// <summary>The decoded bytes, in a pooled buffer that the caller gives back by disposing them.</summary>
    [AsyncMethodBuilder(typeof(PoolingAsyncValueTaskMethodBuilder<>))]
    public static async ValueTask<RentedBytes> ReadAsync(Stream body, CancellationToken cancel)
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
            }

            var decoded = new RentedBytes(buffer, Decode(buffer.AsSpan(0, length)));
            handedOver = true;
            return decoded;
        }
        finally
        {
            if (!handedOver)
            {
                ArrayPool<byte>.Shared.Return(buffer);
            }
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
