namespace Varnis.Packets;

/// <summary>The base of every request and reply exchanged with the game server.</summary>
public abstract class Packet
{
    public PacketSenderToken SenderToken { get; set; }

    /// <summary>The short class name: the last segment of the request address. Read-only, so it never travels.</summary>
    public string Name => GetType().Name;
}
