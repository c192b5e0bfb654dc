using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one hero road chapter record.</summary>
public sealed class HeroRoadChapter(HeroRoadChapterDataRecord record, IReporter? reporter) : RecordObject<HeroRoadChapter, HeroRoadChapterDataRecord>(record, record.InstanceId, reporter);
