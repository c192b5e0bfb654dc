using System.Globalization;
using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one alliance timer help request, and whether the local player may answer it.</summary>
public sealed class AllianceTimerHelp : RecordObject<AllianceTimerHelp, AllianceTimerHelpDataRecord>
{
    public const string BuildDetailsKey = "$str_ui_msg_timer_help_build_details";
    public const string ProductDetailsKey = "$str_ui_msg_timer_help_product_details";
    public const string ResearchDetailsKey = "$str_ui_msg_timer_help_research_details";
    public const string HealDetailsKey = "$str_ui_msg_timer_help_heal_details";

    public AllianceTimerHelp(AllianceTimerHelpDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter)
    {
        // The message center listens before anything else can publish the request.
        MessageCenter = new AllianceTimerHelpMessageCenter(this);
        UserCenter = new AllianceTimerHelpUserCenter(this);
    }

    /// <summary>Raised with the request when its manager publishes it.</summary>
    public event Action<AllianceTimerHelp>? OnChangedRecord;

    public AllianceTimerHelpMessageCenter MessageCenter { get; }

    public AllianceTimerHelpUserCenter UserCenter { get; }

    public bool MyHelpRequest => Record.UserInstanceId == My.UserInstanceId;

    public bool AlreadyHelp => Record.HelperUserInstanceIds?.Contains(My.UserInstanceId) ?? false;

    /// <summary>Marked deleted, or its timer has ended.</summary>
    public bool Deleted => Record.Deleted || TimeHelper.UtcNow >= Record.TargetEndTime;

    public int HelperCount => Record.HelperUserInstanceIds?.Length ?? 0;

    public int HelperJoinMax => Record.HelperJoinMax;

    public bool HelpCompleted => HelperCount >= HelperJoinMax;

    /// <summary>The requester, the local player and the request all name the local player's alliance.</summary>
    public bool AllianceSame =>
        UserCenter.Active is { } requester
        && My.Alliance is not null
        && My.User is { } me
        && me.AllianceCenter.AllianceInstanceId == requester.AllianceCenter.AllianceInstanceId
        && me.AllianceCenter.AllianceInstanceId == Record.AlliacneInstanceId
        && requester.AllianceCenter.AllianceInstanceId == Record.AlliacneInstanceId;

    /// <summary>The request was made after the local player's current membership began.</summary>
    public bool JoinAfterHelp =>
        My.Alliance is not null
        && My.User?.AllianceMemberCenter.Active is { } membership
        && Record.CreateTime > membership.Record.CreateTime;

    public bool CanHelp => !MyHelpRequest && !AlreadyHelp && !Deleted && HelperCount < HelperJoinMax && AllianceSame && JoinAfterHelp;

    /// <summary>What the request is for, in the player's language; empty for a kind the client never asks help for.</summary>
    public string Desc
    {
        get
        {
            var tables = DataManager.Required.DataCaches;
            return Record.Type switch
            {
                AllianceTimerHelpType.BuildingLevelUp => Format(BuildDetailsKey, NameOf(tables?.Building.Find(Record.TargetDataKey)?.DisplayName), Record.TargetQuantity),
                AllianceTimerHelpType.LordGearForge => Format(ProductDetailsKey, NameOf(tables?.LordGear.Find(Record.TargetDataKey)?.DisplayName)),
                AllianceTimerHelpType.MovableHealingWardLevelUp or AllianceTimerHelpType.MovableMilitaryCampLevelUp or AllianceTimerHelpType.MovableResourceLevelUp =>
                    Format(BuildDetailsKey, NameOf(tables?.MovableBuilding.Find(Record.TargetDataKey)?.DisplayName), Record.TargetQuantity),
                AllianceTimerHelpType.Research => Format(ResearchDetailsKey, NameOf(tables?.ResearchSkill.Find(Record.TargetDataKey)?.Name), Record.TargetQuantity),
                AllianceTimerHelpType.Treatment => Format(HealDetailsKey, Record.TargetQuantity),
                _ => string.Empty,
            };
        }
    }

    public override void Shout()
    {
        OnChangedRecord?.Invoke(this);
        base.Shout();
    }

    // A missing row names the job by its key.
    private string NameOf(string? key) => key is null ? Record.TargetDataKey.ToString(CultureInfo.InvariantCulture) : LocaleStringSystem.Text(key);

    private static string Format(string key, params object[] values) => string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(key), values);
}
