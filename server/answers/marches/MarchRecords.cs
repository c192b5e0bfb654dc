using Varnis.Data;

namespace Varnis.StandInServer.Answers;

/// <summary>Notes a march's records as changed, for the reply and for the updates since a sync.</summary>
internal static class MarchRecords
{
    /// <summary>
    /// The march and its division as they stand (for the owner, and for the seeded player whose castle it heads for), with the rally it leads, the heroes leading it (in its division while
    /// it is out, free again once it is home) and the castle's troops.
    /// </summary>
    public static RecordSet Changed(AnswerContext context, SampleMarch march, bool home = false)
    {
        var records = new RecordSet();
        var squad = march.Record(deleted: home);
        var division = march.Division(deleted: home);
        context.Changed(squad, squad.InstanceId);
        context.Changed(division, division.InstanceId);
        records.Add(squad);
        records.Add(division);
        // A march on another seeded player's castle (a reinforcement, a cart, a joiner, an attack) is told to that player too.
        if (context.World.Players.FirstOrDefault(p => p.CastleId == march.TargetInstanceId) is { } targeted && targeted != context.Player)
        {
            context.Changed(targeted, squad, squad.InstanceId);
            context.Changed(targeted, division, division.InstanceId);
        }
        if (march.Purpose == SchedulePlayPurposeType.AllianceBuildingVisit)
        {
            // The members see who is stationed in their buildings, and the officers may send them back.
            PlayerAlliance.ForMembers(context, context.World.AllianceOf(march.OwnerUserInstanceId), squad, squad.InstanceId);
            PlayerAlliance.ForMembers(context, context.World.AllianceOf(march.OwnerUserInstanceId), division, division.InstanceId);
        }
        if (march.Rally is { } rally)
        {
            // Every member of the alliance sees its rallies.
            PlayerAlliance.ForMembers(context, rally.AllianceInstanceId, rally, rally.InstanceId);
            records.Add(rally);
        }
        foreach (var id in march.HeroInstanceIds)
        {
            if (context.Player.Heroes.Hero(id) is { } hero)
            {
                hero.DivisionInstanceId = home ? 0 : march.DivisionInstanceId;
                context.Changed(hero, hero.InstanceId);
                records.Add(hero);
            }
        }
        foreach (var troop in context.Player.Troops())
        {
            context.Changed(troop, troop.InstanceId);
            records.Add(troop);
        }
        return records;
    }

    /// <summary>
    /// Acts on a march as its owner would, when the sender acts on another's march (a castle's owner sends a reinforcement
    /// home, a rally's leader sends a joiner away): the owner's heroes and troops change and its clients are told; the
    /// sender is told of the march and its division. A scripted other's march is the sender's to note, as before.
    /// </summary>
    public static RecordSet AsOwner(AnswerContext context, SampleMarch march, Func<AnswerContext, RecordSet> act)
    {
        if (context.World.SeededPlayer(march.OwnerUserInstanceId) is not { } owner || owner == context.Player)
        {
            return act(context);
        }

        act(context.For(owner));
        var records = new RecordSet();
        var squad = march.Record();
        var division = march.Division();
        context.Changed(squad, squad.InstanceId);
        context.Changed(division, division.InstanceId);
        records.Add(squad);
        records.Add(division);
        return records;
    }
}
