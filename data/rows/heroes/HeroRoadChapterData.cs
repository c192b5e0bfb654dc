/*
 * A hero road chapter: its number, name, background and hourly coin reward.
 */
namespace Varnis.Data;

public sealed class HeroRoadChapterData : BaseData
{
    public string? ChapterBg { get; set; }
    public string? ChapterName { get; set; }
    public int ChapterNumber { get; set; }
    public long RewardHeroCoinPerHour { get; set; }
}
