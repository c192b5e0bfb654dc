using System.Collections.Concurrent;
using System.Reflection;

namespace Varnis.Packets;

/// <summary>Writes a packet in its binary form: its full class name, then its body.</summary>
public static class PacketSerializer
{
    private const int InitialCapacity = 1024;
    private const int MaxRetainedCapacity = 4 * 1024 * 1024;

    private static readonly ConcurrentDictionary<Type, Action<PacketWriter, Packet>> Plans = new();

    [ThreadStatic]
    private static PacketWriter? _cachedWriter;

    public static byte[] Serialize(Packet packet)
    {
        ArgumentNullException.ThrowIfNull(packet);
        var plan = Plans.GetOrAdd(packet.GetType(), MakePlan);
        var writer = _cachedWriter ?? new PacketWriter(InitialCapacity);
        _cachedWriter = null;
        try
        {
            writer.Reset();
            plan(writer, packet);
            return writer.ToArray();
        }
        finally
        {
            if (writer.Capacity <= MaxRetainedCapacity)
            {
                _cachedWriter = writer;
            }
        }
    }

    private static Action<PacketWriter, Packet> MakePlan(Type type) =>
        typeof(PacketSerializer).GetMethod(nameof(WritePacket), BindingFlags.NonPublic | BindingFlags.Static)!
            .MakeGenericMethod(type)
            .CreateDelegate<Action<PacketWriter, Packet>>();

    private static void WritePacket<T>(PacketWriter writer, Packet packet)
        where T : Packet
    {
        writer.WriteRaw(TypeName<T>.Encoded);
        BodyCodec<T>.Write(writer, (T)packet);
    }

    private static class TypeName<T>
    {
        public static readonly byte[] Encoded = PacketWriter.EncodeString(typeof(T).FullName!);
    }
}
