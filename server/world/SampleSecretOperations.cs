using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer;

/// <summary>
/// The sample player's secret operations: the information record (levels and the last renewal) and the missions,
/// which start as one of each kind on offer, a cleared monster whose reward waits and a rescue with a march on it.
/// Their times run from the world's first look at them. To read and change under the world's lock.
/// </summary>
internal sealed class SampleSecretOperations : IPlayerPart
{
    public const long MissionMonsterKey = 7201;
    public const long MissionRescueKey = 7202;
    public const long MissionClearedKey = 7203;
    public const long MissionEngagedKey = 7204;
    public const long EngagedMarchInstanceId = 9_990_001;
    public static readonly TimeSpan MissionLifetime = TimeSpan.FromHours(6);

    private readonly List<SecretOperationMissionDataRecord> _missions = [];
    private readonly HashSet<long> _killedMonsterKeys = [];

    private readonly long _firstMissionInstanceId;
    private bool _started;

    public SampleSecretOperations(long userInstanceId, long informationInstanceId, long firstMissionInstanceId)
    {
        _firstMissionInstanceId = firstMissionInstanceId;
        Information = new SecretOperationInformationDataRecord
        {
            InstanceId = informationInstanceId,
            UserInstanceId = userInstanceId,
            OperationLevel = 1,
            DifficultyLevel = 1,
        };
    }

    public SecretOperationInformationDataRecord Information { get; }

    /// <summary>The operations, their starting set made at <paramref name="now"/> on the first call.</summary>
    public SampleSecretOperations At(DateTime now)
    {
        if (_started)
        {
            return this;
        }

        _started = true;
        Information.LastOperationRenewTime = now;
        var id = _firstMissionInstanceId;
        foreach (var (key, clear, march) in new[] { (MissionMonsterKey, false, 0L), (MissionRescueKey, false, 0L), (MissionClearedKey, true, 0L), (MissionEngagedKey, false, EngagedMarchInstanceId) })
        {
            _missions.Add(new SecretOperationMissionDataRecord
            {
                InstanceId = id++,
                UserInstanceId = Information.UserInstanceId,
                SecretOperationMissionDataKey = key,
                ExpireTime = now + MissionLifetime,
                Clear = clear,
                HeroSquadInstanceId = march,
            });
        }

        return this;
    }

    /// <summary>Every mission not deleted, in the order made.</summary>
    public IEnumerable<SecretOperationMissionDataRecord> Missions => _missions.Where(static m => !m.Deleted);

    public SecretOperationMissionDataRecord? Mission(long instanceId) => _missions.FirstOrDefault(m => m.InstanceId == instanceId && !m.Deleted);

    /// <summary>The mission the march is on, or none.</summary>
    public SecretOperationMissionDataRecord? MissionOfMarch(long marchInstanceId) => _missions.FirstOrDefault(m => m.HeroSquadInstanceId == marchInstanceId && !m.Deleted);

    public bool Killed(long monsterKey) => _killedMonsterKeys.Contains(monsterKey);

    public void NoteKill(long monsterKey) => _killedMonsterKeys.Add(monsterKey);

    /// <summary>Deletes the mission; the deleted record is what the client merges.</summary>
    public SecretOperationMissionDataRecord Delete(SecretOperationMissionDataRecord mission)
    {
        mission.Deleted = true;
        _missions.Remove(mission);
        return mission;
    }

    /// <summary>
    /// A new mission set: every mission on offer (neither cleared nor engaged) is deleted, and the level's refill
    /// count of missions of the current difficulty is made. The deleted and the new records are returned.
    /// </summary>
    public SecretOperationMissionDataRecord[] Renew(Func<long> nextInstanceId, DateTime now)
    {
        var changed = new List<SecretOperationMissionDataRecord>();
        foreach (var offered in _missions.Where(static m => !m.Clear && m.HeroSquadInstanceId == 0).ToList())
        {
            changed.Add(Delete(offered));
        }

        var rows = OperationTables.Missions.Where(r => r.DifficultyLevel == Information.DifficultyLevel).ToArray();
        var count = OperationTables.Level(Information.OperationLevel)?.OperationRefillAmount ?? 0;
        for (var i = 0; i < count && rows.Length > 0; i++)
        {
            var made = new SecretOperationMissionDataRecord
            {
                InstanceId = nextInstanceId(),
                UserInstanceId = Information.UserInstanceId,
                SecretOperationMissionDataKey = rows[i % rows.Length].Key,
                ExpireTime = now + MissionLifetime,
            };
            _missions.Add(made);
            changed.Add(made);
        }

        Information.LastOperationRenewTime = now;
        return [.. changed];
    }

    /// <summary>Counts a collected mission towards the next operation level, rising a level when it is reached.</summary>
    public void CountClear()
    {
        Information.LevelClearCount++;
        if (OperationTables.Level(Information.OperationLevel) is { NextLevelNeededCount: > 0 } row && Information.LevelClearCount >= row.NextLevelNeededCount
            && OperationTables.Level(Information.OperationLevel + 1) is not null)
        {
            Information.OperationLevel++;
            Information.LevelClearCount = 0;
        }
    }

    public void Write(MyGameDataReply reply, AnswerContext context)
    {
        reply.SecretOperationInformationDataRecords = [At(context.UtcNow).Information];
        reply.SecretOperationMissionDataRecords = [.. Missions];
    }
}
