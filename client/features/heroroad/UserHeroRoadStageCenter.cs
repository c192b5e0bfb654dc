using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>The player's hero-road stages, found by id, row, chapter, place in the chapter and what follows them.</summary>
public sealed class UserHeroRoadStageCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    public IEnumerable<HeroRoadStage> All => Managers.HeroRoadStageManager.FindAllByUser(Owner.Record.InstanceId);

    public HeroRoadStage? FindByInstanceId(long stageInstanceId) => All.FirstOrDefault(stage => stage.Record.InstanceId == stageInstanceId);

    public HeroRoadStage? FindByKey(long stageKey) => All.FirstOrDefault(stage => stage.Record.DataKey == stageKey);

    public IEnumerable<HeroRoadStage> FindByChapterKey(long chapterKey) => All.Where(stage => stage.StageData?.ChapterKey == chapterKey);

    public HeroRoadStageData? FindStageData(long stageInstanceId) =>
        FindByInstanceId(stageInstanceId) is { } stage ? HeroRoadTables.Stage(stage.Record.DataKey) : null;

    public HeroRoadChapterData? FindChapterData(long stageInstanceId) =>
        FindStageData(stageInstanceId) is { } row ? HeroRoadTables.Chapter(row.ChapterKey) : null;

    /// <summary>The player's stage at place <paramref name="stageNum"/> (from 0) of the given stage's chapter, or none.</summary>
    public HeroRoadStage? FindByStageNum(long stageInstanceId, int stageNum)
    {
        if (FindStageData(stageInstanceId) is not { } row)
        {
            return null;
        }

        var rows = HeroRoadTables.StagesOf(row.ChapterKey).ToList();
        var min = rows.Min(static r => r.StageNumber);
        return rows.FirstOrDefault(r => r.StageNumber == min + stageNum) is { } target ? FindByKey(target.Key) : null;
    }

    /// <summary>The player's stage after the given one: the next number, else stage 1 of the next chapter; none past the last or without its record.</summary>
    public HeroRoadStage? FindNextByInstanceId(long stageInstanceId)
    {
        if (FindStageData(stageInstanceId) is not { } row || HeroRoadTables.Chapter(row.ChapterKey) is not { } chapter)
        {
            return null;
        }

        var next = HeroRoadTables.StagesOf(chapter.Key).FirstOrDefault(r => r.StageNumber == row.StageNumber + 1);
        if (next is null
            && HeroRoadTables.Chapters.FirstOrDefault(c => c.ChapterNumber == chapter.ChapterNumber + 1) is { } nextChapter)
        {
            next = HeroRoadTables.StagesOf(nextChapter.Key).FirstOrDefault(static r => r.StageNumber == 1);
        }

        return next is null ? null : FindByKey(next.Key);
    }

    /// <summary>The hero road is open once the local player's castle reaches the hall level the settings name.</summary>
    public bool Enable =>
        DataManager.Required.SettingsDataCaches.BaseLordSettings.Find(ItemKey.BaseLordSettings.BaseOpenHeroRoadHallLv) is { } row
        && My.Castle is { } castle && row.Value <= castle.Record.Level;
}
