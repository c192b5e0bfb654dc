using Varnis.Packets;

namespace Varnis.StandInServer;

/// <summary>
/// What of a request the journal may keep: a gift code is recorded as its digest (in the body as in the packet),
/// so that a test or a dump of the recording never holds a code in the clear. Other requests are kept as they came.
/// </summary>
internal static class RecordedSecrets
{
    public static (byte[] Body, Packet? Packet) Hide(byte[] body, Packet? packet)
    {
        if (packet is not CouponUse { Code: { } code } || PacketDeserializer.Deserialize(body) is not CouponUse copy)
        {
            return (body, packet);
        }

        copy.Code = SampleCoupons.Digest(code);
        return (PacketSerializer.Serialize(copy), copy);
    }
}
