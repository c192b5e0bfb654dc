using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// The alliance resource request records of the client. A request that is deleted or has expired is published and
/// dropped; a new one that arrives expired is published once and never kept. Each publishing also sweeps out at most
/// one request that expired meanwhile, announcing those that remain.
/// </summary>
public sealed class AllianceResourceRequestManager() : RecordManager<AllianceResourceRequestDataRecord, AllianceResourceRequest>
{
    /// <summary>The first request of that member, in list order, or none.</summary>
    public AllianceResourceRequest? FindByUserInstanceId(long userInstanceId) => FindByUser(userInstanceId);

    /// <summary>The request with that id, or none; an expired one is taken out on the way and still given.</summary>
    public AllianceResourceRequest? RemoveExpiredByInstanceId(long instanceId)
    {
        if (FindByInstanceId(instanceId) is not { } request)
        {
            return null;
        }

        if (request.Expired)
        {
            Forget(request);
        }

        return request;
    }

    protected override long KeyOf(AllianceResourceRequestDataRecord record) => record.InstanceId;

    protected override long OwnerOf(AllianceResourceRequestDataRecord record) => record.UserInstanceId;

    protected override AllianceResourceRequest? UpsertOne(AllianceResourceRequestDataRecord record)
    {
        if (FindHeld(record) is { } held)
        {
            held.Record = record;
            if (record.Deleted || held.Expired)
            {
                Forget(held);
            }

            return held;
        }

        if (record.Deleted)
        {
            return null;
        }

        var fresh = Create(record, Logger.Reporter);
        if (!fresh.Expired)
        {
            Keep(fresh);
        }

        return fresh;
    }

    // Walking by index over the live list stops at the first expired request, so nothing is copied when none expired.
    protected override void ShoutOwn()
    {
        var values = All;
        for (var i = 0; i < values.Count; i++)
        {
            if (values[i].Expired)
            {
                RemoveExpiredByInstanceId(values[i].Record.InstanceId);
                AnnounceUpsert(values);
                return;
            }
        }
    }

    protected override AllianceResourceRequest Create(AllianceResourceRequestDataRecord record, IReporter? reporter) => new(record, reporter);
}
