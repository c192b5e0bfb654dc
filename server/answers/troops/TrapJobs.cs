using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// What the trap tower answers share: the tower's level row, the kinds it has unlocked, the room the held traps leave,
/// checking a set-up request and replying with the changed records. The sample player has no option that changes
/// traps, so every option is 0.
/// </summary>
internal static class TrapJobs
{
    /// <summary>The tower's level; 0 while the building is missing or locked.</summary>
    public static int Level(AnswerContext context) =>
        context.Player.Construction.Find(SampleTrap.BuildingInstanceId) is { Locked: false } building ? building.Level : 0;

    public static TrapData? LevelRow(AnswerContext context) => SampleTables.TrapLevels().FirstOrDefault(r => r.Level == Level(context));

    public static bool Unlocked(AnswerContext context, long key)
    {
        var level = Level(context);
        return SampleTables.TrapLevels().Any(r => r.Level <= level && r.UnlockedTroopKeys?.Contains(key) == true);
    }

    public static long Held(AnswerContext context) =>
        SampleTables.Troops().Where(static r => r.TroopCategory == TroopCategory.Trap).Sum(r => context.Player.Army.CountOf(r.Key));

    /// <summary>The most one job may set up now.</summary>
    public static int Room(AnswerContext context) => LevelRow(context) is { } row
        ? TrapSetupRules.Room(TrapSetupRules.Capacity(row.MaxTrapCapacity, 0f), Held(context), TrapSetupRules.PerJobMaximum(row.MaxTrainingTroopQuantity, 0f, 0f))
        : 0;

    /// <summary>
    /// The refusal of a set-up request, or none when it may go ahead: the player's own record, an idle tower, a trap
    /// kind its level has unlocked and a quantity from 1 to the room left.
    /// </summary>
    public static Packet? Refusal(AnswerContext context, long trapInstanceId, long key, int quantity, out TroopData row)
    {
        row = null!;
        if (trapInstanceId != SampleTrap.InstanceId)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }
        if (TroopJobs.Row(key) is not { TroopCategory: TroopCategory.Trap } found)
        {
            return AnswerContext.Refusal(RefusalCodes.UnknownRow);
        }
        if (!Unlocked(context, key))
        {
            return AnswerContext.Refusal(RefusalCodes.RequisiteNotMet);
        }
        if (quantity < 1 || quantity > Room(context))
        {
            return AnswerContext.Refusal(RefusalCodes.QuantityOutOfRange);
        }
        if (!context.Player.TrapState.Idle)
        {
            return AnswerContext.Refusal(RefusalCodes.AlreadyDoing);
        }

        row = found;
        return null;
    }

    public static TroopCost Cost(TroopData row, int quantity) => TrapSetupRules.Total(TrapSetupRules.CostPerTrap(row, 0f), quantity);

    public static double Seconds(TroopData row, int quantity, RealmData realm) => TrapSetupRules.Seconds(row.SummoningTimeSeconds, quantity, realm.BaseTrapSetupSpeed);

    /// <summary>Notes the trap record as changed and gives it.</summary>
    public static TrapDataRecord Changed(AnswerContext context)
    {
        var record = context.Player.TrapState.Record();
        context.Changed(record, record.InstanceId);
        return record;
    }

    public static MyGameDataReply Reply(TrapDataRecord? trap, IEnumerable<TroopDataRecord> troops, IEnumerable<PointDataRecord> points) => new()
    {
        TrapDataRecords = trap is null ? [] : [trap],
        TroopDataRecords = [.. troops],
        PointDataRecords = [.. points],
    };
}
