using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The hero road current info records of the client. Nothing removes its objects.</summary>
public sealed class HeroRoadCurrentInfoManager() : RecordManager<HeroRoadCurrentInfoDataRecord, HeroRoadCurrentInfo>(announcesRemovals: false)
{
    protected override long KeyOf(HeroRoadCurrentInfoDataRecord record) => record.InstanceId;

    protected override long OwnerOf(HeroRoadCurrentInfoDataRecord record) => record.UserInstanceId;

    protected override HeroRoadCurrentInfo Create(HeroRoadCurrentInfoDataRecord record, IReporter? reporter) => new(record, reporter);
}
