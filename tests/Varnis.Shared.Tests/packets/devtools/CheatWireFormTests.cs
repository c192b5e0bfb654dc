/*
 * Checks cheat packets at two levels: the property order that WireProperties.Of reports for a
 * type, and full round trips through PacketSerializer and PacketDeserializer. The round trips show
 * that the concrete type, default values, an enum and a list of pairs survive the bytes.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.Packets.CheatPackets;

namespace Varnis.Shared.Tests.Packets.DevTools;

/// <summary>The cheat requests on the wire: their full names, their properties in name order, defaults both ways.</summary>
public sealed class CheatWireFormTests
{
    /// <summary>
    /// Each array is both the set of names to look for and the order expected of them, so it must
    /// be written in wire order.
    /// </summary>
    public static TheoryData<Type, string[]> WireOrders() => new()
    {
        { typeof(CheatHeroExp), ["Exp", "HeroInstanceId"] },
        { typeof(CheatMonsterSquadCreationAtTile), ["Hex", "MonsterSquadDataKey"] },
        { typeof(CheatAllianceResearchCriticalMultipleSet), ["AllianceMemberInstanceId", "CheatMutiple"] },
        { typeof(CheatBuffOn), ["DataKey", "DurationMinutes", "DurationSeconds", "TargetInstanceId"] },
        { typeof(CheatUseReconnaissanceAvoid), ["CastleInstanceId", "Minute"] },
    };

    [Theory]
    [MemberData(nameof(WireOrders))]
    public void Properties_TravelInNameOrder_WhateverTheirDeclaration(Type type, string[] own)
    {
        // Filtering keeps the order of WireProperties and drops names outside the row, such as
        // inherited ones. A missing property still fails, because the sequences then differ in
        // length.
        var names = WireProperties.Of(type).Select(static p => p.Name).Where(n => own.Contains(n)).ToArray();

        Assert.Equal(own, names);
    }

    [Theory]
    [InlineData(typeof(CheatHeroGet), "Varnis.Packets.CheatPackets.CheatHeroGet")]
    [InlineData(typeof(CheatStackable), "Varnis.Packets.CheatStackable")]
    [InlineData(typeof(CheatCastleShieldExpiration), "Varnis.Packets.CheatCastleShieldExpiration")]
    public void ADefaultRequest_CarriesItsFullName_AndReadsBackWithDefaults(Type type, string fullName)
    {
        var request = (Packet)Activator.CreateInstance(type)!;

        var bytes = PacketSerializer.Serialize(request);
        var read = PacketDeserializer.Deserialize(bytes);

        Assert.Equal(fullName, read!.GetType().FullName);
        // Comparing the bytes of a second serialization covers the whole packet without needing
        // equality on the packet classes.
        Assert.Equal(bytes, PacketSerializer.Serialize(read));
    }

    [Fact]
    public void TheTacticsReply_CarriesItsType()
    {
        var bytes = PacketSerializer.Serialize(new CheatTacticsReply { CheatTacticsType = CheatTacticsType.CheatRecallHeroSquad });

        Assert.Equal(CheatTacticsType.CheatRecallHeroSquad, Assert.IsType<CheatTacticsReply>(PacketDeserializer.Deserialize(bytes)).CheatTacticsType);
    }

    [Fact]
    public void ARallyJoinCheat_CarriesItsPairs()
    {
        var request = new CheatAllianceRallyJoin { RallyInstanceId = 7, Arguments = [(3L, new TroopsArgument())] };

        var read = Assert.IsType<CheatAllianceRallyJoin>(PacketDeserializer.Deserialize(PacketSerializer.Serialize(request)));

        Assert.Equal(7, read.RallyInstanceId);
        // Single also fails if the pair was dropped or doubled.
        Assert.Equal(3L, Assert.Single(read.Arguments!).Item1);
    }
}
