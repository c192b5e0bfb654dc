using System.Xml;
using System.Xml.Serialization;
using Varnis.Shared.Helper;

namespace Varnis.Packets;

/// <summary>The base of every request and reply exchanged with the game server.</summary>
public abstract class Packet
{
    private static readonly XmlReaderSettings SafeXml = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
    };

    public PacketSenderToken SenderToken { get; set; }

    /// <summary>The short class name: the last segment of the request address. Read-only, so it never travels.</summary>
    public string Name => GetType().Name;

    /// <summary>The packet that an XML text describes, or null when its root names no packet class.</summary>
    public static Packet? Deserialize(string xml) => Deserialize(xml, PacketTypeTable.Default);

    /// <summary>The XML text form of the packet, declared as UTF-8.</summary>
    public string SerializeToXml() => XmlHelper.GetSerializeString(this);

    internal static Packet? Deserialize(string xml, PacketTypeTable types)
    {
        ArgumentNullException.ThrowIfNull(xml);
        string root;
        using (var probe = XmlReader.Create(new StringReader(xml), SafeXml))
        {
            probe.MoveToContent();
            root = probe.LocalName;
        }
        if (types.FindByShortName(root) is not { } type)
        {
            return null;
        }
        using var reader = XmlReader.Create(new StringReader(xml), SafeXml);
        return new XmlSerializer(type).Deserialize(reader) as Packet;
    }
}
