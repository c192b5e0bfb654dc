using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// A monster beaten at its fight's impact can no longer be fought, but it stands on the map, as every game sees it,
/// until the fight has been shown: the game plays a march's fight only while its monster stands on the tile (and takes
/// the monster off by itself as the fight ends). Then it is cleared, and its beater's game hears of it.
/// </summary>
internal static class BeatenMonsters
{
    public static void Beat(AnswerContext context, RecordSite<MonsterSquadDataRecord> monster, SampleMarch march, DateTime impact) =>
        context.World.BeatenMonsters.Add((FightShowing.ShownUntil(march, impact), context.Player, monster));

    public static bool Beaten(AnswerContext context, RecordSite<MonsterSquadDataRecord> monster) =>
        context.World.BeatenMonsters.Exists(held => held.Monster == monster);

    /// <summary>Clears the monsters whose fight has been shown by now.</summary>
    public static void ClearDue(AnswerContext context)
    {
        var held = context.World.BeatenMonsters;
        for (var i = held.Count - 1; i >= 0; i--)
        {
            if (held[i].Due <= context.UtcNow)
            {
                var (_, beater, monster) = held[i];
                held.RemoveAt(i);
                monster.Record.Cleared = true;
                context.Changed(beater, monster.Record, monster.InstanceId);
            }
        }
    }
}
