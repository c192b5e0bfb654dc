using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The hero road chapter records of the client. Nothing removes its objects.</summary>
public sealed class HeroRoadChapterManager() : RecordManager<HeroRoadChapterDataRecord, HeroRoadChapter>(announcesRemovals: false)
{
    protected override long KeyOf(HeroRoadChapterDataRecord record) => record.InstanceId;

    protected override long OwnerOf(HeroRoadChapterDataRecord record) => record.UserInstanceId;

    protected override HeroRoadChapter Create(HeroRoadChapterDataRecord record, IReporter? reporter) => new(record, reporter);
}
