/*
 * Keeps a second index, by castle, beside the base manager's objects, which are keyed by the
 * record's own instance id. UpsertOne fills the index as records arrive and Reset empties both
 * together.
 */
using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The castle buff stackable information records of the client. Nothing removes its objects.</summary>
public sealed class CastleBuffStackableInformationManager() : RecordManager<CastleBuffStackableInformationDataRecord, CastleBuffStackableInformation>(announcesRemovals: false)
{
    private readonly Dictionary<long, CastleBuffStackableInformation> _byCastle = [];

    /// <summary>The first information held for the castle, in order of arrival.</summary>
    public CastleBuffStackableInformation? FindByCastleInstanceId(long castleInstanceId) => _byCastle.GetValueOrDefault(castleInstanceId);

    /// <summary>
    /// Without clearing the index too, lookups by castle would still return objects from before the
    /// reset.
    /// </summary>
    public override void Reset()
    {
        base.Reset();
        _byCastle.Clear();
    }

    protected override CastleBuffStackableInformation? UpsertOne(CastleBuffStackableInformationDataRecord record)
    {
        var information = base.UpsertOne(record);
        if (information is not null)
        {
            // TryAdd keeps the first entry: if records 1 and 2 both name castle 7, the lookup for
            // 7 goes on returning record 1's object.
            _byCastle.TryAdd(record.CastleInstanceId, information);
        }

        return information;
    }

    protected override long KeyOf(CastleBuffStackableInformationDataRecord record) => record.InstanceId;

    protected override CastleBuffStackableInformation Create(CastleBuffStackableInformationDataRecord record, IReporter? reporter) => new(record, reporter);
}
