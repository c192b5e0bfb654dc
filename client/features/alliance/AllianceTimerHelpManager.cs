using Core;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// The alliance timer help records of the client. A request that is deleted or whose timer has ended leaves on its
/// next record; a new request is announced once, through <see cref="OnAdded"/>, never as a change. The copies of a
/// batch's requests as they were before it let the requester's notices tell the helpers that are new.
/// </summary>
public sealed class AllianceTimerHelpManager() : RecordManager<AllianceTimerHelpDataRecord, AllianceTimerHelp>
{
    private readonly List<AllianceTimerHelp> _previous = [];
    private readonly PendingList<AllianceTimerHelp> _added = new();

    /// <summary>The requests that arrived new since the last publishing; the list itself, emptied once announced.</summary>
    public event Action<IReadOnlyList<AllianceTimerHelp>>? OnAdded;

    /// <summary>When the last new-helper notices were told; shared by every request of this client. Before the first, long enough ago.</summary>
    public DateTime LastedMessage { get; set; } = DateTime.MinValue;

    /// <summary>The ids of the held requests the local player may answer now, in list order.</summary>
    public List<long> ListToCanHelp
    {
        get
        {
            var ids = new List<long>();
            foreach (var help in All)
            {
                if (help.CanHelp)
                {
                    ids.Add(help.Record.InstanceId);
                }
            }

            return ids;
        }
    }

    public bool CanAllTimerHelp => ListToCanHelp.Count > 0;

    /// <summary>A request that arrived since the last publishing may be answered by the local player.</summary>
    public bool IsExistNewHelpRequest => _added.Items.Any(static help => help.CanHelp);

    public override void Reset()
    {
        base.Reset();
        _previous.Clear();
        _added.Clear();
        OnAdded = null;
        LastedMessage = DateTime.MinValue;
    }

    /// <summary>
    /// Whether help of <paramref name="helpType"/> may be asked or given for the work on <paramref name="targetInstanceId"/>
    /// of <paramref name="userInstanceId"/>: never outside an alliance; with no live request, yes; with one, only a
    /// player other than the asker who has not helped it yet.
    /// </summary>
    public bool CanTimeHelp(AllianceTimerHelpType helpType, long userInstanceId, long targetInstanceId)
    {
        if (My.User?.AllianceCenter.Join != true)
        {
            return false;
        }

        if (FindByUserAndTargetAndHelpType(helpType, userInstanceId, targetInstanceId) is not { } request)
        {
            return true;
        }

        return request.Record.UserInstanceId != My.UserInstanceId && !request.AlreadyHelp;
    }

    /// <summary>The first live request of that kind, asker and target, or none.</summary>
    public AllianceTimerHelp? FindByUserAndTargetAndHelpType(AllianceTimerHelpType type, long userInstanceId, long targetInstanceId) =>
        All.FirstOrDefault(help => !help.Deleted && help.Record.Type == type && help.Record.UserInstanceId == userInstanceId && help.Record.TargetInstanceId == targetInstanceId);

    /// <summary>The first live request of that kind and asker, or none.</summary>
    public AllianceTimerHelp? FindByUserIstanceIdHelpType(AllianceTimerHelpType type, long userInstanceId) =>
        All.FirstOrDefault(help => !help.Deleted && help.Record.Type == type && help.Record.UserInstanceId == userInstanceId);

    /// <summary>The request as it was before the last batch changed it, or none when that batch did not touch it.</summary>
    public AllianceTimerHelp? FindInPreviousByInstanceId(long instanceId) => _previous.FirstOrDefault(help => help.Record.InstanceId == instanceId);

    protected override long KeyOf(AllianceTimerHelpDataRecord record) => record.InstanceId;

    protected override long OwnerOf(AllianceTimerHelpDataRecord record) => record.UserInstanceId;

    protected override void BeginMerge() => _previous.Clear();

    protected override AllianceTimerHelp? UpsertOne(AllianceTimerHelpDataRecord record)
    {
        if (FindHeld(record) is { } held)
        {
            _previous.Add(new AllianceTimerHelp(held.Record, null));
            held.Record = record;
            if (held.Deleted)
            {
                Forget(held);
            }

            return held;
        }

        var fresh = Create(record, Logger.Reporter);
        if (!fresh.Deleted)
        {
            Keep(fresh);
            _added.Add(fresh);
        }

        return null;
    }

    protected override void ShoutOwn()
    {
        if (_added.Count > 0)
        {
            OnAdded?.Invoke(_added.Items);
            AnnounceUpsert(_added.Items);
            _added.Clear();
        }

        if (UiParameterContainer.AllianceTimerHelpMessage.Count > 0)
        {
            UiSystem.Required.Open<AllianceTimerHelpNoticeMessage>();
        }
    }

    protected override AllianceTimerHelp Create(AllianceTimerHelpDataRecord record, IReporter? reporter) => new(record, reporter);
}
