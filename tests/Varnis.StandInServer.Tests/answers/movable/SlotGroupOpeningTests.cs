/*
 * Sends each opening request twice to a city holding a set number of the price item, then checks
 * the replies, the groups open and the items left. A group opens either by the hall's level or by
 * items, and the request of the other way finds no such group.
 */
using Varnis.Packets;
using Varnis.StandInServer.Tests.Answers.City;

namespace Varnis.StandInServer.Tests.Answers.Movable;

/// <summary>
/// The sample city's closed slot groups opened by the world's answers: the first locked group asks for the hall at
/// level 1, which the city has, the second for the hall at level 2; the first spoiled opening takes 20 of item 553001.
/// </summary>
public sealed class SlotGroupOpeningTests
{
    private const long MetLockedGroup = 2;
    private const long UnmetLockedGroup = 3;
    private const long SpoiledGroup = 11;
    private const long PriceItem = 553001;

    /// <summary>
    /// Each row gives the request, its group, the items held, the expected result and the items
    /// left. From 25 the opening takes 20 and leaves 5; 19 is one short and stays whole.
    /// </summary>
    public static TheoryData<Packet, long, long, string, long> Openings => new()
    {
        { new MovableBuildingSlotGroupOpenByBuilding { MovableBuildingSlotGroupDataKey = MetLockedGroup }, MetLockedGroup, 12, "", 12 },
        { new MovableBuildingSlotGroupOpenByBuilding { MovableBuildingSlotGroupDataKey = UnmetLockedGroup }, UnmetLockedGroup, 12, "NotEnoughRequisite", 12 },
        { new MovableBuildingSlotGroupOpenByBuilding { MovableBuildingSlotGroupDataKey = SpoiledGroup }, SpoiledGroup, 12, "NotExistData", 12 },
        { new MovableBuildingSlotGroupOpenByStackable { MovableBuildingSlotGroupDataKey = SpoiledGroup }, SpoiledGroup, 25, "", 5 },
        { new MovableBuildingSlotGroupOpenByStackable { MovableBuildingSlotGroupDataKey = SpoiledGroup }, SpoiledGroup, 19, "NotEnoughStackable", 19 },
        { new MovableBuildingSlotGroupOpenByStackable { MovableBuildingSlotGroupDataKey = MetLockedGroup }, MetLockedGroup, 12, "NotExistData", 12 },
    };

    [Theory]
    [MemberData(nameof(Openings))]
    public async Task AGroupOpensOnlyByItsOwnWay_WithItsRequirementMet_AndSendsItsRecordOnce(Packet request, long group, long held, string result, long heldAfter)
    {
        await using var city = await CityServer.StartAsync(c => c.Items[PriceItem] = held);

        var reply = await city.Exchange(request);
        // The repeat must not charge again. With 5 items left it answers AlreadyOpened, not
        // NotEnoughStackable, so being open is checked before the price.
        var again = await city.Exchange(request);

        var opened = result.Length == 0;
        Assert.Equal(result, reply.Result);
        // A reply without any group records counts as not carrying this one.
        Assert.Equal(opened, reply.MovableBuildingSlotGroupDataRecords?.Any(r => r.Key == group) == true);
        Assert.Equal(opened, city.Player.Construction.OpenSlotGroups.Contains(group));
        Assert.Equal(opened ? "AlreadyOpened" : result, again.Result);
        Assert.Equal(heldAfter, city.Player.ItemHoldings.QuantityOf(PriceItem));
    }
}
