/*
 * Holds one side's state in a simulated battle and adds up its figures. Init stores the team and
 * the log, then CreateTroop splits the team's stacks into one TroopInfo per kind, and the totals
 * and lookups read those groups. Nothing is cached: each total is summed again from the stacks, so
 * it follows the damage as it lands, and it is 0 until CreateTroop has run.
 */
using Varnis.Data;

namespace Varnis.Shared.BattleSimulator;

/// <summary>One side during and after a simulated battle.</summary>
public sealed class TeamResult
{
    public long DataKey;
    public long InstanceId;
    public TeamInfo TeamInfo = new();
    public TroopInfo[] TroopInfos = [];
    public DebugLog DebugLog = new();

    public long AliveCount => TroopInfos.Sum(group => group.AliveCount);

    public long DeathCount => TroopInfos.Sum(group => group.DeathCount);

    public long WoundedCount => TroopInfos.Sum(group => group.WoundedCount);

    public long KillCount => TroopInfos.Sum(group => group.KillCount);

    public long BeforePower => TroopInfos.Sum(group => group.BeforePower);

    public long AfterPower => TroopInfos.Sum(group => group.AfterPower);

    public long DeathAndWoundedCount => DeathCount + WoundedCount;

    /// <summary>
    /// Losses split into dead and wounded, so with 70 alive, 10 wounded and 20 dead this gives back
    /// the starting 100.
    /// </summary>
    public long TotalCount => AliveCount + WoundedCount + DeathCount;

    public TeamResult Init(TeamInfo teamInfo)
    {
        TeamInfo = teamInfo;
        InstanceId = teamInfo.TeamId;
        return this;
    }

    public TeamResult Init(DebugLog debugLog, TeamInfo teamInfo)
    {
        DebugLog = debugLog;
        return Init(teamInfo);
    }

    /// <summary>One group per troop kind the side fields, in ascending order of the kind's value.</summary>
    public void CreateTroop()
    {
        var groups = new List<TroopInfo>();
        // GetValues repeats a value that has two names, and without Distinct its stacks would land
        // in two groups and count twice.
        foreach (var type in Enum.GetValues<TroopType>().Distinct().Order())
        {
            var troops = TeamInfo.TroopProperties.Where(troop => troop.TroopType == type).ToList();
            if (troops.Count > 0)
            {
                groups.Add(new TroopInfo().Init(DebugLog, InstanceId, type, troops, TeamInfo.GetCalculator()));
            }
        }

        TroopInfos = [.. groups];
    }

    /// <summary>
    /// Null when the side fields no stack of this kind, since empty groups are not created.
    /// </summary>
    public TroopInfo? GetTroopInfo(TroopType type) => TroopInfos.FirstOrDefault(group => group.Type == type);

    public IEnumerable<TroopProperty>? GetTroopProperties(TroopType type) => GetTroopInfo(type)?.TroopProperties;

    public IEnumerable<TroopProperty> GetTroopPropertiesAll() => TroopInfos.SelectMany(group => group.TroopProperties);
}
