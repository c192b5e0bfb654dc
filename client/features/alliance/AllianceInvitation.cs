using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one alliance invitation record; it lapses at its expiry but stays until the server deletes it.</summary>
public sealed class AllianceInvitation : RecordObject<AllianceInvitation, AllianceInvitationDataRecord>
{
    public AllianceInvitation(AllianceInvitationDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter)
    {
        AllianceCenter = new AllianceInvitationAllianceCenter(this);
        UserCenter = new AllianceInvitationUserCenter(this);
    }

    public AllianceInvitationAllianceCenter AllianceCenter { get; }

    public AllianceInvitationUserCenter UserCenter { get; }

    /// <summary>The time left; negative once lapsed.</summary>
    public TimeSpan RemainTime => Record.ExpireTime - TimeHelper.UtcNow;

    public bool Expired => RemainTime <= TimeSpan.Zero;
}
