using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>What the world boss answers share: a boss with its minions as records of one reply.</summary>
internal static class BossAnswers
{
    public static RecordSet Records(WorldStore world, RecordSite<BossMonsterADataRecord> boss)
    {
        var records = new RecordSet();
        boss.AddTo(records);
        foreach (var minion in world.Bosses.MinionsOf(boss.InstanceId))
        {
            minion.AddTo(records);
        }

        return records;
    }
}
