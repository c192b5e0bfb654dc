using System.Buffers;
using System.Buffers.Text;
using System.Collections.Concurrent;
using System.IO.Compression;
using System.Text;
using Microsoft.AspNetCore.Http;
using Microsoft.Net.Http.Headers;

namespace Varnis.StandInServer;

/// <summary>Writes a reply body as the client expects it: text, compressed when the request accepts gzip or deflate.</summary>
internal static class ReplyBody
{
    private const string TextContentType = "text/plain; charset=utf-8";

    // The compressed bodies are made in streams kept for the next replies, each used by one reply at a time; one that
    // grew for a rare large reply (the first game data) is let go rather than held.
    private const int MaxKeptStreamBytes = 256 * 1024;

    private static readonly ConcurrentBag<MemoryStream> Compressed = [];

    // Base64 is ASCII, so its characters are already its UTF-8 bytes; the text is made in a pooled buffer.
    public static async Task WriteBase64Async(HttpContext http, byte[] packet, CancellationToken cancellationToken)
    {
        var text = ArrayPool<byte>.Shared.Rent(Base64.GetMaxEncodedToUtf8Length(packet.Length));
        try
        {
            Base64.EncodeToUtf8(packet, text, out _, out var written);
            await WriteBytesAsync(http, text.AsMemory(0, written), cancellationToken).ConfigureAwait(false);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(text);
        }
    }

    public static Task WriteTextAsync(HttpContext http, string text, CancellationToken cancellationToken) =>
        WriteBytesAsync(http, Encoding.UTF8.GetBytes(text), cancellationToken);

    private static async Task WriteBytesAsync(HttpContext http, ReadOnlyMemory<byte> bytes, CancellationToken cancellationToken)
    {
        var encoding = ChooseEncoding(http.Request.Headers.AcceptEncoding.ToString());
        http.Response.StatusCode = StatusCodes.Status200OK;
        http.Response.ContentType = TextContentType;
        if (encoding is null)
        {
            http.Response.ContentLength = bytes.Length;
            await http.Response.Body.WriteAsync(bytes, cancellationToken).ConfigureAwait(false);
            return;
        }

        http.Response.Headers[HeaderNames.ContentEncoding] = encoding;
        var output = Compressed.TryTake(out var kept) ? kept : new MemoryStream();
        try
        {
            output.SetLength(0);
            using (var compressing = encoding == "gzip"
                ? (Stream)new GZipStream(output, CompressionLevel.Fastest, leaveOpen: true)
                : new ZLibStream(output, CompressionLevel.Fastest, leaveOpen: true))
            {
                compressing.Write(bytes.Span);
            }

            http.Response.ContentLength = output.Length;
            await http.Response.Body.WriteAsync(output.GetBuffer().AsMemory(0, (int)output.Length), cancellationToken).ConfigureAwait(false);
        }
        finally
        {
            if (output.Capacity <= MaxKeptStreamBytes)
            {
                Compressed.Add(output);
            }
        }
    }

    /// <summary>Starts a text reply whose length promises more than is sent: the client waits for the rest.</summary>
    public static async Task WriteStalledAsync(HttpContext http, string text, CancellationToken cancellationToken)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        http.Response.StatusCode = StatusCodes.Status200OK;
        http.Response.ContentType = TextContentType;
        http.Response.ContentLength = bytes.Length;
        await http.Response.Body.WriteAsync(bytes.AsMemory(0, bytes.Length / 2), cancellationToken).ConfigureAwait(false);
        await http.Response.Body.FlushAsync(cancellationToken).ConfigureAwait(false);
    }

    // "HTTP deflate" is the zlib format; gzip wins when both are accepted.
    private static string? ChooseEncoding(ReadOnlySpan<char> acceptEncoding)
    {
        var deflate = false;
        foreach (var range in acceptEncoding.Split(','))
        {
            var entry = acceptEncoding[range];
            var parameters = entry.IndexOf(';');
            var name = (parameters < 0 ? entry : entry[..parameters]).Trim();
            if (name.Equals("gzip", StringComparison.OrdinalIgnoreCase))
            {
                return "gzip";
            }

            deflate |= name.Equals("deflate", StringComparison.OrdinalIgnoreCase);
        }

        return deflate ? "deflate" : null;
    }
}
