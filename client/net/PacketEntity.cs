using Varnis.Packets;

namespace Varnis.Client;

/// <summary>A queued request: its id, the packet and the server address at the time it was queued.</summary>
public sealed class PacketEntity
{
    public long Id { get; set; }

    public Packet Packet { get; set; } = null!;

    public Uri? DestinationUri { get; set; }

    /// <summary>The order in which the request went out among every request (<see cref="ReplyOrder"/>).</summary>
    public long SentOrder { get; set; }
}
