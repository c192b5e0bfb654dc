using Core;
using Varnis.Client.Records;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// The alliance marks, held by their alliance id and kept in the record cache; nothing removes them. A publishing
/// announces the new marks, then the changed ones, then the banners and emblems their info centers announced: every
/// merged mark re-dresses its flags, whether or not its keys changed.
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

    protected override AllianceMark Create(AllianceMarkDataRecord record, IReporter? reporter)
    {
        var mark = new AllianceMark(record, reporter);
        mark.InfoCenter.OnBannerTextureChanged += _bannerChanged.Add;
        mark.InfoCenter.OnEmblemTextureChanged += _emblemChanged.Add;
        return mark;
    }

    protected override void ShoutOwn()
    {
        if (_bannerChanged.Count > 0)
        {
            _bannerChanged.Announce(OnBannerChanged);
        }

        if (_emblemChanged.Count > 0)
        {
            _emblemChanged.Announce(OnEmblemChanged);
        }

        base.ShoutOwn();
    }
}
