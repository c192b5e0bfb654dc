using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one alliance member record.</summary>
public sealed class AllianceMember(AllianceMemberDataRecord record, IReporter? reporter) : RecordObject<AllianceMember, AllianceMemberDataRecord>(record, record.InstanceId, reporter);
