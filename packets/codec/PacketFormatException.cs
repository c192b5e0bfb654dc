namespace Varnis.Packets;

/// <summary>Bytes that are not a well-formed packet, or a packet that cannot be written.</summary>
public sealed class PacketFormatException : Exception
{
    public PacketFormatException(string message)
        : base(message)
    {
    }

    public PacketFormatException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
