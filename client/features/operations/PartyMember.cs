using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one party member record.</summary>
public sealed class PartyMember(PartyMemberDataRecord record, IReporter? reporter) : RecordObject<PartyMember, PartyMemberDataRecord>(record, record.InstanceId, reporter);
