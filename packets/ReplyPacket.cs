using System.Xml.Serialization;

namespace Varnis.Packets;

/// <summary>The base of every reply of the game server.</summary>
public abstract class ReplyPacket : Packet
{
    /// <summary>The request this reply answers, attached on arrival. A field, so it never travels.</summary>
    [XmlIgnore]
    public Packet? RequestPacket;

    public bool Error { get; set; }

    public bool Exit { get; set; }

    public DateTime MaintenanceTime { get; set; }

    public string Result { get; set; } = string.Empty;

    public bool Retry { get; set; }

    public RetryReasonType RetryReason { get; set; }

    public bool SyncError { get; set; }

    public bool IsFailed => Error;
}
