using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one alliance member record.</summary>
public sealed class AllianceMember : RecordObject<AllianceMember, AllianceMemberDataRecord>
{
    public AllianceMember(AllianceMemberDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter)
    {
        DonationCenter = new AllianceMemberDonationCenter(this);
        UserCenter = new AllianceMemberUserCenter(this);
    }

    public AllianceMemberUserCenter UserCenter { get; }

    public AllianceMemberDonationCenter DonationCenter { get; }
}
