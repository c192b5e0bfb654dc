using Varnis.Data;

namespace Varnis.Client;

/// <summary>The hero-road rows the model and the windows look up: chapters, stages and the hero-road settings.</summary>
public static class HeroRoadTables
{
    public static IEnumerable<HeroRoadChapterData> Chapters => DataManager.Required.DataCaches.HeroRoadChapter.Values ?? Enumerable.Empty<HeroRoadChapterData>();

    public static IEnumerable<HeroRoadStageData> Stages => DataManager.Required.DataCaches.HeroRoadStage.Values ?? Enumerable.Empty<HeroRoadStageData>();

    public static HeroRoadChapterData? Chapter(long key) => DataManager.Required.DataCaches.HeroRoadChapter.Find(key);

    public static HeroRoadStageData? Stage(long key) => DataManager.Required.DataCaches.HeroRoadStage.Find(key);

    public static IEnumerable<HeroRoadStageData> StagesOf(long chapterKey) => Stages.Where(row => row.ChapterKey == chapterKey);

    /// <summary>The first row of the lowest chapter number, wherever the table lists it.</summary>
    public static HeroRoadChapterData? FirstChapter => ChapterNumbered(Chapters.Select(static c => c.ChapterNumber).DefaultIfEmpty(0).Min());

    public static HeroRoadChapterData? ChapterNumbered(int number) => Chapters.FirstOrDefault(c => c.ChapterNumber == number);

    public static int MinChapterNumber => Chapters.Select(static c => c.ChapterNumber).DefaultIfEmpty(0).Min();

    public static int MaxChapterNumber => Chapters.Select(static c => c.ChapterNumber).DefaultIfEmpty(0).Max();

    /// <summary>A float array of the settings, or none.</summary>
    public static float[]? Factors(string name) => DataManager.Required.SettingsDataCaches.BaseLordSettings.Find(name)?.FloatArray;

    public static double Setting(string name) => DataManager.Required.SettingsDataCaches.BaseLordSettings.Find(name)?.Value ?? 0;
}
