using System.Buffers.Text;
using System.IO.Compression;
using System.Text;
using Microsoft.AspNetCore.Http;
using Microsoft.Net.Http.Headers;

namespace Varnis.StandInServer;

/// <summary>Writes a reply body as the client expects it: text, compressed when the request accepts gzip or deflate.</summary>
internal static class ReplyBody
{
    private const string TextContentType = "text/plain; charset=utf-8";

    // Base64 is ASCII, so its characters are already its UTF-8 bytes.
    public static Task WriteBase64Async(HttpContext http, byte[] packet, CancellationToken cancellationToken)
    {
        var text = new byte[Base64.GetMaxEncodedToUtf8Length(packet.Length)];
        Base64.EncodeToUtf8(packet, text, out _, out _);
        return WriteBytesAsync(http, text, cancellationToken);
    }

    public static Task WriteTextAsync(HttpContext http, string text, CancellationToken cancellationToken) =>
        WriteBytesAsync(http, Encoding.UTF8.GetBytes(text), cancellationToken);

    private static async Task WriteBytesAsync(HttpContext http, byte[] bytes, CancellationToken cancellationToken)
    {
        var encoding = ChooseEncoding(http.Request.Headers.AcceptEncoding.ToString());
        var body = encoding switch
        {
            "gzip" => Compress(bytes, s => new GZipStream(s, CompressionLevel.Fastest, leaveOpen: true)),
            "deflate" => Compress(bytes, s => new ZLibStream(s, CompressionLevel.Fastest, leaveOpen: true)),
            _ => bytes,
        };
        http.Response.StatusCode = StatusCodes.Status200OK;
        http.Response.ContentType = TextContentType;
        if (encoding is not null)
        {
            http.Response.Headers[HeaderNames.ContentEncoding] = encoding;
        }
        http.Response.ContentLength = body.Length;
        await http.Response.Body.WriteAsync(body, cancellationToken).ConfigureAwait(false);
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
    private static string? ChooseEncoding(string acceptEncoding)
    {
        var offered = acceptEncoding.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .Select(e => e.Split(';')[0].Trim())
            .ToList();
        if (offered.Contains("gzip", StringComparer.OrdinalIgnoreCase))
        {
            return "gzip";
        }
        return offered.Contains("deflate", StringComparer.OrdinalIgnoreCase) ? "deflate" : null;
    }

    private static byte[] Compress(byte[] bytes, Func<Stream, Stream> compressor)
    {
        using var output = new MemoryStream();
        using (var compressing = compressor(output))
        {
            compressing.Write(bytes);
        }
        return output.ToArray();
    }
}
