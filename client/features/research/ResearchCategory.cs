using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one research category record.</summary>
public sealed class ResearchCategory(ResearchCategoryDataRecord record, IReporter? reporter) : RecordObject<ResearchCategory, ResearchCategoryDataRecord>(record, record.InstanceId, reporter);
