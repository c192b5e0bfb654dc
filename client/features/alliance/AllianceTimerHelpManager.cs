using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The alliance timer help records of the client. A deleted record removes its object.</summary>
public sealed class AllianceTimerHelpManager() : RecordManager<AllianceTimerHelpDataRecord, AllianceTimerHelp>(announcesRemovals: true)
{
    protected override long KeyOf(AllianceTimerHelpDataRecord record) => record.InstanceId;

    protected override long OwnerOf(AllianceTimerHelpDataRecord record) => record.UserInstanceId;

    protected override bool Removes(AllianceTimerHelpDataRecord record) => record.Deleted;

    /// <summary>
    /// Whether help of <paramref name="helpType"/> may be asked or given for the work on <paramref name="targetInstanceId"/>
    /// of <paramref name="userInstanceId"/>: never outside an alliance; with no request held, yes; with one held, only a
    /// player other than the asker who has not helped it yet.
    /// </summary>
    public bool CanTimeHelp(AllianceTimerHelpType helpType, long userInstanceId, long targetInstanceId)
    {
        if (My.Alliance is null)
        {
            return false;
        }

        var request = All.FirstOrDefault(help => help.Record.Type == helpType && help.Record.UserInstanceId == userInstanceId && help.Record.TargetInstanceId == targetInstanceId);
        if (request is null)
        {
            return true;
        }

        return request.Record.UserInstanceId != My.UserInstanceId && !(request.Record.HelperUserInstanceIds ?? []).Contains(My.UserInstanceId);
    }

    /// <summary>The ids of the held requests the local player may answer now, in list order.</summary>
    public List<long> ListToCanHelp => [.. All.Where(static help => help.CanHelp).Select(static help => help.Record.InstanceId)];

    public bool CanAllTimerHelp => All.Any(static help => help.CanHelp);

    protected override AllianceTimerHelp Create(AllianceTimerHelpDataRecord record, IReporter? reporter) => new(record, reporter);
}
