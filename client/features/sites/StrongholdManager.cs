using Core;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// The strongholds the client knows, by id and by tile: each is registered on its four tiles while held. A cleared
/// or deleted record, or an expiry seen at a publishing, removes it; a march coming back from a cleared stronghold
/// destroys it without a removal notice.
/// </summary>
public sealed class StrongholdManager() : RecordManager<StrongholdDataRecord, Stronghold>(announcesRemovals: true)
{
    private Action<IReadOnlyList<HeroSquad>>? _returning;

    /// <summary>The stronghold whose footprint holds the tile, or none.</summary>
    public Stronghold? FindByHex(Hex hex) => GridIndexer.Find<Stronghold>(hex);

    public override void Initialize(IReporter? reporter)
    {
        base.Initialize(reporter);
        if (GameManager.Required.Managers.HeroSquadManager is { } squads)
        {
            _returning ??= HeroSquadManager_OnReturning;
            squads.OnReturning -= _returning;
            squads.OnReturning += _returning;
        }
    }

    public override void Reset()
    {
        foreach (var stronghold in All)
        {
            stronghold.EndRelay();
        }

        base.Reset();
    }

    protected override long KeyOf(StrongholdDataRecord record) => record.InstanceId;

    protected override bool Removes(StrongholdDataRecord record) => record.Cleared || record.Deleted;

    // A stronghold is made only to be held, so it is registered as it is made.
    protected override Stronghold Create(StrongholdDataRecord record, IReporter? reporter)
    {
        var stronghold = new Stronghold(DataManager.Required.DataCaches.Stronghold.Find(record.DataKey), record, reporter);
        stronghold.OnExpired += expired => Remove(expired, keepChanged: true);
        Register(stronghold);
        return stronghold;
    }

    protected override void OnRemoving(Stronghold value) => Unregister(value);

    private static void Register(Stronghold stronghold)
    {
        foreach (var hex in stronghold.Hices)
        {
            GridIndexer.Add(hex, stronghold);
        }
    }

    private static void Unregister(Stronghold stronghold)
    {
        foreach (var hex in stronghold.Hices)
        {
            GridIndexer.Remove(hex, stronghold);
        }

        stronghold.EndRelay();
    }

    private void HeroSquadManager_OnReturning(IReadOnlyList<HeroSquad> marches)
    {
        foreach (var march in marches)
        {
            if (FindByHex(march.ScheduleCenter.TargetHex) is not { } stronghold)
            {
                continue;
            }

            if (stronghold.Record.Cleared)
            {
                Forget(stronghold);
                Unregister(stronghold);
                stronghold.Destroy();
            }
            else
            {
                stronghold.Idle();
            }
        }
    }
}
