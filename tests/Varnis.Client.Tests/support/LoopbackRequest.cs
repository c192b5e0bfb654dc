using Varnis.Packets;

namespace Varnis.Client.Tests.Support;

/// <summary>One request as it arrived: the request line, the header lines in wire order and the body.</summary>
public sealed record LoopbackRequest(string RequestLine, IReadOnlyList<KeyValuePair<string, string>> Headers, byte[] Body)
{
    /// <summary>The path of the request line ("/Ping").</summary>
    public string Path => RequestLine.Split(' ')[1];

    public string Header(string name) => Headers.First(h => h.Key.Equals(name, StringComparison.OrdinalIgnoreCase)).Value;

    public Packet? Packet => PacketDeserializer.Deserialize(Body);
}
