using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// What the barracks answers share: the troop rows, the barracks' level and what it allows, the player's resources as
/// a cost, and paying, refunding and replying with the changed records. The sample player has no option, buff or
/// military camp that changes training, so every bonus is 0.
/// </summary>
internal static class TroopJobs
{
    /// <summary>Counts a started training toward the quests of training, by the troop's category as the quests name it.</summary>
    public static void CountTraining(AnswerContext context, TroopData row, int quantity)
    {
        var category = row.TroopCategory == TroopCategory.Infantry ? "Footman" : row.TroopCategory.ToString();
        QuestActions.Count(context, new QuestAction("trooptrainstart", quantity, Category: category));
        QuestActions.Count(context, new QuestAction("trooptrainbycategory", quantity, Category: category));
    }

    private static readonly (long Key, Func<TroopCost, long> Amount)[] Resources =
    [
        (10001, static c => c.Food), (10002, static c => c.Wood), (10003, static c => c.Iron), (10004, static c => c.Stone),
    ];

    public static RealmData? Realm => BuildingJobs.Realm;

    public static TroopData? Row(long key) => SampleTables.Troop(key);

    /// <summary>The row of the same category one tier up, or none at the top.</summary>
    public static TroopData? NextTier(TroopData row) => SampleTables.Troops().FirstOrDefault(r => r.TroopCategory == row.TroopCategory && r.Tier == row.Tier + 1);

    /// <summary>The level of the barracks' building; 0 when the city lacks it.</summary>
    public static int Level(AnswerContext context, SampleArmy.BarracksJob barracks) =>
        context.Player.Construction.Find(barracks.BuildingInstanceId)?.Level ?? 0;

    /// <summary>The row of the barracks' type at its level; none when the table lacks it.</summary>
    public static BarracksData? LevelRow(AnswerContext context, SampleArmy.BarracksJob barracks)
    {
        var type = BarracksKinds.TypeOf(barracks.Type);
        var level = Level(context, barracks);
        return SampleTables.BarracksLevels().FirstOrDefault(r => r.BarracksType == type && r.Level == level);
    }

    /// <summary>True when the barracks offers the kind and its level has unlocked it.</summary>
    public static bool Trainable(AnswerContext context, SampleArmy.BarracksJob barracks, TroopData row)
    {
        var type = BarracksKinds.TypeOf(barracks.Type);
        var level = Level(context, barracks);
        return row.TroopCategory == BarracksKinds.CategoryOf(barracks.Type) && row.Key < TroopTrainingRules.OfferedKeyLimit
            && SampleTables.BarracksLevels().Any(r => r.BarracksType == type && r.Level <= level && r.UnlockedTroopKeys?.Contains(row.Key) == true);
    }

    /// <summary>
    /// The largest batch of the barracks, with the training quantity options of the player's VIP level, the only ones
    /// the world keeps for the player (the client counts the same and offers up to it).
    /// </summary>
    public static int BatchLimit(AnswerContext context, SampleArmy.BarracksJob barracks)
    {
        var vip = SampleVipTables.LevelAt(context.Player.PointHoldings.QuantityOf(ItemKey.Point.VipPoint));
        return TroopTrainingRules.BatchLimit(
            LevelRow(context, barracks)?.MaxTrainingTroopQuantity ?? 0,
            0,
            SampleVipTables.Option(vip, OptionType.TrainQuantityPlus),
            SampleVipTables.Option(vip, OptionType.TrainQuantityPercent));
    }

    public static TroopCost Held(AnswerContext context)
    {
        var points = context.Player.PointHoldings;
        return new(points.QuantityOf(10001), points.QuantityOf(10002), points.QuantityOf(10004), points.QuantityOf(10003));
    }

    public static long Gold(AnswerContext context) => context.Player.PointHoldings.QuantityOf(LevelUpCost.GoldKey);

    /// <summary>Takes what is held of the cost (all of it when enough is held) and the gold, noting the changed points.</summary>
    public static List<PointDataRecord> Pay(AnswerContext context, TroopCost cost, long gold)
    {
        var changed = new List<PointDataRecord>();
        foreach (var (key, amount) in Resources)
        {
            if (Math.Min(amount(cost), context.Player.PointHoldings.QuantityOf(key)) is > 0 and var taken)
            {
                changed.Add(ItemUse.AddPoint(context, key, -taken).Record);
            }
        }

        if (gold > 0)
        {
            changed.Add(ItemUse.AddPoint(context, LevelUpCost.GoldKey, -gold).Record);
        }

        return changed;
    }

    /// <summary>Gives half of what a cancelled job cost back, rounded down.</summary>
    public static List<PointDataRecord> RefundHalf(AnswerContext context, TroopCost paid)
    {
        var changed = new List<PointDataRecord>();
        foreach (var (key, amount) in Resources)
        {
            if (amount(paid) / 2 is > 0 and var back)
            {
                changed.Add(ItemUse.AddPoint(context, key, back).Record);
            }
        }

        return changed;
    }

    /// <summary>Adds soldiers of a kind to the player's, noting the changed record.</summary>
    public static TroopDataRecord AddTroops(AnswerContext context, long key, long count)
    {
        var troop = context.Player.Army.Troop(key);
        troop.Add(count, 0);
        var record = troop.Record();
        context.Changed(record, record.InstanceId);
        return record;
    }

    /// <summary>Notes the barracks as changed and gives its record.</summary>
    public static BarracksDataRecord Changed(AnswerContext context, SampleArmy.BarracksJob barracks)
    {
        var record = barracks.Record();
        context.Changed(record, record.InstanceId);
        return record;
    }

    public static MyGameDataReply Reply(BarracksDataRecord? barracks, IEnumerable<TroopDataRecord> troops, IEnumerable<PointDataRecord> points) => new()
    {
        BarracksDataRecords = barracks is null ? [] : [barracks],
        TroopDataRecords = [.. troops],
        PointDataRecords = [.. points],
    };
}
