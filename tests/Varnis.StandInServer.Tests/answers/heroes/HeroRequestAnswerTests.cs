/*
 * Checks which heroes, guardian and troops a player may send on a march, store in a preset or post
 * to defend the castle. March rules are tested straight on a built sample player through
 * CheckMarch, which returns a refusal code, or null when the march holds. Presets and the castle's
 * defence go through a running server and a packet client instead. Those tests then ask for the
 * full game data in a second request, so they check what was stored and not only what the reply
 * says.
 */
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.StandInServer.Answers;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Heroes;

/// <summary>
/// Preset, garrison and march requests checked against the sample player's own records: six heroes (9101 to 9106,
/// 9104 serving on a march), the guardian 4501 at home, troops at home by kind and a hall of march limit 1,500.
/// </summary>
public sealed class HeroRequestAnswerTests
{
    private const long Free = 9101;
    private const long Marching = 9104;
    private const long Footmen = 1001;
    private const long Shieldbearers = 1002;

    /// <summary>
    /// Each row gives heroes, leader, guardian, troops and the expected refusal, null for a march
    /// that holds. A leader or guardian of 0 means none, so troops may march alone, but a march
    /// without troops is refused. The leader must be among the heroes sent: 9102 is the player's
    /// own, yet is refused when only 9101 marches. The 200 footmen at home may all go and 201 may
    /// not. The same kind listed twice is refused even though 5 + 5 is well within stock.
    /// </summary>
    public static TheoryData<long[], long, long, HeroSquadTroop[], string?> Marches() => new()
    {
        { [Free, 9102], Free, 4501, [Troop(Footmen, 200), Troop(Shieldbearers, 120)], null },
        { [], 0, 0, [Troop(Footmen, 1)], null },
        { [Free, 9102, 9103, 9105], Free, 0, [Troop(Footmen, 10)], RefusalCodes.QuantityOutOfRange },
        { [Free, Free], Free, 0, [Troop(Footmen, 10)], RefusalCodes.QuantityOutOfRange },
        { [Marching], Marching, 0, [Troop(Footmen, 10)], RefusalCodes.NotUsable },
        { [777], 777, 0, [Troop(Footmen, 10)], RefusalCodes.NotOwned },
        { [Free], 9102, 0, [Troop(Footmen, 10)], RefusalCodes.NotOwned },
        { [Free], Free, 9999, [Troop(Footmen, 10)], RefusalCodes.NotOwned },
        { [Free], Free, 0, [], RefusalCodes.QuantityOutOfRange },
        { [Free], Free, 0, [Troop(Footmen, 201)], RefusalCodes.QuantityOutOfRange },
        { [Free], Free, 0, [Troop(Footmen, 0)], RefusalCodes.QuantityOutOfRange },
        { [Free], Free, 0, [Troop(Footmen, 5), Troop(Footmen, 5)], RefusalCodes.QuantityOutOfRange },
        { [Free], Free, 0, [Troop(30102, 1)], RefusalCodes.UnknownRow },
    };

    [Theory]
    [MemberData(nameof(Marches))]
    public void AMarch_HoldsOnlyWithTheSendersFreeHeroes_ItsGuardianAtHome_AndTroopsWithinStockAndLimit(long[] heroes, long leader, long guardian, HeroSquadTroop[] troops, string? refusal)
    {
        var player = new SamplePlayerBuilder().Build();

        Assert.Equal(refusal, player.CheckMarch(new TroopsArgument { HeroInstanceIds = heroes, LeaderHeroInstanceId = leader, GuardianInstanceId = guardian, HeroSquadTroops = troops }));
    }

    [Theory]
    [InlineData(1, null)]
    [InlineData(99, RefusalCodes.QuantityOutOfRange)]
    public void AMarchWithinStock_StillKeepsToTheHallsLimit_WhichIsNoneWithoutAHallRow(int hallLevel, string? refusal)
    {
        var builder = new SamplePlayerBuilder();
        // The level is set before Build, so the player is made with it. Level 99 has no hall row,
        // which gives no march limit to draw on, so even 10 footmen are too many.
        builder.City.Levels[Data.BuildingLevelType.Hall] = hallLevel;
        var player = builder.Build();

        Assert.Equal(refusal, player.CheckMarch(new TroopsArgument { HeroInstanceIds = [Free], LeaderHeroInstanceId = Free, HeroSquadTroops = [Troop(Footmen, 10)] }));
    }

    /// <summary>
    /// Presets name heroes by data key, such as 101, while marches and the defence use instance
    /// ids. Empty heroes and troops are accepted and clear slot 0. Slot 4 is refused as not owned,
    /// and a hero named twice or 5,000 footmen as a wrong quantity.
    /// </summary>
    [Theory]
    [InlineData(1, new long[] { 101, 103 }, 150, null)]
    [InlineData(0, new long[] { }, 0, null)]
    [InlineData(4, new long[] { 101 }, 10, "NotOwned")]
    [InlineData(2, new long[] { 101, 101 }, 10, "InvalidQuantity")]
    [InlineData(2, new long[] { 999 }, 10, "NotOwned")]
    [InlineData(2, new long[] { 101 }, 5000, "InvalidQuantity")]
    public async Task APresetSlot_StoresOwnedHeroKindsAndTroopsOnHand_AndARefusalChangesNothing(int slot, long[] heroKeys, long footmen, string? refusal)
    {
        await using var server = await StandInGameServer.StartAsync();
        using var client = new PacketClient();
        // Zero footmen becomes an empty list, not an entry with a count of 0.
        HeroSquadTroop[] troops = footmen == 0 ? [] : [Troop(Footmen, footmen)];

        var reply = await client.ExchangeAsync<MyGameDataReply>(server.BaseAddress, new PresetSet { PresetNumber = slot, HeroDataKeys = heroKeys, Troops = troops }, Bound.Token());

        Assert.Equal((refusal is not null, refusal ?? string.Empty), (reply.Error, reply.Result ?? string.Empty));
        var stored = await client.ExchangeAsync<MyGameDataReply>(server.BaseAddress, new FirstGameData(), Bound.Token());
        var presets = stored.PresetDataRecords.ToDictionary(static preset => preset.PresetNumber);
        if (refusal is null)
        {
            Assert.Equal(heroKeys, presets[slot].HeroeDataKeys);
            // The troops read back are new objects, so this comparison relies on HeroSquadTroop
            // comparing by value.
            Assert.Equal(troops, presets[slot].Troops);
        }
        else
        {
            // The refused rows aim at slots 2 and 4, so slot 0 must still hold its starting heroes
            // in their order and the other slots none; a null list counts as empty.
            Assert.Equal([103L, 101L], presets[0].HeroeDataKeys);
            Assert.All(presets.Values.Where(static preset => preset.PresetNumber != 0), static preset => Assert.Empty(preset.HeroeDataKeys ?? []));
        }
    }

    /// <summary>
    /// The first row sends 9103 ahead of 9101, against id order, to show that the order sent is
    /// kept. An empty list is valid, a hero out on a march is not, and four heroes are too many.
    /// </summary>
    [Theory]
    [InlineData(new long[] { 9103, Free }, null)]
    [InlineData(new long[] { }, null)]
    [InlineData(new long[] { Marching }, "NotUsable")]
    [InlineData(new long[] { 9101, 9102, 9103, 9105 }, "InvalidQuantity")]
    [InlineData(new long[] { 12345 }, "NotOwned")]
    public async Task TheCastlesDefence_TakesTheSendersFreeHeroesInOrder(long[] heroIds, string? refusal)
    {
        await using var server = await StandInGameServer.StartAsync();
        using var client = new PacketClient();

        var reply = await client.ExchangeAsync<MyGameDataReply>(server.BaseAddress, new CastleDivisionHeroesSet { HeroIds = heroIds }, Bound.Token());

        Assert.Equal((refusal is not null, refusal ?? string.Empty), (reply.Error, reply.Result ?? string.Empty));
        var heroes = (await client.ExchangeAsync<MyGameDataReply>(server.BaseAddress, new FirstGameData(), Bound.Token())).HeroDataRecords;
        // Sorting by the stored arrangement order rebuilds the sequence that was sent; the order
        // of the hero records themselves does not matter.
        var defence = heroes.Where(static hero => hero.DefenseCastle).OrderBy(static hero => hero.DefenseArrangementOrder).Select(static hero => hero.InstanceId);
        // The sample castle starts with no defenders, so after a refusal the list must still be
        // empty.
        Assert.Equal(refusal is null ? heroIds : [], defence);
    }

    private static HeroSquadTroop Troop(long key, long count) => new() { TroopDataKey = key, TroopCount = count };
}
