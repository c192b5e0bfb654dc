using System.IO.Compression;
using System.Text;
using Varnis.Packets;

namespace Varnis.Client.Tests.Support;

/// <summary>What the loopback server does with a request: raw response bytes, nothing at all, or a closed connection.</summary>
public sealed record LoopbackReply(byte[]? Bytes, bool CloseAtOnce = false, bool StallAfter = false)
{
    /// <summary>Never answers; the connection stays open.</summary>
    public static LoopbackReply Silent { get; } = new((byte[]?)null);

    /// <summary>Closes the connection without a response.</summary>
    public static LoopbackReply Close { get; } = new((byte[]?)null, CloseAtOnce: true);

    /// <summary>The Base64 of the packet's binary form as a 200 body, compressed when an encoding is named.</summary>
    public static LoopbackReply Of(ReplyPacket reply, string? encoding = null) => Text(Convert.ToBase64String(PacketSerializer.Serialize(reply)), encoding);

    /// <summary>The text as a 200 body, with the codings an encoding lists ("deflate, gzip") applied in their order; "identity" changes nothing.</summary>
    public static LoopbackReply Text(string body, string? encoding = null)
    {
        var bytes = Encoding.UTF8.GetBytes(body);
        foreach (var coding in encoding?.Split(',', StringSplitOptions.TrimEntries) ?? [])
        {
            if (coding.Equals("identity", StringComparison.OrdinalIgnoreCase))
            {
                continue;
            }

            using var compressed = new MemoryStream();
            using (Stream zip = coding.Equals("gzip", StringComparison.OrdinalIgnoreCase) ? new GZipStream(compressed, CompressionLevel.Fastest) : new ZLibStream(compressed, CompressionLevel.Fastest))
            {
                zip.Write(bytes);
            }

            bytes = compressed.ToArray();
        }

        return Raw(200, bytes, encoding is null ? string.Empty : "Content-Encoding: " + encoding + "\r\n");
    }

    public static LoopbackReply Status(int code) => Raw(code, [], string.Empty);

    /// <summary>A redirect to another address of the same server, which keeps the method and body of the request.</summary>
    public static LoopbackReply Redirect(string path) => Raw(307, [], "Location: " + path + "\r\n");

    /// <summary>A response head that promises a body which never comes.</summary>
    public static LoopbackReply StalledBody() =>
        new(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Length: 100\r\n\r\nAAAA"), StallAfter: true);

    private static LoopbackReply Raw(int code, byte[] body, string extraHeaders)
    {
        var head = Encoding.ASCII.GetBytes($"HTTP/1.1 {code} X\r\nContent-Length: {body.Length}\r\n{extraHeaders}\r\n");
        return new LoopbackReply([.. head, .. body]);
    }
}
