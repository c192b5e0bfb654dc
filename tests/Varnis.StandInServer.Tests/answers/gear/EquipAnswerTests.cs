using Varnis.Packets;
using Varnis.StandInServer.Tests.Answers.City;

namespace Varnis.StandInServer.Tests.Answers.Gear;

/// <summary>
/// Wearing pieces and setting gems on the sample player: head 12101, weapon, armour 12103 and shoes worn; the amulet
/// 12105 kept; the ring 12106 needs lord level 50. The armour's slots are triangle, square and circle, holding gems
/// 12301 (triangle) and 12302 (square); 12303 (triangle) and 12304 (circle) are loose. The head has one square slot.
/// </summary>
public sealed class EquipAnswerTests
{
    private const long Head = 12101;
    private const long Armor = 12103;
    private const long Amulet = 12105;

    [Fact]
    public async Task WearingAPiece_TakesOffThePieceWornOnItsPart()
    {
        await using var server = await CityServer.StartAsync();
        // A second head piece is put straight into the player's gear state; its id is read back
        // from there instead of being written out as a constant.
        var secondCrown = server.Player.GearState.Make(600101).InstanceId;

        var amulet = await server.Exchange(new LordGearEquip { InstanceId = Amulet });
        var crown = await server.Exchange(new LordGearEquip { InstanceId = secondCrown });

        // The sequences must match in full, so this also proves that nothing else changed: no
        // piece was worn on the amulet's part.
        Assert.Equal([(Amulet, true)], amulet.LordGearDataRecords.Select(static g => (g.InstanceId, g.Equipped)));
        // The crown shares its part with the head piece, so two records come back, the piece taken
        // off before the one put on.
        Assert.Equal([(Head, false), (secondCrown, true)], crown.LordGearDataRecords.Select(static g => (g.InstanceId, g.Equipped)));
    }

    /// <summary>
    /// Wearing what is already worn, or taking off what is not, is refused with its own result and
    /// not passed over as a change without effect.
    /// </summary>
    [Theory]
    [InlineData("equip", Head, "AlreadyDoing")]
    [InlineData("equip", 12106, "NotEnoughRequisite")]
    [InlineData("equip", 99999, "NotOwned")]
    [InlineData("unequip", Amulet, "NotDoing")]
    [InlineData("unequip", 99999, "NotOwned")]
    public async Task AWearingChangeTheStateForbids_IsRefused_AndChangesNothing(string kind, long piece, string refusal)
    {
        await using var server = await CityServer.StartAsync();
        var before = Worn(server);

        var reply = await server.Exchange(kind == "equip" ? new LordGearEquip { InstanceId = piece } : new LordGearUnequip { InstanceId = piece });

        Assert.Equal((true, refusal), (reply.Error, reply.Result));
        Assert.Equal(before, Worn(server));
    }

    [Fact]
    public async Task TakingAPieceOff_LeavesTheOthersWorn()
    {
        await using var server = await CityServer.StartAsync();

        var reply = await server.Exchange(new LordGearUnequip { InstanceId = Head });

        Assert.Equal([(Head, false)], reply.LordGearDataRecords.Select(static g => (g.InstanceId, g.Equipped)));
        // The amulet is missing because it was never worn; the expected ids ascend because Worn
        // sorts them.
        Assert.Equal([12102L, Armor, 12104], Worn(server));
    }

    [Fact]
    public async Task AGemSetIntoAFilledSlot_SendsItsOccupantLoose_AndAnEmptySlotTakesOneOfItsShape()
    {
        await using var server = await CityServer.StartAsync();

        var swapped = await server.Exchange(new Slot1GemEquip { GemInstanceId = 12303, LordGearInstanceId = Armor });
        // The request types count slots from 1 but SlotIndex counts from 0, so Slot3 is expected
        // as index 2 below, and Slot1 as index 0.
        var filled = await server.Exchange(new Slot3GemEquip { GemInstanceId = 12304, LordGearInstanceId = Armor });

        // Sorting by gem id keeps the check free of the reply's order. A loose gem has gear id 0
        // and also slot index 0, so only the gear id tells it from a gem in the first slot.
        Assert.Equal([(12301L, 0L, 0), (12303L, Armor, 0)], swapped.GemDataRecords.Select(static g => (g.InstanceId, g.LordGearInstanceId, g.SlotIndex)).Order());
        Assert.Equal([(12304L, Armor, 2)], filled.GemDataRecords.Select(static g => (g.InstanceId, g.LordGearInstanceId, g.SlotIndex)));
    }

    /// <summary>
    /// A triangle gem does not fit the square slot, and the head has no second slot at all. Gem
    /// 12301 would not fit the head's square slot either, yet the answer is AlreadyDoing, so being
    /// set already is reported ahead of the wrong shape. An unknown gem and an unknown piece give
    /// the same NotOwned.
    /// </summary>
    public static TheoryData<Packet, string> RefusedGems => new()
    {
        { new Slot2GemEquip { GemInstanceId = 12303, LordGearInstanceId = Armor }, "NotUsable" },
        { new Slot2GemEquip { GemInstanceId = 12304, LordGearInstanceId = Head }, "NotUsable" },
        { new Slot1GemEquip { GemInstanceId = 12301, LordGearInstanceId = Head }, "AlreadyDoing" },
        { new Slot1GemEquip { GemInstanceId = 99999, LordGearInstanceId = Armor }, "NotOwned" },
        { new Slot1GemEquip { GemInstanceId = 12303, LordGearInstanceId = 99999 }, "NotOwned" },
        { new GemUnequip { GemInstanceId = 12303 }, "NotDoing" },
        { new GemUnequip { GemInstanceId = 99999 }, "NotOwned" },
    };

    [Theory]
    [MemberData(nameof(RefusedGems))]
    public async Task AGemChangeTheSlotsForbid_IsRefused_AndChangesNothing(Packet request, string refusal)
    {
        await using var server = await CityServer.StartAsync();
        var before = Gems(server);

        var reply = await server.Exchange(request);

        Assert.Equal((true, refusal), (reply.Error, reply.Result));
        Assert.Equal(before, Gems(server));
    }

    [Fact]
    public async Task TakingAGemOut_MakesItLoose()
    {
        await using var server = await CityServer.StartAsync();

        var reply = await server.Exchange(new GemUnequip { GemInstanceId = 12301 });

        Assert.Equal([(12301L, 0L)], reply.GemDataRecords.Select(static g => (g.InstanceId, g.LordGearInstanceId)));
        // The stored gem is read as well as the reply, so a reply that was right without the
        // change being kept would fail here.
        Assert.Equal(0, server.Player.Gems().Single(static g => g.InstanceId == 12301).LordGearInstanceId);
    }

    /// <summary>
    /// Sorted by id, so comparisons do not depend on the order in which the player holds the
    /// pieces.
    /// </summary>
    private static long[] Worn(CityServer server) => [.. server.Player.LordGears().Where(static g => g.Equipped).Select(static g => g.InstanceId).Order()];

    /// <summary>
    /// Copies the values into tuples, so a gem changed later cannot alter a snapshot taken earlier.
    /// The order is left as held.
    /// </summary>
    private static (long, long, int)[] Gems(CityServer server) => [.. server.Player.Gems().Select(static g => (g.InstanceId, g.LordGearInstanceId, g.SlotIndex))];
}
