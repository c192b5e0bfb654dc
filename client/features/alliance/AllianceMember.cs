using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one alliance member record.</summary>
public sealed class AllianceMember : RecordObject<AllianceMember, AllianceMemberDataRecord>
{
    public AllianceMember(AllianceMemberDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter)
    {
        UserCenter = new AllianceMemberUserCenter(this);
        ChatMemberCenter = new AllianceMemberChatMemberCenter(this);
        DonationCenter = new AllianceMemberDonationCenter(this);
    }

    public AllianceMemberUserCenter UserCenter { get; }

    public AllianceMemberChatMemberCenter ChatMemberCenter { get; }

    public AllianceMemberDonationCenter DonationCenter { get; }
}
