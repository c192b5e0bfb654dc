using System.Numerics;
using Core;
using EngineHelper;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// A stronghold's rallies, time left, guard's numbers and rewards, and the expiry check run on each of its published changes:
/// a real expiry time that has passed expires it. The smallest and largest date-times never expire.
/// </summary>
public sealed class StrongholdRallyCenter
{
    private readonly Stronghold _owner;

    public StrongholdRallyCenter(Stronghold owner, IReporter? reporter)
    {
        _owner = owner;
        Logger = new Logging(string.Format("{0}:{1}", owner.Record.InstanceId, nameof(StrongholdRallyCenter)), reporter);
        owner.OnRecordChanged += Owner_OnRecordChanged;
    }

    public Logging Logger { get; }

    /// <summary>The alliance rallies against this stronghold.</summary>
    public IEnumerable<Rally> Rallys => GameManager.Required.Managers.RallyManager.FindByTargetInstanceIdAndType(_owner.Record.InstanceId, RallyType.StrongholdAttack) ?? [];

    public TimeSpan RemainTime => ServerTime.AsUtc(_owner.Record.ExpireTime) - TimeHelper.UtcNow;

    public bool Active => RemainTime.TotalSeconds > 0;

    /// <summary>Above the anchor's north-east neighbour.</summary>
    public Vector3 FocusCoordinate => _owner.Hex.NeighborNorthEast.World3D.ToEngineForm() + new Vector3(0f, 0f, 2f);

    /// <summary>The guard's troop rows with their counts, pair by pair; a pair without a row and without a count is left out.</summary>
    public static IEnumerable<(TroopData? Row, long Count)> TroopDataByGuardData(StrongholdData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var keys = data.TroopKeys ?? [];
        var counts = data.TroopCounts ?? [];
        for (var i = 0; i < Math.Min(keys.Length, counts.Length); i++)
        {
            var pair = keys[i] < 1 ? ((TroopData?)null, 0L) : (DataManager.Required.DataCaches.Troop.Find(keys[i]), counts[i]);
            if (pair.Item1 is not null || pair.Item2 != 0)
            {
                yield return pair;
            }
        }
    }

    public static long GuardTotalPower(StrongholdData data) => TroopDataByGuardData(data).Sum(static pair => pair.Row is null ? 0L : pair.Count * pair.Row.Power);

    public static long TotalTroopCountByGuardData(StrongholdData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return (data.TroopCounts ?? []).Sum();
    }

    /// <summary>The reward rows of every set the guard's reward module names, in table order; none without them.</summary>
    public static IEnumerable<RewardRandomData> RewardDataByGuardData(StrongholdData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var tables = DataManager.Required.DataCaches;

        var sets = tables.RewardModule.Values.Where(module => module.SetId == data.RewardModuleSetId).Select(static module => module.RewardRandomSetId).ToHashSet();
        return tables.RewardRandom.Values.Where(row => sets.Contains(row.SetId));
    }

    private void Owner_OnRecordChanged(Stronghold stronghold)
    {
        var expire = stronghold.Record.ExpireTime;
        if (expire == DateTime.MinValue || expire == DateTime.MaxValue)
        {
            return;
        }

        if (RemainTime <= TimeSpan.Zero)
        {
            stronghold.Expired();
        }
    }
}
