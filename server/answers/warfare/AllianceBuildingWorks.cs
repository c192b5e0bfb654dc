using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.AbilityCalculators;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Marches stationed in a building of their own alliance: the first to arrive while the building is below its full
/// durability raises it at the shared build speed of its troops, and its stay ends when the building would be whole,
/// so that the clients' durability moves with that stay. A whole building is built; its garrison stays on. Whatever
/// ends the stay early keeps the durability raised so far. Every member of the alliance is told of the building.
/// </summary>
internal static class AllianceBuildingWorks
{
    private static readonly IAbilityCalculator NoBonuses = new Common([]);

    /// <summary>Deploys the arrived march in the building; the builder's stay lasts until the building is whole.</summary>
    public static void Station(AnswerContext context, SampleMarch march, AllianceBuildingDataRecord building, DateTime at)
    {
        var end = at + MarchTimeline.OccupationStay;
        if (AllianceBuildingTables.Find(building.DataKey) is { BaseDurability: > 0 } row && building.Durability < row.BaseDurability
            && !Stationed(context, building).Any(static m => m.Works is not null) && BuildSpeed(march) is > 0f and var speed)
        {
            march.Works = (speed, at);
            end = at + TimeSpan.FromSeconds(Math.Ceiling((row.BaseDurability - building.Durability) / speed));
        }

        march.Begin(HeroSquadStateType.Deploying, march.Home, march.Target, at, end, MovingEventType.Deploy, 1f);
        MarchRecords.Changed(context, march);
    }

    /// <summary>The march's stay is over: the builder settles the building and, once it is whole, stays to garrison it.</summary>
    public static void EndStay(AnswerContext context, SampleMarch march, DateTime at)
    {
        var built = march.Works is not null;
        if (Settle(context, march, at) is { Built: true } && built)
        {
            march.Begin(HeroSquadStateType.Deploying, march.Home, march.Target, at, at + MarchTimeline.OccupationStay, MovingEventType.Deploy, 1f);
            MarchRecords.Changed(context, march);
            return;
        }

        MarchTimeline.TurnHome(context, march, at, TimeSpan.Zero);
    }

    /// <summary>
    /// Adds what the march raised up to <paramref name="at"/> to its building and ends its work; the building whole is
    /// built. Gives the building the march stands in, or none.
    /// </summary>
    public static AllianceBuildingDataRecord? Settle(AnswerContext context, SampleMarch march, DateTime at)
    {
        var building = BuildingOf(context, march);
        if (march.Works is not { } works || building is null || AllianceBuildingTables.Find(building.DataKey) is not { } row)
        {
            march.Works = null;
            return building;
        }

        march.Works = null;
        var raised = works.PerSecond * Math.Max(0, (at - works.Since).TotalSeconds);
        building.Durability = (int)Math.Min(row.BaseDurability, building.Durability + raised);
        building.Built |= building.Durability >= row.BaseDurability;
        PlayerAlliance.ForMembers(context, building.AllianceInstanceId, building, building.InstanceId);
        return building;
    }

    /// <summary>The standing building of the march owner's alliance on the march's target tile, or none.</summary>
    public static AllianceBuildingDataRecord? BuildingOf(AnswerContext context, SampleMarch march) =>
        context.World.AllianceOf(march.OwnerUserInstanceId) is var alliance and not 0
            ? SquadWorldAllianceBuildingVisitAnswer.Covering(context, alliance, march.Target)
            : null;

    private static IEnumerable<SampleMarch> Stationed(AnswerContext context, AllianceBuildingDataRecord building) =>
        context.World.Marches.All.Concat(context.World.Others.Marches.All).Where(m => m.Purpose == SchedulePlayPurposeType.AllianceBuildingVisit
            && m.State == HeroSquadStateType.Deploying && m.Target == building.Hex);

    private static float BuildSpeed(SampleMarch march) =>
        AllianceBuildingShared.GetBuildSpeed(march.Troops.Select(static t => (t, SampleTables.Troop(t.DataKey))).Where(static p => p.Item2 is not null).Select(static p => (p.t, p.Item2!)), NoBonuses);
}
