using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one hero road stage record.</summary>
public sealed class HeroRoadStage(HeroRoadStageDataRecord record, IReporter? reporter) : RecordObject<HeroRoadStage, HeroRoadStageDataRecord>(record, record.InstanceId, reporter);
