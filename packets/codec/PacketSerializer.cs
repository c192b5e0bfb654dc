/*
 * Turns a packet into bytes by running a delegate built for its runtime type, which writes the
 * length-prefixed full class name and then hands the body to BodyCodec. Both Serialize overloads
 * borrow the thread's writer through Write, copy its bytes out and give it back through Keep in a
 * finally block. The copy must come before Keep, because the next packet on the thread overwrites
 * the same buffer.
 */
using System.Buffers;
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
        var writer = Write(packet);
        try
        {
            return writer.ToArray();
        }
        finally
        {
            Keep(writer);
        }
    }

    /// <summary>Appends the packet's binary form to the output, for a caller that keeps its own buffer.</summary>
    public static void Serialize(Packet packet, IBufferWriter<byte> output)
    {
        ArgumentNullException.ThrowIfNull(output);
        var writer = Write(packet);
        try
        {
            output.Write(writer.Written);
        }
        finally
        {
            Keep(writer);
        }
    }

    // The thread's writer, taken while it is in use and kept again by the caller.
    private static PacketWriter Write(Packet packet)
    {
        ArgumentNullException.ThrowIfNull(packet);
        var plan = Plans.GetOrAdd(packet.GetType(), MakePlan);
        var writer = _cachedWriter ?? new PacketWriter(InitialCapacity);
        // Emptied while the writer is out, so a Serialize nested in this one gets its own writer
        // instead of resetting this buffer.
        _cachedWriter = null;
        writer.Reset();
        try
        {
            plan(writer, packet);
        }
        catch
        {
            Keep(writer);
            throw;
        }

        return writer;
    }

    private static void Keep(PacketWriter writer)
    {
        // A writer grown past 4,194,304 bytes is dropped, so one huge packet does not tie its
        // buffer to the thread.
        if (writer.Capacity <= MaxRetainedCapacity)
        {
            _cachedWriter = writer;
        }
    }

    /// <summary>
    /// Closes WritePacket over the runtime type, so reflection is paid when the plan is made and
    /// not per packet.
    /// </summary>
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
