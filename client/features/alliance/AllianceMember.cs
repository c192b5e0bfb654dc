/*
 * Ties one member record to three centers that hold only a reference back to the member, so each
 * of their reads goes through its current Record and sees a replaced record without any refresh.
 */
using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one alliance member record.</summary>
public sealed class AllianceMember : RecordObject<AllianceMember, AllianceMemberDataRecord>
{
    private readonly AllianceMemberUserCenter _userCenter;
    private readonly AllianceMemberChatMemberCenter _chatMemberCenter;
    private readonly AllianceMemberDonationCenter _donationCenter;

    public AllianceMember(AllianceMemberDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter)
    {
        // Each center's constructor only stores the member it is given, so passing it before
        // construction ends is harmless.
        _userCenter = new AllianceMemberUserCenter(this);
        _chatMemberCenter = new AllianceMemberChatMemberCenter(this);
        _donationCenter = new AllianceMemberDonationCenter(this);
    }

    public AllianceMemberUserCenter UserCenter => _userCenter;

    public AllianceMemberChatMemberCenter ChatMemberCenter => _chatMemberCenter;

    public AllianceMemberDonationCenter DonationCenter => _donationCenter;
}
