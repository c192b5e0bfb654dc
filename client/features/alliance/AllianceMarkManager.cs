using Core;
using Varnis.Client.Records;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// The alliance marks, held by their alliance id and kept in the record cache; nothing removes them. A publishing
/// announces the new marks, then the changed ones, then those whose banner and those whose emblem changed.
/// </summary>
public sealed class AllianceMarkManager() : CachedRecordManager<AllianceMarkDataRecord, AllianceMarkRecord, AllianceMark>("AllianceMark", announcesCreations: true)
{
    private readonly PendingList<AllianceMark> _bannerChanged = new();
    private readonly PendingList<AllianceMark> _emblemChanged = new();

    public event Action<IReadOnlyList<AllianceMark>>? OnBannerChanged;

    public event Action<IReadOnlyList<AllianceMark>>? OnEmblemChanged;

    /// <summary>The alliance's mark, held or revived from the record cache; none for no alliance.</summary>
    public AllianceMark? FindByAllianceInstanceId(long allianceInstanceId) => FindByInstanceId(allianceInstanceId);

    public override void Reset()
    {
        base.Reset();
        _bannerChanged.Clear();
        _emblemChanged.Clear();
        OnBannerChanged = null;
        OnEmblemChanged = null;
    }

    protected override long KeyOf(AllianceMarkDataRecord record) => record.AllianceInstanceId;

    protected override AllianceMark Create(AllianceMarkDataRecord record, IReporter? reporter) => new(record, reporter);

    protected override AllianceMark? UpsertOne(AllianceMarkDataRecord record)
    {
        var before = FindHeld(record)?.Record;
        var mark = base.UpsertOne(record);
        if (before is not null && mark is not null)
        {
            if (before.BannerDataKey != record.BannerDataKey || before.BannerColorDataKey != record.BannerColorDataKey)
            {
                _bannerChanged.Add(mark);
            }

            if (before.EmblemDataKey != record.EmblemDataKey || before.EmblemColorDataKey != record.EmblemColorDataKey)
            {
                _emblemChanged.Add(mark);
            }
        }

        return mark;
    }

    protected override void ShoutOwn()
    {
        base.ShoutOwn();
        if (_bannerChanged.Count > 0)
        {
            _bannerChanged.Announce(OnBannerChanged);
        }

        if (_emblemChanged.Count > 0)
        {
            _emblemChanged.Announce(OnEmblemChanged);
        }
    }
}
