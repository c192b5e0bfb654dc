using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>The march holding a world boss minion's place, and the place freed when that march leaves it.</summary>
internal static class MinionHolders
{
    /// <summary>
    /// The march the world runs (a seeded player's or a scripted other's) that holds the minion; none when nobody holds
    /// it or its holder is not one of those marches.
    /// </summary>
    public static SampleMarch? Of(WorldStore world, RecordSite<BossMonsterAMinionDataRecord> minion) =>
        minion.Record.HeroSquadInstanceId is not 0 and var id ? world.Marches.Find(id) ?? world.Others.Marches.Find(id) : null;

    /// <summary>Frees the minion's place the march holds, however the march leaves it; a march holding none changes nothing.</summary>
    public static void Release(AnswerContext context, SampleMarch march)
    {
        if (march.Purpose != SchedulePlayPurposeType.BossMonsterAMinionBattle
            || context.World.Bosses.MinionAt(march.Target) is not { } minion || minion.Record.HeroSquadInstanceId != march.InstanceId)
        {
            return;
        }
        minion.Record.HeroSquadInstanceId = 0;
        context.Changed(minion.Record, minion.InstanceId);
    }
}
