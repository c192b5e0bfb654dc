using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The hero road stage records of the client. Nothing removes its objects.</summary>
public sealed class HeroRoadStageManager() : RecordManager<HeroRoadStageDataRecord, HeroRoadStage>(announcesRemovals: false)
{
    protected override long KeyOf(HeroRoadStageDataRecord record) => record.InstanceId;

    protected override long OwnerOf(HeroRoadStageDataRecord record) => record.UserInstanceId;

    protected override HeroRoadStage Create(HeroRoadStageDataRecord record, IReporter? reporter) => new(record, reporter);
}
