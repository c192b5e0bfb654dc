using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one alliance timer help request, and whether the local player may answer it.</summary>
public sealed class AllianceTimerHelp : RecordObject<AllianceTimerHelp, AllianceTimerHelpDataRecord>
{
    public AllianceTimerHelp(AllianceTimerHelpDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter)
    {
        UserCenter = new AllianceTimerHelpUserCenter(this);
    }

    public AllianceTimerHelpUserCenter UserCenter { get; }

    public bool MyHelpRequest => Record.UserInstanceId == My.UserInstanceId;

    public bool AlreadyHelp => Record.HelperUserInstanceIds?.Contains(My.UserInstanceId) ?? false;

    /// <summary>Marked deleted, or its timer has ended.</summary>
    public bool Deleted => Record.Deleted || TimeHelper.UtcNow >= Record.TargetEndTime;

    public int HelperCount => Record.HelperUserInstanceIds?.Length ?? 0;

    /// <summary>The requester, the local player and the request all name the local player's alliance.</summary>
    public bool AllianceSame =>
        UserCenter.Active is { } requester
        && My.Alliance is not null
        && My.User is { } me
        && me.Record.AllianceInstanceId == requester.Record.AllianceInstanceId
        && me.Record.AllianceInstanceId == Record.AlliacneInstanceId
        && requester.Record.AllianceInstanceId == Record.AlliacneInstanceId;

    /// <summary>The request was made after the local player's current membership began.</summary>
    public bool JoinAfterHelp =>
        My.Alliance is not null
        && My.User?.AllianceMemberCenter.Active is { } membership
        && Record.CreateTime > membership.Record.CreateTime;

    public bool CanHelp => !MyHelpRequest && !AlreadyHelp && !Deleted && HelperCount < Record.HelperJoinMax && AllianceSame && JoinAfterHelp;
}
