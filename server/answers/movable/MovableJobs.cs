using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// The movable-building jobs as the answers of camps, fields and wards carry them out, by the shared movable rules and
/// the city's job steps: building into a slot (on a worker or at once), levelling up, tearing down, and finishing,
/// shortening or cancelling the running one. Each replies with what changed, or with the refusal.
/// </summary>
internal static class MovableJobs
{
    public static Packet Build(AnswerContext context, MovableBuildingType type, long dataKey, long slotKey)
    {
        if (BuildCheck(context, type, dataKey, slotKey, out var row, out var cost) is { } refused)
        {
            return refused;
        }
        var construction = context.Player.Construction;
        var added = construction.AddMovable(dataKey, row.MovableBuildingLevelType, slotKey, context.UtcNow);
        if (ConstructionSteps.Start(context, added.TargetType, added.InstanceId, ConstructionActionType.Build, JobCost.Of(cost)) is { } unstarted)
        {
            construction.RemoveMovable(added);
            return unstarted;
        }
        context.Changed(added.Record(), added.InstanceId);
        return context.ChangedRecords();
    }

    public static Packet BuildImmediately(AnswerContext context, MovableBuildingType type, long dataKey, long slotKey)
    {
        if (BuildCheck(context, type, dataKey, slotKey, out var row, out var cost) is { } refused)
        {
            return refused;
        }
        if (ConstructionSteps.PayImmediately(context, JobCost.Of(cost)) is { } unpaid)
        {
            return unpaid;
        }
        var added = context.Player.Construction.AddMovable(dataKey, row.MovableBuildingLevelType, slotKey, context.UtcNow);
        BuildingJobs.Raise(context, added);
        return context.ChangedRecords();
    }

    public static Packet LevelUp(AnswerContext context, ConstructionTargetType targetType, long instanceId)
    {
        if (LevelUpCheck(context, targetType, instanceId, out var building, out var cost) is { } refused)
        {
            return refused;
        }
        return ConstructionSteps.Start(context, targetType, instanceId, ConstructionActionType.LevelUp, JobCost.Of(cost)) ?? context.ChangedRecords();
    }

    public static Packet LevelUpImmediately(AnswerContext context, ConstructionTargetType targetType, long instanceId)
    {
        if (LevelUpCheck(context, targetType, instanceId, out var building, out var cost) is { } refused)
        {
            return refused;
        }
        if (BuildingJobs.RunningOn(context, targetType, instanceId) is not null)
        {
            return AnswerContext.Refusal(RefusalCodes.AlreadyDoing);
        }
        if (ConstructionSteps.PayImmediately(context, JobCost.Of(cost)) is { } unpaid)
        {
            return unpaid;
        }
        BuildingJobs.Raise(context, building);
        return context.ChangedRecords();
    }

    /// <summary>Finishes the running build or level-up now, free within the free-finish seconds, else for gold.</summary>
    public static Packet LevelUpFinish(AnswerContext context, ConstructionTargetType targetType, long instanceId) =>
        Running(context, targetType, instanceId, tearDown: false) ?? ConstructionSteps.Finish(context, Worker(context, targetType, instanceId)) ?? context.ChangedRecords();

    public static Packet LevelUpSpeedUp(AnswerContext context, ConstructionTargetType targetType, long instanceId, long stackableInstanceId, int quantity) =>
        Running(context, targetType, instanceId, tearDown: false)
        ?? ConstructionSteps.SpeedUp(context, Worker(context, targetType, instanceId), stackableInstanceId, quantity)
        ?? context.ChangedRecords();

    /// <summary>Cancels the running build or level-up with a full refund; a cancelled first build leaves the slot empty again.</summary>
    public static Packet LevelUpCancel(AnswerContext context, ConstructionTargetType targetType, long instanceId)
    {
        if (Running(context, targetType, instanceId, tearDown: false) is { } refused)
        {
            return refused;
        }
        var building = context.Player.Construction.FindMovable(targetType, instanceId)!;
        ConstructionSteps.Cancel(context, Worker(context, targetType, instanceId));
        if (building.Level == 0)
        {
            BuildingJobs.TearDown(context, building);
        }
        return context.ChangedRecords();
    }

    /// <summary>Starts tearing a built movable building down: it takes half its present level-up, and costs nothing.</summary>
    public static Packet TearDown(AnswerContext context, ConstructionTargetType targetType, long instanceId)
    {
        if (TearDownCheck(context, targetType, instanceId, out _) is { } refused)
        {
            return refused;
        }
        if (BuildingJobs.Realm is not { } realm || TearDownSeconds(context, targetType, instanceId, realm) is not { } seconds)
        {
            return AnswerContext.Refusal(RefusalCodes.UnusableRealm);
        }
        return ConstructionSteps.StartFree(context, targetType, instanceId, ConstructionActionType.TearDown, seconds) ?? context.ChangedRecords();
    }

    /// <summary>Tears a built movable building down at once for the fixed gold price.</summary>
    public static Packet TearDownImmediately(AnswerContext context, ConstructionTargetType targetType, long instanceId)
    {
        if (TearDownCheck(context, targetType, instanceId, out var building) is { } refused)
        {
            return refused;
        }
        if (context.Player.PointHoldings.QuantityOf(LevelUpCost.GoldKey) < MovableBuildingRules.TearDownGold)
        {
            return AnswerContext.Refusal(RefusalCodes.NotEnoughGold);
        }
        ItemUse.AddPoint(context, LevelUpCost.GoldKey, -MovableBuildingRules.TearDownGold);
        BuildingJobs.TearDown(context, building);
        return context.ChangedRecords();
    }

    /// <summary>Finishes the running tear-down now for the fixed gold price.</summary>
    public static Packet TearDownFinish(AnswerContext context, ConstructionTargetType targetType, long instanceId) =>
        Running(context, targetType, instanceId, tearDown: true) ?? ConstructionSteps.FinishFor(context, Worker(context, targetType, instanceId), MovableBuildingRules.TearDownGold) ?? context.ChangedRecords();

    public static Packet TearDownSpeedUp(AnswerContext context, ConstructionTargetType targetType, long instanceId, long stackableInstanceId, int quantity) =>
        Running(context, targetType, instanceId, tearDown: true)
        ?? ConstructionSteps.SpeedUp(context, Worker(context, targetType, instanceId), stackableInstanceId, quantity)
        ?? context.ChangedRecords();

    /// <summary>Stops the running tear-down: the building stays, at its level.</summary>
    public static Packet TearDownCancel(AnswerContext context, ConstructionTargetType targetType, long instanceId)
    {
        if (Running(context, targetType, instanceId, tearDown: true) is { } refused)
        {
            return refused;
        }
        ConstructionSteps.Cancel(context, Worker(context, targetType, instanceId));
        return context.ChangedRecords();
    }

    // A build needs a known kind of the request's family, a known slot in an open group with nothing in it, room in the
    // kind's allowance at the hall's level, the kind's build requirement met by the player's own buildings, and a cost row.
    private static MyGameDataReply? BuildCheck(AnswerContext context, MovableBuildingType type, long dataKey, long slotKey, out MovableBuildingData row, out MovableBuildingCostData cost)
    {
        row = null!;
        cost = null!;
        var construction = context.Player.Construction;
        if (SampleTables.MovableBuilding(dataKey) is not { } kind || kind.MovableBuildingType != type || SampleTables.Slot(slotKey) is not { } slot)
        {
            return AnswerContext.Refusal(RefusalCodes.UnknownRow);
        }
        if (SampleTables.SlotGroupOf(slot.SlotGroupType) is not { } group || !construction.OpenSlotGroups.Contains(group.Key))
        {
            return AnswerContext.Refusal(RefusalCodes.SlotGroupClosed);
        }
        if (construction.InSlot(slotKey) is not null)
        {
            return AnswerContext.Refusal(RefusalCodes.SlotTaken);
        }
        if (construction.CountOf(kind.MovableBuildingLevelType) >= Allowance(construction, kind.MovableBuildingLevelType))
        {
            return AnswerContext.Refusal(RefusalCodes.OverLimit);
        }
        if (MovableBuildingRules.BuildRequirementRow(SampleTables.MovableRequisites, kind.MovableBuildingLevelType) is { RequiredBuildingLevel: > 0 } requirement
            && construction.LevelOf(requirement.RequiredBuildingLevelType) < requirement.RequiredBuildingLevel)
        {
            return AnswerContext.Refusal(RefusalCodes.RequisiteNotMet);
        }
        if (MovableBuildingRules.BuildCostRow(SampleTables.MovableCosts, kind.MovableBuildingLevelType) is not { } row0)
        {
            return AnswerContext.Refusal(RefusalCodes.UnknownRow);
        }
        row = kind;
        cost = row0;
        return null;
    }

    // A level-up needs the player's own built building below its kind's highest level, a cost row for its step, and
    // the requisites of its level met by the player's own fixed buildings.
    private static MyGameDataReply? LevelUpCheck(AnswerContext context, ConstructionTargetType targetType, long instanceId, out SampleMovableBuilding building, out MovableBuildingCostData cost)
    {
        cost = null!;
        var construction = context.Player.Construction;
        building = construction.FindMovable(targetType, instanceId)!;
        if (building is null || building.Level <= 0)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }
        if (building.Level >= MovableBuildingRules.MaxLevel(SampleTables.MovableRequisites, building.Kind)
            || MovableBuildingRules.CostRow(SampleTables.MovableCosts, building.Kind, building.Level) is not { } row)
        {
            return AnswerContext.Refusal(RefusalCodes.MaxLevel);
        }
        var level = building.Level;
        var kind = building.Kind;
        if (!SampleTables.MovableRequisites
                .Where(r => r.MovableBuildingLevelType == kind && r.Level == level && r.RequiredBuildingLevel > 0)
                .All(r => construction.LevelOf(r.RequiredBuildingLevelType) >= r.RequiredBuildingLevel))
        {
            return AnswerContext.Refusal(RefusalCodes.RequisiteNotMet);
        }
        cost = row;
        return null;
    }

    private static MyGameDataReply? TearDownCheck(AnswerContext context, ConstructionTargetType targetType, long instanceId, out SampleMovableBuilding building)
    {
        building = context.Player.Construction.FindMovable(targetType, instanceId)!;
        if (building is null || building.Level <= 0)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }
        return BuildingJobs.RunningOn(context, targetType, instanceId) is not null ? AnswerContext.Refusal(RefusalCodes.AlreadyDoing) : null;
    }

    // The player's own building with the job of that side (build and level-up, or tear-down) running on it.
    private static MyGameDataReply? Running(AnswerContext context, ConstructionTargetType targetType, long instanceId, bool tearDown)
    {
        if (context.Player.Construction.FindMovable(targetType, instanceId) is null)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }
        return BuildingJobs.RunningOn(context, targetType, instanceId) is { } job && (job.Action == ConstructionActionType.TearDown) == tearDown
            ? null
            : AnswerContext.Refusal(RefusalCodes.NotDoing);
    }

    // The worker of a job that Running has found.
    private static SampleWorker Worker(AnswerContext context, ConstructionTargetType targetType, long instanceId) =>
        BuildingJobs.WorkerOn(context, targetType, instanceId)!;

    // Half the level-up from the present level; at the highest level, which has no step of its own, the last step's.
    private static float? TearDownSeconds(AnswerContext context, ConstructionTargetType targetType, long instanceId, RealmData realm)
    {
        var building = context.Player.Construction.FindMovable(targetType, instanceId)!;
        var row = SampleTables.MovableCosts
            .Where(r => r.MovableBuildingLevelType == building.Kind && r.Level <= building.Level)
            .MaxBy(r => r.Level);
        return row is not null && BuildingJobs.BuildSeconds(row.TimeCost, realm) is { } seconds ? MovableBuildingRules.TearDownSeconds(seconds) : null;
    }

    private static int Allowance(SampleConstruction construction, MovableBuildingLevelType kind) =>
        (SampleTables.MovableKind(kind)?.BaseLimitQuantity ?? 0)
        + (SampleTables.Hall(construction.LevelOf(BuildingLevelType.Hall)) is { } hall ? MovableBuildingRules.HallExtra(hall, kind) : 0);
}
