using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// The troop records of every player the client knows. Nothing removes its objects. Each player's troops are also
/// kept in a list of their own, so that the queries of one player do not walk every player's records.
/// </summary>
public sealed class TroopManager() : RecordManager<TroopDataRecord, Troop>(announcesRemovals: false)
{
    private readonly Dictionary<long, List<Troop>> _byUser = [];

    public override IEnumerable<Troop> FindAllByUser(long userInstanceId) => TroopsOf(userInstanceId);

    /// <summary>A player's troops in order of arrival; the live list, empty for a player without troops.</summary>
    public IReadOnlyList<Troop> TroopsOf(long userInstanceId) => _byUser.TryGetValue(userInstanceId, out var troops) ? troops : [];

    /// <summary>The player's troop of that kind, or none.</summary>
    public Troop? FindByDataKey(long userId, long dataKey)
    {
        foreach (var troop in TroopsOf(userId))
        {
            if (troop.Data?.Key == dataKey)
            {
                return troop;
            }
        }

        return null;
    }

    public override void Reset()
    {
        base.Reset();
        _byUser.Clear();
    }

    protected override long KeyOf(TroopDataRecord record) => record.InstanceId;

    protected override long OwnerOf(TroopDataRecord record) => record.UserInstanceId;

    protected override Troop Create(TroopDataRecord record, IReporter? reporter) => new(record, reporter);

    protected override Troop? UpsertOne(TroopDataRecord record)
    {
        var held = FindByInstanceId(record.InstanceId);
        var owner = held?.Record.UserInstanceId;
        var troop = base.UpsertOne(record);
        if (troop is null || owner == record.UserInstanceId)
        {
            return troop;
        }

        if (owner is { } previous && _byUser.TryGetValue(previous, out var before))
        {
            before.Remove(troop);
        }

        if (!_byUser.TryGetValue(record.UserInstanceId, out var list))
        {
            _byUser[record.UserInstanceId] = list = [];
        }

        list.Add(troop);
        return troop;
    }

    // The hospital building redraws its icons while the local player has wounded troops.
    protected override void AfterUpsertAnnounced()
    {
        if (My.BuildingsAs.Hospital is { } hospital && My.User is { } me && me.TroopCenter.HasWounded)
        {
            GameStateHelper.BeginHospital(hospital);
        }
    }
}
