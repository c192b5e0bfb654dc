using Core;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// The resource sites the client knows, by id and by tile: each site is registered in the tile index under the tile
/// of its first record while it is held. A cleared or deleted record removes its site, which is still published
/// once as changed, then as removed.
/// </summary>
public sealed class TreasureManager() : RecordManager<TreasureDataRecord, Treasure>(announcesRemovals: true)
{
    /// <summary>The site registered on the tile, or none.</summary>
    public Treasure? FindByHex(Hex hex) => GridIndexer.Find<Treasure>(hex);

    /// <summary>The sites registered on the tile whose record is not deleted.</summary>
    public IEnumerable<Treasure> FindAllByHex(Hex hex) => GridIndexer.FindAll<Treasure>(hex).Where(static site => !site.Record.Deleted);

    /// <summary>The first site the march gathers, or none.</summary>
    public Treasure? FindByHeroSquadInstanceId(long heroSquadInstanceId)
    {
        foreach (var site in All)
        {
            if (site.Record.OwnerHeroSquadInstanceId == heroSquadInstanceId)
            {
                return site;
            }
        }

        return null;
    }

    private readonly List<Treasure> _leaving = [];
    private Action<IReadOnlyList<SecretOperationMission>>? _missionsRemoved;

    public override void Initialize(IReporter? reporter)
    {
        base.Initialize(reporter);
        if (GameManager.Required.Managers.SecretOperationMissionManager is { } missions)
        {
            _missionsRemoved ??= SecretOperationMissionManager_OnRemove;
            missions.OnRemove -= _missionsRemoved;
            missions.OnRemove += _missionsRemoved;
            missions.OnRemoveObject -= _missionsRemoved;
            missions.OnRemoveObject += _missionsRemoved;
        }
    }

    /// <summary>Takes a site off the map at once (its secret-operation mission ended); it is announced as removed.</summary>
    public void RemoveSecretOperation(Treasure site)
    {
        site.SetRemove();
        Remove(site);
    }

    protected override long KeyOf(TreasureDataRecord record) => record.InstanceId;

    // The rescue camps of the missions that ended leave with them.
    private void SecretOperationMissionManager_OnRemove(IReadOnlyList<SecretOperationMission> missions)
    {
        // Cleared missions are announced at every tick, so the camps are gathered into a kept list.
        _leaving.Clear();
        foreach (var site in All)
        {
            if (site.SecretOperationMissionCenter.SecretOperationMission is { } mission && missions.Contains(mission))
            {
                _leaving.Add(site);
            }
        }

        foreach (var camp in _leaving)
        {
            RemoveSecretOperation(camp);
        }

        _leaving.Clear();
    }

    protected override bool Removes(TreasureDataRecord record) => record.Cleared || record.Deleted;

    // A site is made only to be held, so it is registered as it is made.
    protected override Treasure Create(TreasureDataRecord record, IReporter? reporter)
    {
        var site = new Treasure(record, reporter);
        GridIndexer.Add(site.Hex, site);
        return site;
    }

    protected override void OnRemoving(Treasure value) => GridIndexer.Remove(value.Hex, value);

    // Each site of the batch hears which tile its new record names, without any site scanning the batch.
    protected override void BeforeUpsertAnnounced()
    {
        foreach (var site in PendingDirties)
        {
            site.KingdomCenter.UpdateTileIndex(site.Record.Hex);
        }
    }
}
