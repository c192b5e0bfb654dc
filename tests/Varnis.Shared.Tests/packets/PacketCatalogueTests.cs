/*
 * Runs shared rules over the packet classes in PacketTypeTable.Default, so a class added there is
 * tested without being named here. PacketClasses feeds the table to three theories, which check
 * the round trip, the starting values and the base class; one further test searches the whole
 * table for repeated short names.
 */
using System.Reflection;
using Varnis.Packets;

namespace Varnis.Shared.Tests.Packets;

/// <summary>What every class of the catalogue shares, checked over all of them.</summary>
public sealed class PacketCatalogueTests
{
    /// <summary>
    /// Kept by hand: a new class deriving directly from ReplyPacket must be added, or the
    /// base-class theory expects Packet and fails. CheatTacticsReply is named in that theory
    /// instead.
    /// </summary>
    private static readonly Type[] Replies =
    [
        typeof(LoginReply), typeof(NoReply), typeof(PingReply), typeof(SyncRequestReply),
        typeof(AllianceChatMessageReply), typeof(KingdomChatMessageReply), typeof(MyGameDataReply),
    ];

    public static TheoryData<Type> PacketClasses()
    {
        var data = new TheoryData<Type>();
        // Ordinal order keeps the rows in the same sequence under every culture.
        foreach (var type in PacketTypeTable.Default.Types.OrderBy(t => t.FullName, StringComparer.Ordinal))
        {
            data.Add(type);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(PacketClasses))]
    public void AFreshPacketRoundTripsToTheSameBytes(Type type)
    {
        var bytes = PacketSerializer.Serialize((Packet)Activator.CreateInstance(type)!);
        var read = PacketDeserializer.Deserialize(bytes);

        Assert.IsType(type, read);
        Assert.Equal(bytes, PacketSerializer.Serialize(read!));
    }

    [Theory]
    [MemberData(nameof(PacketClasses))]
    public void EveryPropertyTravelsAndStartsAtZero(Type type)
    {
        var fresh = Activator.CreateInstance(type)!;
        var own = type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => p.DeclaringType != typeof(Packet) && p.DeclaringType != typeof(ReplyPacket));

        foreach (var property in own)
        {
            Assert.True(property.CanWrite, $"{type.Name}.{property.Name} is read-only and would never travel");
            // MyGameDataReply is exempt because its record arrays start empty, not null; the check
            // for a setter still covers it.
            if (type != typeof(MyGameDataReply))
            {
                var value = property.GetValue(fresh);
                var zero = property.PropertyType.IsValueType ? Activator.CreateInstance(property.PropertyType) : null;
                Assert.True(Equals(zero, value), $"{type.Name}.{property.Name} starts at {value}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(PacketClasses))]
    public void RequestsDeriveFromPacketAndRepliesFromReplyPacket(Type type)
    {
        // The subclass case comes first, so a class derived from CheatTactics is not expected to
        // derive directly from Packet.
        var expected = type.IsSubclassOf(typeof(CheatTactics)) ? typeof(CheatTactics)
            : Replies.Contains(type) || type == typeof(CheatTacticsReply) ? typeof(ReplyPacket) : typeof(Packet);

        Assert.Equal(expected, type.BaseType);
    }

    [Fact]
    public void ShortNamesAreUnique()
    {
        // The XML form names its root by the short class name, so two classes differing only in
        // namespace could not be told apart there.
        var duplicates = PacketTypeTable.Default.Types.GroupBy(t => t.Name).Where(g => g.Count() > 1).Select(g => g.Key);

        Assert.Empty(duplicates);
    }
}
