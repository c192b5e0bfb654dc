using System.Buffers;
using System.Buffers.Text;
using System.Text;

namespace Varnis.Client;

/// <summary>
/// Reads a reply body that carries Base64 text and gives the bytes it encodes. The text is read into a pooled buffer
/// and decoded in place, so a reply costs only its decoded bytes, not the text as a string beside them.
/// </summary>
internal static class Base64ReplyReader
{
    private const int FirstBufferBytes = 16 * 1024;

    public static async Task<byte[]> ReadAsync(Stream body, CancellationToken cancel)
    {
        var buffer = ArrayPool<byte>.Shared.Rent(FirstBufferBytes);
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

            return Decode(buffer.AsSpan(0, length));
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    // A leading byte order mark is dropped, as a text reader drops it; text the strict decoder refuses (line breaks)
    // goes through the lenient one, which throws on what is not Base64 at all.
    private static byte[] Decode(Span<byte> text)
    {
        if (text.StartsWith(Encoding.UTF8.Preamble))
        {
            text = text[Encoding.UTF8.Preamble.Length..];
        }

        if (Base64.DecodeFromUtf8InPlace(text, out var written) == OperationStatus.Done)
        {
            return text[..written].ToArray();
        }

        return Convert.FromBase64String(Encoding.UTF8.GetString(text));
    }
}
