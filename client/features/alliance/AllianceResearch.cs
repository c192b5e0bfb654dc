using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one alliance research record.</summary>
public sealed class AllianceResearch(AllianceResearchDataRecord record, IReporter? reporter) : RecordObject<AllianceResearch, AllianceResearchDataRecord>(record, record.InstanceId, reporter);
