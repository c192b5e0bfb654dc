using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one alliance invitation record.</summary>
public sealed class AllianceInvitation(AllianceInvitationDataRecord record, IReporter? reporter) : RecordObject<AllianceInvitation, AllianceInvitationDataRecord>(record, record.InstanceId, reporter);
