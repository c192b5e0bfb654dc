using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one hero road current info record.</summary>
public sealed class HeroRoadCurrentInfo(HeroRoadCurrentInfoDataRecord record, IReporter? reporter) : RecordObject<HeroRoadCurrentInfo, HeroRoadCurrentInfoDataRecord>(record, record.InstanceId, reporter);
