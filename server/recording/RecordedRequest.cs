using Varnis.Packets;

namespace Varnis.StandInServer;

/// <summary>
/// One request to the packet endpoint as it arrived. <see cref="Headers"/> keeps the header lines in
/// the order they came on the wire (host and content headers included), which the request headers of
/// the framework do not.
/// </summary>
public sealed class RecordedRequest
{
    internal RecordedRequest(long callNumber, string packetName, string path, IReadOnlyList<RecordedHeader> headers, byte[] body, Packet? packet)
    {
        CallNumber = callNumber;
        PacketName = packetName;
        Path = path;
        Headers = headers;
        Body = body;
        Packet = packet;
    }

    /// <summary>1 for the first request the server received, counting every packet request.</summary>
    public long CallNumber { get; }

    /// <summary>The last segment of the request path.</summary>
    public string PacketName { get; }

    public string Path { get; }

    public IReadOnlyList<RecordedHeader> Headers { get; }

    public IEnumerable<string> HeaderNames => Headers.Select(h => h.Name);

    public byte[] Body { get; }

    /// <summary>The body decoded, or null when it was not a packet of the path's name.</summary>
    public Packet? Packet { get; }

    /// <summary>The value of the first header of that name (case-insensitive), or null.</summary>
    public string? Header(string name) =>
        Headers.FirstOrDefault(h => string.Equals(h.Name, name, StringComparison.OrdinalIgnoreCase)).Value;
}
