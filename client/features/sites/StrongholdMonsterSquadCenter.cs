using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>The monster squad row every stronghold's guard is drawn from, and its look in the stronghold's quarter of the kingdom.</summary>
public sealed class StrongholdMonsterSquadCenter(Stronghold owner, IReporter? reporter)
{
    /// <summary>The monster squad row of every stronghold's guard.</summary>
    public const long GuardDataKey = 100001;

    public Logging Logger { get; } = new(string.Format("{0}:{1}", owner.Record.InstanceId, nameof(StrongholdMonsterSquadCenter)), reporter);

    public MonsterSquadData? GuardData => DataManager.Required.DataCaches.MonsterSquad.Find(GuardDataKey);

    /// <summary>The guard's look where the stronghold stands; none without the guard's row.</summary>
    public MonsterVisualData? VisualData => MonsterVisuals.For(GuardData, owner.Hex);
}
