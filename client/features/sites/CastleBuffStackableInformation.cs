using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one castle buff stackable information record.</summary>
public sealed class CastleBuffStackableInformation(CastleBuffStackableInformationDataRecord record, IReporter? reporter) : RecordObject<CastleBuffStackableInformation, CastleBuffStackableInformationDataRecord>(record, record.InstanceId, reporter);
