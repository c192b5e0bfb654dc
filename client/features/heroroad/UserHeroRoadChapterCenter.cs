using Core;
using Varnis.Client.UI;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>The player's hero-road chapters, the chapter the player is on and the hero coin they earn.</summary>
public sealed class UserHeroRoadChapterCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    private readonly PointData? _heroCoinData = DataManager.Required.DataCaches.Point.Find(ItemKey.Point.HeroCoin);

    public IEnumerable<HeroRoadChapter> All => Managers.HeroRoadChapterManager.FindAllByUser(Owner.Record.InstanceId);

    public PointData? HeroCoinData => _heroCoinData;

    public HeroRoadChapter? FindByInstanceId(long chapterInstanceId) => All.FirstOrDefault(chapter => chapter.Record.InstanceId == chapterInstanceId);

    public HeroRoadChapter? FindByKey(long chapterKey) => All.FirstOrDefault(chapter => chapter.Record.DataKey == chapterKey);

    public HeroRoadChapter? FindByChapterNumber(int chapterNumber) =>
        All.FirstOrDefault(chapter => HeroRoadTables.Chapter(chapter.Record.DataKey)?.ChapterNumber == chapterNumber);

    /// <summary>The chapter rows up to that chapter's number and the player's chapters among them, both by key; nothing changes for an unknown key.</summary>
    public void GetPlayedChapters(long chapterKey, ref HeroRoadChapter[] list, ref HeroRoadChapterData[] dataList)
    {
        if (HeroRoadTables.Chapter(chapterKey) is not { } chapter)
        {
            return;
        }

        dataList = [.. HeroRoadTables.Chapters.Where(row => row.ChapterNumber <= chapter.ChapterNumber).OrderBy(static row => row.Key)];
        var keys = dataList.Select(static row => row.Key).ToHashSet();
        list = [.. All.Where(c => keys.Contains(c.Record.DataKey)).OrderBy(static c => c.Record.DataKey)];
    }

    /// <summary>The local player's stages of the chapter the hero-road window shows, by stage key.</summary>
    public IEnumerable<HeroRoadStage> Stages =>
        HeroRoadMain.CurrentChapter is { } chapter && My.User is { } me
            ? me.HeroRoadStageCenter.FindByChapterKey(chapter.Record.DataKey).OrderBy(static stage => stage.Record.DataKey)
            : [];

    public bool AcquirableReward => Stages.Any(static stage => stage.AcquirableReward);

    /// <summary>The chapter of the player's current stage; the lowest-numbered chapter before any stage is started.</summary>
    public HeroRoadChapterData? CurrentChapterData =>
        Owner.HeroRoadCurrentInfoCenter.CurrentInfo is { Record.StageInstanceId: not 0 and var stage } && My.User is { } me
            ? me.HeroRoadStageCenter.FindChapterData(stage)
            : HeroRoadTables.FirstChapter;
}
