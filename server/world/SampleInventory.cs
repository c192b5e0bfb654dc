using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer;

/// <summary>
/// What the player holds to spend: its points (gold, resources and the like) and items, each kind with its record id,
/// its premium items, and the rewards that brought some of them. Read and changed under the world's lock.
/// </summary>
internal sealed class SampleInventory : IPlayerPart
{
    // New items get ids after the starting ones, new points after theirs.
    private const long FirstNewItemInstanceId = 6101;
    private const long FirstNewPointInstanceId = 5101;

    // Gold, food, wood, iron and stone; elemental ore, VIP points (level 1 of the sample VIP table), alliance points and hero coins.
    private static readonly (long InstanceId, long Key, long Quantity)[] StartingPoints =
    [
        (5001, 10000, 500),
        (5002, 10001, 100_000),
        (5003, 10002, 100_000),
        (5004, 10003, 50_000),
        (5005, 10004, 50_000),
        (5006, 10006, 200),
        (5007, 10007, 150),
        (5008, 10008, 300),
        (5009, 11001, 20),
    ];

    // Resource packs of each kind, speed-ups, a supply and a treasure box, a gathering boost, hero pieces, gacha tickets, materials, guardian runes
    // of the level and of the four body parts, grade stones, march speed-ups and recalls, and the lord's experience books, action point potions,
    // a name-change item and a talent reset item.
    private static readonly (long InstanceId, long Key, long Quantity)[] StartingItems =
    [
        (6001, 200101, 10),
        (6002, 200102, 2),
        (6003, 200201, 5),
        (6004, 200301, 3),
        (6005, 200401, 3),
        (6006, 210001, 20),
        (6007, 210002, 2),
        (6008, 220001, 1),
        (6009, 220002, 2),
        (6010, 230001, 1),
        (6011, 240001, 5),
        (6012, 500001, 9),
        (6013, 500002, 1),
        (6014, 550001, 40),
        (6015, 553001, 12),
        (6016, 554001, 25),
        (6017, 210101, 5),
        (6018, 210201, 3),
        (6019, 250001, 10),
        (6020, 250002, 3),
        (6021, 270001, 5),
        (6022, 800001, 1),
        (6023, 870000, 1),
        (6024, 554002, 6),
        (6025, 554003, 6),
        (6026, 554004, 6),
        (6027, 554005, 6),
        (6028, 554010, 4),
        (6029, 240002, 16),
        (6030, 261001, 20),
        (6031, 261002, 5),
        (6032, 860001, 2),
        (6033, 860003, 1),
        (6034, 310001, 3),
        (6035, 310011, 2),
        (6036, 310201, 3),
        (6037, 310301, 3),
        (6039, 310501, 5),
        (6040, 310601, 3),
        (6090, 210003, 5),
        (6091, 230101, 3),
        (6092, 311001, 5),
        (6093, 820001, 2),
    ];

    // Lord action point potions.
    private static readonly (long InstanceId, long Key, long Quantity)[] StartingPremiumItems =
    [
        (7001, 110001, 3),
    ];

    private readonly long _userInstanceId;

    /// <summary>The sample's holdings, with the starting quantities of points and items the city options give in place of the sample's.</summary>
    public SampleInventory(long userInstanceId, SampleCityOptions city)
    {
        _userInstanceId = userInstanceId;
        Points = new Holdings(StartingPoints.Select(p => (p.InstanceId, p.Key, city.Points.GetValueOrDefault(p.Key, p.Quantity))), FirstNewPointInstanceId);
        Items = new Holdings(StartingItems.Select(i => (i.InstanceId, i.Key, city.Items.GetValueOrDefault(i.Key, i.Quantity))), FirstNewItemInstanceId);
    }

    public Holdings Points { get; }

    public Holdings Items { get; }

    public PointDataRecord PointRecord(Holding point) =>
        new() { InstanceId = point.InstanceId, Key = point.Key, Quantity = point.Quantity, UserInstanceId = _userInstanceId };

    public StackableDataRecord ItemRecord(Holding item) =>
        new() { InstanceId = item.InstanceId, Key = item.Key, Quantity = item.Quantity, UserInstanceId = _userInstanceId };

    public PointDataRecord[] PointRecords() => [.. Points.All.Select(PointRecord)];

    /// <summary>The items held, a used-up one among them as a record of quantity 0.</summary>
    public StackableDataRecord[] ItemRecords() => [.. Items.All.Select(ItemRecord)];

    public PremiumStackableDataRecord[] PremiumItems() =>
    [
        .. StartingPremiumItems.Select(i => new PremiumStackableDataRecord { InstanceId = i.InstanceId, Key = i.Key, Quantity = i.Quantity, UserInstanceId = _userInstanceId }),
    ];

    /// <summary>Rewards already received, each with its reason: a login reward, a daily quest's and a main quest's.</summary>
    public RewardDataRecord[] Rewards() =>
    [
        Reward(8001, RewardReasonType.LoginReward, new RewardResult { Type = RewardResultType.Point, DataKey = 10001, PreviousQuantity = 95_000, Quantity = 100_000 }),
        Reward(8002, RewardReasonType.DailyQuest,
            new RewardResult { Type = RewardResultType.Stackable, DataKey = 210001, PreviousQuantity = 15, Quantity = 20 },
            new RewardResult { Type = RewardResultType.Point, DataKey = 10002, PreviousQuantity = 95_000, Quantity = 100_000 }),
        Reward(8003, RewardReasonType.MainQuest,
            new RewardResult { Type = RewardResultType.Stackable, DataKey = 220001, PreviousQuantity = 0, Quantity = 1 },
            new RewardResult { Type = RewardResultType.PremiumStackable, DataKey = 110001, PreviousQuantity = 2, Quantity = 3 }),
    ];

    public void Write(MyGameDataReply reply, AnswerContext context)
    {
        reply.PointDataRecords = PointRecords();
        reply.StackableDataRecords = ItemRecords();
        reply.PremiumStackableDataRecords = PremiumItems();
        reply.RewardDataRecords = Rewards();
    }

    private RewardDataRecord Reward(long instanceId, RewardReasonType reason, params RewardResult[] results) => new()
    {
        CreateTime = SamplePlayer.Created,
        InstanceId = instanceId,
        Reason = reason,
        Results = results,
        UserInstanceId = _userInstanceId,
    };
}
